namespace Miravendol.Rooms.Testing.InMemory;

/// <summary>A networked object the room keeps, so a later joiner builds it too.</summary>
internal sealed record HubCachedObject(string TemplateName, int ViewId, int OwnerActor) : HubCacheEntry;
