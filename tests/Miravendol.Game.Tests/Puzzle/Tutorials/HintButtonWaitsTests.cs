/*
 * Plays a tutorial to its end with PlayFixture's tutorials switched on, then checks whether the
 * level's hint button shows. The keys of other tutorials are stored before OpenLevel, so that the
 * wanted one opens. Each test then clicks the panel's edame button, waits for the panel to go and
 * clicks the control in question, which ends the tutorial and stores its key.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Puzzle;
using Miravendol.Game.Shell;
using Miravendol.Game.Tests.Puzzle.Worlds;
using Miravendol.Runtime.Input;

namespace Miravendol.Game.Tests.Puzzle.Tutorials;

/// <summary>On levels 0 and 1 the hint button waits for its own tutorial, whichever tutorial ends before it.</summary>
public sealed class HintButtonWaitsTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_end_of_the_shuffle_tutorial_on_level_1_leaves_the_hint_button_hidden_until_its_key(bool hintTaught)
    {
        using var game = new PlayFixture(withTutorials: true);
        CPlayerPrefs.SetInt(RahnamaKeys.SecondWord, 1);
        CPlayerPrefs.SetInt(RahnamaKeys.Daftarche_1, 1);
        if (hintTaught) CPlayerPrefs.SetInt(RahnamaKeys.Hint, 1);
        game.OpenLevel(1, 1);
        var c = LevelControls.instance!;
        Rahnama_Shuffle.instance!.edame.button.Click();
        game.Game.StepSeconds(1.3);

        c.shuffle!.GetComponent<Button>()!.Click();

        Assert.True(CPlayerPrefs.HasKey(RahnamaKeys.Shuffle));
        Assert.True(c.header!.ActiveSelf);
        // One assertion serves both rows: the button shows only if the Hint key was stored before
        // the level opened.
        Assert.Equal(hintTaught, c.hint!.ActiveSelf);
    }

    [Fact]
    public void The_end_of_the_second_notebook_tutorial_on_world_1_level_0_leaves_the_hint_button_hidden()
    {
        using var game = new PlayFixture(withTutorials: true);
        CPlayerPrefs.SetInt(RahnamaKeys.SecondWord, 1);
        CPlayerPrefs.SetInt(RahnamaKeys.Daftarche_1, 1);
        // Stored before OpenLevel, because the panel must already be open once the level's start
        // has run.
        Prefs.extraProgress = 5;
        game.OpenLevel(1, 0);
        var panel = Rahnama_Daftarche_2.instance!;
        Assert.True(panel.IsOpen);
        panel.edame.button.Click();
        game.Game.StepSeconds(1.3);

        LevelControls.instance!.notebook!.GetComponent<Button>()!.Click();
        game.Game.Step(2);

        Assert.True(CPlayerPrefs.HasKey(RahnamaKeys.Daftarche_2));
        Assert.True(LevelControls.instance.notebook.ActiveSelf);
        Assert.False(LevelControls.instance.hint!.ActiveSelf);
    }
}
