using System.Net;
using Microsoft.Extensions.Options;
using Miravendol.Server.Backend;
using Miravendol.Server.Operations;
using Miravendol.Server.Rooms.Silo;

namespace Miravendol.Server.Hosting;

/// <summary>
/// The rules a server's settings must keep beyond the ranges on <see cref="ServerOptions"/> itself: addresses that
/// parse, a version the version check can answer, and the room cluster's settings that belong together. Each
/// failure names the setting as an operator writes it.
/// </summary>
internal sealed class ServerOptionsValidator : IValidateOptions<ServerOptions>
{
    public ValidateOptionsResult Validate(string? name, ServerOptions options)
    {
        var failures = new List<string>();
        if (!string.IsNullOrWhiteSpace(options.Host) && !IPAddress.TryParse(options.Host, out _))
            failures.Add($"Miravendol:Host is '{options.Host}': give an IP address such as 127.0.0.1 or 0.0.0.0");
        if (!FieldRules.IsVersion(options.NewestVersion))
            failures.Add($"Miravendol:NewestVersion is '{options.NewestVersion}': give a version such as 1.6");
        foreach (var proxy in options.KnownProxies)
        {
            if (!IPAddress.TryParse(proxy, out _))
                failures.Add($"Miravendol:KnownProxies holds '{proxy}', which is not an IP address");
        }
        foreach (var allowed in options.MetricsAllowedFrom)
        {
            if (!MetricsAccess.TryParse(allowed, out _))
                failures.Add($"Miravendol:MetricsAllowedFrom holds '{allowed}': give an IP address or a network such as 10.0.0.0/8");
        }
        Rooms(options.Rooms, failures);
        return failures.Count == 0 ? ValidateOptionsResult.Success : ValidateOptionsResult.Fail(failures);
    }

    private static void Rooms(RoomServiceOptions rooms, List<string> failures)
    {
        var annotated = new List<System.ComponentModel.DataAnnotations.ValidationResult>();
        System.ComponentModel.DataAnnotations.Validator.TryValidateObject(rooms, new(rooms), annotated, validateAllProperties: true);
        failures.AddRange(annotated.Select(r => r.ErrorMessage ?? "Miravendol:Rooms is not valid"));
        if (!Enum.IsDefined(rooms.Clustering))
            failures.Add($"Miravendol:Rooms:Clustering is {rooms.Clustering}: give Localhost, Redis or Postgres");
        if (rooms.Enabled && rooms.Clustering != RoomClustering.Localhost && string.IsNullOrWhiteSpace(rooms.ConnectionString))
            failures.Add($"Miravendol:Rooms:ConnectionString is needed for {rooms.Clustering} clustering");
        if (!string.IsNullOrWhiteSpace(rooms.AdvertisedAddress) && !IPAddress.TryParse(rooms.AdvertisedAddress, out _))
            failures.Add($"Miravendol:Rooms:AdvertisedAddress is '{rooms.AdvertisedAddress}': give this node's IP address");
    }

    /// <summary>
    /// Checks options made in code (the game's embedded server, tests) by the same rules as bound ones: the data
    /// annotations and this validator. Throws <see cref="OptionsValidationException"/> listing every failure.
    /// </summary>
    public static void ThrowIfInvalid(ServerOptions options)
    {
        var failures = new DataAnnotationValidateOptions<ServerOptions>(Options.DefaultName).Validate(Options.DefaultName, options).Failures ?? [];
        failures = failures.Concat(new ServerOptionsValidator().Validate(Options.DefaultName, options).Failures ?? []);
        var all = failures.ToList();
        if (all.Count > 0)
            throw new OptionsValidationException(Options.DefaultName, typeof(ServerOptions), all);
    }
}
