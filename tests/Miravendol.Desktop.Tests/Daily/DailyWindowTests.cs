using System.Text.Json;
using Miravendol.Contracts.Daily;
using Miravendol.Desktop.Tests.Duel;
using Miravendol.Game.Core;
using Miravendol.Server;

namespace Miravendol.Desktop.Tests.Daily;

/// <summary>
/// The daily puzzle in the real window, against a local server: home shows the button with today's date, the
/// button opens today's level of the pack, the typed board words finish it, the finish window pays the day's
/// coins (the seventh day of a streak, with the bonus) and shows the place, the board lists the player, and home then shows the place under the button.
/// </summary>
public sealed class DailyWindowTests
{
    public const string ShotsFolder = "/tmp/daily-shots";

    [Fact]
    public async Task Todays_puzzle_is_played_from_home_to_the_board()
    {
        using var temp = new TempFolder();
        await using var server = await MiravendolServer.StartAsync(new ServerOptions { Port = 0, DataFolder = Path.Combine(temp.Path, "server") });
        var data = Path.Combine(temp.Path, "player");
        DuelProfile.Write(data, "سارا", 2);
        var today = DailyCalendar.TehranDate(DateTimeOffset.UtcNow);
        // A player past world 0 has long finished the first-word tutorial, and has played the six days before today.
        DuelProfile.InProfile(data, () =>
        {
            CPlayerPrefs.SetInt(Miravendol.Game.Puzzle.TutorialKeys.SecondWord, 1);
            CPlayerPrefs.SetInt("daily_last_day", today.DayNumber - 1);
            CPlayerPrefs.SetInt("daily_streak", 6);
        });
        var script = temp.File("daily.json", Script(TodaysWords(today)));
        var shots = Path.Combine(temp.Path, "shots");

        var run = await GameProcess.SmokeAsync(script, shots, ["--backend", server.BaseAddress.ToString()],
            new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = "null", ["XDG_DATA_HOME"] = data }, timeoutSeconds: 180);
        Keep(shots);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output[^Math.Min(4000, run.Output.Length)..]}\n{run.Errors}");
        Assert.Contains($"Daily {DailyCalendar.DayKey(today)} finished", run.Output + run.Errors);
        var (lastDay, streak, coins) = Saved(data);
        // The seventh day in a row: the day's coins and the week's bonus.
        Assert.Equal((today.DayNumber, 7), (lastDay, streak));
        Assert.Equal(DuelProfile.Coins + 70, coins);
    }

    private static IReadOnlyList<string> TodaysWords(DateOnly today)
    {
        var file = Path.Combine(RepoPaths.Root, "assets", "levels", "Daily", "Level_" + DailyCalendar.LevelOf(today) + ".json");
        using var json = JsonDocument.Parse(File.ReadAllBytes(file));
        return json.RootElement.GetProperty("answers").GetString()!.Split('|');
    }

    private static string Script(IReadOnlyList<string> words)
    {
        List<object> steps =
        [
            new { @do = "load", screen = "Home" },
            new { @do = "wait", seconds = 4 },
            new { @do = "expectScreen", screen = "Home" },
            new { @do = "screenshot", name = "daily-1-button" },
            .. Tap(250, -760),
            new { @do = "wait", seconds = 3.5 },
            new { @do = "expectScreen", screen = "Daily" },
            new { @do = "screenshot", name = "daily-2-level" },
        ];
        for (int i = 0; i < words.Count; i++)
        {
            steps.Add(new { @do = "text", text = words[i] });
            steps.Add(new { @do = "wait", seconds = 0.2 });
            if (i == 0) steps.Add(new { @do = "screenshot", name = "daily-3-typed" });
            steps.Add(new { @do = "key", key = "Enter" });
            steps.Add(new { @do = "wait", seconds = 0.8 });
            if (i == words.Count - 2) steps.Add(new { @do = "screenshot", name = "daily-4-playing" });
        }
        steps.AddRange(
        [
            new { @do = "wait", seconds = 3 },
            new { @do = "screenshot", name = "daily-5-finish" },
            .. Tap(204, -400),
            new { @do = "wait", seconds = 2 },
            new { @do = "screenshot", name = "daily-6-board" },
            .. Tap(0, -570),
            new { @do = "wait", seconds = 1 },
            .. Tap(-204, -400),
            new { @do = "wait", seconds = 4 },
            new { @do = "expectScreen", screen = "Home" },
            new { @do = "screenshot", name = "daily-7-home-done" },
            .. Tap(250, -760),
            new { @do = "wait", seconds = 2 },
            new { @do = "screenshot", name = "daily-8-home-board" },
        ]);
        return JsonSerializer.Serialize(new { steps });
    }

    // A tap: down, a tenth of a second, up.
    private static object[] Tap(int x, int y) =>
        [new { @do = "pointerDown", x, y }, new { @do = "wait", seconds = 0.1 }, new { @do = "pointerUp" }];

    private static (int LastDay, int Streak, int Coins) Saved(string dataHome)
    {
        (int, int, int) result = default;
        DuelProfile.InProfile(dataHome, () => result = (CPlayerPrefs.GetInt("daily_last_day"), CPlayerPrefs.GetInt("daily_streak"), CPlayerPrefs.GetInt("coins", -1)));
        return result;
    }

    private static void Keep(string shots)
    {
        if (!Directory.Exists(shots)) return;
        Directory.CreateDirectory(ShotsFolder);
        foreach (var file in Directory.GetFiles(shots, "*.png"))
            File.Copy(file, Path.Combine(ShotsFolder, Path.GetFileName(file)), overwrite: true);
    }
}
