using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Miravendol.Desktop.Tests.Duel;

/// <summary>
/// Writes the smoke scripts of a two-window duel. The duel's level is drawn at random by the joiner, so the
/// scripts do not know its letters: both windows make the same few swipes across the wheel, then type words
/// from the duel worlds' level files (letters the wheel lacks are skipped, as the keyboard does). The creator
/// types every answer of worlds 8–12, the joiner only the first answer of each level, so whatever the level,
/// both score and the creator finds strictly more.
/// </summary>
internal static class DuelScripts
{
    public const double PressAt = 4;
    public const double JoinerDelay = 6;

    /// <summary>Canvas points of the 7-letter wheel's slots (a 6-letter wheel's letters stand close enough).</summary>
    private static readonly (int X, int Y)[] Slots = Enumerable.Range(0, 7)
        .Select(s => (X: (int)(275 * Math.Sin(s * 2 * Math.PI / 7)), Y: (int)(-525 + 275 * Math.Cos(s * 2 * Math.PI / 7))))
        .ToArray();

    public static string Creator(string folder, string prefix) =>
        Write(folder, prefix + ".json", prefix, PressAt, AllAnswers());

    public static string Joiner(string folder, string prefix) =>
        Write(folder, prefix + ".json", prefix, PressAt + JoinerDelay, FirstAnswers());

    private static string Write(string folder, string file, string prefix, double pressAt, IReadOnlyList<string> words)
    {
        List<object> steps =
        [
            new { @do = "load", screen = "Home" },
            new { @do = "wait", seconds = 2.5 },
            new { @do = "expectScreen", screen = "Home" },
            new { @do = "screenshot", name = prefix + "-1-home" },
            new { @do = "pointerDown", x = -115, y = -480, at = pressAt },
            new { @do = "wait", seconds = 0.05 },
            new { @do = "pointerUp" },
            .. RandomOpponent(),
            new { @do = "wait", seconds = 3.5 },
            new { @do = "expectScreen", screen = "TDM_MP_14_hashare_14", within = 20 },
            new { @do = "screenshot", name = prefix + "-2-search" },
            // The joiner arrives about 7 s after the creator's press; the get-ready panel stands for 3 s.
            new { @do = "screenshot", name = prefix + "-3-start", at = PressAt + JoinerDelay + 2.5 },
        ];
        // The same swipes on both windows, once both clocks run.
        double t = PressAt + JoinerDelay + 6;
        foreach (var (a, b) in new[] { (0, 3), (1, 4), (2, 5), (6, 2), (3, 0) })
        {
            steps.Add(new { @do = "pointerDown", x = Slots[a].X, y = Slots[a].Y, at = t });
            steps.Add(new { @do = "pointerMove", x = (Slots[a].X + Slots[b].X) / 2, y = (Slots[a].Y + Slots[b].Y) / 2 });
            steps.Add(new { @do = "pointerMove", x = Slots[b].X, y = Slots[b].Y });
            steps.Add(new { @do = "wait", seconds = 0.1 });
            steps.Add(new { @do = "pointerUp" });
            steps.Add(new { @do = "wait", seconds = 0.3 });
            t += 0.6;
        }
        bool shotMid = false;
        for (int i = 0; i < words.Count; i++)
        {
            steps.Add(new { @do = "text", text = words[i] });
            steps.Add(new { @do = "key", key = "Enter" });
            if (!shotMid && i >= words.Count / 2)
            {
                steps.Add(new { @do = "screenshot", name = prefix + "-4-mid-duel" });
                shotMid = true;
            }
        }
        if (!shotMid) steps.Add(new { @do = "screenshot", name = prefix + "-4-mid-duel" });
        // The 60 s clock ends about 10 s after the joiner's press; the results follow.
        double results = PressAt + JoinerDelay + 3 + 60 + 4;
        steps.Add(new { @do = "screenshot", name = prefix + "-5-results", at = results });
        steps.Add(new { @do = "expectScreen", screen = "TDM_MP_14_hashare_14" });
        steps.Add(new { @do = "wait", seconds = 2 });

        var path = Path.Combine(folder, file);
        File.WriteAllText(path, JsonSerializer.Serialize(new { steps }), Encoding.UTF8);
        return path;
    }

    /// <summary>
    /// A window alone on the server: the search, the bot's arrival (somewhere in 15–29 s, so the get-ready panel
    /// is pictured every few seconds), words typed, five taunts from the chat window, the results, the bot gone.
    /// </summary>
    public static string Bot(string folder, string prefix)
    {
        List<object> steps =
        [
            new { @do = "load", screen = "Home" },
            new { @do = "wait", seconds = 2.5 },
            new { @do = "expectScreen", screen = "Home" },
            new { @do = "pointerDown", x = -115, y = -480, at = PressAt },
            new { @do = "wait", seconds = 0.05 },
            new { @do = "pointerUp" },
            .. RandomOpponent(),
            new { @do = "wait", seconds = 3.5 },
            new { @do = "expectScreen", screen = "TDM_MP_14_hashare_14", within = 20 },
            new { @do = "screenshot", name = prefix + "-1-search" },
        ];
        for (int at = 22; at <= 38; at += 4)
            steps.Add(new { @do = "screenshot", name = prefix + "-2-arrival-" + at, at = (double)at });
        var words = FirstAnswers();
        double t = 40;
        for (int taunt = 0; taunt < 5; taunt++, t += 8)
        {
            steps.Add(new { @do = "pointerDown", x = -438, y = -190, at = t });
            steps.Add(new { @do = "wait", seconds = 0.05 });
            steps.Add(new { @do = "pointerUp" });
            steps.Add(new { @do = "wait", seconds = 0.8 });
            steps.Add(new { @do = "pointerDown", x = 230, y = 449 });
            steps.Add(new { @do = "wait", seconds = 0.05 });
            steps.Add(new { @do = "pointerUp" });
            steps.Add(new { @do = "wait", seconds = 3.6 });
            steps.Add(new { @do = "screenshot", name = prefix + "-3-taunt-" + taunt });
            foreach (var word in words.Skip(taunt * 20).Take(20))
            {
                steps.Add(new { @do = "text", text = word });
                steps.Add(new { @do = "key", key = "Enter" });
            }
        }
        steps.Add(new { @do = "screenshot", name = prefix + "-4-results", at = 100.0 });
        steps.Add(new { @do = "screenshot", name = prefix + "-5-bot-gone", at = 127.0 });
        steps.Add(new { @do = "wait", seconds = 0.5 });
        var path = Path.Combine(folder, prefix + ".json");
        File.WriteAllText(path, JsonSerializer.Serialize(new { steps }), Encoding.UTF8);
        return path;
    }

    /// <summary>The duel button's panel: a random opponent.</summary>
    public static object[] RandomOpponent() =>
    [
        new { @do = "wait", seconds = 0.8 },
        new { @do = "pointerDown", x = 204, y = -180 },
        new { @do = "wait", seconds = 0.1 },
        new { @do = "pointerUp" },
    ];

    private static IEnumerable<string[]> LevelAnswers() =>
        Enumerable.Range(8, 5).SelectMany(w => Directory.GetFiles(Path.Combine(RepoPaths.Root, "assets", "levels", "World_" + w), "Level_*.json")
            .OrderBy(f => int.Parse(Path.GetFileNameWithoutExtension(f)[6..], CultureInfo.InvariantCulture)))
            .Select(f => JsonDocument.Parse(File.ReadAllText(f)).RootElement.GetProperty("answers").GetString()!.Split('|'));

    internal static IReadOnlyList<string> AllAnswers() => LevelAnswers().SelectMany(a => a).Distinct().ToList();

    internal static IReadOnlyList<string> FirstAnswers() => LevelAnswers().Select(a => a[0]).Distinct().ToList();
}
