using Miravendol.Contracts.Backend;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Miravendol.Server.Accounts;
using Miravendol.Server.Backend;
using Miravendol.Server.Hosting;
using Miravendol.Server.Storage;

namespace Miravendol.Server;

/// <summary>
/// Starts the Miravendol server inside the calling process: the game's desktop host uses it for the
/// embedded backend, tests use it on a free loopback port, and the command line uses it to run alone.
/// </summary>
public static class MiravendolServer
{
    /// <summary>
    /// Checks the options, opens (and migrates) the database, then listens; the returned server is already serving.
    /// Options that break a rule throw <see cref="Microsoft.Extensions.Options.OptionsValidationException"/>.
    /// </summary>
    public static async Task<RunningServer> StartAsync(ServerOptions options, CancellationToken cancellationToken = default)
    {
        ServerOptionsValidator.ThrowIfInvalid(options);
        PlainHttpGuard.Check(options, PlainHttpGuard.PlannedAddresses(options.Kestrel, ListenAddresses.Urls(options)));
        var connectionString = options.ResolveConnectionString();
        var store = await PlayerStoreFactory.OpenAsync(connectionString, options.Time, cancellationToken);
        AccountStore? accounts = null;
        WebApplication? app = null;
        try
        {
            accounts = await AccountStore.OpenAsync(connectionString, options.Time, cancellationToken);
            app = ServerApp.Build(options, store, accounts);
            await app.StartAsync(cancellationToken);
            var bound = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
            return new RunningServer(app, store, accounts, ListenAddresses.BaseAddress(bound));
        }
        catch
        {
            if (app is not null)
                await app.DisposeAsync();
            if (accounts is not null)
                await accounts.DisposeAsync();
            await store.DisposeAsync();
            throw;
        }
    }

    /// <summary>
    /// True when a Miravendol backend answers at <paramref name="baseAddress"/>, so a host can reuse a
    /// server that is already running instead of starting a second one.
    /// </summary>
    public static async Task<bool> IsServingAsync(Uri baseAddress, TimeSpan timeout, CancellationToken cancellationToken = default)
    {
        using var http = new HttpClient { BaseAddress = baseAddress, Timeout = timeout };
        try
        {
            using var content = new FormUrlEncodedContent([new("UserVersion", "0")]);
            using var reply = await http.PostAsync(BackendPaths.VersionCheck.TrimStart('/'), content, cancellationToken);
            return reply.IsSuccessStatusCode && FieldRules.IsVersion(await reply.Content.ReadAsStringAsync(cancellationToken));
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            return false;
        }
    }
}
