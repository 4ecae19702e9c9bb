using Miravendol.Runtime.Core;
using Miravendol.Runtime.Timing;

namespace Miravendol.Game.Core;

public static partial class CUtils
{
    private static readonly DateTime Epoch1970 = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);
    private static readonly IClock Wall = new WallClock();

    /// <summary>
    /// The clock the running game reads the local time from (the wall clock outside any game); the host installs
    /// its own, tests a manual one.
    /// </summary>
    public static IClock Clock
    {
        get => GameRuntime.Current is { } runtime ? RuntimeState<LocalClock>.Of(runtime).Clock ?? Wall : Wall;
        set => RuntimeState<LocalClock>.Current.Clock = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Seconds from 1970-01-01 00:00 to the current local date and time, read as a plain calendar value.</summary>
    public static double GetCurrentTime() => (Clock.LocalNow - Epoch1970).TotalSeconds;

    /// <summary>Records now as the moment of <paramref name="name"/> (plain store, key name + "_time").</summary>
    public static void SetActionTime(string name) => CPlayerPrefs.SetDouble(name + "_time", GetCurrentTime());

    /// <summary>The moment recorded for <paramref name="name"/>, in the seconds of <see cref="GetCurrentTime"/>; 0 when never recorded.</summary>
    public static double GetActionTime(string name) => CPlayerPrefs.GetDouble(name + "_time");
}
