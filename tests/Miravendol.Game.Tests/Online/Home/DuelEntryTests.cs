/*
 * Presses the duel button on a home screen backed by a real server and checks where the player
 * ends up. Home() makes a first visit with the other prompts kept away, and the tests then set
 * worlds, coins and the explanation flag, which are read when the button is pressed. The
 * startMatch delegate is replaced, so a started match is only counted or refused. The press shows
 * a wait panel while the version check is out, and Settle lets the answer arrive before the result
 * is examined.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Online;
using Miravendol.Game.Shell;

namespace Miravendol.Game.Tests.Online.Home;

/// <summary>The duel button, with the version check answered by the real backend.</summary>
public sealed class DuelEntryTests
{
    public enum Shown { MP16, Coins, Explanation, Match }

    /// <summary>
    /// The invitation is marked as done and the wheel is put five hours ahead before the visit, so
    /// that neither opens over the duel panels.
    /// </summary>
    private static Task<HomeWorld> Home() => HomeWorld.WithServerAsync(world =>
    {
        CPlayerPrefs.SetBool("InviteFriends", true);
        CPlayerPrefs.SetInt("Gardone_Avalin_Charkhesh", 1);
        StoredMoment.Write("NextGardoneTime", world.Wall.LocalNow.AddHours(5));
        world.VisitHome();
    });

    private static HomePanel? PanelFor(HomeController c, Shown shown) => shown switch
    {
        Shown.MP16 => c.Panel_MP16!,
        Shown.Coins => c.Panel_Mp_Seke!,
        Shown.Explanation => c.Panel_Mp_Rahnama!,
        _ => null,
    };

    /// <summary>
    /// The duel opens from world 1, level 2: level 30 in world 0 is not enough, while level 0 in
    /// world 2 is. It then needs 9 coins, so 8 are refused. The row with no coins and no
    /// explanation seen shows that coins are checked first.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 500, true, Shown.MP16)]
    [InlineData(0, 30, 500, true, Shown.MP16)]
    [InlineData(1, 2, 8, true, Shown.Coins)]
    [InlineData(3, 0, 0, false, Shown.Coins)]
    [InlineData(1, 2, 9, false, Shown.Explanation)]
    [InlineData(1, 2, 9, true, Shown.Match)]
    [InlineData(2, 0, 9, true, Shown.Match)]
    public async Task The_duel_button_checks_unlock_coins_and_the_explanation_in_that_order(int world, int level, int coins, bool explained, Shown shown)
    {
        await using var home = await Home();
        Prefs.unlockedWorld = world;
        Prefs.unlockedLevel = level;
        CurrencyController.SetBalance(coins);
        if (explained) CPlayerPrefs.SetBool("Panel_Mp_Rahnama", true);
        var c = home.Controller;
        int matches = 0;
        // The counter is raised before the comparison, so the delegate always reports a started
        // match and the wait panel may stay.
        home.Controller.startMatch = _ => ++matches > 0;

        HomeWorld.Click(home.Home.DuelButton);
        Assert.True(c.Panel_SabrKonid!.IsShown);
        home.Settle();

        // The wait panel stays up while matchmaking takes the player to the duel.
        Assert.Equal(shown == Shown.Match, c.Panel_SabrKonid.IsShown);
        Assert.Equal(shown == Shown.Match ? 1 : 0, matches);
        foreach (var each in Enum.GetValues<Shown>())
            if (PanelFor(c, each) is { } panel) Assert.Equal(each == shown, panel.IsShown);
        // Showing the explanation stores its key. A player turned away earlier, for level or
        // coins, must not have it stored, or the explanation would be skipped later.
        Assert.True(CPlayerPrefs.HasKey("Panel_Mp_Rahnama") == (explained || shown == Shown.Explanation));
    }

    [Fact]
    public async Task The_explanations_ok_starts_the_match_behind_the_leaves()
    {
        await using var home = await Home();
        var leaves = LeavesOverlayBuilder.Create(home.Home.Screen);
        home.Step();
        var modes = new List<int>();
        // The modes are collected in a list so that both the number of starts and the mode of each
        // can be compared.
        home.Controller.startMatch = mode =>
        {
            modes.Add(mode);
            return true;
        };
        Prefs.unlockedWorld = 2;
        CurrencyController.SetBalance(40);

        home.Controller.MP_Play();
        home.Settle();
        Assert.True(home.Controller.Panel_Mp_Rahnama!.IsShown);
        Assert.Empty(modes);

        // Confirming the explanation starts the match directly, in mode 0, with the leaves already
        // covering the screen.
        home.Controller.Bashe_Mp_Rahnama();
        Assert.Equal([0], modes);
        Assert.True(leaves.IsCovering);

        // The second time the explanation is skipped and the wait panel stays up while the screen changes.
        home.Controller.MP_Play();
        home.Settle();
        Assert.Equal([0, 0], modes);
        Assert.True(home.Controller.Panel_SabrKonid!.IsShown);
        Assert.False(home.Controller.NoInternet_Panel!.IsShown);
    }

    [Fact]
    public async Task A_game_without_a_room_service_says_the_duel_cannot_be_reached()
    {
        await using var home = await Home();
        // A false result means that no match could be started, so the wait panel has to close and
        // the no-internet panel takes its place.
        home.Controller.startMatch = _ => false;
        Prefs.unlockedWorld = 2;
        CurrencyController.SetBalance(40);
        CPlayerPrefs.SetBool("Panel_Mp_Rahnama", true);

        home.Controller.MP_Play();
        home.Settle();

        Assert.False(home.Controller.Panel_SabrKonid!.IsShown);
        Assert.True(home.Controller.NoInternet_Panel!.IsShown);
    }

    [Fact]
    public async Task Without_network_the_duel_button_shows_the_no_internet_panel_and_sends_nothing()
    {
        await using var home = await Home();
        // The first visit already sent requests, so the list is emptied to leave only what the
        // button sends.
        home.Requests.Clear();
        home.Network.IsReachable = false;

        home.Controller.MP_Play();
        home.Step();

        Assert.True(home.Controller.NoInternet_Panel!.IsShown);
        Assert.True(home.Controller.noInternetEscButton);
        Assert.False(home.Controller.Panel_SabrKonid!.IsShown);
        Assert.Empty(home.Requests.Sent);
    }

    [Fact]
    public async Task A_newer_version_opens_the_update_prompt_and_no_match_starts()
    {
        await using var home = await Home();
        var started = 0;
        home.Controller.startMatch = _ => ++started > 0;
        // World, coins and explanation all pass here, so nothing but the version can keep the
        // match from starting.
        Prefs.unlockedWorld = 4;
        CurrencyController.SetBalance(900);
        CPlayerPrefs.SetBool("Panel_Mp_Rahnama", true);
        // The newest version is raised after home was entered, so the check made on the press is
        // the one that finds it.
        await home.Online.Server!.Admin.SetNewestVersionAsync("1.7");

        home.Controller.MP_Play();
        home.Settle();

        Assert.IsType<BeroozresaniDialog>(home.CurrentDialog);
        Assert.False(home.Controller.Panel_SabrKonid!.IsShown);
        Assert.Equal(0, started);
    }
}
