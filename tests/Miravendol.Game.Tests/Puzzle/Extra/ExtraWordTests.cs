/*
 * Swipes words that are valid but not on the board and checks the points, the sounds, the preview
 * colours and the notebook. The constructor writes level 3 with its letters, answers and extra
 * words; a test then opens the screen and swipes through LevelScreenFixture, whose recorders keep
 * the sounds and tutorial calls. Found words and points live in static Prefs, so they outlast a
 * screen that is opened again.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Puzzle;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Tests.Puzzle.Extra;

public class ExtraWordTests : IDisposable
{
    private readonly LevelScreenFixture _f = new();

    public ExtraWordTests()
    {
        GameState.currentWorld = 0;
        GameState.currentLevel = 3;
        _f.WriteLevel(0, 3, "کتاب", "کتاب|تاب", "تک|بت|کاب");
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_new_extra_word_flies_to_the_notebook_and_counts_one_point()
    {
        var parts = _f.Open();
        _f.SwipeWord("تک");

        Assert.Equal(WordRegion.AnswerOutcome.Extra, parts.Board.LastOutcome);
        Assert.Equal(1, Prefs.extraProgress);
        Assert.Equal(1, Prefs.totalExtraAdded);
        Assert.Equal(["تک"], Prefs.GetExtraWords(0, 3));
        Assert.Equal(parts.Preview.validColor, parts.Preview.background.Tint);
        Assert.Equal(1, _f.Audio.Count("match_extra"));
        Assert.True(parts.Board.hintTime > 0.1, "an extra word restarts the idle timer");
        var fly = parts.Extra.flyText!;
        Assert.Equal("تک", fly.Text);

        // The rays are up at 0.35 s, and both they and the flying word are gone by 0.85 s.
        _f.Game.StepSeconds(0.35);
        Assert.True(parts.Screen.Find("NotebookRays")!.ActiveSelf); // the glow turns once as the word lands
        _f.Game.StepSeconds(0.5);
        Assert.True(fly.Node.IsDestroyed);
        Assert.False(parts.Screen.Find("NotebookRays")!.ActiveSelf);
    }

    [Fact]
    public void An_extra_word_found_again_counts_nothing_even_after_a_restart()
    {
        _f.Open();
        _f.SwipeWord("تک");
        // The second Open builds a new screen, so the word can be known only from the stored list.
        var parts = _f.Open();
        _f.SwipeWord("تک");

        Assert.Equal(1, Prefs.extraProgress);
        Assert.Equal(1, Prefs.totalExtraAdded);
        Assert.Equal(1, _f.Audio.Count("repeat"));
        Assert.Equal(parts.Preview.existColor, parts.Preview.background.Tint);
        Assert.True(parts.Extra.existMessage!.ActiveSelf);
        Assert.Equal(SwipeColors.Grey.R, parts.Swipe.lineRenderer.Color.R);
    }

    [Fact]
    public void Reaching_the_target_lights_the_notebook()
    {
        // One short of the target of 5, so the next extra word reaches it.
        Prefs.extraProgress = 4;
        var parts = _f.Open();
        var glow = parts.Screen.Find("NotebookGlow")!;
        Assert.False(glow.ActiveSelf);

        _f.SwipeWord("بت");
        _f.Game.StepSeconds(0.4);
        Assert.True(glow.ActiveSelf);
    }

    /// <summary>
    /// Each of the last three rows breaks one condition of the first: the world, play outside the
    /// story, or the first time.
    /// </summary>
    public static TheoryData<string, int, bool, bool, bool> SecondNotebookCases => new()
    {
        { "world 1, first time", 1, false, false, true },
        { "world 0", 0, false, false, false },
        { "story play", 1, true, false, false },
        { "already done", 1, false, true, false },
    };

    [Theory]
    [MemberData(nameof(SecondNotebookCases))]
    public void The_second_notebook_tutorial_starts_only_in_world_1_outside_story_the_first_time(
        string name, int world, bool story, bool done, bool starts)
    {
        GameState.currentWorld = world;
        GameState.Story = story;
        _f.WriteLevel(world, 3, "کتاب", "کتاب|تاب", "تک");
        if (done) CPlayerPrefs.SetInt(TutorialKeys.Notebook2, 1);
        // Five points put the bar at its target in each row, so the points are not what tells the
        // rows apart.
        Prefs.extraProgress = 5;
        var parts = _f.Open(tutorialPanels: true);

        Assert.True(starts == _f.Tutorials.Calls.Contains(nameof(IPuzzleTutorials.StartSecondNotebookTutorial)), name);
        Assert.Equal(starts, GameState.RahnemaOtherPanel);
        // While the tutorial is up, the wheel takes no input and the notebook button is hidden;
        // without it both stay available.
        Assert.Equal(!starts, parts.Swipe.IsInputOn);
        Assert.Equal(!starts, parts.NotebookButton.Node.ActiveSelf);
        Assert.Equal(starts, parts.Board.hintRahnama);
    }
}
