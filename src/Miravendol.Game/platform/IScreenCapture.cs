namespace Miravendol.Game.Platform;

/// <summary>
/// Pictures the game shares: the whole screen as it is drawn now, and the app's own images, each encoded
/// as PNG. Either can be unavailable (no window, unknown image), which gives null.
/// </summary>
public interface IScreenCapture
{
    /// <summary>The screen at its size as a 24-bit RGB PNG, or null when there is nothing to capture.</summary>
    byte[]? CaptureScreenPng();

    /// <summary>The app resource named <paramref name="resource"/> as PNG, or null when the app has no such picture.</summary>
    byte[]? LoadResourcePng(string resource);
}
