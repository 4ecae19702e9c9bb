/*
 * Follows a published version from the server to the update button, the prompt and the prize. A
 * home entry fetches the newest version into RemotePhp and, when it is above the installed one,
 * sets BerozResani_Prize and shows the button. BerozResani_Hack is the threshold the installed
 * version must pass to earn ninety coins. These preferences outlive a home screen, so tests set
 * the app version, leave and enter again to play out an update.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Online;
using Miravendol.Game.Tests.Online.Home;

namespace Miravendol.Game.Tests.Online.Update;

/// <summary>The version check at each home entry and the update prize, against the real backend.</summary>
public sealed class UpdateCheckTests
{
    /// <summary>
    /// The callback seeds the world before a test enters home. The stored time lies five hours
    /// ahead of the world's own clock, far beyond the few seconds that the tests step through.
    /// </summary>
    private static Task<HomeWorld> World(string installed) => HomeWorld.WithServerAsync(world =>
    {
        world.Services.AppVersion = installed;
        CPlayerPrefs.SetBool("InviteFriends", true);
        CPlayerPrefs.SetInt("Gardone_Avalin_Charkhesh", 1);
        StoredMoment.Write("NextGardoneTime", world.Wall.LocalNow.AddHours(5));
    });

    [Fact]
    public async Task A_newer_published_version_shows_the_update_button_and_play_opens_the_prompt_whose_not_now_goes_on()
    {
        await using var world = await World("1.6");
        // Published before the visit, because the check runs on home entry.
        await world.Online.Server!.Admin.SetNewestVersionAsync("1.7");

        var home = world.VisitHome();

        Assert.True(home.UpdateButton.Node.ActiveSelf);
        Assert.True(CPlayerPrefs.GetBool("BerozResani_Prize"));
        Assert.Equal(1.7f, CPlayerPrefs.GetFloat("RemotePhp"));

        HomeWorld.Click(home.PlayButton);
        world.Step(2);
        var prompt = world.OpenDialog<BeroozresaniDialog>();
        Assert.Equal(1, world.Runtime.Screens.Current.BuildNumber);

        prompt.NoButtonClicked();
        // The screen change is due between 1.1 and 1.3 seconds after the button: build number 1 is
        // still current at the first mark, and 2 at the second.
        world.StepSeconds(1.1);
        Assert.Equal(1, world.Runtime.Screens.Current.BuildNumber);
        world.StepSeconds(0.2);
        Assert.Equal(2, world.Runtime.Screens.Current.BuildNumber);
    }

    [Fact]
    public async Task The_first_entry_after_updating_pays_ninety_coins_once_and_moves_the_next_prize_past_the_version()
    {
        await using var world = await World("1.6");
        await world.Online.Server!.Admin.SetNewestVersionAsync("1.7");
        world.VisitHome();
        // The threshold sits 0.01 above the installed version: 1.6 gives 1.61. Installing 1.7
        // passes it, pays once and moves it to 1.71. The comparison is to four decimals because
        // the values are floats.
        Assert.Equal(1.61f, CPlayerPrefs.GetFloat("BerozResani_Hack"), 4);
        world.LeaveHome();

        // The player installs 1.7.
        world.Services.AppVersion = "1.7";
        CurrencyController.SetBalance(100);
        var home = world.VisitHome();

        Assert.Equal(190, CurrencyController.GetBalance());
        Assert.True(home.Controller.Panel_BerozResani_Prize!.IsShown);
        Assert.True(GameState.StartBerozResanitherPanel);
        Assert.Equal(1.71f, CPlayerPrefs.GetFloat("BerozResani_Hack"), 4);
        Assert.False(CPlayerPrefs.GetBool("BerozResani_Prize"));
        Assert.False(home.UpdateButton.Node.ActiveSelf);

        home.Controller.BasheBerozresani();
        world.LeaveHome();
        world.VisitHome();
        // Still 190 on the third entry, since the installed 1.7 is below the new threshold of
        // 1.71.
        Assert.Equal(190, CurrencyController.GetBalance());
    }

    [Fact]
    public async Task Coming_home_again_without_updating_clears_the_pending_flag_until_the_check_sets_it_again()
    {
        await using var world = await World("1.6");
        await world.Online.Server!.Admin.SetNewestVersionAsync("1.7");
        world.VisitHome();
        world.LeaveHome();
        Assert.True(CPlayerPrefs.GetBool("BerozResani_Prize"));

        // The version check's reply is held back: this is the home screen before it arrives.
        world.Online.Requests.Hold();
        // The entry alone clears the flag that the first visit left set. With the reply held, the
        // test can see this state before the check restores it.
        var home = world.EnterHome();
        Assert.False(CPlayerPrefs.GetBool("BerozResani_Prize"));
        Assert.False(home.UpdateButton.Node.ActiveSelf);

        world.Online.Requests.Release();
        world.Settle();
        Assert.True(CPlayerPrefs.GetBool("BerozResani_Prize"));
        Assert.True(home.UpdateButton.Node.ActiveSelf);
    }

    /// <summary>
    /// Pending means the remembered version is strictly above the installed 1.6; an equal one is
    /// not. Remote 1.7 passes the 1.61 threshold but pays nothing, because the prize goes by the
    /// installed version.
    /// </summary>
    [Theory]
    [InlineData(1.7f, true)]
    [InlineData(1.6f, false)]
    [InlineData(1.5f, false)]
    public async Task Offline_the_last_known_version_decides_without_a_request(float remote, bool pending)
    {
        await using var world = await World("1.6");
        world.Network.IsReachable = false;
        CPlayerPrefs.SetFloat("RemotePhp", remote);
        CPlayerPrefs.SetFloat("BerozResani_Hack", 1.61f);
        CurrencyController.SetBalance(50);

        var home = world.VisitHome();

        Assert.Empty(world.Requests.Sent);
        Assert.Equal(pending, CPlayerPrefs.GetBool("BerozResani_Prize"));
        Assert.Equal(pending, home.UpdateButton.Node.ActiveSelf);
        Assert.Equal(50, CurrencyController.GetBalance());
    }

    [Fact]
    public async Task Offline_after_updating_pays_the_prize_with_its_coin_flight()
    {
        await using var world = await World("1.7");
        world.Network.IsReachable = false;
        CPlayerPrefs.SetFloat("RemotePhp", 1.7f);
        CPlayerPrefs.SetFloat("BerozResani_Hack", 1.61f);
        CPlayerPrefs.SetBool("BerozResani_Prize", true);
        CurrencyController.SetBalance(10);
        var announced = 0;
        void Count(int n) => announced += n;
        // The event is static, so the handler is removed in the finally block; left in place, it
        // would go on counting for later tests.
        CurrencyController.onBallanceIncreased_Count += Count;
        try
        {
            var home = world.EnterHome();
            // Paid at entry (the bookkeeping step), so the wheel waits for the prize panel's OK.
            Assert.Equal(100, CurrencyController.GetBalance());
            Assert.True(GameState.Berozresani_Panel_Active);
            // The balance is complete at entry (10 + 90 = 100), while the announcements are summed
            // over the coin flight and must also reach 90.
            world.StepSeconds(3);
            Assert.Equal(90, announced);
            Assert.True(home.Controller.Panel_BerozResani_Prize!.IsShown);
        }
        finally
        {
            CurrencyController.onBallanceIncreased_Count -= Count;
        }
    }

    [Fact]
    public async Task Play_without_a_pending_update_covers_the_screen_and_loads_world_selection()
    {
        await using var world = await World("1.6");
        var home = world.VisitHome();
        var leaves = Miravendol.Game.Shell.LeavesOverlayBuilder.Create(home.Screen);
        world.Step();

        HomeWorld.Click(home.PlayButton);
        // Checked before any further frame, so the cover has to start with the click itself and
        // not with the later load.
        Assert.True(leaves.IsCovering);
        world.StepSeconds(1.1);
        Assert.Equal(1, world.Runtime.Screens.Current.BuildNumber);
        world.StepSeconds(0.2);
        Assert.Equal(2, world.Runtime.Screens.Current.BuildNumber);
    }
}
