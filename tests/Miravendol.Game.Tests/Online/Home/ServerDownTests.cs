/*
 * Checks what the player is told when requests are sent but each one fails. DownHome scripts that
 * failure and finishes the entry's own requests first, so that what a test sees afterwards comes
 * from the button it clicks.
 */
using Miravendol.Contracts.Backend;
using Miravendol.Game.Core;
using Miravendol.Game.Platform;
using Miravendol.Game.Shell;

namespace Miravendol.Game.Tests.Online.Home;

/// <summary>The network is up but the server does not answer: the home screen says so instead of going quiet.</summary>
public sealed class ServerDownTests
{
    private static HomeWorld DownHome()
    {
        var world = HomeWorld.WithScript(_ => WebReply.Failure("Connection refused (127.0.0.1:5280)"));
        CPlayerPrefs.SetBool("InviteFriends", true);
        CPlayerPrefs.SetInt("Gardone_Avalin_Charkhesh", 1);
        StoredMoment.Write("NextGardoneTime", world.Wall.LocalNow.AddHours(5));
        Prefs.unlockedWorld = 2;
        CurrencyController.SetBalance(100);
        CPlayerPrefs.SetBool("Panel_Mp_Rahnama", true);
        // VisitHome also waits for the failed replies of the entry, which EnterHome alone would
        // leave pending.
        world.VisitHome();
        return world;
    }

    [Fact]
    public async Task The_duel_button_shows_the_no_internet_panel_when_the_version_check_gets_no_reply()
    {
        await using var world = DownHome();
        int matches = 0;
        world.Controller.startMatch = _ => ++matches > 0;

        HomeWorld.Click(world.Home.DuelButton);
        // The failed reply has to arrive before the wait panel can give way to the no-internet
        // panel.
        world.Settle();
        world.StepSeconds(0.5);

        Assert.Equal(0, matches);
        Assert.False(world.Controller.Panel_SabrKonid!.IsShown);
        Assert.True(world.Controller.NoInternet_Panel!.IsShown);

        // Its OK (or the back key) closes it as it does offline.
        world.Back();
        world.StepSeconds(0.5);
        Assert.False(world.Controller.NoInternet_Panel.IsShown);
    }

    [Fact]
    public async Task The_leaderboard_says_the_server_cannot_be_reached_when_its_list_fails()
    {
        await using var world = DownHome();

        HomeWorld.Click(world.Home.LeaderboardButton);
        // Settle returns as soon as nothing is in flight and would not wait for a request sent
        // later, so game time runs first.
        world.StepSeconds(3.1);
        world.Settle();
        world.StepSeconds(0.5);

        Assert.Null(world.CurrentDialog);
        // Proves that the list was really requested, so the message follows a failed reply and not
        // a check made before sending.
        Assert.Contains(world.Requests.Sent, r => r.Path == BackendPaths.LeaderboardList);
        Assert.Equal("عدم دسترسی به اینترنت !!! ", world.Home.Toast.CurrentText);
    }
}
