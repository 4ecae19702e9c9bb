using Miravendol.Desktop.Hosting;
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
    public static void Install(GameServices services, HostLifetime lifetime, Settings.GameSettings settings)
    {
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(lifetime);
        ArgumentNullException.ThrowIfNull(settings);
        services.QuitAction = () => lifetime.Window.Quit(0);
        services.SoundCacheFolder = settings.Configuration["Audio:CacheFolder"] is { Length: > 0 } folder
            ? folder
            : Path.Combine(Settings.GameSettings.CacheHome(), "miravendol", "sounds");
    }

    /// <summary>Follows the open window's size; on the main thread, before the first frame.</summary>
    public static void AttachWindow(GameServices services, MiravendolGame game)
    {
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(game);
        services.Graphics.SetScreenSize(game.Window.ClientBounds.Width, game.Window.ClientBounds.Height);
        game.Window.ClientSizeChanged += (_, _) =>
            services.Graphics.SetScreenSize(game.Window.ClientBounds.Width, game.Window.ClientBounds.Height);
    }
}
