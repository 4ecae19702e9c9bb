/*
 * Validates the options and copies them, so that later changes by the caller do not reach the
 * room; null tells the hub to refuse the creation as malformed.
 */
using Miravendol.Contracts.Rooms;
using Miravendol.Game.Platform;

namespace Miravendol.Rooms.Testing.InMemory;

/// <summary>A checked copy of <see cref="RoomCreateOptions"/> the hub keeps for the room it opens.</summary>
internal sealed record RoomCreateSettings(
    byte MaxPlayers,
    Dictionary<string, RoomValue> Properties,
    HashSet<string> LobbyProperties,
    bool CleanupCacheOnLeave,
    bool SuppressPropertyEcho)
{
    public static RoomCreateSettings? From(RoomCreateOptions options)
    {
        if (!RoomTables.IsWellFormed(options.Properties) || options.LobbyProperties is null) return null;
        // Null names among the lobby properties are dropped, not refused, and names compare by
        // ordinal.
        return new RoomCreateSettings(
            options.MaxPlayers,
            RoomTables.Copy(options.Properties),
            new HashSet<string>(options.LobbyProperties.Where(n => n is not null), StringComparer.Ordinal),
            options.CleanupCacheOnLeave,
            options.SuppressPropertyEcho);
    }
}
