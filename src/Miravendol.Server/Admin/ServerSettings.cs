/*
 * Configuration is layered by Load and turned into one ServerOptions by Read. A later source wins,
 * so a variable Miravendol__Port beats "Port" in the JSON file, and a key set nowhere falls back
 * to a default or null. Load reads its sources once, when Build runs; the JSON file may be absent.
 */
using Microsoft.Extensions.Configuration;

namespace Miravendol.Server.Admin;

/// <summary>
/// Reads the server's settings from the "Miravendol" section: miravendol-server.json beside the program and
/// environment variables such as Miravendol__Port. ASP.NET Core's own conventions work too: "urls" (or
/// ASPNETCORE_URLS) and the "Kestrel" section. Command-line options override them.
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

    /// <summary>
    /// GetValue uses its default only for a missing key; text that can't be converted, such as
    /// "abc" for Port, throws instead of falling back.
    /// </summary>
    public static ServerOptions Read(IConfiguration configuration)
    {
        var section = configuration.GetSection(Section);
        var defaults = new ServerOptions();
        var kestrel = configuration.GetSection("Kestrel");
        return new ServerOptions
        {
            Urls = Blank(configuration["urls"]),
            Kestrel = kestrel.Exists() ? kestrel : null,
            BehindTlsProxy = section.GetValue("BehindTlsProxy", false),
            Host = section["Host"] ?? defaults.Host,
            Port = section.GetValue("Port", ServerOptions.DefaultPort),
            DataFolder = Blank(section["DataFolder"]),
            ConnectionString = Blank(section["ConnectionString"]),
            NewestVersion = section["NewestVersion"] ?? defaults.NewestVersion,
            RateLimitPerMinute = section.GetValue("RateLimitPerMinute", defaults.RateLimitPerMinute),
            RegistrationLimitPerMinute = section.GetValue("RegistrationLimitPerMinute", defaults.RegistrationLimitPerMinute),
            KnownProxies = section.GetSection("KnownProxies").Get<string[]>() ?? [],
            Rooms = ReadRooms(section.GetSection("Rooms")),
        };
    }

    /// <summary>
    /// ClusterId passes through Blank first, so a blank entry gets the default just as a missing
    /// one does.
    /// </summary>
    private static Rooms.Silo.RoomServiceOptions ReadRooms(IConfiguration rooms)
    {
        var defaults = new Rooms.Silo.RoomServiceOptions();
        return new Rooms.Silo.RoomServiceOptions
        {
            Enabled = rooms.GetValue("Enabled", defaults.Enabled),
            Clustering = rooms.GetValue("Clustering", defaults.Clustering),
            ConnectionString = Blank(rooms["ConnectionString"]),
            ClusterId = Blank(rooms["ClusterId"]) ?? defaults.ClusterId,
            SiloPort = rooms.GetValue("SiloPort", defaults.SiloPort),
            AdvertisedAddress = Blank(rooms["AdvertisedAddress"]),
        };
    }

    /// <summary>
    /// Turns blank text into null, so "DataFolder": "  " counts as not set; other text is returned
    /// untrimmed.
    /// </summary>
    private static string? Blank(string? text) => string.IsNullOrWhiteSpace(text) ? null : text;
}
