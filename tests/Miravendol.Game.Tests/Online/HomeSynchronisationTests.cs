/*
 * Runs the home entry's synchronisation against a real server and checks the order of its
 * requests, the resulting player rows and the stored preferences. The first visit with a network
 * checks the version and registers; later visits check the version, update the row and ask about
 * the gift, with extra steps when the leaderboard mark is missing or the id or secret is refused.
 * Tests therefore often make one visit to obtain an id, clear the recorded requests, change the
 * preferences and visit again. Request positions matter, since tests index into the recorded list.
 */
using Miravendol.Contracts.Backend;
using Miravendol.Game.Core;
using Miravendol.Game.Online;

namespace Miravendol.Game.Tests.Online;

/// <summary>The home screen's account synchronisation against the real backend on a loopback port.</summary>
public sealed class HomeSynchronisationTests
{
    private const string Registration = BackendPaths.Registration;
    private const string Update = BackendPaths.ProgressUpdate;
    private const string Gift = BackendPaths.GiftCheck;
    private const string Board = BackendPaths.LeaderboardRegistration;
    private const string Version = BackendPaths.VersionCheck;

    [Fact]
    public async Task First_entry_checks_the_version_gives_a_default_identity_and_registers()
    {
        await using var world = await OnlineWorld.WithServerAsync();
        // These local gift values must not reach the server: the registration below sends False
        // and 0 in their place.
        CPlayerPrefs.SetBool("gift_100", true);
        CPlayerPrefs.SetInt("gift_count", 3);
        var flow = new RecordingUpdateFlow();

        world.VisitHome(flow);

        Assert.Equal([Version, Registration], world.Requests.Paths);
        var sent = world.Requests.Sent[1];
        Assert.Equal(("False", "0"), (sent["gift_100"], sent["gift_count"]));
        Assert.Equal(CPlayerPrefs.GetString("userName2"), sent["userName2"]);
        // Both ends count, so eight avatars are possible.
        Assert.InRange(CPlayerPrefs.GetInt("avatar"), 0, 7);
        Assert.NotEqual("", CPlayerPrefs.GetString("userName2"));

        var row = Assert.Single(await world.Server!.Admin.ListPlayersAsync(10));
        Assert.Equal(row.Id, CPlayerPrefs.GetInt("user_id"));
        Assert.Equal(CPlayerPrefs.GetString("userName2"), row.Name);
        Assert.True(CPlayerPrefs.GetBool("FirstRegisterJadval2"));
        Assert.NotEqual("", CPlayerPrefs.GetString("install_secret"));
        Assert.Equal(["home entry", "home check"], flow.Steps);
        Assert.Equal(1.6f, CPlayerPrefs.GetFloat("RemotePhp"));
    }

    [Fact]
    public async Task Next_entries_update_the_row_and_check_the_gift_with_the_stored_secret()
    {
        await using var world = await OnlineWorld.WithServerAsync();
        world.VisitHome();
        var id = CPlayerPrefs.GetInt("user_id");
        CPlayerPrefs.SetInt("coins", 5000);
        Prefs.unlockedWorld = 3;
        Prefs.unlockedLevel = 7;
        // Both records are cleared after the preferences are changed, so neither the registration
        // nor the test's own writes count below.
        world.Requests.Clear();
        world.Store.Writes.Clear();

        world.VisitHome();

        Assert.Equal([Version, Update, Gift], world.Requests.Paths);
        // Update and gift check carry the same form, field for field.
        Assert.Equal(world.Requests.Sent[1].Form, world.Requests.Sent[2].Form);
        var row = Assert.Single(await world.Server!.Admin.ListPlayersAsync(10));
        // The row must follow world 3, level 7 and 5000 coins under the same id; the test expects
        // a score of 6035 for them.
        Assert.Equal((id, 6035, 5000), ((int)row.Id, row.Score, row.Coin));
        Assert.Equal(id, CPlayerPrefs.GetInt("user_id"));
        // Only the progress number moved.
        Assert.Equal(["progress_sequence"], world.Store.Writes.Distinct());
    }

    [Fact]
    public async Task First_run_offline_sends_nothing_and_the_next_entry_online_registers()
    {
        await using var world = await OnlineWorld.WithServerAsync();
        world.Network.IsReachable = false;
        var offlineFlow = new RecordingUpdateFlow();

        world.VisitHome(offlineFlow);

        // Offline, the name and avatar are still chosen and stored, but there is no user_id,
        // because it comes from the server's registration.
        Assert.Empty(world.Requests.Sent);
        Assert.NotEqual("", CPlayerPrefs.GetString("userName2"));
        Assert.True(CPlayerPrefs.HasKey("avatar"));
        Assert.False(CPlayerPrefs.HasKey("user_id"));
        Assert.Equal(["home entry"], offlineFlow.Steps);

        var name = CPlayerPrefs.GetString("userName2");
        world.Network.IsReachable = true;
        world.VisitHome();

        Assert.Equal([Version, Registration], world.Requests.Paths);
        Assert.True(CPlayerPrefs.GetInt("user_id") > 0);
        // Registration must use the name chosen offline and not draw a new one.
        Assert.Equal(name, CPlayerPrefs.GetString("userName2"));

        world.Network.IsReachable = false;
        var secondOffline = new RecordingUpdateFlow();
        world.VisitHome(secondOffline);
        // With an id stored, an offline entry reports an extra "offline" step; the first one,
        // without an id, reported only "home entry".
        Assert.Equal(["home entry", "offline"], secondOffline.Steps);
    }

    [Fact]
    public async Task An_id_without_leaderboard_confirmation_is_registered_on_the_leaderboard_first()
    {
        await using var world = await OnlineWorld.WithServerAsync();
        world.VisitHome();
        // Removing the mark while keeping the id makes the next visit send the leaderboard
        // registration ahead of the usual update and gift check.
        CPlayerPrefs.DeleteKey("FirstRegisterJadval2");
        CPlayerPrefs.SetInt("avatar", 6);
        world.Requests.Clear();

        world.VisitHome();

        Assert.Equal([Version, Board, Update, Gift], world.Requests.Paths);
        Assert.True(CPlayerPrefs.GetBool("FirstRegisterJadval2"));
        // The new avatar has reached the row by the end of the visit; as an update follows the
        // leaderboard registration, this does not tell which of them carried it.
        Assert.Equal(6, Assert.Single(await world.Server!.Admin.ListPlayersAsync(10)).Avatar);
    }

    [Fact]
    public async Task An_id_the_backend_does_not_know_is_replaced_by_a_new_registration()
    {
        await using var world = await OnlineWorld.WithServerAsync();
        world.VisitHome();
        CPlayerPrefs.SetInt("user_id", 777);
        CPlayerPrefs.SetBool("gift_100", true);
        CPlayerPrefs.SetInt("gift_count", 5);
        world.Requests.Clear();

        world.VisitHome();

        // The new registration comes last: the update and the gift check still go out with the
        // unknown id.
        Assert.Equal([Version, Update, Gift, Registration], world.Requests.Paths);
        Assert.Equal(("False", "0"), (world.Requests.Sent[3]["gift_100"], world.Requests.Sent[3]["gift_count"]));
        // The first visit made a row as well, so the new one is picked by the highest id.
        var newest = (await world.Server!.Admin.ListPlayersAsync(10)).Max(p => p.Id);
        Assert.Equal(newest, CPlayerPrefs.GetInt("user_id"));

        // The new id works with the new secret.
        world.Requests.Clear();
        world.VisitHome();
        Assert.Equal([Version, Update, Gift], world.Requests.Paths);
    }

    [Fact]
    public async Task A_granted_gift_is_signalled_once_per_flip_of_the_backend_value()
    {
        await using var world = await OnlineWorld.WithServerAsync();
        // Sets the local side of the parity before the first visit. A gift is signalled when the
        // backend's value no longer agrees with it, so the test flips each side in turn.
        CPlayerPrefs.SetBool("gift_100_game", true);
        world.VisitHome();
        var id = CPlayerPrefs.GetInt("user_id");

        // The first visit only registers, so this is the first one to ask about a gift; no grant
        // has been made and none is signalled.
        world.VisitHome();
        Assert.False(CPlayerPrefs.GetBool("Show_GiftPanel"));

        await world.Server!.Admin.GrantGiftAsync(id);
        world.VisitHome();
        Assert.True(CPlayerPrefs.GetBool("Show_GiftPanel"));

        // The gift dialog pays and flips the local parity; no new grant, no new gift.
        CPlayerPrefs.SetBool("Show_GiftPanel", false);
        CPlayerPrefs.SetBool("gift_100_game", false);
        world.VisitHome();
        Assert.False(CPlayerPrefs.GetBool("Show_GiftPanel"));

        // A second grant flips the backend's value again, while the local one stays at false, so
        // the two disagree once more.
        await world.Server.Admin.GrantGiftToAllAsync();
        world.VisitHome();
        Assert.True(CPlayerPrefs.GetBool("Show_GiftPanel"));
    }

    [Fact]
    public async Task Version_checks_report_newer_only_for_a_higher_number()
    {
        await using var world = await OnlineWorld.WithServerAsync();
        var flow = new RecordingUpdateFlow();
        var manager = world.VisitHome(flow);

        await world.Server!.Admin.SetNewestVersionAsync("1.61");
        // The home check ran before the newest version was raised; this starts the duel's check,
        // which sees 1.61. Settle has to follow, as the outcome is recorded only when the reply
        // arrives.
        manager.load_Values2();
        world.Settle();

        Assert.Equal(VersionCheckOutcome.NotNewer, Assert.Single(flow.HomeChecks).Outcome);
        Assert.Equal((VersionCheckOutcome.Newer, 1.61f), (flow.DuelChecks[0].Outcome, flow.DuelChecks[0].Newest));
    }

    [Fact]
    public async Task A_refused_secret_leads_to_a_fresh_registration_and_the_other_players_row_stays()
    {
        await using var world = await OnlineWorld.WithServerAsync();
        world.VisitHome();
        var victim = CPlayerPrefs.GetInt("user_id");
        var victimName = CPlayerPrefs.GetString("userName2");

        // A secret lost or not matching, as another installation that claims the first player's id has.
        CPlayerPrefs.SetString("install_secret", "not-the-victims-secret");
        // The changed name makes a wrong write visible: had the update been accepted, the first
        // player's row would now carry it.
        CPlayerPrefs.SetString("userName2", "دزد");
        world.Requests.Clear();
        world.VisitHome();

        // A refused secret leads through the same four requests as an unknown id.
        Assert.Equal([Version, Update, Gift, Registration], world.Requests.Paths);
        var rows = await world.Server!.Admin.ListPlayersAsync(10);
        Assert.Equal(victimName, Assert.Single(rows, r => r.Id == victim).Name);
        var fresh = CPlayerPrefs.GetInt("user_id");
        // The player continues under a new id, and the first player's row keeps its name.
        Assert.NotEqual(victim, fresh);
        Assert.Equal("دزد", Assert.Single(rows, r => r.Id == fresh).Name);

        // The fresh id and its secret work from then on: gifts, updates and renames reach the row again.
        world.Requests.Clear();
        world.VisitHome();
        Assert.Equal([Version, Update, Gift], world.Requests.Paths);
        Assert.Equal(fresh, CPlayerPrefs.GetInt("user_id"));
    }

    [Fact]
    public async Task A_restored_copy_behind_the_row_moves_the_row_back_with_it()
    {
        await using var world = await OnlineWorld.WithServerAsync();
        world.VisitHome();
        CPlayerPrefs.SetInt("coins", 900);
        Prefs.unlockedWorld = 4;
        Prefs.unlockedLevel = 9;
        world.VisitHome();

        // A cloud restore of an older copy, then a new avatar.
        CPlayerPrefs.SetInt("coins", 300);
        Prefs.unlockedWorld = 2;
        Prefs.unlockedLevel = 1;
        CPlayerPrefs.SetInt("avatar", 6);
        world.Requests.Clear();
        world.VisitHome();

        Assert.Equal([Version, Update, Gift], world.Requests.Paths);
        var row = Assert.Single(await world.Server!.Admin.ListPlayersAsync(10));
        // The row takes the lower values as they are and keeps no earlier maximum: coins go from
        // 900 to 300 and world from 4 to 2. The expected score of 2305 belongs to the lowered
        // progress too.
        Assert.Equal((2, 1, 300, 6, 2305), (row.World, row.Level, row.Coin, row.Avatar, row.Score));
    }
}
