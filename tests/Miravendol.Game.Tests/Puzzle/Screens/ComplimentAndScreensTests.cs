/*
 * Drives a level screen built by LevelScreenFixture and checks what surrounds the board: the
 * compliment after a win, the registered build numbers, the leave prompt on the back key and the
 * notice for a missing level. Tests that need a board set GameState.currentLevel and write a
 * matching level file before they call Open. xUnit makes a new instance of the class for each test
 * case, so each one gets its own fixture, which Dispose releases.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Puzzle;
using Miravendol.Runtime.Animation;

namespace Miravendol.Game.Tests.Puzzle.Screens;

public class ComplimentAndScreensTests : IDisposable
{
    private readonly LevelScreenFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Finishing_a_board_of_more_than_five_lines_pops_a_compliment_that_never_stacks()
    {
        GameState.currentLevel = 4;
        _f.WriteLevel(0, 4, "کتابر", "کتاب|تاب|بات|تار|بار|کار");
        var parts = _f.Open();
        foreach (var word in new[] { "کتاب", "تاب", "بات", "تار", "بار", "کار" }) _f.SwipeWord(word);

        Assert.True(parts.Main.isGameComplete);
        Assert.False(parts.Compliment.anim.IsInState(Animator.DefaultState));
        Assert.Contains(parts.Compliment.Current!, ComplimentSprite.All);
        Assert.Equal(parts.Compliment.Current!.Text, parts.Compliment.sLabel!.Text);
        // The range allows one or two plays of the clip, so the count is kept here and compared
        // again after ShowRandom, where any growth would mean a stacked compliment.
        int praised = _f.Audio.Count("extra_win");
        Assert.InRange(praised, 1, 2);

        parts.Compliment.ShowRandom(); // still showing: nothing more
        Assert.Equal(praised, _f.Audio.Count("extra_win"));

        _f.Game.StepSeconds(Compliment.ShowSeconds + 0.1);
        Assert.True(parts.Compliment.IsAvailable2Show());
        Assert.False(parts.Compliment.sRenderer.Node.ActiveSelf);
    }

    /// <summary>
    /// The pairs stand on both sides of a gap: world 5 has 12 (5 + 7) but world 6 has 14 (6 + 8),
    /// because 13 belongs to a story screen.
    /// </summary>
    public static TheoryData<int, int> BuildNumbers => new()
    {
        { 0, 7 }, { 5, 12 }, { 6, 14 }, { 14, 22 },
    };

    [Theory]
    [MemberData(nameof(BuildNumbers))]
    public void Every_world_has_its_level_screen_at_its_build_number(int world, int buildNumber)
    {
        GameModule.RegisterLevelScreens(_f.Game.Runtime, GameModule.LevelScreen);

        Assert.Equal(buildNumber, LevelScreenBuilder.BuildNumber(world));
        Assert.True(_f.Game.Runtime.Screens.IsRegistered(buildNumber));
        Assert.True(_f.Game.Runtime.Screens.IsRegistered("World_" + world));
        Assert.False(_f.Game.Runtime.Screens.IsRegistered(13)); // the story screen of world 5's ending
    }

    [Fact]
    public void The_back_key_on_a_level_opens_the_leave_prompt_and_the_wheel_rests_behind_it()
    {
        GameState.currentLevel = 3;
        _f.WriteLevel(0, 3, "کتاب", "کتاب|تاب");
        var parts = _f.Open();
        _f.Game.PressKeys(Miravendol.Runtime.Input.Key.Escape);
        _f.Game.Step();

        Assert.True(GameState.OtherPanel);
        Assert.True(parts.Screen.Find("SettingPrompt/exit_panel")!.ActiveSelf);
        Assert.False(parts.Swipe.IsInputOn);
        // The word is a valid answer, so its line staying hidden shows that the swipe was ignored
        // and not merely wrong.
        _f.SwipeWord("تاب");
        Assert.False(_f.Line("تاب").isShown);

        _f.Game.PressKeys(Miravendol.Runtime.Input.Key.Escape); // again: the prompt goes, the wheel comes back
        _f.Game.StepSeconds(0.5);
        Assert.False(GameState.OtherPanel);
        Assert.True(parts.Swipe.IsInputOn);
    }

    [Fact]
    public void A_level_whose_file_is_missing_leaves_the_screen_without_a_board_and_says_so()
    {
        _f.Game.Services.AssetsRoot = _f.Game.Environment.NewFolder(); // no level files at all
        using var log = new Core.LogCapture();
        var parts = _f.Open();

        Assert.Empty(parts.Board.lines);
        Assert.True(parts.Screen.Find("MissingLevel")!.ActiveSelf);
        Assert.False(parts.Swipe.IsInputOn);
        Assert.Contains(log.Errors, e => e.Contains("World_0/Level_0"));
    }
}
