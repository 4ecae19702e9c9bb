using Miravendol.Contracts.Rooms;

namespace Miravendol.Server.Rooms.Grains;

/// <summary>One player in a room: its number, name, properties and the connection the room pushes to.</summary>
internal sealed class RoomSeat(int actorNumber, string nickName, IRoomObserver observer)
{
    public int ActorNumber { get; } = actorNumber;

    public string NickName { get; set; } = nickName;

    public Dictionary<string, RoomValue> Properties { get; } = new(StringComparer.Ordinal);

    public IRoomObserver Observer { get; } = observer;

    public int ObjectCount { get; set; }

    /// <summary>When this player's node last said the connection is still there.</summary>
    public long LastSeen { get; set; }

    public RoomPlayerInfo Info() => new(ActorNumber, NickName, new Dictionary<string, RoomValue>(Properties, StringComparer.Ordinal));
}
