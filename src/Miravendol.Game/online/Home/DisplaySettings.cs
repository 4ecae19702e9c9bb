namespace Miravendol.Game.Online;

/// <summary>
/// The frame pacing the start screen asks for (vertical sync and a target frame rate) and whether the game
/// runs on a phone, where the quality preset follows the screen size. One per game, on the services object;
/// the host follows <see cref="Changed"/>.
/// </summary>
public sealed class DisplaySettings
{
    /// <summary>True on a phone; the desktop host leaves it false.</summary>
    public bool IsPhone { get; set; }

    public bool VSync { get; private set; } = true;

    /// <summary>Frames a second asked for; 0 while nothing was asked.</summary>
    public int TargetFrameRate { get; private set; }

    /// <summary>Raised after <see cref="VSync"/> or <see cref="TargetFrameRate"/> changed.</summary>
    public event Action? Changed;

    public void SetVSync(bool on)
    {
        if (VSync == on) return;
        VSync = on;
        Changed?.Invoke();
    }

    public void SetTargetFrameRate(int fps)
    {
        fps = Math.Max(0, fps);
        if (TargetFrameRate == fps) return;
        TargetFrameRate = fps;
        Changed?.Invoke();
    }
}
