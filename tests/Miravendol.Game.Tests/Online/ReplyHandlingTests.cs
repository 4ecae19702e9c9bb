/*
 * Drives the game's backend code with canned replies and checks what reaches the stored
 * preferences, the request record and the update flow. A typical test builds an OnlineWorld over a
 * script that maps a request path to a reply, seeds preferences, enters the home screen and steps
 * frames until the replies are handled. The world has to come first, because its constructor
 * installs the store behind CPlayerPrefs and makes its runtime current. Seeding has to come before
 * the home entry, because adding the manager starts the synchronisation.
 */
using Miravendol.Contracts.Backend;
using Miravendol.Game.Core;
using Miravendol.Game.Online;
using Miravendol.Game.Platform;
using Miravendol.Game.Tests.Core;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Tests.Online;

/// <summary>Replies the real server never gives (refusals, other ids, HTML pages), from a scripted backend.</summary>
public sealed class ReplyHandlingTests
{
    /// <summary>
    /// The comparer ignores case, so a lookup of the header works however it is spelled. "fresh"
    /// differs from the "old" and "kept" secrets the tests store, which shows whether a
    /// registration replaced them.
    /// </summary>
    private static readonly Dictionary<string, string> WithSecret = new(StringComparer.OrdinalIgnoreCase) { ["X-Install-Secret"] = "fresh" };

    /// <summary>
    /// The defaults agree with what Registered stores: update "5" matches id 5, and gift "False"
    /// differs from the initial parity of true, so no gift waits. A test overrides just the reply
    /// it is about; a path outside the list fails with a 404.
    /// </summary>
    private static Func<string, WebReply> Replies(string registration = "12", string update = "5", string gift = "False", string board = "5") => path => path switch
    {
        BackendPaths.Registration => WebReply.Success(registration, WithSecret),
        BackendPaths.ProgressUpdate => WebReply.Success(update),
        BackendPaths.GiftCheck => WebReply.Success(gift),
        BackendPaths.LeaderboardRegistration => WebReply.Success(board),
        BackendPaths.VersionCheck => WebReply.Success("1.6"),
        _ => WebReply.Failure("HTTP 404"),
    };

    /// <summary>
    /// Writes to the store of the most recently built world, so call it after creating that world
    /// and before entering home. With onLeaderboard false the flag stays unset, and the next home
    /// entry also sends a leaderboard registration.
    /// </summary>
    private static void Registered(int id = 5, bool onLeaderboard = true)
    {
        CPlayerPrefs.SetString("userName2", "آوا");
        CPlayerPrefs.SetFloat("RemotePhp", 1.6f);
        CPlayerPrefs.SetInt("user_id", id);
        CPlayerPrefs.SetString("install_secret", "old");
        if (onLeaderboard)
            CPlayerPrefs.SetBool("FirstRegisterJadval2", true);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-1")]
    public async Task A_refused_registration_keeps_the_id_and_secret_until_a_registration_succeeds(string refusal)
    {
        // Update reply 99 does not match the stored id 5, which is what pushes the visit on to
        // registration.
        await using var world = OnlineWorld.WithScript(Replies(registration: refusal, update: "99"));
        Registered();
        var id = CPlayerPrefs.GetInt("user_id");

        // A mismatched update sends the install through registration, which is refused.
        world.VisitHome();

        Assert.Equal((id, "old"), (CPlayerPrefs.GetInt("user_id"), CPlayerPrefs.GetString("install_secret")));
        // Forgets the first visit's requests, so that Assert.Single below counts the second
        // visit's update alone.
        world.Requests.Clear();
        world.VisitHome();
        var update = Assert.Single(world.Requests.Sent, r => r.Path == BackendPaths.ProgressUpdate);
        // The second visit still identifies itself with 5 and "old", so the refusal neither erased
        // nor half replaced the pair.
        Assert.Equal((id.ToString(), "old"), (update["user_id"], update["install_secret"]));
    }

    [Fact]
    public async Task An_update_matched_to_another_id_registers_anew_with_the_gift_counters_reset()
    {
        await using var world = OnlineWorld.WithScript(Replies(registration: "12", update: "99"));
        Registered();
        CPlayerPrefs.SetBool("gift_100", true);
        CPlayerPrefs.SetInt("gift_count", 4);

        world.VisitHome();

        // The form itself is checked: the stored true and 4 must already be reset when the
        // registration is built, or it would carry them to the new id.
        var registration = Assert.Single(world.Requests.Sent, r => r.Path == BackendPaths.Registration);
        Assert.Equal(("False", "0"), (registration["gift_100"], registration["gift_count"]));
        Assert.Equal((12, "fresh"), (CPlayerPrefs.GetInt("user_id"), CPlayerPrefs.GetString("install_secret")));
    }

    [Fact]
    public async Task A_registration_without_a_secret_header_keeps_the_stored_secret()
    {
        // A proxy that drops the header: the id and secret the install has stay a working pair.
        await using (var world = OnlineWorld.WithScript(path => path switch
        {
            BackendPaths.Registration => WebReply.Success("12"),
            BackendPaths.ProgressUpdate => WebReply.Success("99"),
            _ => WebReply.Success("1.6"),
        }))
        {
            // Id 5 exists here, so taking 12 without a new secret would pair the new id with the
            // old secret. The whole reply is passed over instead.
            Registered();
            world.VisitHome();
            Assert.Contains(world.Requests.Sent, r => r.Path == BackendPaths.Registration);
            Assert.Equal((5, "old"), (CPlayerPrefs.GetInt("user_id"), CPlayerPrefs.GetString("install_secret")));
        }

        // Without an id of its own the install takes the new one and still keeps its secret.
        await using (var world = OnlineWorld.WithScript(path => path == BackendPaths.Registration ? WebReply.Success("12") : WebReply.Success("1.6")))
        {
            // Only a secret is seeded, with no user_id, so there is no working pair to protect and
            // id 12 is adopted.
            CPlayerPrefs.SetString("install_secret", "kept");
            world.VisitHome();
            Assert.Equal((12, "kept"), (CPlayerPrefs.GetInt("user_id"), CPlayerPrefs.GetString("install_secret")));
        }
    }

    [Fact]
    public async Task A_refused_secret_sends_the_wheels_update_through_registration_too()
    {
        await using var world = OnlineWorld.WithScript(path => path switch
        {
            BackendPaths.Registration => WebReply.Success("12", WithSecret),
            BackendPaths.ProgressUpdate => WebReply.Refused(403, "HTTP 403 Forbidden", "install secret missing or wrong"),
            _ => WebReply.Refused(403, "HTTP 403 Forbidden"),
        });
        Registered();
        // No home screen is entered in this test. The progress is sent on behalf of a bare
        // component, so the re-registration cannot depend on a RemotePHPManager.
        var owner = world.Runtime.Screens.Root.CreateChild("wheel").AddComponent(new Probe());

        BackendProgressSync.Instance.SendProgress(owner);
        world.Settle();

        Assert.Equal((12, "fresh"), (CPlayerPrefs.GetInt("user_id"), CPlayerPrefs.GetString("install_secret")));
    }

    /// <summary>
    /// The reply is matched without regard to case or surrounding white space: " TRUE \n" equals
    /// parity true, so the gift waits. The HTML row contains "True" but is not a bare value, so it
    /// counts as no match.
    /// </summary>
    [Theory]
    [InlineData(true, "True", true)]
    [InlineData(false, "false", true)]
    [InlineData(true, " TRUE \n", true)]
    [InlineData(false, "True", false)]
    [InlineData(true, "False", false)]
    [InlineData(true, "<html>True</html>", false)]
    public async Task A_gift_waits_when_the_backend_value_equals_the_local_parity(bool parity, string reply, bool waiting)
    {
        await using var world = OnlineWorld.WithScript(Replies(gift: reply));
        Registered();
        CPlayerPrefs.SetBool("gift_100_game", parity);

        world.VisitHome();

        Assert.Equal(waiting, CPlayerPrefs.GetBool("Show_GiftPanel"));
        // The check only raises the panel flag; the parity must stay as it was, or the next
        // comparison would come out differently.
        Assert.Equal(parity, CPlayerPrefs.GetBool("gift_100_game"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Html_or_failed_replies_change_nothing(bool transportFailure)
    {
        const string page = "<html><body><h1>502 Bad Gateway</h1></body></html>";
        // Covers both ways a gateway error can show up: as a failed request, or as a successful
        // one whose body is a page instead of a value.
        await using var world = OnlineWorld.WithScript(path => transportFailure ? WebReply.Failure("HTTP 502") : WebReply.Success(page));
        using var log = new LogCapture();

        // Unregistered: the registration; registered but unconfirmed: leaderboard, update and gift check.
        CPlayerPrefs.SetString("userName2", "آوا");
        CPlayerPrefs.SetFloat("RemotePhp", 1.6f);
        var first = world.EnterHome();
        // Entering home may write preferences by itself. Clearing after the entry and before
        // Settle leaves only writes caused by replies, which are handled while frames are stepped.
        world.Store.Writes.Clear();
        world.Settle();
        Assert.Empty(world.Store.Writes);
        world.Leave(first);

        // Leaving out the leaderboard flag makes this entry send all four requests, so each kind
        // of reply handler meets the bad body.
        Registered(onLeaderboard: false);
        world.Requests.Clear();
        var second = world.EnterHome();
        world.Store.Writes.Clear();
        world.Settle();

        Assert.Equal([BackendPaths.VersionCheck, BackendPaths.LeaderboardRegistration, BackendPaths.ProgressUpdate, BackendPaths.GiftCheck], world.Requests.Paths);
        Assert.Empty(world.Store.Writes);
        Assert.Equal(5, CPlayerPrefs.GetInt("user_id"));
        Assert.Contains(log.Lines, l => l.Message.StartsWith("RESULT:"));
    }

    [Fact]
    public async Task Replies_for_a_home_screen_that_is_gone_are_never_handled()
    {
        // Hold is set before the home entry so that the replies stay at the gate until Release.
        var backend = new ScriptedWebRequests(Replies(registration: "12")) { Hold = true };
        await using var world = OnlineWorld.WithScript(backend);
        CPlayerPrefs.SetString("userName2", "آوا");
        var manager = world.EnterHome();
        Assert.Same(manager, RemotePHPManager.instance);

        world.Leave(manager);
        world.Store.Writes.Clear();
        backend.Release();
        // Settling after the release gives a late reply every chance to be handled; otherwise the
        // assertions could pass merely because it had not arrived yet.
        world.Settle();

        Assert.Null(RemotePHPManager.instance);
        Assert.False(CPlayerPrefs.HasKey("user_id"));
        Assert.Empty(world.Store.Writes);
    }

    [Fact]
    public async Task A_reply_is_handled_on_the_game_thread_during_a_frame()
    {
        var backend = new ScriptedWebRequests(Replies(registration: "12")) { Hold = true };
        await using var world = OnlineWorld.WithScript(backend);
        CPlayerPrefs.SetString("userName2", "آوا");
        world.EnterHome();

        backend.Release();
        // Waits without stepping a frame, as Settle would run the queued handlers. The two queued
        // items are the replies to the entry's version check and registration.
        SpinUntil(() => world.Requests.InFlight == 0 && world.Runtime.MainThread.Count == 2);
        Assert.False(CPlayerPrefs.HasKey("user_id"));

        // One frame is enough to empty the queue, and only then does id 12 appear in the store.
        world.Runtime.Step(0.016f);
        Assert.Equal(12, CPlayerPrefs.GetInt("user_id"));
    }

    [Fact]
    public async Task Without_network_a_request_is_not_sent_and_its_handler_hears_of_it()
    {
        await using var world = OnlineWorld.WithScript(Replies());
        world.Network.IsReachable = false;
        var owner = world.Runtime.Screens.Root.CreateChild("dialog").AddComponent(new Probe());
        WebReply? heard = null;

        BackendClient.Send(owner, BackendPaths.MyPlace, BackendForms.MyPlace(), reply => heard = reply);
        world.Settle();

        Assert.Empty(world.Requests.Sent);
        // If the handler were not called, heard would stay null and the comparison would fail, so
        // this proves the call as well as its error.
        Assert.Equal(BackendClient.NotReachable, heard?.Error);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public async Task The_duel_entry_check_hides_its_wait_panel_only_on_a_failure(bool succeeds, bool panelStays)
    {
        await using var world = OnlineWorld.WithScript(path => succeeds ? WebReply.Success("1.6") : WebReply.Failure("HTTP 500"));
        Registered();
        var flow = new RecordingUpdateFlow();
        // The home entry's own synchronisation is finished before the panel is assigned, so only
        // load_Values2 can affect the panel.
        var manager = world.VisitHome(flow);
        manager.panel_SabrKonid = world.Runtime.Screens.Root.CreateChild("panel_SabrKonid");

        manager.load_Values2();
        world.Settle();

        Assert.Equal(panelStays, manager.panel_SabrKonid.ActiveSelf);
        Assert.Equal(succeeds ? VersionCheckOutcome.NotNewer : VersionCheckOutcome.Failed, Assert.Single(flow.DuelChecks).Outcome);
    }

    /// <summary>
    /// Polls from the test thread without running the game loop, and throws after ten seconds so
    /// that a lost reply fails the test instead of hanging it.
    /// </summary>
    private static void SpinUntil(Func<bool> condition)
    {
        var limit = DateTime.UtcNow.AddSeconds(10);
        while (!condition())
        {
            if (DateTime.UtcNow > limit)
                throw new TimeoutException();
            Thread.Sleep(2);
        }
    }

    /// <summary>
    /// An empty component that serves as the owner a request needs.
    /// </summary>
    private sealed class Probe : Component;
}
