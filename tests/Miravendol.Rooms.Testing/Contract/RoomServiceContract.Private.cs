/*
 * Takes one private room through its creation, a random join that must miss it, a refused wrong
 * code and a join by the right one. Both services are cast to IPrivateRooms, so a service that
 * runs this suite has to implement that interface as well.
 */
using Miravendol.Contracts.Rooms;
using Miravendol.Game.Platform;

namespace Miravendol.Rooms.Testing.Contract;

/// <summary>Private rooms, as the friend's duel relies on them.</summary>
public abstract partial class RoomServiceContract
{
    [Fact]
    public async Task A_private_room_is_found_by_its_code_alone_and_a_wrong_code_is_refused_as_wrong()
    {
        var creator = await ConnectAsync("سارا");
        ((IPrivateRooms)creator.Service).CreatePrivateRoom(new RoomCreateOptions { MaxPlayers = 2, Properties = Filter, LobbyProperties = ["mode"] });
        await creator.UntilAsync(() => creator.Service.InRoom && creator.Heard.Code.Length > 0, "the private room and its code");
        Assert.True(RoomCodes.IsWellFormed(creator.Heard.Code), creator.Heard.Code);

        var stranger = await ConnectAsync("بهرام");
        // The filter and size are the room's own, so only its being private leaves this join
        // without a match.
        stranger.Service.JoinRandomRoom(Filter, 2);
        await stranger.UntilAsync(() => stranger.Heard.Heard.Contains("join-random-failed " + RoomErrorCodes.NoMatchFound), "the random join to fail");
        // Falls back to a second code if the room drew the first, so the code sent is wrong on
        // every run.
        var wrong = creator.Heard.Code == "بببببب" ? "جججججج" : "بببببب";
        ((IPrivateRooms)stranger.Service).JoinRoomByCode(wrong);
        await stranger.UntilAsync(() => stranger.Heard.CodeRefusals.Contains(RoomCodes.Wrong), "the wrong code's refusal");
        Assert.False(stranger.Service.InRoom);

        ((IPrivateRooms)stranger.Service).JoinRoomByCode(RoomCodes.Spaced(creator.Heard.Code));
        // The code went in as RoomCodes.Spaced writes it, so this join also shows that form is
        // accepted.
        await stranger.UntilAsync(() => stranger.Service.InRoom, "the join by code");
        await creator.UntilAsync(() => creator.Service.PlayerList.Count == 2, "the friend to enter");
        Disconnect(creator, stranger);
    }
}
