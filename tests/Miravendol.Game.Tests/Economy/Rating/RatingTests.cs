/*
 * Exercises the rating reward inside an EconomyWorld, whose fake package manager, link opener and
 * network switch decide what a click can reach. Tests open the rate dialog, press Yes or the
 * separate button, and then compare the balance, the recorded links and the log. The dialog and
 * the button share the stored "rate_game" key, so whichever pays first uses up the reward.
 * GameState.OtherPanel is shared as well: it is set while the reward panel is up and has to be
 * cleared when the panel goes.
 */
using System.Globalization;
using Miravendol.Game.Core;
using Miravendol.Game.Economy;
using Miravendol.Game.Shell;
using Miravendol.Game.Tests.Economy.Coins;
using Miravendol.Game.Tests.Economy.Rewarded;
using Miravendol.Runtime.Core;
using RuntimeButton = Miravendol.Runtime.Input.Button;

namespace Miravendol.Game.Tests.Economy.Rating;

/// <summary>The one-time rating reward: the dialog's Yes, the plain rate button, opening the store page and the back key.</summary>
public sealed class RatingTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so balance, links and log
    /// start afresh with a new world.
    /// </summary>
    private readonly EconomyWorld _world = new();

    /// <summary>
    /// The store app counts as installed by default, because without it Yes leads to the download
    /// dialog instead of the reward.
    /// </summary>
    public RatingTests() => _world.Apps.Installed.Add("ir.mservices.market");

    public void Dispose() => _world.Dispose();

    private RateDialog Open() => _world.Open<RateDialog>(DialogType.RateGame);

    [Fact]
    public void Yes_opens_the_games_page_in_the_store_and_pays_45_once_with_the_reward_panel_and_a_flight()
    {
        var dialog = Open();
        int before = _world.Balance;

        dialog.OnYesClick();
        // Payment, rated mark and store link are all checked before a frame is stepped, so they
        // happen within the click; only the panel and the flight take time.
        Assert.Equal(before + 45, _world.Balance);
        Assert.True(CUtils.IsGameRated());
        Assert.Equal([("myket://details?id=com.dorvantel.Miravendol", "ir.mservices.market")], _world.Apps.Viewed);
        _world.Seconds(0.55);
        Assert.True(dialog.panelPadashRate!.ActiveSelf);
        Assert.True(GameState.OtherPanel);
        // Leaves time for the flight to reach its report, since the shown number changes later
        // than the balance itself.
        _world.Seconds(3.5);
        Assert.Equal((before + 45).ToString(CultureInfo.InvariantCulture), _world.Counter.Shown);
        dialog.Bashe();
        Assert.False(GameState.OtherPanel);

        // A second Yes opens the page again, with no coins and no flight.
        dialog.OnYesClick();
        // Waits longer than the 0.55 s in which the panel came up the first time, so its absence
        // is not just a matter of checking too early.
        _world.Seconds(1);
        Assert.Equal(before + 45, _world.Balance);
        Assert.Equal(2, _world.Apps.Viewed.Count);
        Assert.False(dialog.panelPadashRate.ActiveSelf);
    }

    [Fact]
    public void The_rate_button_first_marks_the_game_rated_so_the_dialog_later_pays_nothing()
    {
        var node = _world.Runtime.Screens.Root.CreateChild("Rate");
        var button = node.AddComponent<RuntimeButton>();
        node.AddComponent<ButtonRate>();
        // Gives the new components a frame to start before they are clicked.
        _world.Game.Step();
        int before = _world.Balance;

        _world.Click(button);
        _world.Click(button);
        Assert.Equal(before + 45, _world.Balance);
        // The button pays without opening a link, so the single view counted at the end belongs to
        // the dialog's Yes.
        Assert.Empty(_world.Apps.Viewed);

        var dialog = Open();
        dialog.OnYesClick();
        _world.Seconds(1);
        Assert.Equal(before + 45, _world.Balance);
        Assert.False(dialog.panelPadashRate!.ActiveSelf);
        Assert.Single(_world.Apps.Viewed);
    }

    [Fact]
    public void The_back_key_closes_the_reward_panel_first_and_the_dialog_on_the_second_press()
    {
        var dialog = Open();
        dialog.OnYesClick();
        // The panel is up by 0.55 s; pressing back sooner could find only the dialog and close
        // that instead.
        _world.Seconds(0.6);

        _world.Back();
        Assert.False(dialog.panelPadashRate!.ActiveSelf);
        Assert.False(GameState.OtherPanel);
        Assert.Same(dialog, _world.Showing<RateDialog>());

        _world.Back();
        Assert.Null(_world.Dialogs.current);
    }

    [Fact]
    public void Without_the_store_app_yes_offers_the_download_and_pays_nothing()
    {
        // Only the settings package that the fake always lists remains, so the search for the
        // store fails.
        _world.Apps.Installed.Clear();
        var dialog = Open();
        int before = _world.Balance;

        dialog.OnYesClick();
        _world.Seconds(0.5);

        Assert.Equal(before, _world.Balance);
        // This flag is static and tells that the download dialog was reached from rating;
        // EconomyWorld clears it on Dispose.
        Assert.True(Download_CafeBazar.isRateDialogue);
        Assert.NotNull(_world.Showing<Download_CafeBazar>());
        // The key must stay absent, otherwise the reward would be lost before it was ever paid.
        Assert.False(CPlayerPrefs.HasKey("rate_game"));
    }

    [Fact]
    public void Offline_yes_says_so_and_pays_and_opens_nothing()
    {
        _world.Network.IsReachable = false;
        var dialog = Open();
        int before = _world.Balance;

        dialog.OnYesClick();

        Assert.Equal(before, _world.Balance);
        Assert.Empty(_world.Apps.Viewed);
        // The message is there without stepping a frame, so the connection is checked within the
        // click.
        Assert.Equal("عدم دسترسی به اینترنت", dialog.toastMessage!.CurrentText);
    }

    [Fact]
    public void When_the_store_page_will_not_start_the_web_page_opens_and_the_reward_stands()
    {
        // The app stays listed as installed but View throws, which leads past the installed check
        // and into the web page fallback.
        _world.Apps.ViewFails = true;
        var dialog = Open();
        int before = _world.Balance;

        dialog.OnYesClick();

        Assert.Equal(before + 45, _world.Balance);
        Assert.Equal(["https://myket.ir/app/com.dorvantel.Miravendol"], _world.Apps.WebPages);
        // Only the start is compared because the rest of the line may vary; "App 2" marks a failed
        // launch, while "App 1" in the next test marks a missing app.
        Assert.Contains(_world.Log.Lines, l => l.Message.StartsWith("Failed to Open App 2: ", StringComparison.Ordinal));
    }

    [Fact]
    public void Opening_a_link_in_a_missing_app_opens_nothing()
    {
        Assert.False(AppLinks.openUrl(_world.Services, "com.example.missing", "example://x"));

        Assert.Empty(_world.Apps.Viewed);
        Assert.Empty(_world.Apps.WebPages);
        Assert.Contains(_world.Log.Lines, l => l.Message.StartsWith("Failed to Open App 1: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Null leaves the key unwritten. The row with 2 shows that the test is for exactly 1, not for
    /// any value other than zero.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void IsGameRated_means_the_key_is_there_and_is_1(int? stored, bool rated)
    {
        if (stored is { } v) CPlayerPrefs.SetInt("rate_game", v);
        Assert.Equal(rated, CUtils.IsGameRated());
    }

    [Fact]
    public void A_closed_dialog_does_not_leave_the_panel_flag_behind()
    {
        var dialog = Open();
        dialog.OnYesClick();
        _world.Seconds(0.6);
        Assert.True(GameState.OtherPanel);

        // Closes the whole dialog while the reward panel is still up. The flag is static, so it
        // would outlive the dialog if closing did not clear it.
        dialog.OnButtonCloseClicked();
        _world.Seconds(0.5);

        Assert.True(dialog.IsDestroyed);
        Assert.False(GameState.OtherPanel);
    }
}
