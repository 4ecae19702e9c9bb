namespace Miravendol.Contracts.Rooms;

/// <summary>A networked object of the room: built from <see cref="TemplateName"/>, owned by <see cref="OwnerActor"/>.</summary>
public sealed record RoomObjectInfo(string TemplateName, int ViewId, int OwnerActor);
