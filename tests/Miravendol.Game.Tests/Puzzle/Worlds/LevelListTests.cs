/*
 * Covers a world's level list: the state of its buttons, the paging, the finish button and the
 * ways out. A button's state comes from comparing its level with the frontier, that is the
 * unlocked world and level, together with the finish flag. Tests store these with SetFrontier
 * before OpenLevelList and then read the controllers through their static instances. Leaving the
 * list is delayed, so several tests step the clock to just before and just after the expected load
 * and compare CurrentScreen.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Puzzle;
using Miravendol.Game.Story;
using Miravendol.Runtime.Input;
using Miravendol.Game.Shell;

namespace Miravendol.Game.Tests.Puzzle.Worlds;

public sealed class LevelListTests
{
    /// <summary>
    /// Worlds are compared before levels: level 0 of world 1 is Solved under frontier (2, 0), while
    /// level 0 of world 3 is Locked under (2, 17) although 0 is below 17. The finish flag turns the
    /// frontier level itself from Current to Solved, but it does not open the next world.
    /// </summary>
    [Theory]
    // world, level, frontier world, frontier level, finish flag, state
    [InlineData(0, 4, 0, 5, false, LevelButtonState.Solved)]
    [InlineData(0, 5, 0, 5, false, LevelButtonState.Current)]
    [InlineData(0, 5, 0, 5, true, LevelButtonState.Solved)]
    [InlineData(0, 6, 0, 5, false, LevelButtonState.Locked)]
    [InlineData(1, 0, 2, 0, false, LevelButtonState.Solved)]
    [InlineData(3, 0, 2, 17, true, LevelButtonState.Locked)]
    public void A_level_button_state_follows_the_frontier(int world, int level, int uw, int ul, bool finished, LevelButtonState state) =>
        Assert.Equal(state, LevelButton.StateFor(world, level, uw, ul, finished));

    [Fact]
    public void World_0_with_frontier_5_shows_five_solved_the_sixth_current_and_the_rest_locked()
    {
        using var game = new PlayFixture();
        game.SetFrontier(0, 5);
        game.OpenLevelList(0);
        var buttons = SelectLevelController.instance!.buttons;

        Assert.Equal(13, buttons.Count);
        // Labels count from 1 while indexes count from 0, so frontier level 5 is the sixth button.
        // Locked buttons carry their text as well; only their label node is hidden.
        Assert.Equal(Enumerable.Range(1, 13).Select(PersianDigits.Number), buttons.Select(b => b.levelText.Text));
        Assert.All(buttons.Take(5), b =>
        {
            Assert.Equal(LevelButtonState.Solved, b.State);
            Assert.Equal(PlayArt.LevelSolved, b.background.Image);
            Assert.Equal(LevelButton.SolvedTextColor, b.levelText.Color);
            Assert.False(b.light!.ActiveSelf);
        });
        Assert.Equal(LevelButtonState.Current, buttons[5].State);
        Assert.Equal(PlayArt.LevelCurrent, buttons[5].background.Image);
        Assert.True(buttons[5].light!.ActiveSelf);
        Assert.All(buttons.Skip(6), b =>
        {
            Assert.Equal(LevelButtonState.Locked, b.State);
            Assert.Equal(PlayArt.LevelLocked, b.background.Image);
            Assert.False(b.button.Interactable);
            Assert.False(b.levelText.Node.ActiveSelf);
        });
        // Four to a page: the frontier level 5 is on the second of four pages.
        var snap = SnapScrollRectInTarget.instance!;
        Assert.Equal(4, snap.screens);
        Assert.Equal(1, snap.index);
        // The position runs from 1 at the top to 0 at the bottom. Four pages make three steps, so
        // page index 1 rests at 1 - 1/3 = 2/3.
        Assert.Equal(2f / 3f, snap.scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void Entering_a_world_beyond_the_frontier_shows_every_level_locked_on_the_first_page()
    {
        using var game = new PlayFixture();
        game.SetFrontier(3, 7);
        game.OpenLevelList(4);
        var buttons = SelectLevelController.instance!.buttons;
        Assert.Equal(26, buttons.Count);
        Assert.All(buttons, b => Assert.Equal(LevelButtonState.Locked, b.State));
        Assert.Equal(0, SnapScrollRectInTarget.instance!.index);
        // Numbering runs on from world to world: the first button here reads 70, so 69 levels come
        // before world 4. The text is set even though the button is locked.
        Assert.Equal("۷۰", buttons[0].levelText.Text);
    }

    [Fact]
    public void The_finish_button_comes_after_a_moment_with_its_celebration_once_per_run()
    {
        using var game = new PlayFixture();
        game.SetFrontier(2, 17, finishLevelButton: true);
        game.OpenLevelList(2);
        var list = SelectLevelController.instance!;
        Assert.All(list.buttons, b => Assert.Equal(LevelButtonState.Solved, b.State));
        Assert.Equal(18, list.buttons.Count);

        // These two waits bracket the delay: the button must still be hidden after 1.1 s and be
        // there by 1.3 s.
        game.Game.StepSeconds(1.1);
        Assert.False(list.finish_btn.ActiveSelf);
        game.Game.StepSeconds(0.2);
        Assert.True(list.finish_btn.ActiveSelf);
        Assert.True(list.particleFinishLevel!.Node.ActiveSelf);
        Assert.Equal(1, game.Sound.Count("finish_level"));

        // A second visit in the same run: the button again, the celebration not.
        game.OpenLevelList(2);
        // Opening the list again brings a new controller, so the instance has to be read anew; the
        // earlier variable belongs to the first visit.
        var again = SelectLevelController.instance!;
        game.Game.StepSeconds(1.3);
        Assert.True(again.finish_btn.ActiveSelf);
        Assert.False(again.particleFinishLevel!.Node.ActiveSelf);
        Assert.Equal(1, game.Sound.Count("finish_level"));
    }

    /// <summary>
    /// The button needs both the frontier world's own list and a flag stored as true, and each row
    /// breaks one of the two. The 1.5 s wait is longer than the 1.3 s by which the button would
    /// otherwise have come.
    /// </summary>
    [Theory]
    [InlineData(true, 1, false)]   // another world's list
    [InlineData(false, 2, false)]  // the flag stored as false
    public void The_finish_button_stays_hidden_unless_the_frontier_world_is_finished(bool flag, int listWorld, bool shown)
    {
        using var game = new PlayFixture();
        game.SetFrontier(2, 17, flag);
        game.OpenLevelList(listWorld);
        game.Game.StepSeconds(1.5);
        Assert.Equal(shown, SelectLevelController.instance!.finish_btn.ActiveSelf);
    }

    /// <summary>
    /// Up to world 5 the screen is world + 7, which gives 12; from world 6 on it is world + 8,
    /// which gives 14. Number 13 is left to a story screen.
    /// </summary>
    [Theory]
    [InlineData(0, 7)]
    [InlineData(4, 11)]
    [InlineData(5, 12)]
    [InlineData(6, 14)]
    [InlineData(14, 22)]
    public void A_level_button_opens_its_world_screen_skipping_13(int world, int screen) =>
        Assert.Equal(screen, LevelButton.ScreenFor(world));

    [Fact]
    public void Pressing_a_level_sets_the_level_and_loads_world_6s_screen_14_after_the_leaves()
    {
        using var game = new PlayFixture();
        game.SetFrontier(6, 3);
        game.OpenLevelList(6);
        var list = SelectLevelController.instance!;
        // The level is set at once but the screen loads later: after 1.1 s the list is still
        // current, and after 1.3 s the level screen is.
        list.buttons[2].OnButtonClick();
        Assert.Equal(2, GameState.currentLevel);
        game.Game.StepSeconds(1.1);
        Assert.Equal(LevelListScreenBuilder.BuildNumber, game.CurrentScreen);
        game.Game.StepSeconds(0.2);
        Assert.Equal(14, game.CurrentScreen);
    }

    [Fact]
    public void A_locked_level_does_not_answer_a_tap()
    {
        using var game = new PlayFixture();
        game.SetFrontier(0, 0);
        game.OpenLevelList(0);
        var locked = SelectLevelController.instance!.buttons[3];
        locked.button.Click();
        // Had the tap been taken, currentLevel would be 3 and the screen would have changed within
        // this time.
        game.Game.StepSeconds(1.5);
        Assert.Equal(LevelListScreenBuilder.BuildNumber, game.CurrentScreen);
        Assert.Equal(0, GameState.currentLevel);
    }

    /// <summary>
    /// Up to world 4 the story screen is world + 8, so 4 gives 12, unless the second argument is
    /// true, which gives 13. From world 5 on it is world + 9, so 13 gives 22, and world 14 leads to
    /// the ending story.
    /// </summary>
    [Theory]
    [InlineData(0, false, 8)]
    [InlineData(3, false, 11)]
    [InlineData(4, false, 12)]
    [InlineData(4, true, 13)]
    [InlineData(5, false, 14)]
    [InlineData(7, false, 16)]
    [InlineData(13, false, 22)]
    [InlineData(14, false, StoryScreens.EndingStory)]
    public void The_finish_button_leads_to_the_next_worlds_story(int unlockedWorld, bool world61, int screen) =>
        Assert.Equal(screen, SelectLevelController.StoryScreenFor(unlockedWorld, world61));

    [Fact]
    public void The_finish_button_sets_story_mode_darkens_the_list_and_loads_the_story_screen()
    {
        using var game = new PlayFixture();
        game.SetFrontier(4, 25, finishLevelButton: true);
        // This flag makes frontier world 4 lead to screen 13 instead of 12. It is stored before
        // the click on the finish button, which picks the screen.
        CPlayerPrefs.SetBool(StoryKeys.World61, true);
        game.OpenLevelList(4);
        game.Game.StepSeconds(1.3);
        var list = SelectLevelController.instance!;
        list.finishButton!.Click();

        Assert.True(GameState.Story);
        Assert.True(list.fade_Block!.ActiveSelf);
        Assert.True(list.fadeOut!.IsCovering);
        // The load follows the click by more than 2.1 s and at most 2.3 s, which leaves the fade
        // time to cover the list.
        game.Game.StepSeconds(2.1);
        Assert.Equal(LevelListScreenBuilder.BuildNumber, game.CurrentScreen);
        game.Game.StepSeconds(0.2);
        Assert.Equal(13, game.CurrentScreen);
    }

    [Fact]
    public void Back_pressed_twice_loads_the_world_list_once()
    {
        using var game = new PlayFixture();
        game.OpenLevelList(0);
        game.PressBack();
        game.Game.StepSeconds(1);
        // The second press comes while the first one's load is pending. The list is still current
        // about 2 s after the first press and gone 0.2 s later, so the delay was not started over.
        // The last 3 s would reveal a second load.
        game.PressBack();
        game.Game.StepSeconds(1);
        Assert.Equal(LevelListScreenBuilder.BuildNumber, game.CurrentScreen);
        game.Game.StepSeconds(0.2);
        Assert.Equal(WorldListScreenBuilder.BuildNumber, game.CurrentScreen);
        game.Game.StepSeconds(3);
        Assert.Single(game.Loads, WorldListScreenBuilder.BuildNumber);
    }

    [Fact]
    public void A_swipe_turns_one_page_and_the_arrow_keys_turn_them_too()
    {
        using var game = new PlayFixture();
        game.SetFrontier(0, 0);
        game.OpenLevelList(0);
        var snap = SnapScrollRectInTarget.instance!;
        Assert.Equal(0, snap.index);

        // A quick upward flick shows the next page, and the press does not open a level.
        game.Game.Press(new(0, -200));
        game.Game.DragTo(new(0, 300), frames: 4);
        game.Game.Release();
        game.Game.StepSeconds(0.5);
        Assert.Equal(1, snap.index);
        Assert.Equal(2f / 3f, snap.scroll.verticalNormalizedPosition, 2);
        Assert.Equal(LevelListScreenBuilder.BuildNumber, game.CurrentScreen);

        game.Game.PressKeys(Key.Down);
        game.Game.StepSeconds(0.5);
        Assert.Equal(2, snap.index);
        // Two presses lead from page 2 back to page 0, and the third must stop there instead of
        // running past the first page.
        game.Game.PressKeys(Key.Up);
        game.Game.PressKeys(Key.Up);
        game.Game.PressKeys(Key.Up);
        game.Game.StepSeconds(0.5);
        Assert.Equal(0, snap.index);
        Assert.Equal(1f, snap.scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_press_on_a_level_that_turns_into_a_drag_does_not_open_it()
    {
        using var game = new PlayFixture();
        game.SetFrontier(0, 2);
        game.OpenLevelList(0);
        var first = SelectLevelController.instance!.buttons[0];
        Assert.Equal(0, SnapScrollRectInTarget.instance!.index);
        var at = first.Node.WorldPosition;
        game.Game.Press(at);
        game.Game.DragTo(at + new System.Numerics.Vector2(0, 120), frames: 8);
        // The pointer returns to where it started, so press and release share one position. The
        // button must still not open, which means that having been dragged counts, not the final
        // distance.
        game.Game.DragTo(at, frames: 8);
        game.Game.Release();
        game.Game.StepSeconds(1.5);
        Assert.Equal(LevelListScreenBuilder.BuildNumber, game.CurrentScreen);

        // A plain tap does open it.
        game.Game.Press(first.Node.WorldPosition);
        game.Game.Release();
        game.Game.StepSeconds(1.3);
        Assert.Equal(7, game.CurrentScreen);
        Assert.Equal(0, GameState.currentLevel);
    }
}
