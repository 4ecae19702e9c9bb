using System.ComponentModel.DataAnnotations;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;

namespace Miravendol.Server;

/// <summary>How to run one Miravendol server: where it listens, where its data lives, and its limits.</summary>
public sealed class ServerOptions
{
    /// <summary>The port of a server run on its own.</summary>
    public const int DefaultPort = 5280;

    /// <summary>The address to listen on; loopback unless an operator opens the server up.</summary>
    [Required(ErrorMessage = "Miravendol:Host must name an IP address to listen on")]
    public string Host { get; set; } = "127.0.0.1";

    /// <summary>The port to listen on; 0 picks a free one.</summary>
    [Range(0, 65535, ErrorMessage = "Miravendol:Port must be a port number from 0 to 65535")]
    public int Port { get; set; }

    /// <summary>
    /// URLs to listen on, separated by ";" (the --urls and ASPNETCORE_URLS convention); when set they
    /// replace <see cref="Host"/> and <see cref="Port"/>.
    /// </summary>
    public string? Urls { get; set; }

    /// <summary>
    /// Kestrel's own settings (the "Kestrel" section): endpoints, certificates, limits. A default
    /// certificate there turns <see cref="Host"/>:<see cref="Port"/> into an HTTPS address.
    /// </summary>
    public IConfiguration? Kestrel { get; set; }

    /// <summary>
    /// A proxy in front of the server ends TLS, so plain HTTP on a non-loopback address is fine. Without
    /// it the server refuses to serve plain HTTP beyond loopback.
    /// </summary>
    public bool BehindTlsProxy { get; set; }

    /// <summary>The folder of the SQLite database; ignored when <see cref="ConnectionString"/> is set.</summary>
    public string? DataFolder { get; set; }

    /// <summary>
    /// A database connection string. One that names a host (Host=…) is PostgreSQL; any other is SQLite.
    /// When empty, the SQLite file in <see cref="DataFolder"/> (or the user's data folder) is used.
    /// </summary>
    public string? ConnectionString { get; set; }

    /// <summary>The version the version check answers until an operator sets one.</summary>
    public string NewestVersion { get; set; } = "1.6";

    /// <summary>
    /// Requests one remote address may make per minute; 0 turns the limits off. A player's game sends a
    /// handful per screen, so the default leaves room for many players behind one shared address.
    /// </summary>
    [Range(0, int.MaxValue, ErrorMessage = "Miravendol:RateLimitPerMinute must be 0 (no limit) or more")]
    public int RateLimitPerMinute { get; set; } = 120;

    /// <summary>
    /// Registrations one remote address may make per minute, inside <see cref="RateLimitPerMinute"/>; 0
    /// lifts only this limit. An install registers once, so a few a minute is already generous.
    /// </summary>
    [Range(0, int.MaxValue, ErrorMessage = "Miravendol:RegistrationLimitPerMinute must be 0 (no limit) or more")]
    public int RegistrationLimitPerMinute { get; set; } = 10;

    /// <summary>
    /// Addresses of the reverse proxies in front of the server. Only their X-Forwarded-For is believed;
    /// from anyone else the header is ignored.
    /// </summary>
    public IReadOnlyList<string> KnownProxies { get; set; } = [];

    /// <summary>
    /// Addresses (or networks such as 10.0.0.0/8) besides loopback that may read /metrics. Empty: loopback only.
    /// </summary>
    public IReadOnlyList<string> MetricsAllowedFrom { get; set; } = [];

    /// <summary>What an account may keep and how often sign-in may be tried.</summary>
    public Accounts.AccountLimits Accounts { get; set; } = new();

    /// <summary>Adds log providers; without it the server logs nothing.</summary>
    public Action<ILoggingBuilder>? ConfigureLogging { get; set; }

    public TimeProvider Time { get; set; } = TimeProvider.System;

    /// <summary>The real-time rooms of the duel: on by default, in a silo of this process.</summary>
    public Rooms.Silo.RoomServiceOptions Rooms { get; set; } = new();

    /// <summary>The connection string actually used.</summary>
    public string ResolveConnectionString() =>
        string.IsNullOrWhiteSpace(ConnectionString)
            ? Storage.PlayerStoreFactory.SqliteIn(DataFolder ?? DataFolders.DefaultServerFolder())
            : ConnectionString;
}
