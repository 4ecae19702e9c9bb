using System.Globalization;
using System.Text;

namespace Miravendol.Contracts.Daily;

/// <summary>
/// The day's board as plain text, the way the backend's other replies travel: a first line
/// "place_seconds_extras" for the asking player, then one line "avatar_name_seconds_extras" per finish.
/// A name may hold "_": the avatar is before the first one, the figures after the last two.
/// </summary>
public static class DailyBoardText
{
    public static string Format(DailyBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        var text = new StringBuilder(32 + board.Best.Count * 40);
        text.Append(CultureInfo.InvariantCulture, $"{board.Place}_{board.Seconds}_{board.Extras}");
        foreach (var row in board.Best)
            text.Append('\n').Append(CultureInfo.InvariantCulture, $"{row.Avatar}_{row.Name}_{row.Seconds}_{row.Extras}");
        return text.ToString();
    }

    /// <summary>Reads a reply whole; null when any part of it is not as <see cref="Format"/> writes it.</summary>
    public static DailyBoard? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        var lines = text.Split('\n');
        var own = lines[0].Split('_');
        if (own.Length != 3 || !Number(own[0], out var place) || !Number(own[1], out var seconds) || !Number(own[2], out var extras))
            return null;
        var best = new List<DailyBoardRow>(lines.Length - 1);
        foreach (var line in lines.Skip(1))
        {
            var first = line.IndexOf('_');
            var last = line.LastIndexOf('_');
            var beforeLast = last > 0 ? line.LastIndexOf('_', last - 1) : -1;
            if (first < 0 || beforeLast <= first) return null;
            if (!Number(line[..first], out var avatar) || !Number(line[(beforeLast + 1)..last], out var rowSeconds)
                || !Number(line[(last + 1)..], out var rowExtras))
                return null;
            var name = line[(first + 1)..beforeLast];
            if (name.Length == 0) return null;
            best.Add(new DailyBoardRow(avatar, name, rowSeconds, rowExtras));
        }
        return new DailyBoard(place, seconds, extras, best);
    }

    private static bool Number(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);
}
