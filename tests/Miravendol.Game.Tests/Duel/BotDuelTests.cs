/*
 * Drives one simulated phone on an in-memory room hub that no second phone joins, so the opponent
 * can only be the bot. Each test creates a CoreTestEnvironment, takes a device from Alone that is
 * already searching, and moves game time on with DuelDevice.Run and RunUntil. RunUntil returns the
 * seconds that passed, which is how the tests measure the bot's waits. Together they follow a duel
 * from the search through scoring and chat to the results, and check the ways out of it and what
 * they do to the coins.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Duel;
using Miravendol.Rooms.Testing.InMemory;
using Miravendol.Game.Online;
using Miravendol.Game.Tests.Core;

namespace Miravendol.Game.Tests.Duel;

/// <summary>A phone alone on the server: the bot turns up, races, chats and leaves the results.</summary>
public sealed class BotDuelTests
{
    /// <summary>
    /// Returns once the duel screen shows its search panel. The fee is settled by then: 100 coins
    /// have become 92, while a balance of 8 is left alone. The environment argument is not read,
    /// but asking for it means one exists before the device is built.
    /// </summary>
    private static DuelDevice Alone(CoreTestEnvironment _, int seed = 5, int coins = 100)
    {
        var device = new DuelDevice(new InMemoryRoomHub(), "سارا", seed, coins);
        device.PressDuel();
        DuelDevice.RunUntil(() => device.OnDuel && device.Ui.search_Panel.ActiveSelf, 5, device);
        return device;
    }

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void The_bot_takes_slot_1_after_15_to_29_seconds_and_closes_the_room(int seed)
    {
        using var process = new CoreTestEnvironment();
        var device = Alone(process, seed);

        // Just short of the earliest moment, 15 s, so the slot must still be free and the room
        // open.
        DuelDevice.Run(14.9, device);
        Assert.False(device.Ui.botPlayerIsPlaying);
        Assert.True(device.Service.IsRoomOpen);
        // The 14.9 s already run are added, so the wait is counted from the search panel showing.
        double waited = 14.9 + DuelDevice.RunUntil(() => device.Ui.botPlayerIsPlaying, 15, device);
        DuelDevice.Run(0.1, device);

        // The extra 0.1 s allows for time moving in whole frames.
        Assert.InRange(waited, 15, 29.1);
        Assert.False(device.Service.IsRoomOpen);
        Assert.False(device.Ui.search_Panel.ActiveSelf);
        Assert.True(device.Ui.start_Panel.ActiveSelf);
        var name = device.Ui.playerName[1].Text;
        // The allowed names are the pairings of a first and a last name, leaving out the last
        // entry of both lists.
        Assert.Contains(BotNameLists.FirstNames[..^1].SelectMany(f => BotNameLists.LastNames[..^1].Select(l => PersonName.Join(f, l))),
            joined => joined == name);
        Assert.True(device.Ui.avatar[1].Node.ActiveSelf);

        // 3 s later the creator's own pick is played and the bot's points begin.
        DuelDevice.Run(3.1, device);
        Assert.True(device.Ui.CountdownStarted);
        Assert.False(device.Ui.start_Panel.ActiveSelf);
        Assert.NotNull(device.Ui.gameLevel);
    }

    [Fact]
    public void The_bot_keeps_close_to_a_human_who_scores_nothing_and_its_points_stay_on_this_phone()
    {
        using var process = new CoreTestEnvironment();
        var device = Alone(process);
        DuelDevice.RunUntil(() => device.Ui.CountdownStarted, 30, device);

        DuelDevice.Run(8, device);
        // Tied, then one ahead: both certain, at most 6 s apart while more than 30 s are left.
        Assert.True(device.Ui.ScoreOf(1) >= 1);
        DuelDevice.RunUntil(() => device.Results is not null, 60, device);

        // Two ahead the chance is 30 in 400 and from six ahead none: it never runs away.
        DuelDevice.Run(0.1, device);
        // The human stays at 0, so the bot's score is also its lead. It has to pass the certain
        // first point, and can't pass six because the chance is gone there.
        Assert.InRange(device.Ui.ScoreOf(1), 2, 6);
        // The room's shared score is still 0 to 0: the bot's points are only in this phone's
        // counters, and the result below is Lost because of them.
        Assert.Equal([0, 0], device.Service.GetScore()!);
        Assert.Equal(DuelResult.Lost, device.Results!.Result);
    }

    [Fact]
    public void A_taunt_during_the_duel_gets_a_retort_three_seconds_later_and_the_bot_leaves_the_results()
    {
        using var process = new CoreTestEnvironment();
        var device = Alone(process);
        DuelDevice.RunUntil(() => device.Ui.CountdownStarted, 30, device);
        var ui = device.Ui;
        // A reply to this taunt may only come from the first four phrases of the list.
        var retorts = DuelPhrases.textLoseForBot[..4];

        // The bot answers 74 times in 100, and not while it is busy scoring: taunt until it does.
        string? reply = null;
        // At 74 in 100, ten unanswered taunts in a row have a chance of about 1.4 in a million,
        // not counting the times the bot is busy.
        for (int attempt = 0; attempt < 10 && reply is null; attempt++)
        {
            device.InFrame(() => ui.CallShowChating("ضعیفی"));
            DuelDevice.Run(0.1, device);
            Assert.Equal("ضعیفی", ui.toastText.Text);
            // This ends 2.8 s after the taunt, when the answer must not be there yet; the next run
            // goes on to 3.2 s, just past the three seconds.
            DuelDevice.Run(2.7, device);
            Assert.Equal("ضعیفی", ui.toastText.Text);
            DuelDevice.Run(0.4, device);
            if (ui.toastText.Text != "ضعیفی") reply = ui.toastText.Text;
            else DuelDevice.Run(2, device);
        }
        Assert.NotNull(reply);
        Assert.Contains(reply, retorts);
        // The retort stays up for its two seconds: the taunt's own hide does not take it down.
        DuelDevice.Run(1.2, device);
        // About 4.4 s after the taunt, so the retort has been up for some 1.4 s.
        Assert.True(ui.chatToast!.messageTransform.ActiveInHierarchy);
        Assert.Equal(reply, ui.chatToast.CurrentText);

        // A phrase of neither list gets nothing.
        device.InFrame(() => ui.CallShowChating("سلام"));
        // Longer than the three-second delay, so an answer would have shown by now.
        DuelDevice.Run(4, device);
        Assert.Equal("سلام", ui.toastText.Text);

        DuelDevice.RunUntil(() => device.Results is not null, 62, device);
        var results = device.Results!;
        // Counted from the moment the results are seen; the bot leaves 5 to 28 s later, with 0.1 s
        // allowed for frames.
        double left = DuelDevice.RunUntil(() => ui.botDisconected, 30, device);
        Assert.InRange(left, 5, 28.1);
        Assert.True(results.disconnectBox_Panel.ActiveSelf);
        Assert.Equal(MP_WinDialog.OpponentLeftText, results.disconnectToast!.CurrentText);

        // Gone: a phrase from the results window gets no answer any more.
        device.InFrame(() => results.CallShowChating("شاخ نشو"));
        DuelDevice.Run(5, device);
        Assert.Equal("شاخ نشو", results.toastText.Text);
    }

    [Fact]
    public void Losing_6_to_9_against_the_bot_keeps_the_fee()
    {
        using var process = new CoreTestEnvironment();
        var device = Alone(process);
        // The scores are written with one second left, so the bot has hardly any time to change
        // them, and one more point for it would still be a loss.
        DuelDevice.RunUntil(() => device.Ui.SecondsShown == 1, 95, device);
        device.Ui.scoreCounter[0].Text = "6";
        device.Ui.scoreCounter[1].Text = "9";
        DuelDevice.RunUntil(() => device.Results is not null, 2, device);
        DuelDevice.Run(0.2, device);

        Assert.Equal(DuelResult.Lost, device.Results!.Result);
        // The prize text shows the lost fee of 8, and 100 - 8 leaves the 92 coins below.
        Assert.Equal("-8", device.Results.prizeTxt.Text);
        Assert.Equal(92, device.Coins);
    }

    [Theory]
    [InlineData(100, 92, 100)] // the fee is taken and given back
    [InlineData(8, 8, 8)]      // no fee taken from 8 coins, so none is given back
    public void Cancelling_the_search_gives_back_only_the_fee_that_was_taken(int coins, int searching, int after)
    {
        using var process = new CoreTestEnvironment();
        var device = Alone(process, coins: coins);
        Assert.Equal(searching, device.Coins);

        device.InFrame(() => device.Parts.CancelButton.Click());
        DuelDevice.Run(1.5, device);

        Assert.Equal(after, device.Coins);
        Assert.Equal(DuelDevice.Home, device.Screen);
        Assert.False(device.Service.IsConnected);
    }

    [Fact]
    public void The_back_key_asks_before_leaving_a_running_duel_and_no_keeps_playing()
    {
        using var process = new CoreTestEnvironment();
        var device = Alone(process);
        DuelDevice.RunUntil(() => device.Ui.CountdownStarted, 30, device);
        var prompt = device.Parts.LeavePrompt;

        // The back key is part of the input of this single frame, so the test steps the runtime
        // itself.
        device.Use(() => device.Runtime.Step(DuelDevice.Frame, new Miravendol.Runtime.Input.InputSnapshot(default, backPressed: true)));
        Assert.True(prompt.IsOpen);
        device.InFrame(prompt.No);
        Assert.False(prompt.IsOpen);
        Assert.True(device.OnDuel);

        device.Use(() => device.Runtime.Step(DuelDevice.Frame, new Miravendol.Runtime.Input.InputSnapshot(default, backPressed: true)));
        device.InFrame(prompt.Yes);
        DuelDevice.Run(1.5, device);
        Assert.Equal(DuelDevice.Home, device.Screen);
        // Leaving a running duel costs the fee, unlike cancelling the search, which brings the
        // balance back to 100.
        Assert.Equal(92, device.Coins);
    }

    [Fact]
    public void A_room_whose_score_has_reached_30_is_over()
    {
        using var process = new CoreTestEnvironment();
        var device = Alone(process);
        var manager = device.Parts.Manager;

        Assert.False(manager.IsGameOver());
        // 29 is one short of the limit, so the game must go on here and be over only after the
        // AddScore below.
        device.InFrame(() => device.Service.SetRoomProperties(new Dictionary<string, Miravendol.Contracts.Rooms.RoomValue>
        {
            ["score"] = Miravendol.Contracts.Rooms.RoomValue.FromInts(29, 0),
        }));
        Assert.False(manager.IsGameOver());
        device.InFrame(() => device.Service.AddScore(1, 30));
        Assert.True(manager.IsGameOver());
    }
}
