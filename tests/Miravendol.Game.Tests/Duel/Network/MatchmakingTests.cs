/*
 * Tests the in-memory room service's matchmaking through RoomDevices on one hub, without the
 * duel's screens. A device connects, opens or joins rooms, and its Heard log keeps each answer as
 * a line of text that the tests compare. Answers are read after Step or Settle has let the devices
 * take in what was sent to them. Where several devices are involved, the order in which they open
 * or enter rooms decides the actor numbers and the room that is filled.
 */
using Miravendol.Contracts.Rooms;
using Miravendol.Rooms.Testing.InMemory;
using Miravendol.Game.Platform;

namespace Miravendol.Game.Tests.Duel.Network;

public sealed class MatchmakingTests
{
    [Fact]
    public void First_device_finds_no_room_and_opens_one_the_second_then_joins()
    {
        var hub = new InMemoryRoomHub();
        var a = new RoomDevice(hub, "Aria");
        var b = new RoomDevice(hub, "Bahar");

        // JoinRoom connects and then looks for a room. The empty hub answers NoMatchFound, which
        // leaves the device connected but in no room, free to open one.
        a.JoinRoom();
        Assert.Equal(["connected", $"join random failed {RoomErrorCodes.NoMatchFound}"], a.Heard.Lines);
        Assert.False(a.Service.InRoom);

        // Clearing the log leaves only what OpenRoom causes, so a second "connected" would show up
        // in the comparison.
        a.Heard.Clear();
        a.OpenRoom();
        Assert.Equal(["created", "joined"], a.Heard.Lines); // connecting again while connected changes nothing
        Assert.True(a.Service.IsMasterClient);
        Assert.Equal(2, a.Service.MaxPlayers);

        b.JoinRoom();
        RoomDevice.Settle(a, b);
        Assert.Equal(["connected", "joined"], b.Heard.Lines);
        Assert.False(b.Service.IsMasterClient);
        Assert.Contains("entered 2 Bahar", a.Heard.Lines);
        foreach (var d in new[] { a, b })
        {
            Assert.Equal([(1, "Aria"), (2, "Bahar")], d.Service.PlayerList.Select(p => (p.ActorNumber, p.NickName)));
            // Actor numbers follow the order of entry, a being 1 and b being 2, and on each device
            // IsLocal marks that device's own player alone.
            Assert.Equal(d == a ? 1 : 2, d.Service.PlayerList.Single(p => p.IsLocal).ActorNumber);
        }
    }

    [Theory]
    [InlineData("match", true)]
    [InlineData("no filter", true)]
    [InlineData("any maximum", true)]
    [InlineData("mode differs", false)]
    [InlineData("filter on a property the lobby does not see", false)]
    [InlineData("maximum differs", false)]
    [InlineData("full", false)]
    [InlineData("closed", false)]
    public void Random_join_takes_only_an_open_room_with_room_to_spare_that_matches(string room, bool joins)
    {
        var hub = new InMemoryRoomHub();
        var owner = new RoomDevice(hub, "owner");
        owner.Service.Connect();
        // The joiner normally asks for mode 0 and a maximum of 2. A room for 3 does not match 2,
        // but it does match 0, which stands for any maximum. With an empty lobby list the mode is
        // still 0, yet the filter cannot see it and the room is not found.
        owner.Service.CreateRoom(new RoomCreateOptions
        {
            MaxPlayers = room is "maximum differs" or "any maximum" ? (byte)3 : (byte)2,
            Properties = new Dictionary<string, RoomValue> { ["mode"] = RoomValue.Byte(room == "mode differs" ? (byte)1 : (byte)0) },
            LobbyProperties = room == "filter on a property the lobby does not see" ? [] : ["mode"],
        });
        owner.Step(2);
        if (room == "closed") owner.Service.IsRoomOpen = false;
        // Owner and second take both places, so the joiner finds none left.
        if (room == "full") new RoomDevice(hub, "second").JoinRoom();

        var joiner = new RoomDevice(hub, "joiner");
        joiner.Service.Connect();
        joiner.Service.JoinRandomRoom(
            room == "no filter" ? new Dictionary<string, RoomValue>() : new Dictionary<string, RoomValue> { ["mode"] = RoomValue.Byte(0) },
            room == "any maximum" ? (byte)0 : (byte)2);
        RoomDevice.Settle(owner, joiner);

        Assert.Equal(joins, joiner.Service.InRoom);
        Assert.Equal(joins ? "joined" : $"join random failed {RoomErrorCodes.NoMatchFound}", joiner.Heard.Lines.Last());
        // The joiner would be actor 2 after the owner alone and 3 after owner and second. When it
        // does not get in, the owner must not have heard of it.
        Assert.Equal(joins, owner.Heard.Lines.Contains("entered " + (room == "full" ? 3 : 2) + " joiner"));
    }

    [Fact]
    public void Random_join_fills_the_oldest_matching_room_first()
    {
        var hub = new InMemoryRoomHub();
        var first = new RoomDevice(hub, "first");
        var second = new RoomDevice(hub, "second");
        // The two rooms are opened alike and both have a free place, so only their order can
        // decide which one is filled.
        first.OpenRoom();
        second.OpenRoom();

        var joiner = new RoomDevice(hub, "joiner");
        joiner.JoinRoom();
        RoomDevice.Settle(first, second, joiner);

        Assert.Equal(["first", "joiner"], joiner.Service.PlayerList.Select(p => p.NickName));
        // Two rooms show that the second device opened its own and did not end up in the first.
        Assert.Equal(2, hub.RoomCount);
    }

    [Fact]
    public void Refused_requests_are_told_to_the_asker_and_change_nothing()
    {
        // A limit of one room lets a's room use up the hub, so that b's later request can be
        // refused for lack of space.
        var hub = new InMemoryRoomHub(maxRooms: 1);
        var a = new RoomDevice(hub, "a");
        var b = new RoomDevice(hub, "b");

        b.Service.CreateRoom(new RoomCreateOptions()); // not connected yet
        b.Step();
        a.OpenRoom();
        a.Service.CreateRoom(new RoomCreateOptions()); // one room per connection
        b.Service.Connect();
        b.Step();
        b.Service.CreateRoom(new RoomCreateOptions()); // the hub takes no more rooms
        RoomDevice.Settle(a, b);

        Assert.Equal($"create failed {RoomErrorCodes.InvalidOperation}", a.Heard.Lines.Last());
        // InvalidOperation answers both a request without a connection and a second room on one
        // connection; ServerFull is the answer when the hub's limit is reached. The order shows
        // that b's first refusal came before it was connected.
        Assert.Equal([$"create failed {RoomErrorCodes.InvalidOperation}", "connected", $"create failed {RoomErrorCodes.ServerFull}"], b.Heard.Lines);
        // After three refusals there is still just a's room, with a alone in it.
        Assert.Equal(1, hub.RoomCount);
        Assert.Single(a.Service.PlayerList);
    }
}
