using Miravendol.Contracts.Daily;
using Miravendol.Game.Core;
using Miravendol.Runtime.Timing;

namespace Miravendol.Game.Online;

/// <summary>
/// Today's puzzle, chosen from the clock alone so it plays offline too: the Tehran date of the device's clock
/// picks a level of the daily pack (levels/Daily/Level_&lt;n&gt;.json), the same one the server picks for that date.
/// </summary>
public static class DailyPuzzle
{
    public const string Folder = "Daily";

    /// <summary>Today in Tehran by <paramref name="clock"/>'s universal time.</summary>
    public static DateOnly Today(IClock clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        return DailyCalendar.TehranDate(new DateTimeOffset(DateTime.SpecifyKind(clock.UtcNow, DateTimeKind.Utc)));
    }

    /// <summary>The asset path of a day's level, for example "Daily/Level_0" on Nowruz.</summary>
    public static string LevelPath(DateOnly day) => Folder + "/Level_" + DailyCalendar.LevelOf(day);

    /// <summary>The level of <paramref name="day"/>; a missing or unreadable file is logged and gives null.</summary>
    public static GameLevel? Load(string assetsRoot, DateOnly day)
    {
        ArgumentNullException.ThrowIfNull(assetsRoot);
        var path = LevelPath(day);
        return LevelLoader.LoadFile(Path.Combine(assetsRoot, "levels", path + ".json"), path);
    }
}
