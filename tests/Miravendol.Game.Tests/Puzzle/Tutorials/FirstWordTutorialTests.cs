/*
 * Checks how the board treats the first-word tutorial on world 0, level 0: which words it takes,
 * when input stops and returns, and what is saved. The constructor writes the level, then each
 * test opens it with the first word not yet done and swipes. Tutorial panels are only recorded by
 * the fixture, so the tests read the board, the preferences and the list of calls.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Puzzle;

namespace Miravendol.Game.Tests.Puzzle.Tutorials;

public class FirstWordTutorialTests : IDisposable
{
    private readonly LevelScreenFixture _f = new();

    public FirstWordTutorialTests()
    {
        GameState.currentWorld = 0;
        GameState.currentLevel = 0;
        // Three letters give two answers: "کم" is the tutorial word and "من" the only other one,
        // so finding both completes the level.
        _f.WriteLevel(0, 0, "مکن", "کم|من");
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Before_the_tutorial_word_another_board_word_turns_green_but_reveals_nothing()
    {
        var parts = _f.Open(firstWordDone: false);
        _f.SwipeWord("من");

        Assert.Equal(WordRegion.AnswerOutcome.TutorialHeld, parts.Board.LastOutcome);
        // Only the green channel is compared, so the line's alpha plays no part in the check.
        Assert.Equal(SwipeColors.Green.G, parts.Swipe.lineRenderer.Color.G);
        Assert.False(_f.Line("من").isShown);
        Assert.False(CPlayerPrefs.HasKey(TutorialKeys.SecondWord));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_tutorial_word_is_revealed_and_two_seconds_later_the_tutorial_takes_over(bool panel)
    {
        var parts = _f.Open(firstWordDone: false, tutorialPanels: panel);
        _f.SwipeWord("کم");

        Assert.True(_f.Line("کم").isShown);
        Assert.False(parts.Swipe.IsInputOn);
        Assert.True(parts.Board.chek_off_guide);
        Assert.Empty(Prefs.levelProgress); // not saved, completion not tested
        Assert.False(parts.Main.isGameComplete);

        // The takeover comes two seconds after the word, and 2.1 steps just past it.
        _f.Game.StepSeconds(2.1);
        Assert.Equal(panel, _f.Tutorials.Calls.Contains(nameof(IPuzzleTutorials.ShowFirstWordPanelAgain)));
        // Without a panel to continue with, the player simply carries on.
        Assert.Equal(!panel, parts.Swipe.IsInputOn);
    }

    [Fact]
    public void After_the_tutorial_word_any_board_word_counts_and_marks_the_tutorial_done()
    {
        var parts = _f.Open(firstWordDone: false);
        _f.SwipeWord("کم");
        // Input is off for two seconds after the tutorial word, so "من" would be ignored if it
        // were swiped sooner.
        _f.Game.StepSeconds(2.1);
        _f.SwipeWord("من");

        Assert.True(_f.Line("من").isShown);
        Assert.True(CPlayerPrefs.HasKey(TutorialKeys.SecondWord));
        Assert.True(GameState.SecondWord);
        Assert.True(parts.Main.isGameComplete);
    }

    [Fact]
    public void Bringing_the_board_up_to_date_keeps_the_tutorial_word_the_save_does_not_hold()
    {
        // Two entries for the two answers, with two zeros for their two letters: the save has
        // neither word open.
        Prefs.levelProgress = ["00", "00"]; // saved in an earlier session on this frontier level
        _f.Open(firstWordDone: false);
        _f.SwipeWord("کم");
        // One second is inside the two-second wait, so the update happens before the tutorial has
        // taken over.
        _f.Game.StepSeconds(1.0);

        _f.Parts.Board.UpdateBoard();
        Assert.True(_f.Line("کم").isShown);
        // The cells are read as well, because a line could count as shown while its letters had
        // been blanked.
        Assert.All(_f.Line("کم").cells, c => Assert.Equal(c.letter, c.letterText.Text));
    }
}
