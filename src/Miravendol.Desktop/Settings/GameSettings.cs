using Microsoft.Extensions.Configuration;

namespace Miravendol.Desktop.Settings;

/// <summary>Typed view of the settings the host and the platform services read.</summary>
public sealed class GameSettings(IConfiguration configuration)
{
    public IConfiguration Configuration { get; } = configuration;

    public int WindowWidth => ReadInt("Window:Width", 540, 90, 8192);
    public int WindowHeight => ReadInt("Window:Height", 960, 160, 8192);
    public bool VSync => ReadBool("Window:VSync", true);

    /// <summary>
    /// Puts only the changed parts of a frame on screen ("Window:DrawChangesOnly", default on). Those parts are copied
    /// without waiting for the display's refresh, so with vsync on a real display they can tear; off, every frame
    /// that changed is drawn and swapped whole.
    /// </summary>
    public bool DrawChangesOnly => ReadBool("Window:DrawChangesOnly", true);

    /// <summary>Where the backend lives; empty means the embedded server on loopback.</summary>
    public string BackendBaseAddress => Configuration["Backend:BaseAddress"] ?? "";

    /// <summary>Where the duel's room service lives; empty means the same server as the backend.</summary>
    public string RoomsBaseAddress => Configuration["Rooms:BaseAddress"] ?? "";

    /// <summary>Treat the network as unreachable, whatever the OS says.</summary>
    public bool Offline => ReadBool("Network:Offline", false);

    /// <summary>The key of the protected preference store.</summary>
    public string StoreProtectionKey => Configuration["Store:ProtectionKey"] is { Length: > 0 } key
        ? key
        : throw new InvalidOperationException("The setting Store:ProtectionKey is empty");

    public bool AudioEnabled => ReadBool("Audio:Enabled", true);

    /// <summary>Where painted art is kept between runs ("Art:CacheFolder", default the user's cache folder).</summary>
    public string ArtCacheFolder => Configuration["Art:CacheFolder"] is { Length: > 0 } folder
        ? folder
        : Path.Combine(CacheHome(), "miravendol", "art");

    /// <summary>The user's cache folder: $XDG_CACHE_HOME when it is an absolute path, else ~/.cache.</summary>
    public static string CacheHome() =>
        Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } cache && Path.IsPathRooted(cache)
            ? cache
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");

    private int ReadInt(string key, int fallback, int min, int max) =>
        int.TryParse(Configuration[key], out var v) ? Math.Clamp(v, min, max) : fallback;

    private bool ReadBool(string key, bool fallback) =>
        bool.TryParse(Configuration[key], out var v) ? v : fallback;
}
