/*
 * Follows objects that players create for a room through their life: built on each device,
 * replayed to later joiners, and removed by request or when their maker leaves. Tests create them
 * from the "Player" template that RoomDevice registers, settle the devices, then compare the views
 * found under each device's current screen. A view's id tells who made it, since the first object
 * of actor 2 is 2001.
 */
using Miravendol.Contracts.Rooms;
using Miravendol.Game.Duel.Network;
using Miravendol.Rooms.Testing.InMemory;

namespace Miravendol.Game.Tests.Duel.Network;

public sealed class RoomObjectTests
{
    /// <summary>
    /// Leaves out scene views such as the board's 501 and views already destroyed. Sorting by id
    /// makes the result independent of the order in which a device built the objects.
    /// </summary>
    private static RoomView[] PlayerObjects(RoomDevice device)
    {
        var views = new List<RoomView>();
        device.Runtime.Screens.Root.GetComponentsInChildren(views);
        return views.Where(v => !v.IsSceneView && !v.IsDestroyed).OrderBy(v => v.ViewId).ToArray();
    }

    [Fact]
    public void Objects_made_for_the_room_are_built_on_every_device_with_the_makers_view()
    {
        var (a, b) = RoomDevice.Pair(new InMemoryRoomHub(), onDuelScreen: true);

        // The id is returned at once, before any frame runs. It is the actor number times 1000
        // plus that actor's own count, so a gets 1001 and 1002 while b's 2001 in between does not
        // disturb the count.
        Assert.Equal(1001, a.Network.Instantiate("Player"));
        Assert.Equal(2001, b.Network.Instantiate("Player"));
        Assert.Equal(1002, a.Network.Instantiate("Player"));
        RoomDevice.Settle(a, b);

        foreach (var d in new[] { a, b })
        {
            var made = PlayerObjects(d);
            Assert.Equal([1001, 1002, 2001], made.Select(v => v.ViewId));
            Assert.Equal([1, 1, 2], made.Select(v => v.CreatorActorNumber));
            // On a this expects true, true, false, and on b the reverse, because ownership is
            // relative to the device asking.
            Assert.Equal([d == a, d == a, d == b], made.Select(v => v.IsMine));
            Assert.Equal("b", made[2].Owner!.NickName);
        }

        // The player object's own calls reach the same object on the other device; nobody else speaks through it.
        b.Network.FindView(2001)!.Call("AvatarUpdateOther", RoomCallTarget.Others, 3);
        a.Network.FindView(2001)!.Call("AvatarUpdateOther", RoomCallTarget.Others, 4);
        RoomDevice.Settle(a, b);
        Assert.Equal(["2001 AvatarUpdateOther 3 from 2"], a.Ran);
        // Others skips b for its own call, so only a's attempt with 4 could have put a line here.
        Assert.Empty(b.Ran);
    }

    [Fact]
    public void A_later_joiner_builds_the_rooms_objects_on_the_screen_it_follows()
    {
        var hub = new InMemoryRoomHub();
        var a = new RoomDevice(hub, "a");
        var b = new RoomDevice(hub, "b");
        a.OpenRoom();
        a.Network.LoadLevel(RoomDevice.Duel);
        RoomDevice.Settle(a);
        a.Network.Instantiate("Player");
        RoomDevice.Settle(a);
        // Buffered on an object rather than on the screen's board, so the joiner must load the
        // screen, build 1001 and only then run the call.
        a.Network.FindView(1001)!.Call("AvatarUpdateOther", RoomCallTarget.AllBuffered, 5);
        RoomDevice.Settle(a);

        b.JoinRoom();
        RoomDevice.Settle(a, b);

        Assert.Equal(RoomDevice.Duel, b.Screen);
        var made = Assert.Single(PlayerObjects(b));
        Assert.Equal((1001, 1, false), (made.ViewId, made.OwnerActor, made.IsMine));
        Assert.Equal(["1001 AvatarUpdateOther 5 from 1"], b.Ran);
    }

    [Fact]
    public void A_players_objects_stay_after_it_leaves_until_the_master_destroys_them_and_only_owner_or_master_may()
    {
        var hub = new InMemoryRoomHub();
        var (a, b, c) = RoomDevice.Trio(hub, onDuelScreen: true);
        b.Network.Instantiate("Player");
        c.Network.Instantiate("Player");
        RoomDevice.Settle(a, b, c);

        // Here b is actor 2 and asks for the objects of actor 3, while a is still the master.
        b.Network.DestroyPlayerObjects(3); // neither the owner nor the master
        RoomDevice.Settle(a, b, c);
        Assert.Equal("error Only the owner or the master destroys a player's objects", b.Heard.Lines.Last());
        Assert.Equal([2001, 3001], PlayerObjects(a).Select(v => v.ViewId));

        b.Service.Disconnect();
        RoomDevice.Settle(a, b, c);
        Assert.Equal([2001, 3001], PlayerObjects(c).Select(v => v.ViewId)); // a leaver's objects stay in the room

        a.Network.DestroyPlayerObjects(2); // the master, after b left
        RoomDevice.Settle(a, b, c);
        Assert.Equal([3001], PlayerObjects(a).Select(v => v.ViewId));
        Assert.Equal([3001], PlayerObjects(c).Select(v => v.ViewId));
        Assert.Contains("objects of 2 gone", c.Heard.Lines);

        // The room holds three, so this device gets in only because b has left.
        var late = new RoomDevice(hub, "late");
        late.JoinRoom(maxPlayers: 3);
        RoomDevice.Settle(a, c, late);
        Assert.Equal([3001], PlayerObjects(late).Select(v => v.ViewId)); // nor are destroyed ones replayed
    }

    [Fact]
    public void A_room_opened_to_clean_up_takes_a_leavers_objects_and_buffered_calls_with_it()
    {
        var hub = new InMemoryRoomHub();
        // The cleanup flag is what separates this from the test above, where a leaver's objects
        // stay.
        var (a, b) = RoomDevice.Pair(hub, maxPlayers: 3, onDuelScreen: true, cleanupOnLeave: true);
        b.Network.Instantiate("Player");
        // The board belongs to the screen, not to b, so losing this call shows that buffered calls
        // are dropped by who sent them.
        b.Network.FindView(RoomDevice.BoardView)!.Call("Ping", RoomCallTarget.AllBuffered, 2);
        RoomDevice.Settle(a, b);

        // Nothing settles between the departure and the join, so the newcomer must not be handed
        // b's leftovers even then.
        b.Service.Disconnect();
        var late = new RoomDevice(hub, "late");
        late.JoinRoom(maxPlayers: 3);
        RoomDevice.Settle(a, b, late);

        Assert.Empty(PlayerObjects(a));
        Assert.Empty(PlayerObjects(late));
        Assert.Empty(late.Ran);
    }
}
