/*
 * Drives the coin video offer from click to payout against a scripted advert network, in which the
 * test decides whether a video is watched through, closed early or fails. The number of videos
 * left lives in stored preferences and is set before the dialog opens. A click raises the wait
 * panel and sends a request, the reply starts the video, and only a full watch pays, lowers the
 * limit and starts the flight. Tests step frames between these stages because the replies are
 * handled as the game runs.
 */
using System.Globalization;
using Miravendol.Game.Core;
using Miravendol.Game.Economy;
using Miravendol.Game.Shell;
using Miravendol.Game.Tests.Economy.Coins;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Tests.Economy.Rewarded;

/// <summary>The coin-mode video offer: the limit, the video flow, the payment and its flight, and what failures show.</summary>
public sealed class CoinOfferTests : IDisposable
{
    private readonly EconomyWorld _world = new();

    public void Dispose() => _world.Dispose();

    private TablighVideo_GardonePanel OpenOffer(int counter)
    {
        // Stored before opening, so that the dialog shows this number from the start.
        CPlayerPrefs.SetInt(TablighShopCounter.CounterKey, counter);
        return _world.Open<TablighVideo_GardonePanel>(DialogType.ShopTabligh);
    }

    [Fact]
    public void With_no_video_left_and_no_moment_the_offer_shows_its_notice_and_yes_does_nothing()
    {
        var offer = OpenOffer(0);

        Assert.True(offer.tablighTimer!.ActiveSelf);
        Assert.Equal("۰", offer.tablighCounter!.Text);
        // The click is accepted but must change nothing: no request, no wait panel, and the offer
        // stays on screen.
        offer.OnYesClick();
        _world.Seconds(0.5);

        Assert.Empty(_world.Adverts.Requests);
        Assert.False(offer.panel_SabrKonid!.ActiveSelf);
        Assert.Same(offer, _world.Showing<TablighVideo_GardonePanel>());
    }

    [Fact]
    public void Opening_after_the_timer_gives_a_video_back_and_shows_it()
    {
        CPlayerPrefs.SetInt(TablighShopCounter.CounterKey, 1);
        // The moment lies an hour in the past, so opening the dialog finds it due and raises the
        // stored 1 to 2 without a click.
        StoredMoment.Write(TablighShopCounter.NextKey, CUtils.Clock.LocalNow.AddHours(-1));

        var offer = _world.Open<TablighVideo_GardonePanel>(DialogType.ShopTabligh);

        Assert.Equal("۲", offer.tablighCounter!.Text);
        Assert.False(offer.tablighTimer!.ActiveSelf);
        Assert.Contains("NextWatchTabligh.......................1-->2", _world.LogLines);
    }

    [Fact]
    public void A_video_watched_through_pays_20_takes_one_from_the_limit_counts_the_video_and_flies_to_the_counter()
    {
        var offer = OpenOffer(3);
        int before = _world.Balance;

        offer.OnYesClick();
        // Gives the scripted network time to answer; request, reply and start of the video all
        // fall within this step.
        _world.Seconds(0.1);
        Assert.True(offer.panel_SabrKonid!.ActiveSelf);
        Assert.Equal(["zone-video"], _world.Adverts.Requests);
        // The id is kept in a static field, which EconomyWorld empties on Dispose so that it does
        // not reach the next test.
        Assert.Equal("response-1", TablighVideo_GardonePanel._responseId);
        Assert.Equal(["response-1"], _world.Adverts.Shown);
        Assert.Equal(1, _world.Adverts.Initialisations);

        _world.Adverts.WatchThrough();
        // The network's callbacks take effect on a frame, so the payout can be checked only after
        // this step.
        _world.Game.Step();

        Assert.Equal(before + 20, _world.Balance);
        Assert.Equal(2, TablighShopCounter.Value);
        Assert.Equal("۲", offer.tablighCounter!.Text);
        Assert.True(offer.shop_Padash!.ActiveSelf);
        Assert.False(offer.panel_SabrKonid.ActiveSelf);
        Assert.Equal(1, CPlayerPrefs.GetInt("userclickedtabligh"));
        // Fixes the order of the callbacks: the reward arrives before the close. The ordinal match
        // on "on" is case-sensitive, so the closing line with its capital O needs its own
        // condition, and unrelated log lines drop out.
        Assert.Equal(new[] { "on response response-1", "onOpenAd zone", "onReward zone", "onCloseAd zone", "OnClosed_rewardshow" },
            _world.LogLines.Where(l => l.StartsWith("on", StringComparison.Ordinal) || l == "OnClosed_rewardshow"));

        // The counter hears of the 20 a second after the label takes off, 0.5 s after the video closed.
        _world.Seconds(1.4);
        // The balance has held the 20 since the video closed, but the report is due at 0.5 + 1.0 =
        // 1.5 s, so at 1.4 s the counter still shows the old number.
        Assert.Equal(before.ToString(CultureInfo.InvariantCulture), _world.Counter.Shown);
        _world.Seconds(1.0);
        Assert.Equal((before + 20).ToString(CultureInfo.InvariantCulture), _world.Counter.Shown);
    }

    [Fact]
    public void The_third_video_empties_the_window_for_three_hours_and_shows_the_notice()
    {
        // Starting from 1 stands for two videos already used, so one watch brings the limit down
        // to 0.
        var offer = OpenOffer(1);

        offer.OnYesClick();
        _world.Seconds(0.1);
        _world.Adverts.WatchThrough();
        _world.Game.Step();

        Assert.Equal(0, TablighShopCounter.Value);
        Assert.True(offer.tablighTimer!.ActiveSelf);
        // The tolerance of a second absorbs the time that passes between storing the moment and
        // reading the clock here.
        Assert.Equal(CUtils.Clock.LocalNow.AddHours(3), TablighShopCounter.NextStep!.Value, TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_leaves_the_limit()
    {
        var offer = OpenOffer(3);
        int before = _world.Balance;
        offer.OnYesClick();
        _world.Seconds(0.1);

        _world.Adverts.CloseEarly();
        // Allows time for the dialog to close by itself, which it does here without a back key or
        // a close button.
        _world.Seconds(1);

        Assert.Equal(before, _world.Balance);
        Assert.Equal(3, TablighShopCounter.Value);
        // GetInt gives 0 for a key that was never written, so this also holds when the video count
        // has not been touched.
        Assert.Equal(0, CPlayerPrefs.GetInt("userclickedtabligh"));
        Assert.Null(_world.Showing<TablighVideo_GardonePanel>());
    }

    [Fact]
    public void A_show_error_hides_the_wait_and_closes_without_paying()
    {
        var offer = OpenOffer(3);
        int before = _world.Balance;
        offer.OnYesClick();
        _world.Seconds(0.1);

        // The request succeeded and the video was due to play, so this failure comes later than
        // the ones in the table below and closes the offer instead of showing a message.
        _world.Adverts.FailShow();
        _world.Seconds(1);

        Assert.Equal(before, _world.Balance);
        Assert.Null(_world.Showing<TablighVideo_GardonePanel>());
        Assert.Contains("onError cannot play", _world.LogLines);
    }

    public static TheoryData<bool, string?, string> Failures => new()
    {
        { false, null, "عدم دسترسی به اینترنت" },        // offline at the click: nothing is asked for
        { true, "no fill", "اینترنت در دسترس نیست!" },    // the request failed
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Failures_show_the_message_panel_and_the_back_key_closes_it_with_the_dialog(bool online, string? requestError, string message)
    {
        // Both switches are set before the click: offline stops the flow before a request, while a
        // request error lets one request out and fails its reply.
        _world.Network.IsReachable = online;
        _world.Adverts.RequestError = requestError;
        var offer = OpenOffer(3);

        offer.OnYesClick();
        _world.Seconds(0.1);

        Assert.True(offer.gardone_Text_Tabligh!.ActiveSelf);
        Assert.Equal(message, offer.gardone_Text_Tabligh_txt!.Text);
        Assert.False(offer.panel_SabrKonid!.ActiveSelf);
        Assert.False(offer.tabrik!.ActiveSelf);
        Assert.True(GameState.OtherPanel);
        // Tells the two failures apart: one request when online, none when offline.
        Assert.Equal(online ? 1 : 0, _world.Adverts.Requests.Count);

        // One press closes the message and the offer together, unlike the rating dialog, where the
        // reward panel takes the first press for itself.
        _world.Back();
        Assert.False(GameState.OtherPanel);
        Assert.False(offer.gardone_Text_Tabligh.ActiveSelf);
        Assert.Null(_world.Showing<TablighVideo_GardonePanel>());
    }

    [Fact]
    public void While_videos_are_off_yes_only_shows_the_wait_panel()
    {
        // Set after the world is built and before the click, which is when the offer has to decide
        // whether to ask for a video.
        GameState.VideoShowCancel = true;
        var offer = OpenOffer(3);

        offer.OnYesClick();
        _world.Seconds(0.2);

        // The wait panel stays up with no request behind it, whereas the offline case hides it and
        // shows a message.
        Assert.True(offer.panel_SabrKonid!.ActiveSelf);
        Assert.Empty(_world.Adverts.Requests);
    }
}
