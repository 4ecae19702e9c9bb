namespace Miravendol.Contracts.Rooms;

/// <summary>
/// The room as a client finds it on joining. The room's objects and buffered calls follow as their own messages,
/// in the order they happened.
/// </summary>
public sealed record RoomSnapshot(
    string RoomId,
    bool Created,
    int LocalActor,
    int MasterActor,
    byte MaxPlayers,
    bool Open,
    bool SuppressPropertyEcho,
    Dictionary<string, RoomValue> Properties,
    RoomPlayerInfo[] Players,
    int LoadedLevel);
