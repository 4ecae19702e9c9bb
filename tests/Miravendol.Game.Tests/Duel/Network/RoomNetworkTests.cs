/*
 * Covers how a device's room network hands notifications to listening components and calls to
 * views when something is destroyed, duplicated or failing. Devices share a hub local to each
 * test, and results are read from the event logs and the Ran lists after the devices have stepped.
 */
using Miravendol.Contracts.Rooms;
using Miravendol.Game.Duel.Network;
using Miravendol.Rooms.Testing.InMemory;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Tests.Duel.Network;

public sealed class RoomNetworkTests
{
    [Fact]
    public void Every_listening_component_hears_each_notification_until_it_is_destroyed()
    {
        var hub = new InMemoryRoomHub();
        var a = new RoomDevice(hub, "a");
        var b = new RoomDevice(hub, "b");
        // This second listener joins before the room is opened, so its lines can be compared whole
        // with those of the persistent log.
        var screenLog = a.Runtime.Screens.Root.CreateChild("duel screen").AddComponent(new RoomEventLog());
        a.Network.Listen(screenLog);
        a.OpenRoom();
        b.JoinRoom();
        RoomDevice.Settle(a, b);

        Assert.Equal(["connected", "created", "joined", "entered 2 b"], screenLog.Lines);
        Assert.Equal(screenLog.Lines, a.Heard.Lines);

        screenLog.Node.Destroy();
        a.Step();
        b.Service.Disconnect();
        RoomDevice.Settle(a, b);
        // The persistent log acts as the control: it shows that the departure was announced, so
        // its absence from the destroyed log means something.
        Assert.Equal("left 2", a.Heard.Lines.Last());
        Assert.DoesNotContain("left 2", screenLog.Lines);
    }

    [Fact]
    public void A_second_view_with_a_taken_id_gets_no_calls_and_the_first_keeps_them()
    {
        var (a, b) = RoomDevice.Pair(new InMemoryRoomHub());

        // The matchmaking object survives screen loads; a copy made when the home screen comes back removes itself.
        var first = b.Runtime.AddPersistentRoot(new Node("matchmaking")).AddComponent(new RoomView(999));
        var copy = b.Runtime.Screens.Root.CreateChild("matchmaking").AddComponent(new RoomView(999));
        first.On("AddPlayer", _ => b.Ran.Add("first"));
        copy.On("AddPlayer", _ => b.Ran.Add("copy"));
        // Destroying the copy must not release id 999, which the first view still holds.
        copy.Node.Destroy();
        RoomDevice.Settle(a, b);
        // Sent through the service because a has no view 999 of its own to call from.
        a.Service.Call(999, "AddPlayer", RoomCallTarget.Player, [], targetActor: 2);
        RoomDevice.Settle(a, b);

        Assert.Equal(["first"], b.Ran);
        Assert.Same(first, b.Network.FindView(999));
    }

    [Fact]
    public void A_handler_that_fails_or_a_call_nobody_handles_leaves_the_next_calls_running()
    {
        var (a, b) = RoomDevice.Pair(new InMemoryRoomHub(), onDuelScreen: true);
        var board = b.Network.FindView(RoomDevice.BoardView)!;
        board.On("LevelUpdateOther", c => throw new InvalidOperationException("broken"));
        // Takes the place of the "Ping" handler the duel screen registered; otherwise Ran would
        // also hold a "501 Ping 6 from 1" line.
        board.On("Ping", c => b.Ran.Add($"score {c.Int(0)}"));

        var sender = a.Network.FindView(RoomDevice.BoardView)!;
        // Three calls that cannot succeed go first (a throwing handler, an unknown method, a wrong
        // argument type), so "score 6" appears only if each was contained.
        sender.Call("LevelUpdateOther", RoomCallTarget.Others, 4);
        sender.Call("NoSuchMethod", RoomCallTarget.Others);
        sender.Call("Ping", RoomCallTarget.Others, "not a number"); // the handler's Int(0) throws
        sender.Call("Ping", RoomCallTarget.Others, 6);
        RoomDevice.Settle(a, b);

        Assert.Equal(["score 6"], b.Ran);
    }
}
