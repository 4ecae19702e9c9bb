using Miravendol.Desktop.Hosting;

namespace Miravendol.Desktop.Diagnostics;

/// <summary>
/// How the frame loop is timed in each run mode. A player's loop always keeps to the 60 Hz timer, vsync or
/// not: a display that ignores vsync (a virtual display, some remote desktops) would otherwise let the loop
/// spin as fast as the CPU allows. Vsync on top of the timer only removes tearing.
/// </summary>
public readonly record struct FramePacing(bool FixedTimeStep, bool VSync)
{
    public const double FramesPerSecond = 60;

    public static TimeSpan FrameLength => TimeSpan.FromSeconds(1 / FramesPerSecond);

    public static FramePacing For(HostMode mode, bool vsyncSetting) => mode switch
    {
        HostMode.Play => new FramePacing(true, vsyncSetting),
        // A paced smoke run plays in real time so its sounds play out.
        HostMode.Smoke => new FramePacing(true, false),
        // The frame report and an unpaced smoke run go flat out.
        _ => new FramePacing(false, false),
    };
}
