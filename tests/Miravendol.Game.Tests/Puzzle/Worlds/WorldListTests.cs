/*
 * Checks the world list on a PlayFixture: what its cards show, where it opens, and how the back
 * key, the invite dialog and the coin tutorial hold one another up. Tests prepare stored
 * preferences and GameState before opening the list, then step time to let delayed loads and
 * dialogs happen. Opening the list again loads the screen anew, which is how the tests tell
 * effects that happen once from those that repeat.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Online;
using Miravendol.Game.Puzzle;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Input;

namespace Miravendol.Game.Tests.Puzzle.Worlds;

public sealed class WorldListTests
{
    [Fact]
    public void The_invite_code_is_made_on_the_first_visit_and_kept()
    {
        using var game = new PlayFixture();
        // Shows that the fixture starts without a code, so the one read below comes from the
        // visit.
        Assert.False(CPlayerPrefs.HasKey("invite_code"));
        game.OpenWorldList();
        var code = CPlayerPrefs.GetString("invite_code");
        Assert.Matches("^[a-z0-9]{8}$", code);
        game.OpenLevelList(0);
        game.OpenWorldList();
        Assert.Equal(code, CPlayerPrefs.GetString("invite_code"));
        Assert.Matches("^[a-z0-9]{8}$", WorldController.instance!.Get8CharacterRandomString());
    }

    /// <summary>
    /// Worlds and levels count from 0 in code and from 1 on screen. World 0 holds levels 1 to 13,
    /// so level (1, 0) is headed 14.
    /// </summary>
    [Fact]
    public void World_cards_the_level_list_and_the_level_header_number_in_Persian_digits()
    {
        using var game = new PlayFixture();
        game.SetFrontier(1, 0);
        game.OpenWorldList();
        var items = game.FindAll<WorldItem>();
        var numbers = game.FindAll<Miravendol.Runtime.Rendering.Label>().Where(l => l.Node.Name == "Number").Select(l => l.Text).ToList();
        Assert.Equal("جهان ۱", numbers[0]);
        Assert.Equal("مرحله ۱ تا ۱۳", items[0].rangeText!.Text);

        game.OpenLevelList(1);
        Assert.Equal("جهان ۲", game.FindAll<Miravendol.Runtime.Rendering.Label>().Single(l => l.Node.Name == "WorldNumber").Text);

        game.OpenLevel(1, 0);
        var title = LevelControls.instance!.header!.Find("Title")!.GetComponent<Miravendol.Runtime.Rendering.Label>()!;
        Assert.Equal("مرحله ۱۴", title.Text);
    }

    [Fact]
    public void The_list_opens_on_the_frontier_world_whose_card_glows()
    {
        using var game = new PlayFixture();
        game.SetFrontier(3, 4);
        game.OpenWorldList();
        var items = game.FindAll<WorldItem>();
        Assert.Equal(15, items.Count);
        Assert.Equal(Enumerable.Range(0, 15), items.Select(i => i.world));
        // Just the frontier card glows: cards 0 to 2 carry the done badge and 4 to 14 the lock.
        Assert.Equal([3], items.Where(i => i.anim!.ActiveSelf).Select(i => i.world));
        Assert.All(items.Take(3), i => Assert.True(i.doneBadge!.ActiveSelf));
        Assert.All(items.Skip(4), i => Assert.True(i.lockBadge!.ActiveSelf));
        Assert.Equal(3, SnapScrollRectInTarget.instance!.index);
        // The card on show is the one in the middle of the screen.
        Assert.Equal(0f, items[3].Node.WorldPosition.X, 1);
    }

    [Fact]
    public void Choosing_a_world_remembers_it_and_its_name_and_opens_its_level_list()
    {
        using var game = new PlayFixture();
        game.SetFrontier(0, 0);
        game.OpenWorldList();
        // World 5 lies beyond the frontier, yet its card answers and its level list opens.
        var item = game.FindAll<WorldItem>()[5];
        item.button.Click();
        // The choice is stored at the click, before the delayed load, because the level list reads
        // the current world when it opens.
        Assert.Equal(5, GameState.currentWorld);
        Assert.Equal(WorldNames.Of(5), GameState.currentWorldName);
        game.Game.StepSeconds(1.3);
        Assert.Equal(LevelListScreenBuilder.BuildNumber, game.CurrentScreen);
        Assert.Equal(30, SelectLevelController.instance!.buttons.Count);
    }

    [Fact]
    public void Arrow_keys_turn_the_world_pages_right_to_left()
    {
        using var game = new PlayFixture();
        game.SetFrontier(0, 0);
        game.OpenWorldList();
        var snap = SnapScrollRectInTarget.instance!;
        // Left goes to the next world: card 1 moves to the middle and card 0 ends up off to the
        // right.
        game.Game.PressKeys(Key.Left);
        game.Game.StepSeconds(0.5);
        Assert.Equal(1, snap.index);
        var items = game.FindAll<WorldItem>();
        Assert.Equal(0f, items[1].Node.WorldPosition.X, 1);
        Assert.True(items[0].Node.WorldPosition.X > 500);
    }

    [Fact]
    public void The_back_key_does_nothing_until_the_invite_dialog_has_been_answered()
    {
        using var game = new PlayFixture();
        game.OpenWorldList();
        game.PressBack();
        // Longer than the 1.3 seconds in which the home screen loads at the end of this test, so a
        // press that had been accepted would show.
        game.Game.StepSeconds(1.5);
        Assert.Equal(WorldListScreenBuilder.BuildNumber, game.CurrentScreen);

        // A stored false blocks the key just as a missing value does.
        CPlayerPrefs.SetBool(WorldController.InviteFriendsKey, false);
        game.PressBack();
        game.Game.StepSeconds(1.5);
        Assert.Equal(WorldListScreenBuilder.BuildNumber, game.CurrentScreen);

        CPlayerPrefs.SetBool(WorldController.InviteFriendsKey, true);
        // The invite is now answered, but an open guide panel blocks the key on its own.
        GameState.RahnemaOtherPanel = true;
        game.PressBack();
        game.Game.StepSeconds(1.5);
        Assert.Equal(WorldListScreenBuilder.BuildNumber, game.CurrentScreen);

        GameState.RahnemaOtherPanel = false;
        game.PressBack();
        // The second press falls within the delay of the first and must not bring a second load.
        game.PressBack();
        game.Game.StepSeconds(1.3);
        Assert.Equal(PlayFixture.HomeScreen, game.CurrentScreen);
        Assert.Single(game.Loads, PlayFixture.HomeScreen);
    }

    [Fact]
    public void A_world_just_finished_is_celebrated_once()
    {
        using var game = new PlayFixture();
        GameState.win_world = true;
        game.OpenWorldList();
        // Opening the list uses up the flag, so the next visit finds nothing to celebrate.
        Assert.False(GameState.win_world);
        Assert.True(WorldController.instance!.win_world!.ActiveSelf);
        Assert.Equal(1, game.Sound.Count("world_win"));

        game.OpenWorldList();
        Assert.False(WorldController.instance!.win_world!.ActiveSelf);
    }

    [Fact]
    public void A_new_player_is_asked_for_an_invite_code_and_answering_it_here_starts_the_coin_tutorial()
    {
        using var game = new PlayFixture();
        game.OpenWorldList();
        game.Game.StepSeconds(1.3);
        Assert.False(DialogController.instance!.IsDialogShowing());
        // The dialog comes between about 1.3 and 1.6 seconds after the list opens.
        game.Game.StepSeconds(0.3);
        var invite = Assert.IsType<Invite_Dialog>(DialogController.instance!.current);

        // Answering stores the invite flag and, within two frames, opens the coin guide, which
        // raises RahnemaOtherPanel.
        invite.Shoroe_Bazi();
        game.Game.Step(2);
        Assert.True(CPlayerPrefs.GetBool(WorldController.InviteFriendsKey));
        var coins = Rahnama_Energy.instance!;
        Assert.True(coins.IsOpen);
        Assert.True(GameState.RahnemaOtherPanel);

        // While the guide talks, the back key walks through his lines instead of leaving the list.
        game.Game.StepSeconds(0.6);
        game.PressBack();
        game.PressBack();
        game.PressBack();
        // Long enough for a load to the home screen to happen, had one of the three presses
        // reached the list.
        game.Game.StepSeconds(1.5);
        Assert.False(coins.IsOpen);
        Assert.True(CPlayerPrefs.HasKey(RahnamaKeys.Energy));
        Assert.Equal(WorldListScreenBuilder.BuildNumber, game.CurrentScreen);
    }
}
