using System.Diagnostics;
using Miravendol.Runtime.Timing;

namespace Miravendol.Game.Core;

/// <summary>
/// The system's wall clock, used until the host installs its frame clock. It knows no frames, so
/// <see cref="DeltaTime"/> and <see cref="FixedTime"/> stay 0 and <see cref="Time"/> is real elapsed time.
/// </summary>
internal sealed class WallClock : IClock
{
    private readonly Stopwatch _sinceStart = Stopwatch.StartNew();

    public double Time => _sinceStart.Elapsed.TotalSeconds;
    public float DeltaTime => 0f;
    public double FixedTime => 0;
    public DateTime LocalNow => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
}
