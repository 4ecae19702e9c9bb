namespace Miravendol.Contracts.Rooms;

/// <summary>Join any open room that is not full, whose lobby-visible properties include <see cref="Expected"/>
/// and whose maximum is <see cref="MaxPlayers"/> (0: any).</summary>
public sealed record RoomJoinRandomRequest(Dictionary<string, RoomValue> Expected, byte MaxPlayers);
