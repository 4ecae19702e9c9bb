/*
 * Drives the free-coins dialog through its two buttons and the back key, then checks the paid
 * balance, the stored counters, the toast and the coin label. The usual path is to seed the stored
 * values, the network or the installed apps, call Open, click, and let frames or seconds pass.
 * That last step matters because the scripted adverts post their answers to a later frame and the
 * label takes seconds to catch up with the balance. The test framework builds a new instance for
 * each case, so no balance carries over in the world field.
 */
using System.Globalization;
using Miravendol.Game.Core;
using Miravendol.Game.Economy;
using Miravendol.Game.Shell;
using Miravendol.Game.Tests.Economy.Coins;

namespace Miravendol.Game.Tests.Economy.Rewarded;

/// <summary>The free-coins dialog: its video button within the shop's limit, and the one-time social reward.</summary>
public sealed class FreeCoinsTests : IDisposable
{
    private readonly EconomyWorld _world = new();

    public void Dispose() => _world.Dispose();

    private FreeCoins_Dialogue Open() => _world.Open<FreeCoins_Dialogue>(DialogType.FreeCoins_Dialogue);

    public static TheoryData<int?, double?, bool> VideoButton => new()
    {
        // "TablighShopCounter" (null = never written), refill step due this long ago (s), a video is asked for
        { null, null, false },  // missing counter refuses, though no video was ever watched
        { 0, null, false },
        { 0, 3600, false },     // due, but this dialog never refills
        { 2, null, true },
    };

    [Theory]
    [MemberData(nameof(VideoButton))]
    public void The_video_button_asks_for_a_video_only_while_the_limit_has_one_left(int? counter, double? dueSecondsAgo, bool requested)
    {
        // A null row leaves the key absent, which is a different starting state from a stored 0.
        if (counter is { } c) CPlayerPrefs.SetInt(TablighShopCounter.CounterKey, c);
        // The minus sign puts the moment in the past: 3600 means the refill step fell due an hour
        // ago.
        if (dueSecondsAgo is { } ago) StoredMoment.Write(TablighShopCounter.NextKey, CUtils.Clock.LocalNow.AddSeconds(-ago));
        var dialog = Open();

        dialog.TablighClick();
        _world.Game.Step();

        Assert.Equal(requested ? 1 : 0, _world.Adverts.Requests.Count);
        Assert.Equal(requested, dialog.panel_SabrKonid!.ActiveSelf);
        if (!requested)
        {
            Assert.True(dialog.DialogFinishBazaar!.ActiveSelf);
            Assert.Equal("بعدا امتحان کنید ! ", dialog.toast!.CurrentText);
        }
        // Asking for a video takes nothing from the limit, so a counter of 2 is still 2 here. In
        // the null row the click must not have created the key either.
        Assert.Equal(counter, CPlayerPrefs.HasKey(TablighShopCounter.CounterKey) ? TablighShopCounter.Value : null);
    }

    [Fact]
    public void A_watched_video_pays_20_steps_the_limit_and_flies_the_label_again_for_a_second_video()
    {
        CPlayerPrefs.SetInt(TablighShopCounter.CounterKey, 3);
        var dialog = Open();
        int before = _world.Balance;

        // With 3 in the counter, the first video leaves 2 and before + 20 coins, the second leaves
        // 1 and before + 40. The same dialog serves both, so its state must be usable again after
        // a payment.
        for (int video = 1; video <= 2; video++)
        {
            dialog.TablighClick();
            // The fill arrives on a later frame and only then can a video be showing; WatchThrough
            // throws if none is.
            _world.Seconds(0.1);
            _world.Adverts.WatchThrough();
            // WatchThrough only posts its callbacks, so the reward is paid during this step.
            _world.Game.Step();
            Assert.Equal(before + 20 * video, _world.Balance);
            Assert.Equal(3 - video, TablighShopCounter.Value);
            Assert.False(dialog.panel_SabrKonid!.ActiveSelf);
            // The balance is already paid, but the shown number needs these seconds to reach it.
            _world.Seconds(3.5);
            Assert.Equal(video, CPlayerPrefs.GetInt("userclickedtabligh"));
            Assert.Equal((before + 20 * video).ToString(CultureInfo.InvariantCulture), _world.Counter.Shown);
        }
    }

    [Fact]
    public void A_failed_request_says_so_and_takes_the_wait_panel_away()
    {
        CPlayerPrefs.SetInt(TablighShopCounter.CounterKey, 3);
        // The scripted network reads this message at the moment of the request, so it has to be
        // set before the click.
        _world.Adverts.RequestError = "no fill";
        var dialog = Open();

        dialog.TablighClick();
        _world.Seconds(0.1);

        Assert.Equal("اینترنت در دسترس نیست!", dialog.toast!.CurrentText);
        Assert.False(dialog.panel_SabrKonid!.ActiveSelf);
    }

    [Fact]
    public void The_social_page_pays_100_once_and_opens_the_page_every_time()
    {
        _world.Apps.Installed.Add("com.instagram.android");
        var dialog = Open();
        int before = _world.Balance;

        dialog.InstagramClick();
        // Lets the first reward finish its run to the counter before the second click.
        _world.Seconds(4);
        dialog.InstagramClick();
        _world.Seconds(4);

        // Two clicks add 100, not 200, while the page is viewed twice.
        Assert.Equal(before + 100, _world.Balance);
        Assert.True(CPlayerPrefs.GetBool("InstagramFirstClick"));
        Assert.Equal((before + 100).ToString(CultureInfo.InvariantCulture), _world.Counter.Shown);
        Assert.Equal(2, _world.Apps.Viewed.Count(v => v.Url == "instagram://user?username=miravendol_game"));
    }

    /// <summary>
    /// Columns are online, app installed and the expected toast. Only one condition is missing per
    /// row, so each toast is tied to its own cause.
    /// </summary>
    public static TheoryData<bool, bool, string> SocialRefusals => new()
    {
        { false, true, "عدم دسترسی به اینترنت" },
        { true, false, "اینستاگرام نصب نیست ! " },
    };

    [Theory]
    [MemberData(nameof(SocialRefusals))]
    public void Offline_or_without_the_app_the_social_button_pays_and_opens_nothing(bool online, bool installed, string toast)
    {
        _world.Network.IsReachable = online;
        if (installed) _world.Apps.Installed.Add("com.instagram.android");
        var dialog = Open();
        int before = _world.Balance;

        dialog.InstagramClick();
        _world.Seconds(3);

        Assert.Equal(before, _world.Balance);
        // The absence of the key is checked, not just a false value: a refused click must leave no
        // mark that the reward was taken.
        Assert.False(CPlayerPrefs.HasKey("InstagramFirstClick"));
        Assert.Empty(_world.Apps.Viewed);
        Assert.Equal(toast, dialog.toast!.CurrentText);
    }

    [Fact]
    public void The_back_key_clicks_sends_the_coin_panel_away_and_closes()
    {
        var dialog = Open();
        // Waits until the coin panel is up, so the back key meets a fully opened dialog.
        _world.Seconds(0.7);
        Assert.True(dialog.energyShow!.IsShown);

        _world.Back();

        Assert.Null(_world.Showing<FreeCoins_Dialogue>());
    }
}
