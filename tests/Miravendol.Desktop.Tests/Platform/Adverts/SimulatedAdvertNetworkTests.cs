/*
 * Drives SimulatedAdvertNetwork through a GameRuntime whose time moves only when a test steps it,
 * so replies, videos and banners can be followed frame by frame. The nested Network class starts
 * the adverts and writes what the callbacks report into one list, Heard, whose order the tests
 * compare. A test usually requests an advert, runs some frames, shows it by its response id and
 * runs more frames, because answers come on later steps and not during the call.
 */
using Microsoft.Extensions.Configuration;
using Miravendol.Desktop.Platform.Adverts;
using Miravendol.Game.Platform;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;
using Miravendol.Runtime.Timing;

namespace Miravendol.Desktop.Tests.Platform.Adverts;

public class SimulatedAdvertNetworkTests
{
    private const float Frame = 1f / 60f;

    // The settings as the game ships them (the build's key and zones).
    private static AdvertSettings Shipped => AdvertSettings.From(ShippedSettings.Load());

    private sealed class Network
    {
        /// <summary>
        /// A fixed start time and a fixed random seed keep runs repeatable.
        /// </summary>
        public readonly GameRuntime Runtime = new(new ManualClock(new DateTime(2026, 3, 1, 8, 0, 0, DateTimeKind.Utc)), new SystemRandom(1));
        public readonly SimulatedAdvertNetwork Adverts;
        public readonly List<string> Heard = [];

        public Network(AdvertSettings? settings = null, bool start = true)
        {
            // Unless a test brings its own settings, a reply takes 0.2 s and a video 2 s; the run
            // lengths in the tests are chosen around these two numbers.
            Adverts = new SimulatedAdvertNetwork(Runtime, settings ?? Shipped with { VideoSeconds = 2f, ReplySeconds = 0.2f });
            Runtime.Step(Frame);
            if (start) Adverts.Initialise(Adverts.Settings.AppKey, name => Heard.Add("started " + name), e => Heard.Add("failed " + e.ErrorMessage));
        }

        public void Run(double seconds)
        {
            // Steps whole frames until the time is covered: 0.5 s makes 30 steps of 1/60 s.
            for (double t = 0; t < seconds; t += Frame) Runtime.Step(Frame);
        }

        /// <summary>
        /// Gives the response id, or null when the request ended in an error, which is then the
        /// last entry in Heard.
        /// </summary>
        public string? RequestVideo(string? zone = null)
        {
            string? id = null;
            Adverts.RequestRewardedVideo(zone ?? Adverts.Settings.RewardedZone, r => { id = r.responseId; Heard.Add("response"); },
                e => Heard.Add("error " + e.message));
            // Must outlast ReplySeconds (0.2 s in these tests), or the id would still be null on
            // return.
            Run(0.5);
            return id;
        }

        public AdvertShowListener Listener => new()
        {
            Opened = _ => Heard.Add("opened"),
            Rewarded = _ => Heard.Add("rewarded"),
            Closed = _ => Heard.Add("closed"),
            Error = e => Heard.Add("show error " + e.errorMessage),
        };
    }

    [Fact]
    public void The_shipped_settings_hold_the_builds_key_and_zones_and_settings_override_them()
    {
        var d = Shipped;
        Assert.Equal("wuvyzxwuvyzxwuvyzxwuvyzxwuvyzxwuvyzxwuvyzxwuvyzxwuvyzxwuvyzxwuvyzxwuvy", d.AppKey);
        Assert.Matches("^[a-z]{70}$", d.AppKey);
        Assert.Equal("9e7d3b1f8a0e5f7d9b3e1a7f", d.RewardedZone);
        Assert.Equal("e8f1d9b7f3a9e5d1b7c9f3d5", d.BannerZone);
        Assert.False(d.NoFill || d.RequestError || d.ShowError);

        Assert.Equal(("", ""), (AdvertSettings.From(new ConfigurationBuilder().Build()).AppKey, AdvertSettings.Defaults.RewardedZone));

        var config = new ConfigurationBuilder().AddInMemoryCollection(new Dictionary<string, string?>
        {
            ["Ads:AppKey"] = "other", ["Ads:NoFill"] = "true", ["Ads:RequestError"] = "True", ["Ads:ShowError"] = "yes", ["Ads:VideoSeconds"] = "3.5",
        }).Build();
        var s = AdvertSettings.From(config);
        // "true" and "True" both switch a setting on, while "yes" leaves ShowError false.
        Assert.Equal(("other", true, true, false, 3.5f), (s.AppKey, s.NoFill, s.RequestError, s.ShowError, s.VideoSeconds));
    }

    [Fact]
    public void Starting_with_the_build_key_succeeds_and_another_key_fails_later_not_during_the_call()
    {
        var good = new Network();
        // The constructor has already called Initialise, so an empty list shows the answer waits
        // for a later step.
        Assert.Empty(good.Heard);
        good.Run(0.3);
        Assert.Equal(["started " + SimulatedAdvertNetwork.NetworkName], good.Heard);

        var bad = new Network(start: false);
        bad.Adverts.Initialise("wrong", _ => bad.Heard.Add("started"), e => bad.Heard.Add("failed " + e.ErrorMessage));
        bad.Run(0.3);
        Assert.Equal(["failed unknown application key"], bad.Heard);
        // A refused key leaves the network unstarted, so a later request gets an error and no id.
        Assert.Null(bad.RequestVideo());
        Assert.Equal("error the advert network has not been started", bad.Heard[^1]);
    }

    /// <summary>
    /// A null zone stands for the settings' rewarded zone, so the first three rows differ only in
    /// the two switches; the last has both off and fails on its zone alone.
    /// </summary>
    [Theory]
    [InlineData(false, false, null, "response")]
    [InlineData(true, false, null, "error no fill (Ads:NoFill)")]
    [InlineData(false, true, null, "error the request failed (Ads:RequestError)")]
    [InlineData(false, false, "0000", "error unknown zone 0000")]
    public void A_video_request_is_filled_unless_the_settings_or_the_zone_say_no(bool noFill, bool requestError, string? zone, string heard)
    {
        var net = new Network(Shipped with { NoFill = noFill, RequestError = requestError, ReplySeconds = 0.2f });
        // Goes out before any step has delivered the start's own answer, and is accepted all the
        // same. That answer lands in Heard too, hence the check of the last entry only.
        net.RequestVideo(zone);
        Assert.Equal(heard, net.Heard[^1]);
    }

    [Fact]
    public void A_watched_video_reports_opened_rewarded_closed_in_that_order_between_frames()
    {
        var net = new Network();
        var id = net.RequestVideo()!;
        // Drops the start and response entries, so the lists below hold only what the showing
        // reports.
        net.Heard.Clear();
        net.Adverts.ShowRewardedVideo(id, net.Listener);
        Assert.Empty(net.Heard);
        // The screen already exists here, although "opened" is not reported until a later step.
        var screen = net.Adverts.Showing!;
        Assert.Contains(screen.Node, net.Runtime.PersistentRoots);
        Assert.True(screen.Node.SortOrder > 30000);

        net.Run(1.5);
        Assert.Equal(["opened"], net.Heard);
        Assert.False(screen.closeButton.ActiveSelf);
        // With 1.5 s of 2 s played, 0.5 s is left and the countdown shows 1 in Persian digits: it
        // rounds up.
        Assert.Equal("۱", screen.countdown.Text);
        // Brings the total to 2.1 s, just past the video's end, where the reward is reported and
        // the close button appears.
        net.Run(0.6);
        Assert.Equal(["opened", "rewarded"], net.Heard);
        Assert.True(screen.closeButton.ActiveSelf);

        screen.closeButton.GetComponent<Button>()!.Click();
        // The click itself reports nothing; "closed" follows within the next frames.
        Assert.Equal(["opened", "rewarded"], net.Heard);
        net.Run(0.1);
        Assert.Equal(["opened", "rewarded", "closed"], net.Heard);
        Assert.DoesNotContain(net.Runtime.PersistentRoots, r => r.Name == "AdvertScreen");
        Assert.Null(net.Adverts.Showing);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Skipping_the_video_closes_it_without_a_reward(bool withEscape)
    {
        var net = new Network();
        var id = net.RequestVideo()!;
        net.Heard.Clear();
        net.Adverts.ShowRewardedVideo(id, net.Listener);
        net.Run(0.5);
        // Escape is fed as the input of a single frame, the skip button is clicked directly; both
        // must end the same way.
        if (withEscape) net.Runtime.Step(Frame, InputSnapshot.Back);
        else net.Adverts.Showing!.skipButton.GetComponent<Button>()!.Click();
        // Runs well past the 2 s the video would have lasted, so a reward still pending would show
        // up.
        net.Run(3);
        Assert.Equal(["opened", "closed"], net.Heard);
    }

    [Fact]
    public void A_showing_fails_with_the_show_error_setting_or_an_advert_used_up()
    {
        var failing = new Network(Shipped with { ShowError = true, ReplySeconds = 0.2f });
        var id = failing.RequestVideo()!;
        failing.Adverts.ShowRewardedVideo(id, failing.Listener);
        failing.Run(0.5);
        Assert.Equal("show error the advert could not be shown (Ads:ShowError)", failing.Heard[^1]);
        Assert.Null(failing.Adverts.Showing);

        var net = new Network();
        var once = net.RequestVideo()!;
        net.Adverts.ShowRewardedVideo(once, net.Listener);
        // Longer than the video, so this advert is watched to its end before it is closed.
        net.Run(3);
        net.Adverts.Showing!.Close();
        net.Run(0.1);
        // Shows the same response id a second time: an id is good for one showing, and the next
        // needs a new request.
        net.Adverts.ShowRewardedVideo(once, net.Listener);
        net.Run(0.5);
        Assert.Equal("show error no fetched advert with this response id", net.Heard[^1]);
    }

    [Fact]
    public void The_banner_is_a_strip_at_the_bottom_that_hides_shows_again_and_goes()
    {
        var net = new Network();
        string? id = null;
        net.Adverts.RequestBanner(net.Adverts.Settings.BannerZone, AdvertBannerSize.Standard, r => id = r.responseId, e => net.Heard.Add(e.message));
        net.Run(0.5);
        Assert.NotNull(id);
        // A filled request only fetches the banner; the strip is made by ShowBanner.
        Assert.Null(net.Adverts.Banner);

        net.Adverts.ShowBanner(id!, AdvertBannerPlacement.BottomCentre, _ => net.Heard.Add("banner opened"), e => net.Heard.Add(e.errorMessage));
        net.Run(0.1);
        var strip = net.Adverts.Banner!;
        Assert.Equal("banner opened", net.Heard[^1]);
        Assert.Equal(0f, strip.LocalPosition.X);
        // Positions are measured from the screen's centre to the strip's centre, with the bottom
        // edge at -960: a strip 100 high would stand at -910.
        Assert.Equal(-960f + strip.Size.Y / 2, strip.LocalPosition.Y, 1);
        Assert.Equal(320f / 50f, strip.Size.X / strip.Size.Y, 2);

        net.Adverts.HideBanner();
        // Hiding only switches the node off, so DisplayBanner can bring the same strip back
        // without a new request; DestroyBanner removes it for good.
        Assert.False(strip.ActiveSelf);
        net.Adverts.DisplayBanner();
        Assert.True(strip.ActiveSelf);
        net.Adverts.DestroyBanner();
        net.Run(0.1);
        Assert.Null(net.Adverts.Banner);
        Assert.DoesNotContain(net.Runtime.PersistentRoots, r => r.Name == "AdvertBanner");
    }
}
