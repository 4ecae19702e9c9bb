using Orleans.Placement;

namespace Miravendol.Server.Rooms.Silo;

/// <summary>Marks a grain as placed by <see cref="CreatorNodePlacement"/>.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false)]
public sealed class CreatorNodePlacementAttribute() : PlacementAttribute(new CreatorNodePlacement());
