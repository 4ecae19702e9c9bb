/*
 * Runs two clients against whatever room service a subclass supplies through NewClient, and checks
 * what each of them hears. The facts on a duel's room get a creator and a joiner from RoomAsync,
 * act through the joiner, then wait before they assert. UntilAsync waits for something that must
 * arrive, while RoundTripAsync brings in all the room had to say about earlier requests, so a test
 * can also assert that nothing more came.
 */
using Miravendol.Contracts.Rooms;
using Miravendol.Game.Platform;

namespace Miravendol.Rooms.Testing.Contract;

/// <summary>
/// The room service's rules, as the game relies on them. The in-memory copy the game's tests play through and the
/// real hub with its silo both run this suite, so the two cannot drift apart.
/// </summary>
public abstract partial class RoomServiceContract
{
    /// <summary>A new client of the service under test, reporting through <c>post</c>.</summary>
    protected abstract IRoomService NewClient(Action<Action> post);

    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own mode and its random join
    /// cannot land in another test's room.
    /// </summary>
    private readonly string _mode = Guid.NewGuid().ToString("N");

    private Dictionary<string, RoomValue> Filter => new() { ["mode"] = RoomValue.FromText(_mode) };

    private async Task<ContractClient> ConnectAsync(string nickName)
    {
        var client = new ContractClient(NewClient, nickName);
        client.Service.Connect();
        await client.UntilAsync(() => client.Service.IsConnected, "the connection");
        return client;
    }

    // A duel's room: the creator opens it, the joiner finds it at random.
    private async Task<(ContractClient Creator, ContractClient Joiner)> RoomAsync()
    {
        var creator = await ConnectAsync("سارا");
        creator.Service.CreateRoom(new RoomCreateOptions { MaxPlayers = 2, Properties = Filter, LobbyProperties = ["mode"] });
        await creator.UntilAsync(() => creator.Service.InRoom, "the room");
        // The room must stand before the joiner looks for it, or the random join would find no
        // match.
        var joiner = await ConnectAsync("بهرام");
        joiner.Service.JoinRandomRoom(Filter, 2);
        await joiner.UntilAsync(() => joiner.Service.InRoom, "the join");
        // The joiner being in does not mean the creator has heard of it, so both views are settled
        // before a test goes on.
        await creator.UntilAsync(() => creator.Service.PlayerList.Count == 2, "the joiner to enter");
        return (creator, joiner);
    }

    private static void Disconnect(params ContractClient[] clients)
    {
        foreach (var client in clients)
            client.Service.Disconnect();
    }

    [Fact]
    public async Task The_creator_is_entry_0_and_master_and_the_joiner_entry_1()
    {
        var (creator, joiner) = await RoomAsync();
        foreach (var client in new[] { creator, joiner })
            Assert.Equal([(1, "سارا"), (2, "بهرام")], client.Service.PlayerList.Select(p => (p.ActorNumber, p.NickName)));
        Assert.True(creator.Service.IsMasterClient);
        Assert.False(joiner.Service.IsMasterClient);
        Disconnect(creator, joiner);
    }

    [Fact]
    public async Task A_reported_word_scores_once_and_reaches_the_other_as_the_rooms_score_from_the_scorer()
    {
        var (creator, joiner) = await RoomAsync();
        var (board, extra) = DuelLevelWords.Of(8, 0);
        // The level message starts the duel's score, so it has to reach the room before any word
        // is reported.
        joiner.Service.Call(DuelCalls.ScreenView, DuelCalls.LevelUpdateOther, RoomCallTarget.Others, [8, 0]);
        await creator.UntilAsync(() => creator.Heard.Calls.Exists(c => c.Method == DuelCalls.LevelUpdateOther), "the level");

        joiner.Service.ReportWord(board[0]);
        joiner.Service.ReportWord(board[0]);
        joiner.Service.ReportWord(extra[0]);
        await creator.UntilAsync(() => creator.Heard.Calls.Count(c => c.Method == DuelCalls.ScoreUpdateOther) == 2, "two scores");
        // Brings in the refusal of the repeated word, which goes to the joiner and not to the
        // creator.
        await joiner.RoundTripAsync();

        var scores = creator.Heard.Calls.Where(c => c.Method == DuelCalls.ScoreUpdateOther).ToArray();
        // The argument is the running score: the board word makes it 1, its repeat adds nothing,
        // the extra word makes it 2. The sender is actor 2, who scored.
        Assert.Equal([(DuelCalls.BoardView, 1, 2), (DuelCalls.BoardView, 2, 2)], scores.Select(c => (c.ViewId, c.Arguments[0].Number, c.SenderActor)));
        Assert.Single(joiner.Heard.Errors);
        Disconnect(creator, joiner);
    }

    [Fact]
    public async Task A_score_call_a_client_sends_itself_and_a_call_on_another_players_view_are_refused()
    {
        var (creator, joiner) = await RoomAsync();
        joiner.Service.Call(DuelCalls.BoardView, DuelCalls.ScoreUpdateOther, RoomCallTarget.Others, [999]);
        // A view id is its owner's number times 1000 plus a count, so 1001 belongs to the creator
        // and 2001 to the joiner.
        joiner.Service.Call(1001, "AvatarUpdateOther", RoomCallTarget.Others, [3]);
        joiner.Service.Call(2001, "AvatarUpdateOther", RoomCallTarget.Others, [4]);
        // The permitted call was sent last, so if either earlier one had been passed on, it would
        // be in the list by now.
        await creator.UntilAsync(() => creator.Heard.Calls.Count > 0, "the joiner's own call");
        await joiner.RoundTripAsync();

        Assert.Equal([(2001, 4)], creator.Heard.Calls.Select(c => (c.ViewId, c.Arguments[0].Number)));
        Assert.Equal(2, joiner.Heard.Errors.Count);
        Disconnect(creator, joiner);
    }

    [Fact]
    public async Task Only_the_master_relists_the_room_and_the_joiner_may_close_it()
    {
        var (creator, joiner) = await RoomAsync();
        joiner.Service.SetRoomProperties(new Dictionary<string, RoomValue> { ["mode"] = RoomValue.FromText("elsewhere") });
        joiner.Service.IsRoomOpen = false;
        await joiner.RoundTripAsync();
        // Closing was asked for after the relisting, so once it shows here, a property change let
        // through would have been heard too.
        await creator.UntilAsync(() => !creator.Service.IsRoomOpen, "the room to close");

        // The one error is for the relisting; closing the room raised none.
        Assert.Single(joiner.Heard.Errors);
        Assert.Empty(creator.Heard.RoomChanges);
        Assert.True(creator.Service.TryGetRoomProperty("mode", out var mode) && mode.Text == _mode);
        Disconnect(creator, joiner);
    }

    [Fact]
    public async Task A_value_that_carries_more_than_its_kind_is_refused()
    {
        var (creator, joiner) = await RoomAsync();
        // An Int value that also carries 900 characters of text, which its kind has no use for.
        var smuggled = new RoomValue(RoomValueKind.Int, 1, Text: new string('x', 900));
        joiner.Service.Call(1, "ShowChating", RoomCallTarget.Others, [smuggled]);
        joiner.Service.SetRoomProperties(new Dictionary<string, RoomValue> { ["p"] = smuggled });
        await joiner.RoundTripAsync();
        // The order matters: the joiner's round trip shows the room has handled both requests, and
        // the creator's then brings in anything they had pushed to it.
        await creator.RoundTripAsync();

        Assert.Equal(2, joiner.Heard.Errors.Count);
        Assert.DoesNotContain(creator.Heard.Calls, c => c.Method == "ShowChating");
        Assert.Empty(creator.Heard.RoomChanges);
        Disconnect(creator, joiner);
    }
}
