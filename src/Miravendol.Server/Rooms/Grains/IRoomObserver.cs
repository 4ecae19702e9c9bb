using Orleans.Concurrency;
using Miravendol.Contracts.Rooms;

namespace Miravendol.Server.Rooms.Grains;

/// <summary>One player's connection as the room grain sees it: every push goes out to that client in order.</summary>
public interface IRoomObserver : IGrainObserver
{
    [OneWay] Task Joined(RoomSnapshot snapshot);
    [OneWay] Task PlayerEntered(RoomPlayerInfo player);
    [OneWay] Task PlayerLeft(RoomPlayerLeft left);
    [OneWay] Task NickNameChanged(int actorNumber, string nickName);
    [OneWay] Task RoomPropertiesChanged(RoomPropertiesMessage message);
    [OneWay] Task PlayerPropertiesChanged(RoomPlayerPropertiesMessage message);
    [OneWay] Task RoomOpenChanged(bool open);
    [OneWay] Task Instantiated(RoomObjectInfo info);
    [OneWay] Task ObjectsDestroyed(int ownerActor);
    [OneWay] Task Called(RoomCallMessage call);
    [OneWay] Task LevelLoaded(int buildIndex);
}
