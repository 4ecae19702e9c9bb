/*
 * Turns the room grain's notifications into named client messages on one connection's RoomOutbox.
 * Each method pairs its arguments with a RoomClientMethods name and goes through Post, so messages
 * keep the order in which they were queued.
 */
using Miravendol.Contracts.Rooms;
using Miravendol.Server.Rooms.Grains;

namespace Miravendol.Server.Rooms.Hub;

/// <summary>The room grain's line to one connection on this node: each push goes to the client's outbox as it is.</summary>
internal sealed class RoomObserver(RoomOutbox outbox) : IRoomObserver
{
    public Task Joined(RoomSnapshot snapshot) => Post(RoomClientMethods.Joined, snapshot);
    public Task PlayerEntered(RoomPlayerInfo player) => Post(RoomClientMethods.PlayerEntered, player);
    public Task PlayerLeft(RoomPlayerLeft left) => Post(RoomClientMethods.PlayerLeft, left);
    public Task NickNameChanged(int actorNumber, string nickName) => Post(RoomClientMethods.NickNameChanged, actorNumber, nickName);
    public Task RoomPropertiesChanged(RoomPropertiesMessage message) => Post(RoomClientMethods.RoomPropertiesChanged, message);
    public Task PlayerPropertiesChanged(RoomPlayerPropertiesMessage message) => Post(RoomClientMethods.PlayerPropertiesChanged, message);
    public Task RoomOpenChanged(bool open) => Post(RoomClientMethods.RoomOpenChanged, open);
    public Task Instantiated(RoomObjectInfo info) => Post(RoomClientMethods.Instantiated, info);
    public Task ObjectsDestroyed(int ownerActor) => Post(RoomClientMethods.ObjectsDestroyed, ownerActor);
    public Task Called(RoomCallMessage call) => Post(RoomClientMethods.Called, call);
    public Task LevelLoaded(int buildIndex) => Post(RoomClientMethods.LevelLoaded, buildIndex);

    /// <summary>
    /// The returned task is already complete: it means the message was handed to the outbox, not
    /// that the client received it, so a slow client does not hold up the caller. Each argument
    /// becomes a separate client parameter, so NickNameChanged sends two.
    /// </summary>
    private Task Post(string method, params object?[] arguments)
    {
        outbox.Post(method, arguments);
        return Task.CompletedTask;
    }
}
