using Microsoft.Extensions.Configuration;
using Miravendol.Desktop.Hosting;
using Miravendol.Game;

namespace Miravendol.Desktop.Platform.Share;

/// <summary>
/// Installs sharing on the desktop: shares go to "shares" in the user's data folder (opened in the file manager
/// unless "Share:OpenFolder" is false), the clipboard is SDL's, pictures come from the canvas.
/// </summary>
public static class ShareSetup
{
    public static void Install(GameServices services, HostLifetime lifetime, IConfiguration configuration, string dataFolder)
    {
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(lifetime);
        bool open = !bool.TryParse(configuration["Share:OpenFolder"], out var o) || o;
        services.ShareSheet = new FolderShareSheet(Path.Combine(dataFolder, "shares"), open);
        services.Clipboard = new SdlClipboard();
        services.ScreenCapture = new CanvasCapture(() => lifetime.Window.CaptureCanvas());
        services.TemporaryCacheFolder = Path.Combine(Path.GetTempPath(), "miravendol-cache-" + Environment.UserName);
    }
}
