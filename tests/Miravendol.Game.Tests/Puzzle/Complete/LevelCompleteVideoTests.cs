/*
 * Covers the rewarded video offered after a first finish, from the request to the payout and the
 * way out. OfferedVideo sets the fake network's outcome, finishes level 0 and hands back the
 * fixture and its dialog; the caller owns the fixture and must dispose it. A click on the video
 * button puts up a wait panel, and the outcome decides the rest: a watched video pays and opens
 * the reward panel, an early close returns to the dialog, and a show error leaves for the level
 * list.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Economy;
using Miravendol.Game.Puzzle;
using Miravendol.Game.Tests.Puzzle.Worlds;

namespace Miravendol.Game.Tests.Puzzle.Complete;

public sealed class LevelCompleteVideoTests
{
    // Frontier level 0 of world 0, finished for the first time: the next level is the frontier, so a video is offered.
    private static (PlayFixture Game, WinDialog Win) OfferedVideo(FakeAdvertNetwork.Outcome outcome = FakeAdvertNetwork.Outcome.WatchedThrough)
    {
        var game = new PlayFixture();
        game.Adverts.ShowOutcome = outcome;
        game.SetFrontier(0, 0);
        game.OpenLevel(0, 0);
        var win = game.CompleteLevel();
        return (game, win);
    }

    [Fact]
    public void A_response_reveals_the_video_button_half_a_second_later()
    {
        var (game, win) = OfferedVideo();
        using var _ = game;
        Assert.False(win.tabligh!.ActiveSelf);
        // The two steps bracket the half second: 0.3 s is too early, 0.7 s late enough.
        game.Game.StepSeconds(0.3);
        Assert.False(win.tabligh.ActiveSelf);
        game.Game.StepSeconds(0.4);
        Assert.True(win.tabligh.ActiveSelf);
        Assert.StartsWith("video-", WinDialog._responseId);
    }

    [Fact]
    public void A_watched_video_pays_12_opens_the_reward_panel_and_flies_the_coins_after_it_closes()
    {
        var (game, win) = OfferedVideo();
        using var _ = game;
        var credited = new List<int>();
        Action<int> onCredit = credited.Add;
        CurrencyController.onBallanceIncreased_Count += onCredit;
        try
        {
            game.Game.StepSeconds(3.5); // the first-finish flight and count are over
            // The first finish has already credited its own prize; clearing the list leaves only
            // what the video brings.
            credited.Clear();
            int before = CurrencyController.GetBalance();

            win.TablighClick();
            Assert.True(win.panel_Tabligh!.ActiveSelf);
            Assert.False(win.tabligh!.ActiveSelf);
            // Two frames are enough for the fake network to play out the video and for the dialog
            // to act on its callbacks.
            game.Game.Step(2);

            Assert.Equal(["opened", "rewarded", "closed"], game.Adverts.Notified);
            // The prize is stored at once, before any coin flies; the counter's credit, checked at
            // the end, comes seconds later.
            Assert.Equal(before + WinDialog.AdvertPrize, CurrencyController.GetBalance());
            Assert.True(win.panel_Padash_Tabligh!.ActiveSelf);
            Assert.False(win.panel_Tabligh.ActiveSelf);
            Assert.True(GameState.OtherPanel);
            Assert.Equal(1, CPlayerPrefs.GetInt(RewardedVideoFlow.WatchedKey));
            Assert.False(win.rewardShow);

            game.Game.StepSeconds(0.4);
            Assert.False(win.EnergyCoinFly!.ActiveSelf);
            game.Game.StepSeconds(0.2);
            Assert.True(win.EnergyCoinFly.ActiveSelf);
            game.Game.StepSeconds(3);
            Assert.Equal([WinDialog.AdvertPrize], credited);
        }
        finally
        {
            CurrencyController.onBallanceIncreased_Count -= onCredit;
        }
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_takes_the_wait_panel_away()
    {
        var (game, win) = OfferedVideo(FakeAdvertNetwork.Outcome.ClosedEarly);
        using var _ = game;
        // A second is enough for the video button to appear. The first-finish prize is stored on
        // completion, so the balance read next already holds it and only the video could change
        // it.
        game.Game.StepSeconds(1);
        int before = CurrencyController.GetBalance();
        win.TablighClick();
        game.Game.StepSeconds(2);
        Assert.Equal(before, CurrencyController.GetBalance());
        Assert.False(win.panel_Tabligh!.ActiveSelf);
        Assert.False(win.panel_Padash_Tabligh!.ActiveSelf);
        Assert.Equal(0, CPlayerPrefs.GetInt(RewardedVideoFlow.WatchedKey));
        // An early close leaves the dialog open, unlike a show error, which leaves the level.
        Assert.False(win.IsLeaving);
    }

    [Fact]
    public void A_show_error_acts_as_Next_and_pays_nothing()
    {
        var (game, win) = OfferedVideo(FakeAdvertNetwork.Outcome.ShowError);
        using var _ = game;
        game.Game.StepSeconds(1);
        int before = CurrencyController.GetBalance();
        win.TablighClick();
        game.Game.Step(2);
        Assert.True(win.IsLeaving);
        game.Game.StepSeconds(1.3);
        Assert.Equal(LevelListScreenBuilder.BuildNumber, game.CurrentScreen);
        Assert.Equal(before, CurrencyController.GetBalance());
    }

    [Fact]
    public void A_request_error_keeps_the_button_hidden()
    {
        using var game = new PlayFixture();
        // False makes the request fail; null, used in the last test, leaves it unanswered.
        game.Adverts.VideoFill = false;
        game.SetFrontier(0, 0);
        game.OpenLevel(0, 0);
        var win = game.CompleteLevel();
        game.Game.StepSeconds(2);
        // A count of one also shows that the failed request is not repeated within two seconds.
        Assert.Equal(1, game.Adverts.Count("RequestRewardedVideo"));
        Assert.False(win.tabligh!.ActiveSelf);
        Assert.False(win.adAvailable);
    }

    [Fact]
    public void While_the_reward_panel_is_up_the_back_key_closes_it_first_then_leaves()
    {
        var (game, win) = OfferedVideo();
        using var _ = game;
        game.Game.StepSeconds(1);
        win.TablighClick();
        game.Game.Step(2);
        Assert.True(win.panel_Padash_Tabligh!.ActiveSelf);

        // The first press must clear OtherPanel and leave the dialog standing; only the second
        // counts as Next.
        game.PressBack();
        Assert.False(GameState.OtherPanel);
        Assert.False(win.panel_Padash_Tabligh.ActiveSelf);
        Assert.False(win.IsLeaving);

        game.PressBack();
        Assert.True(win.IsLeaving);
    }

    [Fact]
    public void The_reward_panel_OK_leads_on_to_the_level_list()
    {
        var (game, win) = OfferedVideo();
        using var _ = game;
        game.Game.StepSeconds(1);
        win.TablighClick();
        game.Game.Step(2);
        // Unlike the back key, this button closes the panel and leaves the level in one step.
        win.Bashe_Button();
        Assert.False(GameState.OtherPanel);
        Assert.False(win.panel_Padash_Tabligh!.ActiveSelf);
        game.Game.StepSeconds(1.3);
        Assert.Equal(LevelListScreenBuilder.BuildNumber, game.CurrentScreen);
    }

    [Fact]
    public void A_reply_after_the_screen_is_gone_is_dropped()
    {
        using var game = new PlayFixture();
        game.Adverts.VideoFill = null;
        game.SetFrontier(0, 0);
        game.OpenLevel(0, 0);
        var win = game.CompleteLevel();
        win.NextClick();
        game.Game.StepSeconds(1.3);
        // The dialog goes with its screen, but the test still holds the object, so a late call can
        // reach it.
        Assert.True(win.IsDestroyed);
        // The network answers late, on the level list: nothing of the old dialog runs.
        game.Adverts.VideoFill = true;
        win.Request();
        game.Game.Step(3);
        Assert.False(win.adAvailable);
    }
}
