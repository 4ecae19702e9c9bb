namespace Miravendol.Contracts.Rooms;

/// <summary>A new room with no name.</summary>
public sealed record RoomCreateRequest(
    byte MaxPlayers,
    Dictionary<string, RoomValue> Properties,
    string[] LobbyProperties,
    bool CleanupCacheOnLeave,
    bool SuppressPropertyEcho);
