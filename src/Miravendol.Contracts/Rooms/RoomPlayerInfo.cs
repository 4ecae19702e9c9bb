namespace Miravendol.Contracts.Rooms;

/// <summary>One player of a room as the server knows it.</summary>
public sealed record RoomPlayerInfo(int ActorNumber, string NickName, Dictionary<string, RoomValue> Properties);
