namespace Miravendol.Contracts.Rooms;

/// <summary>A player left; <see cref="MasterActor"/> is the master from now on (0 when the room is empty).</summary>
public sealed record RoomPlayerLeft(int ActorNumber, int MasterActor);
