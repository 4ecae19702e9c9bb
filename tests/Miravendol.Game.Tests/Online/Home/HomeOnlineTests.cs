/*
 * Checks what home asks of the backend and opens outside the game: the player's place and name,
 * the wheel held back by an update prize, and the store page. Most tests run on scripted replies,
 * so failures and odd answers can be chosen, and two use the real server. Preferences are written
 * before home is entered, because the prompts and the place request depend on them. Time moves
 * only through Step, StepSeconds and Settle, after which the tests count the requests sent and
 * read the stored name.
 */
using Miravendol.Contracts.Backend;
using Miravendol.Game.Core;
using Miravendol.Game.Online;
using Miravendol.Game.Platform;
using Miravendol.Game.Shell;
using Miravendol.Game.Tests.Core;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Tests.Online.Home;

/// <summary>The home screen's own requests and links: the player's place, the deferred wheel, the store page.</summary>
public sealed class HomeOnlineTests
{
    /// <summary>
    /// Call this before entering home, where the prompt is chosen. It marks the invitation as done
    /// and makes the wheel due only in five hours, so that no dialog gets in the way.
    /// </summary>
    private static void NoPrompt(HomeWorld world)
    {
        CPlayerPrefs.SetBool("InviteFriends", true);
        CPlayerPrefs.SetInt("Gardone_Avalin_Charkhesh", 1);
        StoredMoment.Write("NextGardoneTime", world.Wall.LocalNow.AddHours(5));
    }

    [Fact]
    public async Task The_backends_copy_of_the_name_replaces_the_local_name_once_per_entry()
    {
        var name = "نام‌تازه";
        // The reply has four parts divided by "_", and the name is the third. The script reads the
        // variable on each call, so changing name later changes the next reply.
        await using var world = HomeWorld.WithScript(path => path == BackendPaths.MyPlace
            ? WebReply.Success("7_3_" + name + "_1500")
            : WebReply.Failure("not scripted"));
        NoPrompt(world);
        CPlayerPrefs.SetInt("user_id", 31);
        CPlayerPrefs.SetString("userName2", "نام‌قدیمی");

        var home = world.VisitHome();
        // The extra frames give a repeated request the chance to appear, so that the single one
        // counted below means something.
        world.Step(10);
        world.Settle();

        Assert.Equal(name, CPlayerPrefs.GetString("userName2"));
        Assert.Equal(name, home.MyPlace.myNameInJadval);
        Assert.True(home.MyPlace.myNameInJadvalSaved);
        Assert.Single(world.Requests.Sent, r => r.Path == BackendPaths.MyPlace);

        // The next entry asks again.
        name = "دوباره";
        world.LeaveHome();
        world.VisitHome();
        Assert.Equal("دوباره", CPlayerPrefs.GetString("userName2"));
    }

    [Fact]
    public async Task The_backend_and_the_home_screen_agree_on_the_name_after_registration()
    {
        await using var world = await HomeWorld.WithServerAsync();
        NoPrompt(world);
        world.VisitHome();
        // The first visit registers the player and the second asks for the place, which needs the
        // row to exist on the server.
        world.LeaveHome();
        world.VisitHome();
        world.Step(3);
        world.Settle();

        var row = Assert.Single(await world.Online.Server!.Admin.ListPlayersAsync(5));
        Assert.Equal(row.Name, CPlayerPrefs.GetString("userName2"));
        Assert.True(world.Home.MyPlace.myNameInJadvalSaved);
    }

    [Fact]
    public async Task A_failed_place_request_is_sent_again_after_waits_that_grow()
    {
        // The counter goes 1, 0, -1, so the first two place requests fail and the third succeeds.
        var failures = 2;
        var scripted = new ScriptedWebRequests(path => path == BackendPaths.MyPlace
            ? (Interlocked.Decrement(ref failures) >= 0 ? WebReply.Failure("connection reset") : WebReply.Success("4_2_بازیکن_1200"))
            : WebReply.Failure("not scripted"));
        await using var world = HomeWorld.WithScript(scripted);
        NoPrompt(world);
        CPlayerPrefs.SetInt("user_id", 12);
        int Sent() => world.Requests.Sent.Count(r => r.Path == BackendPaths.MyPlace);

        // Without network nothing is sent, and these frames do not count as failed tries: the
        // first request goes out once the network is back.
        world.Network.IsReachable = false;
        var home = world.EnterHome();
        world.Step(5);
        Assert.Equal(0, Sent());

        world.Network.IsReachable = true;
        world.Settle();
        // The steps fall between the tries. With the first at 0 s, a wait of 2 s and then of 4 s
        // puts the others near 2 s and 6 s. The counts are taken at about 1.5, 2.5, 5.5 and 7 s,
        // which gives 1, 2, 2 and 3.
        world.StepSeconds(1.5);
        world.Settle();
        var afterFirstFailure = Sent();
        world.StepSeconds(1);
        world.Settle();
        var afterTwoSeconds = Sent();
        world.StepSeconds(3);
        world.Settle();
        var beforeFourMore = Sent();
        world.StepSeconds(1.5);
        world.Settle();

        Assert.Equal((1, 2, 2, 3), (afterFirstFailure, afterTwoSeconds, beforeFourMore, Sent()));
        Assert.Equal("بازیکن", CPlayerPrefs.GetString("userName2"));
        Assert.All(world.Requests.Sent.Where(r => r.Path == BackendPaths.MyPlace), r => Assert.Equal("12", r["user_id"]));
        Assert.True(home.MyPlace.myNameInJadvalSaved);
    }

    [Fact]
    public async Task A_backend_that_stays_down_is_asked_for_the_place_a_handful_of_times_a_minute()
    {
        await using var world = HomeWorld.WithScript(_ => WebReply.Failure("connection refused"));
        NoPrompt(world);
        CPlayerPrefs.SetInt("user_id", 12);

        world.EnterHome();
        // Tries fall near 0, 2, 6, 14, 30 and 62 s and the next near 122 s, at the edge of the
        // time stepped, which is why the count is checked as a range.
        world.StepSeconds(120);
        world.Settle();

        // Waits of 2, 4, 8, 16, 32 and then 60 s: 7 tries in two minutes, not one a frame.
        Assert.InRange(world.Requests.Sent.Count(r => r.Path == BackendPaths.MyPlace), 6, 8);
    }

    [Fact]
    public async Task A_player_without_a_row_keeps_the_local_name_and_is_not_asked_again_this_entry()
    {
        // An empty successful reply means that the backend has no row for the player. Unlike a
        // failure it is a final answer, so no retry follows and the saved flag stays false.
        await using var world = HomeWorld.WithScript(path => path == BackendPaths.MyPlace ? WebReply.Success("") : WebReply.Failure("not scripted"));
        NoPrompt(world);
        CPlayerPrefs.SetString("userName2", "مسافر");

        var home = world.VisitHome();
        world.Step(10);
        world.Settle();

        Assert.Equal("مسافر", CPlayerPrefs.GetString("userName2"));
        Assert.False(home.MyPlace.myNameInJadvalSaved);
        Assert.Single(world.Requests.Sent, r => r.Path == BackendPaths.MyPlace);
    }

    [Fact]
    public async Task Entering_while_the_update_prize_is_paid_holds_the_due_wheel_until_the_prize_panel_is_closed()
    {
        await using var world = await HomeWorld.WithServerAsync();
        world.Services.AppVersion = "1.7";
        // The stored version is older than 1.7 and a prize is waiting, so entering home pays it.
        // NoPrompt is not used here, because the wheel has to be due.
        CPlayerPrefs.SetFloat("BerozResani_Hack", 1.61f);
        CPlayerPrefs.SetBool("BerozResani_Prize", true);
        CPlayerPrefs.SetBool("InviteFriends", true);
        var wheels = new List<Dialog>();
        // The template records each wheel it creates, so the test can tell a wheel that was never
        // built from one that is merely hidden.
        void AddWheel(HomeScreenParts parts) => parts.Dialogs.SetTemplate(DialogType.Gardone, () =>
        {
            var window = new DialogWindowBuilder("Gardone").WithTitle("گردونه").Build<Dialog>();
            wheels.Add(window.Dialog);
            return window.Dialog;
        });
        world.HomeContributors.Add(AddWheel);
        var home = world.VisitHome();
        world.StepSeconds(2);

        Assert.Equal(HomePrompt.GardoneAfterUpdatePrize, home.Prompts.ChosenPrompt);
        Assert.Empty(wheels);
        Assert.True(home.Controller.Panel_BerozResani_Prize!.IsShown);

        // Back closes the prize panel, and only that lets the waiting wheel open. The three flags
        // must be cleared with it, or they would carry over into later visits.
        world.Back();
        world.Step(2);

        // Exactly one wheel was built, and it is the dialog now showing.
        Assert.Same(Assert.Single(wheels), world.CurrentDialog);
        Assert.False(GameState.Berozresani_Panel_Active);
        Assert.False(GameState.Show_Gardone_After_Berozresani);
        Assert.False(GameState.StartBerozResanitherPanel);
    }

    public enum Store { NotInstalled, Installed, Refuses, LookupFails }

    [Theory]
    [InlineData(Store.NotInstalled)]
    [InlineData(Store.Installed)]
    [InlineData(Store.Refuses)]
    [InlineData(Store.LookupFails)]
    public async Task The_update_button_opens_the_store_page_in_the_store_app_or_on_the_web(Store store)
    {
        await using var world = HomeWorld.WithScript(_ => WebReply.Failure("not scripted"));
        NoPrompt(world);
        // The store app is the second entry, so removing index 1 leaves a device that has other
        // apps but not the store.
        world.Links.Installed.AddRange(["com.example.other", "ir.mservices.market"]);
        if (store == Store.NotInstalled) world.Links.Installed.RemoveAt(1);
        world.Links.RefuseViews = store == Store.Refuses;
        var home = world.EnterHome();
        // The capture starts after home is entered, so warnings from the unscripted requests on
        // entry do not disturb the single warning expected below.
        using var log = new LogCapture();
        world.Links.FailLookup = store == Store.LookupFails;

        home.Controller.BerozResaniClick();

        var warnings = log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList();
        // Without the store app its web page is opened, and with it a link is sent to that package
        // alone. If the app refuses the link, a warning is logged and a web page opens in its
        // place. If the lookup of installed apps fails, there is a warning and nothing opens.
        switch (store)
        {
            case Store.NotInstalled:
                Assert.Equal(["https://myket.ir/app/com.dorvantel.Miravendol"], world.Links.WebPages);
                Assert.Empty(world.Links.Viewed);
                break;
            case Store.Installed:
                Assert.Equal([("myket://details?id=com.dorvantel.Miravendol", (string?)"ir.mservices.market")], world.Links.Viewed);
                Assert.Empty(world.Links.WebPages);
                break;
            case Store.Refuses:
                Assert.StartsWith("Failed to Open App 2: ", Assert.Single(warnings));
                Assert.Equal(["https://cafebazaar.ir/app/com.dorvantel.Miravendol"], world.Links.WebPages);
                break;
            case Store.LookupFails:
                Assert.StartsWith("Failed to Open App 1: ", Assert.Single(warnings));
                Assert.Empty(world.Links.Viewed);
                Assert.Empty(world.Links.WebPages);
                break;
        }
    }

    [Fact]
    public async Task Without_network_the_update_button_shows_the_no_internet_panel()
    {
        await using var world = HomeWorld.WithScript(_ => WebReply.Failure("offline"));
        NoPrompt(world);
        world.Network.IsReachable = false;
        // The store app is installed, so only the network check can explain that no link was
        // opened.
        world.Links.Installed.Add("ir.mservices.market");
        var home = world.EnterHome();

        home.Controller.BerozResaniClick();

        Assert.True(home.Controller.NoInternet_Panel!.IsShown);
        Assert.True(home.Controller.noInternetEscButton);
        Assert.Empty(world.Links.Viewed);
    }
}
