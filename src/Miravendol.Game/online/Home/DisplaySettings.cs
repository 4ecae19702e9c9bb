namespace Miravendol.Game.Online;

/// <summary>
/// The frame pacing the start screen asks for (vertical sync and a target frame rate) and whether the game
/// runs on a phone, where the quality preset follows the screen size. The host follows <see cref="Changed"/>.
/// </summary>
public static class DisplaySettings
{
    /// <summary>True on a phone; the desktop host leaves it false.</summary>
    public static bool IsPhone { get; set; }

    public static bool VSync { get; private set; } = true;

    /// <summary>Frames a second asked for; 0 while nothing was asked.</summary>
    public static int TargetFrameRate { get; private set; }

    /// <summary>Raised after <see cref="VSync"/> or <see cref="TargetFrameRate"/> changed.</summary>
    public static event Action? Changed;

    public static void SetVSync(bool on)
    {
        if (VSync == on) return;
        VSync = on;
        Changed?.Invoke();
    }

    public static void SetTargetFrameRate(int fps)
    {
        fps = Math.Max(0, fps);
        if (TargetFrameRate == fps) return;
        TargetFrameRate = fps;
        Changed?.Invoke();
    }

    /// <summary>Back to the start values (tests).</summary>
    public static void Reset()
    {
        IsPhone = false;
        VSync = true;
        TargetFrameRate = 0;
    }
}
