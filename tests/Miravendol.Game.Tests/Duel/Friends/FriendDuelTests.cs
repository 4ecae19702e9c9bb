/*
 * Plays friendly duels between the two phones of a FriendPair and checks coins, duel points,
 * screens and the friend panel's messages. The creator opens a room, and the friend joins it,
 * types a code or stays away. Two clocks matter here: pair.Time moves only the hub's clock, which
 * decides a code's age, while DuelDevice.Run plays seconds on the devices passed to it.
 */
using Miravendol.Contracts.Rooms;
using Miravendol.Game.Duel;
using Miravendol.Game.Shell;

namespace Miravendol.Game.Tests.Duel.Friends;

/// <summary>A duel with a friend by code on two headless phones: no fee, no bot, no prize; wrong and expired codes.</summary>
public sealed class FriendDuelTests
{
    [Fact]
    public void A_friendly_duel_takes_no_fee_gets_no_bot_and_pays_no_coins_or_duel_points()
    {
        var pair = new FriendPair(coins: 100);
        var code = pair.Open();
        var creator = pair.Creator;
        Assert.True(RoomCodes.IsWellFormed(code), code);
        Assert.Equal(RoomCodes.Spaced(code), pair.Wait(creator).Shown);
        Assert.Equal(100, creator.Coins);

        // Longer than the random duel's longest wait for the bot: the friend's room waits for the friend.
        DuelDevice.Run(35, creator);
        Assert.False(creator.Ui.botPlayerIsPlaying);
        Assert.Single(creator.Service.PlayerList);
        Assert.True(creator.Ui.search_Panel.ActiveSelf);
        creator.InFrame(pair.Wait(creator).CopyCode);
        Assert.Equal(code, creator.Services.Clipboard.GetText());

        // Null means the code was not refused; Join allows 10 s for the countdown to start on both
        // phones.
        Assert.Null(pair.Join(code));
        var joiner = pair.Joiner;
        Assert.Equal((100, 100), (creator.Coins, joiner.Coins));
        // Only the joiner answers, with the first of the answers separated by '|', so the joiner
        // is ahead and the duel cannot end in a draw.
        joiner.Submit(joiner.Ui.gameLevel!.answers.Split('|')[0]);
        pair.PlayToResults();

        Assert.Equal((DuelResult.Lost, DuelResult.Won), (creator.Results!.Result, joiner.Results!.Result));
        foreach (var device in pair.Both)
        {
            // Winner and loser alike keep the 100 coins they came with and stay at 0 duel points.
            Assert.Equal((100, 0), (device.Coins, device.DuelPoints));
            Assert.Equal(FriendTexts.FriendlyResult, device.Results!.prizeTxt.Text);
        }
    }

    [Fact]
    public void A_random_duel_after_a_friendly_one_takes_its_fee_again()
    {
        var pair = new FriendPair(coins: 100);
        pair.Open();
        // The creator gives up the search before a friend comes. What made this duel free must not
        // outlast it, or the random duel below would take no fee.
        pair.Creator.InFrame(pair.Creator.Ui.LaghvReghabat);
        DuelDevice.RunUntil(() => pair.Creator.Screen == DuelDevice.Home, 5, pair.Creator);
        Assert.Equal(100, pair.Creator.Coins);

        pair.Creator.PressDuel();
        DuelDevice.RunUntil(() => pair.Creator.OnDuel && pair.Creator.Ui.search_Panel.ActiveSelf, 5, pair.Creator);
        Assert.Equal(100 - UIGame.EntryFee, pair.Creator.Coins);
        Assert.False(pair.Wait(pair.Creator).codeBox.ActiveSelf);
    }

    [Fact]
    public void A_private_room_is_not_found_by_the_random_join()
    {
        var pair = new FriendPair();
        pair.Open();
        pair.Joiner.PressDuel();
        DuelDevice.RunUntil(() => pair.Joiner.OnDuel && pair.Joiner.Ui.search_Panel.ActiveSelf, 5, pair.Both);
        // Each is alone in a room of its own; had the random join found the private room, both
        // lists would hold two players.
        Assert.Single(pair.Joiner.Service.PlayerList);
        Assert.Single(pair.Creator.Service.PlayerList);
    }

    /// <summary>
    /// 299 and 300 seconds lie on either side of the limit: the code still works at 299 and has
    /// expired at 300. The last row has six letters like the second, yet its form is refused, so it
    /// gets BadCode and not WrongCode.
    /// </summary>
    public static TheoryData<string, int, string> Typed => new()
    {
        // what is typed ("=" the room's own code), seconds the room has waited, what the friend panel says
        { "=", 299, "" },
        { "بببببب", 0, FriendTexts.WrongCode },
        { "=", 300, FriendTexts.ExpiredCode },
        { "ببب", 0, FriendTexts.BadCode },
        { "بجدرسپ", 0, FriendTexts.BadCode },
    };

    [Theory]
    [MemberData(nameof(Typed))]
    public void The_friend_panel_says_what_is_wrong_with_a_code_and_stays(string typed, int waited, string said)
    {
        var pair = new FriendPair();
        var code = pair.Open();
        // The room's code is known only once it is open, so "=" is replaced here. Should the room
        // happen to get the very code listed as wrong, another one is typed so that the row still
        // tests a wrong code.
        if (typed == "=") typed = code;
        else if (typed == code) typed = "جججججج";
        // Only the hub's clock jumps. The creator's screen has not played these seconds, so its
        // own five-minute wait does not end the room first.
        pair.Time.Advance(TimeSpan.FromSeconds(waited));
        var joiner = pair.Joiner;
        var panel = FriendPair.Panel(joiner);
        // Typed on the game's keyboard, one key at a time.
        var keyboard = panel.Node.GetComponentInChildren<PersianKeyboard>()!;
        foreach (char letter in typed) joiner.InFrame(() => keyboard.Type(letter));
        joiner.InFrame(panel.JoinRoom);

        DuelDevice.Run(1, pair.Both);
        Assert.Equal(said, panel.message.Text);
        // No message means the code was accepted: this row ends when the countdown starts, and the
        // checks for a refusal below do not apply.
        if (said.Length == 0)
        {
            DuelDevice.RunUntil(() => joiner.OnDuel && joiner.Ui.CountdownStarted, 10, pair.Both);
            return;
        }
        Assert.Equal(DuelDevice.Home, joiner.Screen);
        Assert.False(joiner.Service.IsConnected);
        Assert.True(panel.panel.IsShown);
        // A refused code leaves the creator's room as it was, with the creator alone in it.
        Assert.Single(pair.Creator.Service.PlayerList);
    }

    [Fact]
    public void A_room_the_service_cannot_open_is_said_so_on_the_friend_panel()
    {
        // A hub that takes no rooms refuses even the first request.
        var pair = new FriendPair(maxRooms: 0);
        var panel = FriendPair.Panel(pair.Creator);
        pair.Creator.InFrame(panel.CreateRoom);
        DuelDevice.Run(1, pair.Creator);
        Assert.Equal(FriendTexts.CodeFailed, panel.message.Text);
        Assert.True(panel.panel.IsShown);
        Assert.Equal(DuelDevice.Home, pair.Creator.Screen);
    }

    [Fact]
    public void Alone_for_five_minutes_the_creator_is_told_the_code_expired_and_goes_home_with_its_coins()
    {
        var pair = new FriendPair(coins: 50);
        pair.Open();
        var creator = pair.Creator;
        var wait = pair.Wait(creator);

        // 299 s is just short of the limit, and the 1.5 s below bring it to 300.5, just past it.
        DuelDevice.Run(299, creator);
        Assert.NotEqual(FriendTexts.RoomExpired, wait.text.Text);
        DuelDevice.Run(1.5, creator);
        Assert.Equal(FriendTexts.RoomExpired, wait.text.Text);
        Assert.False(wait.codeBox.ActiveSelf);

        DuelDevice.RunUntil(() => creator.Screen == DuelDevice.Home, 8, creator);
        Assert.Equal(50, creator.Coins);
    }
}
