/*
 * Plays the daily puzzle through its real screen with typed keys. Open loads the screen and
 * returns what the builder made, TodaysAnswers reads the same day's level file for the solution,
 * and TypeWord enters one word. The tests prepare preferences and balance first, then step the
 * harness past the delays and compare the reward, the stored record and the world level's own
 * data.
 */
using System.Text.Json;
using Miravendol.Contracts.Daily;
using Miravendol.Game.Core;
using Miravendol.Game.Online;
using Miravendol.Game.Puzzle;
using Miravendol.Game.Shell;
using Miravendol.Game.Tests.Support;
using Miravendol.Runtime.Input;

namespace Miravendol.Game.Tests.Online.Daily;

/// <summary>
/// The daily puzzle's screen on a headless game: today's level of the pack, typed to the end, pays the day once,
/// keeps the streak, and leaves the world level the player stands on (its board, extra words and wheel) alone.
/// </summary>
public sealed class DailyScreenTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    private DateOnly Today => DailyPuzzle.Today(_game.Clock);

    /// <summary>
    /// The answers are one string in the level file, separated by "|". The level number comes from
    /// the harness clock, as the day on the screen does.
    /// </summary>
    private string[] TodaysAnswers()
    {
        var file = Path.Combine(_game.Environment.AssetsRoot, "levels", "Daily", "Level_" + DailyCalendar.LevelOf(Today) + ".json");
        using var json = JsonDocument.Parse(File.ReadAllBytes(file));
        return json.RootElement.GetProperty("answers").GetString()!.Split('|');
    }

    private DailyScreen? _built;

    private DailyScreen Open()
    {
        // Clearing the field first makes sure a failed second load throws and does not hand back
        // the earlier screen.
        _built = null;
        _game.Load(DailyScreenBuilder.BuildNumber, DailyScreenBuilder.Name, (root, rt) => _built = DailyScreenBuilder.Build(root, rt));
        _game.Step();
        return _built ?? throw new InvalidOperationException("The daily screen was not built");
    }

    private void TypeWord(string word)
    {
        _game.Type(word);
        _game.PressKeys(Key.Enter);
        _game.Step();
    }

    [Fact]
    public void Todays_level_typed_to_the_end_pays_the_day_once_and_leaves_the_world_level_alone()
    {
        CPlayerPrefs.SetInt(TutorialKeys.SecondWord, 1);
        Prefs.unlockedWorld = 1;
        Prefs.unlockedLevel = 3;
        (GameState.currentWorld, GameState.currentLevel) = (1, 3);
        // These values belong to world 1, level 3. They are compared again after the daily puzzle
        // is finished, so that a write to the wrong level's progress or extra words would show.
        Prefs.levelProgress = ["100", "0000"];
        Prefs.SetExtraWords(1, 3, ["ابر"]);
        CurrencyController.SetBalance(100);

        var screen = Open();
        var answers = TodaysAnswers();
        // Both sides are sorted because the lines on the board may stand in another order than the
        // answers in the file.
        Assert.Equal(answers.Order(), screen.main.wordRegion.lines.Select(l => l.answer).Order());
        foreach (var word in answers) TypeWord(word);
        // The reward comes only after the completion delay, so the test steps half a second beyond
        // it.
        _game.StepSeconds(MainController.CompleteDelay + 0.5);

        Assert.Equal(new DailyReward(DailyStreak.DayCoins, 1, false), screen.reward);
        Assert.Equal(100 + DailyStreak.DayCoins, CurrencyController.GetBalance());
        Assert.Equal(new DailyRecord(Today.DayNumber, 1), DailyStore.Load());
        Assert.True(screen.finish.panel.IsShown);
        Assert.Equal(["100", "0000"], Prefs.levelProgress);
        Assert.Equal(["ابر"], Prefs.GetExtraWords(1, 3));

        // The same day again, on a screen opened anew: the board comes back full, and nothing more is paid.
        var again = Open();
        // No word is typed this time. The wait is as long as before, so a second payment would
        // have happened by now, yet the balance stays at 120.
        _game.StepSeconds(MainController.CompleteDelay + 0.5);
        Assert.All(again.main.wordRegion.lines, l => Assert.True(l.isShown));
        Assert.Equal(DailyReward.None, again.reward);
        Assert.Equal(100 + DailyStreak.DayCoins, CurrencyController.GetBalance());
    }

    [Fact]
    public void The_back_key_asks_and_yes_leads_home_keeping_the_time_played()
    {
        CPlayerPrefs.SetInt(TutorialKeys.SecondWord, 1);
        bool home = false;
        // Home is registered as a bare callback, which is enough to see that the screen change was
        // asked for.
        _game.Runtime.Screens.Register(ScreenNumbers.Home, "Home", (_, _) => home = true);
        var screen = Open();
        _game.StepSeconds(12);
        _game.PressKeys(Key.Escape);
        var setting = screen.Node.GetComponentInChildren<Setting>(includeInactive: true)!;
        Assert.True(setting.exit_panel.ActiveSelf);
        setting.Bale();
        _game.StepSeconds(1.5);
        Assert.True(home);
        // A new store reads back the saved time. It must hold the 12 seconds played, with up to
        // two more for the frames and the way home.
        Assert.InRange(new DailyLevelStore(Today).SecondsBefore, 12, 14);
    }
}
