namespace Miravendol.Contracts.Rooms;

/// <summary>Room properties another player (<see cref="SenderActor"/>) changed.</summary>
public sealed record RoomPropertiesMessage(Dictionary<string, RoomValue> Changed, int SenderActor);
