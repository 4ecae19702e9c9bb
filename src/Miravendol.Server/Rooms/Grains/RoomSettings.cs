namespace Miravendol.Server.Rooms.Grains;

/// <summary>What a room is opened with, fixed for its life. A private room lists itself with no matchmaker: only
/// its code leads to it, and its duel is a friendly one.</summary>
[GenerateSerializer, Immutable]
public sealed record RoomSettings(
    [property: Id(0)] byte MaxPlayers,
    [property: Id(1)] string[] LobbyProperties,
    [property: Id(2)] bool CleanupCacheOnLeave,
    [property: Id(3)] bool SuppressPropertyEcho,
    [property: Id(4)] bool Private = false);
