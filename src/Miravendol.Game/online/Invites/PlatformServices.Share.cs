/*
 * Keeps the share sheet, clipboard, screen capture and cache folder in static fields, shared by
 * the whole process and replaced through the property setters. Each field starts with a working
 * default, so a read before the host has installed anything still returns a usable object. A null
 * service or a blank folder throws in the setter before the assignment, which leaves the earlier
 * value in place.
 */
using Miravendol.Game.Online;
using Miravendol.Game.Platform;

namespace Miravendol.Game.Core;

public static partial class PlatformServices
{
    private static IShareSheet _shareSheet = NoShareSheet.Instance;
    private static IClipboard _clipboard = NoClipboard.Instance;
    private static IScreenCapture _screenCapture = NoScreenCapture.Instance;
    /// <summary>
    /// Path.Combine only composes the string and creates no folder, so a writer has to create it
    /// first.
    /// </summary>
    private static string _cacheFolder = Path.Combine(Path.GetTempPath(), "Miravendol");

    /// <summary>The system share sheet; until the host installs one, a share is only logged.</summary>
    public static IShareSheet ShareSheet
    {
        get => _shareSheet;
        set => _shareSheet = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static IClipboard Clipboard
    {
        get => _clipboard;
        set => _clipboard = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static IScreenCapture ScreenCapture
    {
        get => _screenCapture;
        set => _screenCapture = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The app's temporary cache folder (shared pictures are written here).</summary>
    public static string TemporaryCacheFolder
    {
        get => _cacheFolder;
        set => _cacheFolder = string.IsNullOrWhiteSpace(value) ? throw new ArgumentException("empty folder", nameof(value)) : value;
    }
}
