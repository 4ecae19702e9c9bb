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
        services.QuitAction = () => game.Quit(0);
        services.Graphics.SetScreenSize(game.Window.ClientBounds.Width, game.Window.ClientBounds.Height);
        game.Window.ClientSizeChanged += (_, _) =>
            services.Graphics.SetScreenSize(game.Window.ClientBounds.Width, game.Window.ClientBounds.Height);
        services.SoundCacheFolder = settings.Configuration["Audio:CacheFolder"] is { Length: > 0 } folder
            ? folder
            : Path.Combine(Settings.GameSettings.CacheHome(), "miravendol", "sounds");
    }
}
