using Miravendol.Game.Core;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Economy;

/// <summary>
/// The limit on coin videos: three per window. Every paid video takes one and starts a one-hour timer (three
/// hours after the last one); opening the coin offer after the timer gives one back, or all three when none
/// were left. The count is protected; the moment of the next step is a stored moment in the plain store.
/// </summary>
public static class TablighShopCounter
{
    public const string CounterKey = "TablighShopCounter";
    public const string NextKey = "NextWatchTablighTime";
    public const int Full = 3;

    /// <summary>Seconds from a video to the next refill step, and from the last video of a window.</summary>
    public const double StepSeconds = 3600;
    public const double EmptySeconds = 10800;

    public static int Value => CPlayerPrefs.GetInt(CounterKey);

    public static bool Exists => CPlayerPrefs.HasKey(CounterKey);

    /// <summary>When the next refill step is due, or null when no moment is stored.</summary>
    public static DateTime? NextStep => StoredMoment.Read(NextKey);

    /// <summary>The step after a paid video (the coins are already stored); returns the counter after it.</summary>
    public static int AfterReward(DateTime now)
    {
        int counter = Value;
        if (counter <= 0) return counter;
        counter--;
        CPlayerPrefs.SetInt(CounterKey, counter);
        Log.Info("TablighShopCounter = " + counter);
        if (counter is 1 or 2)
        {
            StoredMoment.Write(NextKey, now.AddSeconds(StepSeconds));
        }
        else if (counter == 0)
        {
            Log.Info("TablighShopCounter = Zero ");
            StoredMoment.Write(NextKey, now.AddSeconds(EmptySeconds));
        }
        CPlayerPrefs.Save();
        return counter;
    }

    /// <summary>At most one refill step, taken when the coin offer opens; returns the counter after it.</summary>
    public static int Refill(DateTime now)
    {
        int counter = Value;
        var next = NextStep;
        bool due = next is { } moment && now > moment;
        switch (counter)
        {
            case 0 when due:
                CPlayerPrefs.SetInt(CounterKey, Full);
                Log.Info("NextWatchTabligh.......................Time");
                break;
            case 1 when due:
                CPlayerPrefs.SetInt(CounterKey, 2);
                StoredMoment.Write(NextKey, now.AddSeconds(StepSeconds));
                Log.Info("NextWatchTabligh.......................1-->2");
                break;
            case 2 when due:
                CPlayerPrefs.SetInt(CounterKey, Full);
                Log.Info("NextWatchTabligh.......................2-->3");
                break;
            default:
                return counter;
        }
        CPlayerPrefs.Save();
        return Value;
    }
}
