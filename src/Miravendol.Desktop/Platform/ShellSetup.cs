using Miravendol.Game;
using Miravendol.Game.Shell;

namespace Miravendol.Desktop.Platform;

/// <summary>
/// What the shell asks of the host: how to quit, the window's size in pixels (the graphics quality is chosen
/// from it) and where generated sounds and songs are kept between runs ("Audio:CacheFolder", default the
/// user's cache folder).
/// </summary>
public static class ShellSetup
{
    public static void Install(GameServices services, MiravendolGame game, Settings.GameSettings settings)
    {
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(settings);
        AppInfo.InstallQuit(() => game.Quit(0));
        GraphicsQuality.SetScreenSize(game.Window.ClientBounds.Width, game.Window.ClientBounds.Height);
        game.Window.ClientSizeChanged += (_, _) =>
            GraphicsQuality.SetScreenSize(game.Window.ClientBounds.Width, game.Window.ClientBounds.Height);
        services.SoundCacheFolder = settings.Configuration["Audio:CacheFolder"] is { Length: > 0 } folder
            ? folder
            : Path.Combine(CacheHome(), "miravendol", "sounds");
    }

    private static string CacheHome() =>
        Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } cache && Path.IsPathRooted(cache)
            ? cache
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
}
