using System.Text;
using System.Text.Json;
using Miravendol.Game.Shell;

namespace Miravendol.Desktop.Tests.Duel;

/// <summary>
/// The smoke scripts of a duel with a friend. The creator's is written first: it opens a private room and waits
/// with its code. The friend's is written once the creator's window has printed the code, so it types those six
/// letters on the game's keyboard; its times are shifted by how much later it started, so both press "again" on
/// the results within a few seconds of each other.
/// </summary>
internal static class FriendScripts
{
    public const double PressAt = 4;

    /// <summary>When the creator presses "again" (its own clock): well after the first duel's results.</summary>
    public const double AgainAt = 108;

    /// <summary>When both windows end (the creator's clock): after the rematch's results.</summary>
    public const double EndAt = 190;

    // Canvas points of the panels' buttons.
    private static readonly (int X, int Y) Duel = (-115, -480), Friend = (-204, -180), Create = (0, 520), Join = (-300, 190);
    private static readonly (int X, int Y) Again = (300, -200);

    public static string Creator(string folder) => Write(folder, "friend-creator", [
        .. Open("friend-creator"),
        .. Tap(Create),
        new { @do = "wait", seconds = 3.5 },
        new { @do = "expectScreen", screen = "TDM_MP_14_hashare_14", within = 20 },
        new { @do = "wait", seconds = 1.5 },
        new { @do = "screenshot", name = "friend-creator-3-code-shown" },
        .. Duelling("friend-creator", words: DuelScripts.AllAnswers(), typeAt: 38, shift: 0),
    ]);

    public static string Joiner(string folder, string code, double startedLater) => Write(folder, "friend-joiner", [
        .. Open("friend-joiner"),
        .. code.SelectMany(Key),
        new { @do = "wait", seconds = 0.5 },
        new { @do = "screenshot", name = "friend-joiner-2-code-typed" },
        .. Tap(Join),
        new { @do = "wait", seconds = 1 },
        new { @do = "expectScreen", screen = "TDM_MP_14_hashare_14", within = 20 },
        new { @do = "wait", seconds = 1 },
        new { @do = "screenshot", name = "friend-joiner-3-get-ready" },
        .. Duelling("friend-joiner", words: DuelScripts.FirstAnswers(), typeAt: 40 - startedLater, shift: startedLater),
    ]);

    // Home, the duel button, its panel's friend choice.
    private static object[] Open(string prefix) =>
    [
        new { @do = "load", screen = "Home" },
        new { @do = "wait", seconds = 2.5 },
        new { @do = "expectScreen", screen = "Home" },
        .. Tap(Duel, PressAt),
        new { @do = "wait", seconds = 1 },
        new { @do = "screenshot", name = prefix + "-1-choice" },
        .. Tap(Friend),
        new { @do = "wait", seconds = 1 },
        new { @do = "screenshot", name = prefix + "-2-friend-panel" },
    ];

    // Words during the first duel, its results, "again", the rematch and its results.
    private static IEnumerable<object> Duelling(string prefix, IReadOnlyList<string> words, double typeAt, double shift)
    {
        yield return new { @do = "wait", seconds = 0.1, at = typeAt };
        yield return new { @do = "screenshot", name = prefix + "-4-duel" };
        foreach (var word in words.Take(60))
        {
            yield return new { @do = "text", text = word };
            yield return new { @do = "key", key = "Enter" };
        }
        yield return new { @do = "screenshot", name = prefix + "-5-mid-duel" };
        yield return new { @do = "screenshot", name = prefix + "-6-results", at = AgainAt - 2 - shift };
        foreach (var step in Tap(Again, AgainAt + (shift > 0 ? 2 : 0) - shift)) yield return step;
        yield return new { @do = "wait", seconds = 0.6 };
        yield return new { @do = "screenshot", name = prefix + "-7-again" };
        yield return new { @do = "screenshot", name = prefix + "-8-rematch", at = AgainAt + 14 - shift };
        foreach (var word in words.Skip(60).Take(40))
        {
            yield return new { @do = "text", text = word };
            yield return new { @do = "key", key = "Enter" };
        }
        yield return new { @do = "screenshot", name = prefix + "-9-rematch-duel" };
        yield return new { @do = "screenshot", name = prefix + "-10-rematch-results", at = EndAt - 4 - shift };
        yield return new { @do = "wait", seconds = 0.5, at = EndAt - shift };
    }

    // A key of the game's keyboard, by the rows it shows (the keyboard stands at y −560).
    private static IEnumerable<object> Key(char letter)
    {
        for (int row = 0; row < PersianKeyboard.Rows.Count; row++)
        {
            int i = PersianKeyboard.Rows[row].IndexOf(letter);
            if (i < 0) continue;
            int x = row switch { 0 => (int)(-478.5 + 87 * i), 1 => -435 + 87 * i, _ => -475 + 87 * i };
            foreach (var step in Tap((x, -378 - 119 * row))) yield return step;
            yield return new { @do = "wait", seconds = 0.3 };
            yield break;
        }
        throw new ArgumentException($"No key for {letter}");
    }

    // A click: down, a tenth of a second, up.
    private static object[] Tap((int X, int Y) at, double? when = null) =>
    [
        when is { } t ? new { @do = "pointerDown", x = at.X, y = at.Y, at = t } : (object)new { @do = "pointerDown", x = at.X, y = at.Y },
        new { @do = "wait", seconds = 0.1 },
        new { @do = "pointerUp" },
    ];

    private static string Write(string folder, string name, IEnumerable<object> steps)
    {
        var path = Path.Combine(folder, name + ".json");
        File.WriteAllText(path, JsonSerializer.Serialize(new { steps = steps.ToList() }), Encoding.UTF8);
        return path;
    }
}
