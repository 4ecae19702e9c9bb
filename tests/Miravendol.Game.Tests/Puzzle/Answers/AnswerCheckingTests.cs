/*
 * Plays whole levels through swipes and hint clicks and checks what the board, sounds, coins,
 * dialogs and saved progress do in answer. The constructor writes a small level, Open builds its
 * screen, and SwipeWord or HintButton then drives it while StepSeconds moves the game's clock. The
 * level position and the unlocked level must be set before Open, because loading decides from them
 * whether saved progress comes back. Timed behaviour is checked just before and just after the
 * moment it is due.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Puzzle;
using Miravendol.Runtime.Animation;

namespace Miravendol.Game.Tests.Puzzle.Answers;

public class AnswerCheckingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets its own
    /// fixture, and Dispose ends it.
    /// </summary>
    private readonly LevelScreenFixture _f = new();

    /// <summary>
    /// The level has the wheel letters, three board words of 4, 3 and 3 letters, and two extra
    /// words. One word, تاب, is in both lists on purpose, for the test of which list wins. Tests
    /// that need another level set currentLevel and write their own before Open.
    /// </summary>
    public AnswerCheckingTests()
    {
        GameState.currentWorld = 0;
        GameState.currentLevel = 3;
        _f.WriteLevel(0, 3, "کتاب", "کتاب|تاب|بات", "تک|تاب");
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_word_found_again_is_grey_sounds_the_repeat_and_shows_the_message_once()
    {
        var parts = _f.Open();
        _f.SwipeWord("تاب");
        Assert.Equal(WordRegion.AnswerOutcome.Found, parts.Board.LastOutcome);

        _f.SwipeWord("تاب");
        Assert.Equal(WordRegion.AnswerOutcome.AlreadyFound, parts.Board.LastOutcome);
        // Alpha is set to 1 on both sides, so that the check compares the colour alone and not how
        // far the line has faded.
        Assert.Equal(SwipeColors.Grey with { A = 1f }, parts.Swipe.lineRenderer.Color with { A = 1f });
        Assert.Equal(parts.Preview.existColor, parts.Preview.background.Tint);
        var message = parts.Board.existMessage!;
        Assert.True(message.ActiveSelf);

        _f.Game.StepSeconds(1.0);
        _f.SwipeWord("تاب"); // again within 2.5 s: the sound again, the same message
        Assert.Equal(2, _f.Audio.Count("repeat"));
        // The message's time runs from the first repeat. Had the second repeat restarted it, the
        // message would still be up 1.4 s later.
        _f.Game.StepSeconds(1.4);
        Assert.False(message.ActiveSelf);
        Assert.False(parts.Board.isMessageShowing);
    }

    [Fact]
    public void A_word_on_the_board_and_in_the_extra_words_counts_as_a_board_word()
    {
        var parts = _f.Open();
        _f.SwipeWord("تاب");

        Assert.Equal(WordRegion.AnswerOutcome.Found, parts.Board.LastOutcome);
        Assert.True(_f.Line("تاب").isShown);
        // The board is the winner: the extra-word count stays at 0 although the word is in that
        // list too.
        Assert.Equal(0, Prefs.extraProgress);
        Assert.Equal(1, _f.Audio.Count("match"));
    }

    [Fact]
    public void A_wrong_word_is_red_and_sounds_the_mistake()
    {
        var parts = _f.Open();
        // The letters are all on the wheel, but the word is in neither list.
        _f.SwipeWord("کاب");

        Assert.Equal(WordRegion.AnswerOutcome.Wrong, parts.Board.LastOutcome);
        Assert.Equal(SwipeColors.Red.R, parts.Swipe.lineRenderer.Color.R);
        Assert.Equal(1, _f.Audio.Count("mistake"));
        Assert.All(parts.Board.lines, l => Assert.False(l.isShown));
    }

    [Fact]
    public void Found_letters_fly_from_the_preview_and_land_in_their_cells()
    {
        // Makes level 3 the frontier level, the one whose found words are saved; on a replay the
        // progress checked at the end would be missing.
        Prefs.unlockedLevel = 3;
        var parts = _f.Open();
        _f.SwipeWord("بات");
        var line = _f.Line("بات");
        Assert.True(line.isShown); // at once, so a save right away sees it
        Assert.Contains(line.cells, c => c.IsFlying);

        _f.Game.StepSeconds(1.0);
        // Landing hands each label back to its own cell at its original scale. A label left under
        // another parent would not belong to the board's layout.
        Assert.All(line.cells, c =>
        {
            Assert.False(c.IsFlying);
            Assert.Equal(c.Node, c.letterText.Node.Parent);
            Assert.Equal(c.letter, c.letterText.Text);
            Assert.Equal(c.originLetterScale, c.letterText.Node.LocalScale);
        });
        // Index 2 is the third board word, with one digit for each of its three letters.
        Assert.Equal("111", Prefs.levelProgress[2]);
    }

    [Fact]
    public void Each_found_word_is_on_disk_before_the_next_swipe()
    {
        using var files = PrefsFiles.Open(new StoreSettings { DataFolder = _f.Game.Environment.NewFolder(), ProtectionKey = "board-key" });
        // After the reset the level is chosen and written again, since Open depends on both.
        GameState.Reset();
        GameState.currentLevel = 3;
        _f.WriteLevel(0, 3, "کتاب", "کتاب|تاب|بات", "تک|تاب");
        Prefs.unlockedLevel = 3;
        _f.Open();
        // Starts the swipes with nothing unsaved, so that a change still waiting afterwards can
        // only come from a found word.
        files.Flush();

        _f.SwipeWord("بات");
        // Read straight after the swipe and kept, because the second word's save would hide a
        // first one that had been put off.
        var afterBoardWord = files.ProtectedFile.HasUnsavedChanges;
        _f.SwipeWord("تک");
        var afterExtraWord = files.ProtectedFile.HasUnsavedChanges;

        Assert.False(afterBoardWord, "the board's progress waited for a later save");
        Assert.False(afterExtraWord, "the extra word waited for a later save");
        // What a process started after a kill would read from the file.
        var onDisk = new ProtectedKeyValueStore(new FileKeyValueStore(files.ProtectedFile.Path), "board-key");
        Assert.Equal("111", Prefs.levelProgress[2]);
        // The second store reads the file itself, so equal values prove that the progress left
        // memory.
        Assert.Equal(CPlayerPrefs.GetString("level_progress"), onDisk.GetString("level_progress"));
        Assert.Equal("1", onDisk.GetString("extra_progress"));
    }

    /// <summary>
    /// Balance, whether the hint is bought, and balance afterwards. 45 is just enough and leaves 0;
    /// 44 is one short and stays untouched.
    /// </summary>
    public static TheoryData<int, bool, int> HintPrices => new()
    {
        { 45, true, 0 },
        { 44, false, 44 },
    };

    [Theory]
    [MemberData(nameof(HintPrices))]
    public void A_hint_costs_45_coins_and_with_fewer_the_shop_opens(int balance, bool bought, int after)
    {
        // Marks the hint tutorial as finished, so that the hint has to be paid for.
        CPlayerPrefs.SetInt(TutorialKeys.Hint, 1);
        CurrencyController.SetBalance(balance);
        var debited = new List<int>();
        void OnDebit(int n) => debited.Add(n);
        CurrencyController.onBalanceDecreased_Count += OnDebit;
        try
        {
            var parts = _f.Open();
            parts.HintButton.Click();

            Assert.Equal(after, CurrencyController.GetBalance());
            Assert.Equal(bought, parts.Board.lines[0].cells[0].isShown);
            // A refused hint must leave no trace: no debit event, no revealed letter and no
            // counted hint, just the shop. The handler on this static event is removed in the
            // finally block so that later tests don't reach it.
            Assert.Equal(bought ? [45] : [], debited);
            Assert.Equal(bought ? [] : [PuzzleDialog.Shop], _f.Dialogs.Shown);
            Assert.Equal(bought ? 1 : 0, Prefs.GetNumHint(0, 3));
            Assert.Equal("ui_click", _f.Audio.Played[^1]);
        }
        finally
        {
            CurrencyController.onBalanceDecreased_Count -= OnDebit;
        }
    }

    [Fact]
    public void The_first_hint_is_free_and_ends_the_hint_tutorial()
    {
        var parts = _f.Open();
        parts.Board.hintRahnama = true;
        parts.HintButton.Click();

        // No balance was set, so an unchanged default shows that nothing was charged.
        Assert.Equal(CurrencyController.DEFAULT_CURRENCY, CurrencyController.GetBalance());
        Assert.True(parts.Board.lines[0].cells[0].isShown);
        Assert.True(CPlayerPrefs.HasKey(TutorialKeys.Hint));
        Assert.False(parts.Board.hintRahnama);
        Assert.Contains(nameof(IPuzzleTutorials.FinishHintTutorial), _f.Tutorials.Calls);
        Assert.Empty(Prefs.levelProgress);
    }

    [Fact]
    public void Revealing_the_last_letter_by_hints_finds_the_line_and_can_complete_the_level()
    {
        GameState.currentLevel = 5;
        // A single two-letter word, so the first hint leaves the line unfound and the second
        // completes both the line and the level.
        _f.WriteLevel(0, 5, "دمر", "دم");
        CPlayerPrefs.SetInt(TutorialKeys.Hint, 1);
        var parts = _f.Open();

        parts.HintButton.Click();
        _f.Game.Step();
        Assert.False(parts.Board.lines[0].isShown);
        parts.HintButton.Click();

        Assert.True(parts.Board.lines[0].isShown);
        Assert.True(parts.Main.isGameComplete);
        Assert.True(parts.Board.hintFinish);
        Assert.False(parts.Swipe.IsInputOn);
        // Two paid hints at 45 coins each make 90.
        Assert.Equal(CurrencyController.DEFAULT_CURRENCY - 90, CurrencyController.GetBalance());
        // The win dialog comes about a second after completion: not yet at 0.9 s, open by 1.1 s.
        // Input is already off in between.
        _f.Game.StepSeconds(0.9);
        Assert.Empty(_f.Dialogs.Shown);
        _f.Game.StepSeconds(0.2);
        Assert.Equal([PuzzleDialog.Win], _f.Dialogs.Shown);
        Assert.Contains("win", _f.Audio.Played);

        parts.Main.OnComplete(); // reported twice: the dialog still opens once
        _f.Game.StepSeconds(1.5);
        Assert.Single(_f.Dialogs.Shown);
    }

    /// <summary>
    /// Name, level played and frontier level. Level 3 with the frontier at 3 is restored; with the
    /// frontier at 6 it is a replay and starts empty.
    /// </summary>
    public static TheoryData<string, int, int, bool> ResumeCases => new()
    {
        { "frontier level", 3, 3, true },
        { "replay", 3, 6, false },
    };

    [Theory]
    [MemberData(nameof(ResumeCases))]
    public void Found_words_come_back_on_the_frontier_level_only(string name, int position, int frontier, bool restored)
    {
        Prefs.unlockedWorld = 0;
        Prefs.unlockedLevel = frontier;
        GameState.currentLevel = position;
        _f.Open();
        _f.SwipeWord("کتاب");
        _f.SwipeWord("بات");
        _f.Game.StepSeconds(0.2); // letters still in flight when the app goes away

        var parts = _f.Open(); // a restart: the same level again
        // The case's name goes in as the message, so that a failure says which case broke.
        Assert.True(restored == parts.Board.lines[0].isShown, name);
        Assert.Equal(restored, parts.Board.lines[2].isShown);
        Assert.False(parts.Board.lines[1].isShown);
        if (restored)
            Assert.All(parts.Board.lines[0].cells, c => Assert.Equal(c.Node, c.letterText.Node.Parent));
        // One string for each board word and one digit for each letter: the first and third words
        // are full, and تاب, never swiped, is "000". A replay saves nothing.
        Assert.Equal(restored ? ["1111", "000", "111"] : [], Prefs.levelProgress);
    }

    [Fact]
    public void Saved_progress_of_another_board_is_dropped_at_load()
    {
        Prefs.unlockedLevel = 3;
        // Two entries of 2 and 1 letters cannot fit a board of three words with 4, 3 and 3
        // letters, so loading must delete the key and not show part of it.
        Prefs.levelProgress = ["11", "0"];
        var parts = _f.Open();

        Assert.All(parts.Board.lines, l => Assert.False(l.isShown));
        Assert.False(CPlayerPrefs.HasKey(WordRegion.LevelProgressKey));
    }

    [Fact]
    public void Coming_back_from_the_background_shows_the_saved_board_half_a_second_later()
    {
        Prefs.unlockedLevel = 3;
        var parts = _f.Open();
        _f.SwipeWord("کتاب");
        var cell = _f.Line("کتاب").cells[0];
        // Killing the tween leaves the label outside its cell, and time alone does not bring it
        // back, as the check after 1.0 s shows.
        Assert.True(cell.IsFlying);
        // The pause cuts the flight off half way; the player comes back with a press.
        _f.Game.Runtime.Tweens.Kill(cell.letterText.Node);
        _f.Game.Step(new Miravendol.Runtime.Input.InputSnapshot(default, focusLost: true));
        _f.Game.StepSeconds(1.0);
        Assert.NotEqual(cell.Node, cell.letterText.Node.Parent);
        // A press on the wheel marks the return. The half second runs from here, so the label is
        // still astray after 0.4 s and back in its cell after 0.55 s.
        _f.Game.Swipe(LevelScreenLayout.WheelCentre + new System.Numerics.Vector2(0, 140));

        _f.Game.StepSeconds(0.4);
        Assert.NotEqual(cell.Node, cell.letterText.Node.Parent);
        _f.Game.StepSeconds(0.15);
        Assert.Equal(cell.Node, cell.letterText.Node.Parent);
        Assert.Equal("ک", cell.letterText.Text);
        Assert.True(_f.Line("کتاب").isShown);
    }

    /// <summary>
    /// Positions count from 0, so 0 and 1 are the first two levels and 2 is the first with a nudge.
    /// </summary>
    public static TheoryData<int, bool> NudgeCases => new()
    {
        { 0, false },
        { 1, false },
        { 2, true },
    };

    [Theory]
    [MemberData(nameof(NudgeCases))]
    public void An_idle_player_is_nudged_after_20_seconds_except_on_the_first_two_levels(int position, bool nudged)
    {
        GameState.currentLevel = position;
        _f.WriteLevel(0, position, "کتاب", "کتاب|تاب|بات");
        var parts = _f.Open();
        var fire = parts.Board.fireAnimator!;

        // The checks at 19.5 s and 20.5 s bracket the 20-second limit.
        _f.Game.StepSeconds(19.5);
        Assert.True(fire.IsInState(Animator.DefaultState));
        _f.Game.StepSeconds(1.0);
        Assert.Equal(nudged, !fire.IsInState(Animator.DefaultState));
        Assert.Equal(nudged ? 1 : 0, _f.Audio.Count("hint_fire"));
    }

    [Fact]
    public void Finding_a_word_restarts_the_idle_timer()
    {
        GameState.currentLevel = 2;
        _f.WriteLevel(0, 2, "کتاب", "کتاب|تاب|بات");
        var parts = _f.Open();
        _f.Game.StepSeconds(15);
        _f.SwipeWord("تاب");
        // More than 30 s have passed since the level opened but about 15 since the word, so a
        // timer that had not restarted would have fired by now. Six more seconds take it past 20.
        _f.Game.StepSeconds(15);

        Assert.True(parts.Board.fireAnimator!.IsInState(Animator.DefaultState));
        _f.Game.StepSeconds(6);
        Assert.False(parts.Board.fireAnimator!.IsInState(Animator.DefaultState));
    }
}
