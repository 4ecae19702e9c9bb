/*
 * Checks what finishing a level does to the coins, the frontier (the furthest unlocked world and
 * level), the saved board, the win dialog and its banner, and the way back to the level list. A
 * test builds a PlayFixture, sets the frontier where it matters, opens a level and completes it,
 * in that order. It then steps simulated time and reads the results from the dialog and from
 * static state such as Prefs, GameState and CurrencyController. The step lengths matter, because
 * the dialog, the coins and the scene change each come after a delay of their own.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Economy;
using Miravendol.Game.Puzzle;
using Miravendol.Game.Shell;
using Miravendol.Game.Tests.Puzzle.Worlds;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Tests.Puzzle.Complete;

public sealed class LevelCompleteTests
{
    /// <summary>
    /// Levels count from zero. FinishedBefore and FinishedAfter are the flag that tells a finished
    /// last level from an unfinished one, because the frontier stays at 17 either way.
    /// </summary>
    public sealed record Finish(string Name, int World, int Played, int FrontierWorld, int FrontierLevel, bool FinishedBefore,
        int Coins, int FrontierWorldAfter, int FrontierLevelAfter, int PositionAfter, bool FinishedAfter, bool VideoAsked)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Only the frontier level pays, and only while it is unfinished. A video is asked for when the
    /// position moves on to the frontier level: replaying 5 with the frontier at 6 lands on 6 and
    /// asks, replaying 4 lands on 5 and does not. Finishing the last level of a world behind the
    /// frontier sends the position to 0.
    /// </summary>
    public static IEnumerable<object[]> Finishes =>
        new Finish[]
        {
            new("first finish of frontier level 3 of world 2", 2, 3, 2, 3, false, 9, 2, 4, 4, false, true),
            new("first finish of the last level (17) of world 2", 2, 17, 2, 17, false, 9, 2, 17, 17, true, false),
            new("replay of 5 below frontier 6", 2, 5, 2, 6, false, 0, 2, 6, 6, false, true),
            new("replay of 4 below frontier 6", 2, 4, 2, 6, false, 0, 2, 6, 5, false, false),
            new("replay of the last level of a world behind the frontier", 2, 17, 3, 2, false, 0, 3, 2, 0, false, false),
            new("the frontier world's last level again after its finish", 2, 17, 2, 17, true, 0, 2, 17, 17, true, false),
        }.Select(c => new object[] { c });

    [Theory]
    [MemberData(nameof(Finishes))]
    public void Finishing_a_level_pays_unlocks_and_offers_a_video_as_the_frontier_says(Finish c)
    {
        using var game = new PlayFixture();
        game.SetFrontier(c.FrontierWorld, c.FrontierLevel, c.FinishedBefore);
        int before = CurrencyController.GetBalance();
        var credited = new List<int>();
        Action<int> onCredit = credited.Add;
        CurrencyController.onBallanceIncreased_Count += onCredit;
        // The event is static, so a handler left on after a failed assertion would go on receiving
        // credits from later tests.
        try
        {
            game.OpenLevel(c.World, c.Played);
            game.CompleteLevel();

            // The balance is stored at once; the frontier and the position move as the dialog opens.
            Assert.Equal(before + c.Coins, CurrencyController.GetBalance());
            Assert.Equal(c.FrontierWorldAfter, Prefs.unlockedWorld);
            Assert.Equal(c.FrontierLevelAfter, Prefs.unlockedLevel);
            Assert.Equal(c.PositionAfter, GameState.currentLevel);
            Assert.Equal(c.FinishedAfter, CPlayerPrefs.GetBool(WinDialog.FinishLevelButtonKey));
            Assert.Equal(c.VideoAsked ? 1 : 0, game.Adverts.Count("RequestRewardedVideo video-zone"));

            // The counter hears of the reward a second after the coins take off at 1.85 s.
            game.Game.StepSeconds(1.7);
            // 1.7 s falls before the expected 2.85 s and 2.9 s just after it; the last two seconds
            // show that the credit comes once, as a single amount and not coin by coin.
            Assert.Empty(credited);
            game.Game.StepSeconds(1.2);
            Assert.Equal(c.Coins == 0 ? [] : new[] { WinDialog.FirstFinishPrize }, credited.ToArray());
            game.Game.StepSeconds(2);
            Assert.Equal(c.Coins == 0 ? 0 : 1, credited.Count);
        }
        finally
        {
            CurrencyController.onBallanceIncreased_Count -= onCredit;
        }
    }

    [Fact]
    public void The_finished_board_stays_on_disk_until_the_window_moves_the_frontier_and_both_change_in_one_save()
    {
        using var game = new PlayFixture();
        using var files = PrefsFiles.Open(new StoreSettings { DataFolder = game.Game.Environment.NewFolder(), ProtectionKey = "board-key" });
        GameState.Reset();
        game.SetFrontier(0, 3);
        game.OpenLevel(0, 3);
        var board = WordRegion.instance!;
        // One '1' per letter stands for a fully shown line, so a four-letter answer is saved as
        // 1111.
        var full = board.lines.Select(l => new string('1', l.answer.Length)).ToArray();

        FindEveryWord(board);
        game.Game.StepSeconds(0.5); // the last word found, the window not open yet: what a stop here leaves
        var beforeWindow = OnDisk(files);
        Assert.Equal(full, Prefs.levelProgress);
        Assert.Equal(("3", CPlayerPrefs.GetString(WordRegion.LevelProgressKey)), beforeWindow);
        game.Game.StepSeconds(0.6);
        var afterWindow = OnDisk(files);

        Assert.NotNull(game.Win);
        // Level 4 with the old board, or level 3 with none, would mean that the two had been saved
        // apart.
        Assert.Equal(("4", (string?)null), afterWindow);
        Assert.False(files.ProtectedFile.HasUnsavedChanges);
    }

    [Fact]
    public void A_level_saved_with_every_word_found_opens_finished_and_ends_again()
    {
        using var game = new PlayFixture();
        game.SetFrontier(0, 3);
        game.OpenLevel(0, 3);
        FindEveryWord(WordRegion.instance!);
        game.Game.StepSeconds(0.5);

        game.OpenLevel(0, 3); // the game started again before the window opened
        Assert.All(WordRegion.instance!.lines, l => Assert.True(l.isShown));
        // Opening an already full board must start the completion delay by itself, as no swipe
        // will come to trigger it.
        game.Game.StepSeconds(MainController.CompleteDelay + 0.1);

        Assert.NotNull(game.Win);
        Assert.Equal(4, Prefs.unlockedLevel);
        Assert.Empty(Prefs.levelProgress);
    }

    // The last word's step: every line shown, then the board's own check, as a swipe ends.
    private static void FindEveryWord(WordRegion board)
    {
        foreach (var line in board.lines) line.SetProgress(new string('1', line.answer.Length));
        board.CheckGameComplete();
    }

    // The frontier level and the board as a process started now would read them from the protected file.
    private static (string? Level, string? Board) OnDisk(PrefsFiles files)
    {
        // A new store reads the file itself, so changes still held in memory do not show; its key
        // must match the ProtectionKey the test opened the files with.
        var disk = new ProtectedKeyValueStore(new FileKeyValueStore(files.ProtectedFile.Path), "board-key");
        return (disk.GetString("unlocked_level"), disk.GetString(WordRegion.LevelProgressKey));
    }

    /// <summary>
    /// The number runs on across worlds and counts from one: the levels of the earlier worlds, plus
    /// the zero-based level, plus one. World 0 has 13 levels, so level 0 of world 1 shows 14, in
    /// Persian digits.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "۱")]
    [InlineData(1, 0, "۱۴")]
    [InlineData(2, 5, "۳۴")]
    [InlineData(14, 39, "۴۵۵")]
    public void The_dialog_shows_the_running_level_number(int world, int level, string shown)
    {
        using var game = new PlayFixture();
        game.SetFrontier(world, level);
        game.OpenLevel(world, level);
        var win = game.CompleteLevel();
        Assert.Equal(shown, win.level_number!.Text);
    }

    [Fact]
    public void Completion_reported_twice_opens_one_dialog_with_one_win_sound()
    {
        using var game = new PlayFixture();
        game.OpenLevel(0, 0);
        // Two reports come before the dialog opens and a third after it, to cover both a pending
        // and an open dialog. The balance check shows that the 9 coins are paid once too.
        MainController.instance!.OnComplete();
        MainController.instance!.OnComplete();
        game.Game.StepSeconds(0.9);
        Assert.Null(game.Win);
        game.Game.StepSeconds(0.3);
        MainController.instance!.OnComplete();
        game.Game.StepSeconds(1.5);

        Assert.Single(game.FindAll<WinDialog>());
        Assert.Equal(1, game.Sound.Count("win"));
        Assert.Equal(CurrencyController.DEFAULT_CURRENCY + 9, CurrencyController.GetBalance());
    }

    [Fact]
    public void The_title_animates_after_a_moment_and_the_first_finish_prize_shows_only_on_a_first_finish()
    {
        using var game = new PlayFixture();
        game.SetFrontier(0, 3);
        game.OpenLevel(0, 3);
        var win = game.CompleteLevel();
        Assert.True(win.prizeNumberFirstTxt!.Node.ActiveSelf);
        Assert.False(win.prizeNumber!.ActiveSelf);
        game.Game.StepSeconds(1.9);
        Assert.True(win.prizeNumber.ActiveSelf);
        Assert.Equal("Show", win.titleAnim!.CurrentState);

        using var replay = new PlayFixture();
        replay.SetFrontier(0, 5);
        // Level 3 lies below the frontier at 5, so this finish is a replay and earns no first
        // prize.
        replay.OpenLevel(0, 3);
        Assert.False(replay.CompleteLevel().prizeNumberFirstTxt!.Node.ActiveSelf);
    }

    [Fact]
    public void Without_a_network_the_frontier_still_moves_but_no_video_is_asked_for()
    {
        using var game = new PlayFixture(online: false);
        game.SetFrontier(0, 0);
        game.OpenLevel(0, 0);
        var win = game.CompleteLevel();
        game.Game.StepSeconds(1);
        Assert.Equal(1, Prefs.unlockedLevel);
        // Count matches part of a call, so "Request" covers banner and video requests alike.
        Assert.Equal(0, game.Adverts.Count("Request"));
        Assert.Equal(0, game.Adverts.Count("Initialise"));
        Assert.False(win.tabligh!.ActiveSelf);
    }

    [Fact]
    public void Next_goes_back_to_the_level_list_after_the_leaves_have_closed()
    {
        using var game = new PlayFixture();
        game.OpenLevel(0, 0);
        var win = game.CompleteLevel();
        // The second click must do nothing while the dialog is leaving; otherwise the list would
        // load twice and the scene_change sound play twice.
        win.NextClick();
        win.NextClick();
        game.Game.StepSeconds(1.1);
        Assert.Equal(LevelScreenBuilder.BuildNumber(0), game.CurrentScreen);
        game.Game.StepSeconds(0.2);
        Assert.Equal(LevelListScreenBuilder.BuildNumber, game.CurrentScreen);
        Assert.Single(game.Loads, LevelListScreenBuilder.BuildNumber);
        Assert.Equal(1, game.Sound.Count("scene_change"));
    }

    [Fact]
    public void The_back_key_acts_as_Next()
    {
        using var game = new PlayFixture();
        game.OpenLevel(0, 0);
        game.CompleteLevel();
        game.PressBack();
        game.Game.StepSeconds(1.3);
        Assert.Equal(LevelListScreenBuilder.BuildNumber, game.CurrentScreen);
    }

    [Fact]
    public void The_banner_shows_with_the_dialog_and_goes_when_leaving()
    {
        using var game = new PlayFixture();
        game.OpenLevel(0, 0);
        game.Game.Step(3);
        Assert.True(GameState.tabligh_BannerInitilised);
        // The banner is requested as the level opens but hidden at once, so it is ready when the
        // dialog shows it; the exact list also proves that no video is requested this early.
        Assert.Equal(["Initialise test-app-key", "RequestBanner banner-zone 320x50", "HideBanner"], game.Adverts.Calls);

        var win = game.CompleteLevel();
        Assert.True(GameState.tabligh_Inshow);
        Assert.Contains("ShowBanner banner-1 Bottom Centre", game.Adverts.Calls);
        win.NextClick();
        Assert.False(GameState.tabligh_Inshow);
        Assert.Equal("HideBanner", game.Adverts.Calls[^1]);
    }
}
