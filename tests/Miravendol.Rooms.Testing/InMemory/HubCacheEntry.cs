namespace Miravendol.Rooms.Testing.InMemory;

/// <summary>What a room replays, in order, to a player who joins later: objects made and buffered calls.</summary>
internal abstract record HubCacheEntry;
