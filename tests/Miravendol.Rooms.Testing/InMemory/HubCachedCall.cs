using Miravendol.Contracts.Rooms;

namespace Miravendol.Rooms.Testing.InMemory;

/// <summary>A buffered remote call the room replays to a later joiner.</summary>
internal sealed record HubCachedCall(int ViewId, string Method, RoomValue[] Arguments, int SenderActor) : HubCacheEntry;
