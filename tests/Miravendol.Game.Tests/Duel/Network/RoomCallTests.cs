/*
 * Checks how calls addressed to a numbered view travel between three devices on one in-memory hub:
 * who gets them, in which frame and in what order. Each test puts devices in a room, sends through
 * a view found on one of them, then advances frames with RoomDevice.Settle, because delivery
 * happens while devices step. Handlers append to a device's Ran list and notifications to its
 * Heard log, and the assertions compare those. xUnit builds a new instance for each test case, so
 * no room or log carries over.
 */
using Miravendol.Contracts.Rooms;
using Miravendol.Game.Duel.Network;
using Miravendol.Rooms.Testing.InMemory;

namespace Miravendol.Game.Tests.Duel.Network;

public sealed class RoomCallTests
{
    private readonly InMemoryRoomHub _hub = new();
    private readonly RoomDevice _a;
    private readonly RoomDevice _b;
    private readonly RoomDevice _c;

    public RoomCallTests()
    {
        _a = new RoomDevice(_hub, "a");
        _b = new RoomDevice(_hub, "b");
        _c = new RoomDevice(_hub, "c");
    }

    /// <summary>
    /// The level is loaded before b and c join, so both reach the duel screen by following the
    /// master. Building that screen creates view 501 with its "Ping" handler, so FindView is usable
    /// only after the final Settle. Joining order makes a, b and c actors 1, 2 and 3.
    /// </summary>
    private void ThreeOnTheDuelScreen()
    {
        _a.OpenRoom(maxPlayers: 3);
        _a.Network.LoadLevel(RoomDevice.Duel);
        _b.JoinRoom(maxPlayers: 3);
        _c.JoinRoom(maxPlayers: 3);
        RoomDevice.Settle(_a, _b, _c);
    }

    /// <summary>
    /// Position i in the second value stands for device i, and '-' means it must run nothing: "-bc"
    /// is everyone but the sender, "--c" is actor 3 alone.
    /// </summary>
    [Theory]
    [InlineData(RoomCallTarget.Others, "-bc")]
    [InlineData(RoomCallTarget.AllBuffered, "abc")]
    [InlineData(RoomCallTarget.Player, "--c")]
    public void Each_target_reaches_exactly_its_players_on_the_view_with_the_same_id_and_never_inside_the_call(RoomCallTarget target, string reached)
    {
        ThreeOnTheDuelScreen();
        var board = _a.Network.FindView(RoomDevice.BoardView)!;

        if (target == RoomCallTarget.Player) board.CallTo(3, "Ping", 4);
        else board.Call("Ping", target, 4);
        // No frame has run since the send, so even the sender's own copy under AllBuffered has to
        // wait for a later step.
        Assert.All(new[] { _a, _b, _c }, d => Assert.Empty(d.Ran));

        RoomDevice.Settle(_a, _b, _c);
        var devices = new[] { _a, _b, _c };
        for (int i = 0; i < 3; i++)
        {
            if (reached[i] == '-') Assert.Empty(devices[i].Ran);
            else Assert.Equal(["501 Ping 4 from 1"], devices[i].Ran);
        }
    }

    [Fact]
    public void A_call_to_a_player_outside_the_room_is_refused_to_the_sender_alone()
    {
        ThreeOnTheDuelScreen();
        // Actors here are 1 to 3, so 9 matches nobody; the refusal comes back as a notification
        // during Settle, not as an exception from CallTo.
        _a.Network.FindView(RoomDevice.BoardView)!.CallTo(9, "Ping", 4);
        RoomDevice.Settle(_a, _b, _c);

        Assert.Equal("error Player 9 is not in the room", _a.Heard.Lines.Last());
        Assert.All(new[] { _a, _b, _c }, d => Assert.Empty(d.Ran));
        Assert.DoesNotContain(_b.Heard.Lines, l => l.StartsWith("error", StringComparison.Ordinal));
    }

    [Fact]
    public void A_later_joiner_follows_the_masters_screen_and_gets_the_buffered_calls_in_order_once_its_views_exist()
    {
        _a.OpenRoom(maxPlayers: 3);
        _a.Network.LoadLevel(RoomDevice.Duel);
        RoomDevice.Settle(_a);
        Assert.Equal(RoomDevice.Duel, _a.Screen);

        var board = _a.Network.FindView(RoomDevice.BoardView)!;
        board.Call("Ping", RoomCallTarget.AllBuffered, 1);
        board.Call("Ping", RoomCallTarget.Others, 2); // not buffered: nobody else is here to hear it
        board.Call("Ping", RoomCallTarget.AllBuffered, 3);
        RoomDevice.Settle(_a);

        // The joiner is on its home screen: it hears load-level and the buffered calls in one frame, before
        // the duel screen and its board exist.
        Assert.Equal(RoomDevice.Home, _b.Screen);
        _b.JoinRoom(maxPlayers: 3);
        RoomDevice.Settle(_a, _b);

        Assert.Equal(RoomDevice.Duel, _b.Screen);
        Assert.Equal(["501 Ping 1 from 1", "501 Ping 3 from 1"], _b.Ran);
        Assert.Equal(["501 Ping 1 from 1", "501 Ping 3 from 1"], _a.Ran);
        Assert.Equal(["connected", "joined", "load 23"], _b.Heard.Lines);
    }

    [Fact]
    public void Scene_following_moves_only_the_devices_that_have_it_on()
    {
        // RoomDevice turns following on by default, so c must switch it off before any level is
        // loaded.
        _c.Service.AutomaticallySyncScene = false;
        _a.OpenRoom(maxPlayers: 3);
        _b.JoinRoom(maxPlayers: 3);
        _c.JoinRoom(maxPlayers: 3);
        RoomDevice.Settle(_a, _b, _c);

        _b.Network.LoadLevel(RoomDevice.Duel); // not the master: refused here, nothing moves
        RoomDevice.Settle(_a, _b, _c);
        Assert.All(new[] { _a, _b, _c }, d => Assert.Equal(RoomDevice.Home, d.Screen));

        _a.Network.LoadLevel(RoomDevice.Duel);
        RoomDevice.Settle(_a, _b, _c);
        Assert.Equal([RoomDevice.Duel, RoomDevice.Duel, RoomDevice.Home], new[] { _a, _b, _c }.Select(d => d.Screen));
        Assert.DoesNotContain("load 23", _a.Heard.Lines); // the master loaded it itself
    }

    [Fact]
    public void A_call_for_a_view_made_later_waits_for_it_and_keeps_its_order()
    {
        ThreeOnTheDuelScreen();
        var board = _a.Network.FindView(RoomDevice.BoardView)!;
        // Only a has view 998 for now, which lets it send while b and c have nothing to deliver
        // to.
        var results = _a.Runtime.Screens.Root.CreateChild("results").AddComponent(new RoomView(998));
        RoomDevice.Settle(_a, _b, _c);
        results.Call("ShowChatingDialog", RoomCallTarget.Others, "هه هه");
        results.Call("ShowChatingDialog", RoomCallTarget.Others, "شانس آوردی");
        RoomDevice.Settle(_a, _b, _c);

        board.Call("Ping", RoomCallTarget.Others, 7); // other views are not held up
        // Proves two things at once: the earlier Settle ran neither 998 call, and Ping 7 has not
        // been delivered yet.
        Assert.Empty(_b.Ran);

        // b opens its results window at the end of its own countdown, sets view 998, then registers the handler.
        var window = new RoomView();
        _b.Runtime.Screens.Root.CreateChild("results").AddComponent(window);
        // The id is set before the handler exists, so held calls must not run at this assignment;
        // they run in the following frames, when the handler is there.
        window.ViewId = 998;
        _b.Handle(window, "ShowChatingDialog");
        RoomDevice.Settle(_a, _b, _c);

        // Ping was sent last but runs first because its view already existed, while the two held
        // calls keep their sending order.
        Assert.Equal(["501 Ping 7 from 1", "998 ShowChatingDialog \"هه هه\" from 1", "998 ShowChatingDialog \"شانس آوردی\" from 1"], _b.Ran);
    }
}
