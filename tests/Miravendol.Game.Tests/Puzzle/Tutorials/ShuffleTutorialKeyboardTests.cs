/*
 * Checks that Space does the work of the shuffle button while the shuffle tutorial points at it,
 * and that it is ignored behind the leave prompt. Both tests start from Pointing and read the
 * stored Shuffle key to tell whether the shuffle ran.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Puzzle;
using Miravendol.Game.Shell;
using Miravendol.Game.Tests.Puzzle.Worlds;
using Miravendol.Runtime.Input;

namespace Miravendol.Game.Tests.Puzzle.Tutorials;

/// <summary>The shuffle tutorial for a player on the keyboard.</summary>
public sealed class ShuffleTutorialKeyboardTests
{
    /// <summary>
    /// The two stored keys let the shuffle tutorial open on world 1, level 1. After the click the
    /// panel needs time to go, hence the 1.3 s before IsPointing is checked. The caller disposes
    /// the game.
    /// </summary>
    private static PlayFixture Pointing()
    {
        var game = new PlayFixture(withTutorials: true);
        CPlayerPrefs.SetInt(RahnamaKeys.SecondWord, 1);
        CPlayerPrefs.SetInt(RahnamaKeys.Daftarche_1, 1);
        game.OpenLevel(1, 1);
        Rahnama_Shuffle.instance!.edame.button.Click();
        game.Game.StepSeconds(1.3);
        Assert.True(Rahnama_Shuffle.instance.IsPointing);
        return game;
    }

    [Fact]
    public void Space_shuffles_while_the_hand_points_at_the_shuffle_button_and_ends_the_tutorial()
    {
        using var game = Pointing();
        game.Game.PressKeys(Key.Space);
        game.Game.StepSeconds(1);

        // The wheel's own shuffle ran: it is what stores the key.
        Assert.True(CPlayerPrefs.HasKey(RahnamaKeys.Shuffle));
        Assert.Null(Rahnama_Shuffle.instance!.hand!.Playing);
        Assert.True(LevelControls.instance!.swipeInput!.ActiveSelf);
    }

    [Fact]
    public void Behind_the_leave_prompt_space_does_nothing()
    {
        using var game = Pointing();

        game.PressBack();
        Assert.True(Setting.instance!.IsPromptOpen);
        game.Game.PressKeys(Key.Space);
        game.Game.Step(2);

        Assert.False(CPlayerPrefs.HasKey(RahnamaKeys.Shuffle));
        Assert.Equal("go_4", Rahnama_Shuffle.instance!.hand!.Playing);
    }
}
