namespace Miravendol.Runtime.Timing;

/// <summary>
/// Where every piece of the game reads time from. The host supplies a real clock; tests step a manual one.
/// </summary>
public interface IClock
{
    /// <summary>Seconds since the game started, advanced once per frame (scaled game time).</summary>
    double Time { get; }

    /// <summary>Length of the current frame in seconds.</summary>
    float DeltaTime { get; }

    /// <summary>Seconds of fixed-step time simulated so far.</summary>
    double FixedTime { get; }

    /// <summary>The local wall-clock time (what the player's watch says).</summary>
    DateTime LocalNow { get; }

    /// <summary>The wall-clock time in UTC.</summary>
    DateTime UtcNow { get; }
}
