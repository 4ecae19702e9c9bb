/*
 * Plays the first-word tutorial from beginning to end in one test: the opening texts, the hand on
 * the wheel, the tutorial word, the second visit of the guide and the first free word. PlayFixture
 * opens the level, after which the screen's parts are reached through their static instances. Each
 * phase starts from the state the last one left, so the order of the steps matters. Two helpers
 * find a board line by its answer and turn a word into a pointer path.
 */
using System.Numerics;
using Miravendol.Game.Core;
using Miravendol.Game.Puzzle;
using Miravendol.Game.Shell;
using Miravendol.Game.Tests.Puzzle.Worlds;

namespace Miravendol.Game.Tests.Puzzle.Tutorials;

public sealed class FirstWordTutorialFlowTests
{
    [Fact]
    public void A_new_player_is_walked_through_the_first_word_and_then_left_to_play()
    {
        using var game = new PlayFixture(withTutorials: true);
        game.OpenLevel(0, 0);
        var panel = Rahnama_Drag.instance!;
        var swipe = LineDrawer.instance!;
        Assert.True(panel.IsOpen);
        Assert.False(swipe.IsInputOn);
        Assert.Equal(0, panel.edame.VisibleText);

        panel.edame.button.Click();
        Assert.Equal(1, panel.edame.VisibleText);
        panel.edame.button.Click();
        // The panel is still open after 0.7 seconds and gone after 0.9, so the two steps enclose
        // the moment it closes.
        game.Game.StepSeconds(0.7);
        Assert.True(panel.IsOpen);
        game.Game.StepSeconds(0.2);
        Assert.False(panel.IsOpen);
        Assert.True(swipe.IsInputOn);
        Assert.Equal("go_1", panel.hand!.Playing);
        // The panel has closed but the tutorial still holds the screen, so this flag stays set
        // until the second visit is over.
        Assert.True(GameState.RahnemaOtherPanel);

        // The hand traces "کم" over the wheel's own letters.
        game.Game.Step(10);
        var path = LevelTutorials.WheelPath(Pan.instance!, WordRegion.FirstTutorialWord);
        Assert.Equal(2, path.Count);
        // The hand may be anywhere on its way between the two letters, so its fingertip only has
        // to be no farther from the first letter than the second letter is.
        Assert.InRange(Vector2.Distance(panel.hand.Node.WorldPosition + panel.hand.fingertip, path[0]), 0f, Vector2.Distance(path[0], path[1]));

        // Another board word is held back; "کم" is taken and the hand goes.
        Swipe(game, "ما");
        Assert.False(LineOf("ما").isShown);
        Swipe(game, "کم");
        Assert.True(LineOf("کم").isShown);
        Assert.Null(panel.hand.Playing);

        // Two seconds later the guide is back, with the wheel put away.
        game.Game.StepSeconds(2.1);
        Assert.True(panel.IsOpen);
        Assert.True(panel.SecondVisit);
        Assert.Equal(2, panel.edame.VisibleText);
        Assert.Equal(panel.secondVisitY, panel.restPosition.Y);
        Assert.False(swipe.IsInputOn);

        panel.edame.button.Click();
        Assert.Equal(3, panel.edame.VisibleText);
        panel.edame.button.Click();
        game.Game.StepSeconds(1.3);
        Assert.False(panel.IsOpen);
        Assert.False(GameState.RahnemaOtherPanel);
        Assert.True(swipe.IsInputOn);
        Assert.Equal("go_2", panel.hand.Playing);
        // Closing the guide does not finish the tutorial; the key is written only when the player
        // finds a further word.
        Assert.False(CPlayerPrefs.HasKey(RahnamaKeys.SecondWord));

        // The next board word is the player's own: the tutorial is over for good.
        Swipe(game, "ما");
        Assert.True(LineOf("ما").isShown);
        Assert.True(CPlayerPrefs.HasKey(RahnamaKeys.SecondWord));
        Assert.Null(panel.hand.Playing);

        // With the key stored, opening the same level again creates no panel.
        game.OpenLevel(0, 0);
        Assert.Null(Rahnama_Drag.instance);
    }

    /// <summary>
    /// Single throws if no line or more than one has this answer, so a wrong level file fails here.
    /// </summary>
    private static LineWord LineOf(string answer) => WordRegion.instance!.lines.Single(l => l.answer == answer);

    /// <summary>
    /// Presses through the slots whose labels spell the word. Used slots are skipped, so a word
    /// with a repeated letter needs that letter twice on the wheel; First throws when a letter is
    /// missing.
    /// </summary>
    private static void Swipe(PlayFixture game, string word)
    {
        var letters = Pan.instance!.letterTexts;
        var used = new HashSet<int>();
        var points = new List<Vector2>();
        foreach (char c in word)
        {
            int slot = Enumerable.Range(0, letters.Count).First(i => !used.Contains(i) && letters[i].Text == c.ToString());
            used.Add(slot);
            points.Add(letters[slot].Node.WorldPosition);
        }
        game.Game.Swipe(points.ToArray());
        game.Game.Step();
    }
}
