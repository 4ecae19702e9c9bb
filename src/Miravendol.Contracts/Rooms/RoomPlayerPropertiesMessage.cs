namespace Miravendol.Contracts.Rooms;

/// <summary>Properties of player <see cref="ActorNumber"/> that changed.</summary>
public sealed record RoomPlayerPropertiesMessage(int ActorNumber, Dictionary<string, RoomValue> Changed, int SenderActor);
