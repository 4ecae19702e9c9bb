using System.Globalization;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Options;
using Miravendol.Server.Hosting;

namespace Miravendol.Server.Admin;

/// <summary>
/// The server's settings, bound from the "Miravendol" section (miravendol-server.json beside the program, environment
/// variables such as Miravendol__Port) and checked before anything starts. ASP.NET Core's own conventions work too:
/// "urls" (or ASPNETCORE_URLS) and the "Kestrel" section. Command-line options are laid over them by the caller.
/// </summary>
internal static class ServerSettings
{
    public const string Section = "Miravendol";

    /// <summary>
    /// The second call strips its prefix, so ASPNETCORE_URLS arrives as the key "urls", which Read
    /// looks up at the root, outside the section.
    /// </summary>
    public static IConfiguration Load() => new ConfigurationBuilder()
        .AddJsonFile(Path.Combine(AppContext.BaseDirectory, "miravendol-server.json"), optional: true)
        .AddEnvironmentVariables()
        .AddEnvironmentVariables("ASPNETCORE_")
        .Build();

    /// <summary>Binds the settings under <see cref="Section"/>, validated when the provider's start-up checks run.</summary>
    public static OptionsBuilder<ServerOptions> AddServerOptions(this IServiceCollection services, IConfiguration configuration)
    {
        services.AddSingleton<IValidateOptions<ServerOptions>, ServerOptionsValidator>();
        return services.AddOptions<ServerOptions>()
            // Run alone, the server listens on its well-known port unless told otherwise.
            .Configure(options => options.Port = ServerOptions.DefaultPort)
            .Bind(configuration.GetSection(Section))
            .PostConfigure(options =>
            {
                var kestrel = configuration.GetSection("Kestrel");
                options.Urls = Blank(configuration["urls"]);
                options.Kestrel = kestrel.Exists() ? kestrel : null;
                // An empty value (Miravendol__DataFolder=) means "not set", as it always has.
                options.DataFolder = Blank(options.DataFolder);
                options.ConnectionString = Blank(options.ConnectionString);
                options.Rooms.ConnectionString = Blank(options.Rooms.ConnectionString);
                options.Rooms.AdvertisedAddress = Blank(options.Rooms.AdvertisedAddress);
                options.Rooms.ClusterId = Blank(options.Rooms.ClusterId) ?? new Rooms.Silo.RoomServiceOptions().ClusterId;
            })
            .ValidateDataAnnotations()
            .ValidateOnStart();
    }

    /// <summary>
    /// The settings, bound and validated. A bad one throws <see cref="OptionsValidationException"/> whose failures
    /// name each setting and what is wrong with it (a value that is not even of the right kind included).
    /// </summary>
    public static ServerOptions Read(IConfiguration configuration)
    {
        var services = new ServiceCollection();
        services.AddServerOptions(configuration);
        using var provider = services.BuildServiceProvider();
        try
        {
            provider.GetRequiredService<IStartupValidator>().Validate();
            return provider.GetRequiredService<IOptions<ServerOptions>>().Value;
        }
        catch (InvalidOperationException notConverted)
        {
            // The binder's own message names the key and the type: "Failed to convert configuration value 'x' at 'Miravendol:Port' to type 'System.Int32'."
            throw new OptionsValidationException(Options.DefaultName, typeof(ServerOptions), [notConverted.Message]);
        }
    }

    /// <summary>The command line's options as settings of the highest precedence (null: not given).</summary>
    public static IConfiguration Over(IConfiguration configuration, string? urls, string? host, int? port, string? dataFolder, string? connectionString)
    {
        var given = new Dictionary<string, string?>();
        if (host is not null)
            given[$"{Section}:Host"] = host;
        if (port is not null)
            given[$"{Section}:Port"] = port.Value.ToString(CultureInfo.InvariantCulture);
        // --urls first, then --host/--port, then ASPNETCORE_URLS or "urls", then the settings' Host and Port.
        if (urls is not null)
            given["urls"] = urls;
        else if (host is not null || port is not null)
            given["urls"] = "";
        if (dataFolder is not null)
            given[$"{Section}:DataFolder"] = dataFolder;
        if (connectionString is not null)
            given[$"{Section}:ConnectionString"] = connectionString;
        return new ConfigurationBuilder().AddConfiguration(configuration).AddInMemoryCollection(given).Build();
    }

    /// <summary>
    /// Turns blank text into null, so "DataFolder": "  " counts as not set; other text is returned
    /// untrimmed.
    /// </summary>
    private static string? Blank(string? text) => string.IsNullOrWhiteSpace(text) ? null : text;
}
