/*
 * Checks what entering the home screen writes to the stored preferences and which single prompt it
 * picks. Each test writes its preferences first, because EnterHome both fills in the defaults and
 * fixes ChosenPrompt; the dialog itself appears only after 1.5 s of game time, which the tests
 * step through frame by frame. Entering again after LeaveHome builds the screen anew over the same
 * preferences, and that is how the tests see what lasts between visits.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Online;
using Miravendol.Game.Platform;
using Miravendol.Game.Shell;

namespace Miravendol.Game.Tests.Online.Home;

/// <summary>The home screen's first-run defaults and the one prompt it opens 1.5 s after it starts.</summary>
public sealed class HomePromptTests
{
    private static WebReply Offline(string path) => WebReply.Failure("offline");

    [Fact]
    public async Task A_first_entry_writes_the_first_run_defaults_and_keeps_values_already_there()
    {
        await using var world = HomeWorld.WithScript(Offline);
        world.Network.IsReachable = false;
        // Makes sure the key is absent, so that the true read back below can only come from the
        // entry.
        CPlayerPrefs.DeleteKey("gift_100_game");
        CPlayerPrefs.SetInt("userclickedtabligh", 4);
        CPlayerPrefs.SetInt("Mp_Score", 33);
        PlayerPrefs.SetString("TM_serverAddress", "10.0.0.2");

        world.EnterHome();

        // The stored 4 becomes 0 on this first entry, although its key was present; Mp_Score, by
        // contrast, keeps its 33. On the second entry below, the 2 stays.
        Assert.Equal((3, 0), (CPlayerPrefs.GetInt("TablighShopCounter"), CPlayerPrefs.GetInt("userclickedtabligh")));
        Assert.True(CPlayerPrefs.GetBool("gift_100_game"));
        Assert.Equal((0, 0), (CPlayerPrefs.GetInt("gift_count"), CPlayerPrefs.GetInt("purchase_count")));
        Assert.Equal(33, CPlayerPrefs.GetInt("Mp_Score"));
        // The fallback of -1 tells a stored 0 from a missing key.
        Assert.Equal((0, 0), (PlayerPrefs.GetInt("TM_networkMode", -1), PlayerPrefs.GetInt("TM_gameMode", -1)));
        Assert.Equal("10.0.0.2", PlayerPrefs.GetString("TM_serverAddress"));

        // A second entry finds every key and changes none.
        CPlayerPrefs.SetInt("TablighShopCounter", 1);
        CPlayerPrefs.SetInt("userclickedtabligh", 2);
        CPlayerPrefs.SetBool("gift_100_game", false);
        CPlayerPrefs.SetInt("gift_count", 5);
        world.LeaveHome();
        world.EnterHome();
        Assert.Equal((1, 2), (CPlayerPrefs.GetInt("TablighShopCounter"), CPlayerPrefs.GetInt("userclickedtabligh")));
        Assert.Equal((false, 5), (CPlayerPrefs.GetBool("gift_100_game"), CPlayerPrefs.GetInt("gift_count")));
    }

    public enum Wheel { NeverTurned, Due, NotDue, Garbage }

    /// <summary>
    /// The rows give the order of choice. An unanswered invitation wins, then a wheel that is due
    /// or was never turned, then the gift panel. With the update prize panel up, a due wheel is put
    /// off until after it, and a waiting gift is not offered. A wheel time that cannot be read
    /// gives no prompt, even with a gift waiting.
    /// </summary>
    [Theory]
    [InlineData(false, Wheel.NotDue, false, true, HomePrompt.InviteFriends)]
    [InlineData(true, Wheel.NeverTurned, false, true, HomePrompt.Gardone)]
    [InlineData(true, Wheel.Due, false, false, HomePrompt.Gardone)]
    [InlineData(true, Wheel.Due, true, true, HomePrompt.GardoneAfterUpdatePrize)]
    [InlineData(true, Wheel.NotDue, false, true, HomePrompt.GiftPanel)]
    [InlineData(true, Wheel.NotDue, false, false, HomePrompt.None)]
    [InlineData(true, Wheel.NotDue, true, true, HomePrompt.None)]
    [InlineData(true, Wheel.Garbage, false, true, HomePrompt.None)]
    public async Task The_home_screen_opens_at_most_one_prompt(bool invited, Wheel wheel, bool prizePanelUp, bool gift, HomePrompt expected)
    {
        await using var world = HomeWorld.WithScript(Offline);
        world.Network.IsReachable = false;
        if (invited) CPlayerPrefs.SetBool("InviteFriends", true);
        // NeverTurned is the absence of this key; the other three states differ only in the stored
        // time.
        if (wheel != Wheel.NeverTurned) CPlayerPrefs.SetInt("Gardone_Avalin_Charkhesh", 1);
        if (wheel == Wheel.Due) StoredMoment.Write("NextGardoneTime", world.Wall.LocalNow.AddMinutes(-1));
        if (wheel == Wheel.NotDue) StoredMoment.Write("NextGardoneTime", world.Wall.LocalNow.AddHours(3));
        if (wheel == Wheel.Garbage) CPlayerPrefs.SetString("NextGardoneTime", "tomorrow");
        GameState.Berozresani_Panel_Active = prizePanelUp;
        CPlayerPrefs.SetBool("Show_GiftPanel", gift);
        var gardone = new List<Dialog>();
        // Contributors run while the screen is built, so this one has to be added before
        // EnterHome.
        world.HomeContributors.Add(AddWheel);
        world.EnterHome();
        Assert.Equal(expected, world.Home.Prompts.ChosenPrompt);
        Assert.Equal(expected == HomePrompt.GardoneAfterUpdatePrize, GameState.Show_Gardone_After_Berozresani);

        // EnterHome has already run two frames of 1/60 s, so this reaches about 1.43 s, short of
        // 1.5 s; the next 0.2 s pass it, at about 1.63 s.
        world.StepSeconds(1.4);
        Assert.Null(world.CurrentDialog);
        world.StepSeconds(0.2);

        var shown = world.CurrentDialog;
        switch (expected)
        {
            case HomePrompt.InviteFriends: Assert.IsType<Invite_Dialog>(shown); break;
            // The template records each dialog it builds, so this also proves that the wheel was
            // built just once.
            case HomePrompt.Gardone: Assert.Same(Assert.Single(gardone), shown); break;
            case HomePrompt.GiftPanel: Assert.IsType<GiftDialog>(shown); break;
            // GardoneAfterUpdatePrize lands here too: it is chosen and flagged, but no dialog
            // opens by itself.
            default: Assert.Null(shown); break;
        }

        void AddWheel(HomeScreenParts parts) => parts.Dialogs.SetTemplate(DialogType.Gardone, () =>
        {
            var window = new DialogWindowBuilder("Gardone").WithTitle("گردونه").Build<Dialog>();
            gardone.Add(window.Dialog);
            return window.Dialog;
        });
    }

    [Fact]
    public async Task The_invite_prompt_comes_back_on_every_entry_until_the_dialog_is_left_with_start_game()
    {
        await using var world = HomeWorld.WithScript(Offline);
        world.Network.IsReachable = false;

        world.EnterHome();
        world.StepSeconds(1.6);
        // Closing the dialog this way does not count as an answer, so the next entry chooses the
        // invitation again.
        world.OpenDialog<Invite_Dialog>().OtherPanelClose();
        world.StepSeconds(0.5);
        world.LeaveHome();

        world.EnterHome();
        Assert.Equal(HomePrompt.InviteFriends, world.Home.Prompts.ChosenPrompt);
        world.StepSeconds(1.6);
        world.OpenDialog<Invite_Dialog>().Shoroe_Bazi();
        world.StepSeconds(0.5);
        world.LeaveHome();

        // Without a turned wheel that is not yet due, the wheel would be the next choice and the
        // result would not be None.
        CPlayerPrefs.SetInt("Gardone_Avalin_Charkhesh", 1);
        StoredMoment.Write("NextGardoneTime", world.Wall.LocalNow.AddHours(5));
        world.EnterHome();
        Assert.Equal(HomePrompt.None, world.Home.Prompts.ChosenPrompt);
    }
}
