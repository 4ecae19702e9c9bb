/*
 * Checks the state a room shares besides calls: room and player properties, who is master, actor
 * numbers, and whether the room is open. Tests write through one device's Service, step the
 * devices, and read the value back on the others. Several assertions sit before Settle on purpose,
 * to separate what the writer sees at once from what others see after delivery.
 */
using Miravendol.Contracts.Rooms;
using Miravendol.Rooms.Testing.InMemory;

namespace Miravendol.Game.Tests.Duel.Network;

public sealed class RoomStateTests
{
    [Fact]
    public void Room_properties_reach_the_others_not_the_setter_and_the_last_writer_wins()
    {
        var (a, b) = RoomDevice.Pair(new InMemoryRoomHub());
        // Dropping the lines logged while the room was set up lets the later assertions compare
        // each whole log.
        a.Heard.Clear();
        b.Heard.Clear();

        var score = new[] { 0, 0 };
        // The score value is built directly around the array, so the test keeps a reference it can
        // write to after sending.
        a.Service.SetRoomProperties(new Dictionary<string, RoomValue> { ["size"] = RoomValue.FromInts(1, 0), ["score"] = new RoomValue(RoomValueKind.Ints, Numbers: score) });
        score[0] = 99; // the setter's array is its own: changing it afterwards sends nothing
        Assert.True(a.Service.TryGetRoomProperty("size", out var local)); // the setter reads its write at once
        Assert.Equal(RoomValue.FromInts(1, 0), local);
        Assert.False(b.Service.TryGetRoomProperty("size", out _)); // the other only once it is delivered

        RoomDevice.Settle(a, b);
        b.Service.SetRoomProperties(new Dictionary<string, RoomValue> { ["score"] = RoomValue.FromInts(0, 3) });
        RoomDevice.Settle(a, b);

        // Each log holds only the other device's write. The [0, 0] that b heard also shows that
        // the 99 never travelled.
        Assert.Equal(["room score=[0, 3]"], a.Heard.Lines);
        Assert.Equal(["room score=[0, 0] size=[1, 0]"], b.Heard.Lines);
        foreach (var d in new[] { a, b })
        {
            Assert.True(d.Service.TryGetRoomProperty("score", out var s));
            Assert.Equal([0, 3], s.Numbers!);
            // "mode" was set when the room was opened and is in neither write, so setting
            // properties merges into the existing ones instead of replacing them.
            Assert.True(d.Service.TryGetRoomProperty("mode", out var mode));
            Assert.Equal(RoomValue.Byte(0), mode);
        }

        // Writing into the array a device read changes only that device's copy, as it would over a network.
        Assert.True(a.Service.TryGetRoomProperty("score", out var aScore));
        aScore.Numbers![0] = 5;
        Assert.True(b.Service.TryGetRoomProperty("score", out var bScore));
        Assert.Equal([0, 3], bScore.Numbers!);
    }

    [Fact]
    public void Player_properties_set_by_the_master_reach_every_player_before_a_call_sent_after_them()
    {
        var (a, b) = RoomDevice.Pair(new InMemoryRoomHub());

        // Three outcomes can be told apart: null means the handler never ran, "none" that it ran
        // before the property arrived, and "1" that the order was kept.
        string? teamWhenCalled = null;
        b.Runtime.Screens.Root.CreateChild("matchmaking").AddComponent(new Miravendol.Game.Duel.Network.RoomView(999))
            .On("AddPlayer", _ => teamWhenCalled = b.Service.LocalPlayer!.TryGetProperty("team", out var t) ? t.ToString() : "none");
        RoomDevice.Settle(a, b);
        a.Service.SetPlayerProperties(2, new Dictionary<string, RoomValue> { ["team"] = RoomValue.Byte(1) });
        a.Service.Call(999, "AddPlayer", RoomCallTarget.Player, [], targetActor: 2);
        RoomDevice.Settle(a, b);

        Assert.Equal("1", teamWhenCalled);
        Assert.Contains("player 2 team=1", a.Heard.Lines);
        Assert.Contains("player 2 team=1", b.Heard.Lines);
        // The list is in actor order, so index 1 is b, actor 2.
        Assert.True(a.Service.PlayerList[1].TryGetProperty("team", out var onMaster));
        Assert.Equal(RoomValue.Byte(1), onMaster);
    }

    [Fact]
    public void When_the_master_leaves_the_earliest_player_still_in_takes_over_and_numbers_are_never_reused()
    {
        var hub = new InMemoryRoomHub();
        var (a, b, c) = RoomDevice.Trio(hub);

        a.Service.Disconnect();
        RoomDevice.Settle(a, b, c);

        Assert.True(b.Service.IsMasterClient);
        Assert.False(c.Service.IsMasterClient);
        Assert.Contains("left 1", b.Heard.Lines);
        Assert.Contains("left 1", c.Heard.Lines);
        Assert.Equal([2, 3], c.Service.PlayerList.Select(p => p.ActorNumber));

        // Coming back gives a number 4 instead of its old 1, so it is now the latest player and b
        // remains master.
        a.JoinRoom(maxPlayers: 3);
        RoomDevice.Settle(a, b, c);
        Assert.Equal([2, 3, 4], a.Service.PlayerList.Select(p => p.ActorNumber));
        Assert.False(a.Service.IsMasterClient);

        // The room count is read without stepping a frame, so the hub must end the room as the
        // last player disconnects.
        foreach (var d in new[] { a, b, c }) d.Service.Disconnect();
        Assert.Equal(0, hub.RoomCount); // an emptied room ends
    }

    [Fact]
    public void A_closed_room_stays_closed_for_every_player_and_lets_nobody_in()
    {
        var hub = new InMemoryRoomHub();
        // Three places for two players keeps one free, so the late device is turned away because
        // the room is closed and not because it is full.
        var (a, b) = RoomDevice.Pair(hub, maxPlayers: 3);

        b.Service.IsRoomOpen = false; // the joiner closes the room in a duel
        RoomDevice.Settle(a, b);
        var late = new RoomDevice(hub, "late");
        late.JoinRoom(maxPlayers: 3);
        RoomDevice.Settle(a, b, late);

        Assert.False(a.Service.IsRoomOpen);
        Assert.False(b.Service.IsRoomOpen);
        Assert.False(late.Service.InRoom);
    }
}
