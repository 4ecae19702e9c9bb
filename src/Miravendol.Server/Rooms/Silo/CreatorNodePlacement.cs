using Orleans.Runtime.Placement;

namespace Miravendol.Server.Rooms.Silo;

/// <summary>
/// A room lives on the node of the player who opens it: the creator's pushes stay on its own node, and a node
/// that dies takes only the rooms its own players opened. The opening node names itself in the request.
/// </summary>
[GenerateSerializer, Immutable, SuppressReferenceTracking]
public sealed class CreatorNodePlacement : PlacementStrategy
{
    /// <summary>The request-context key the opening node's silo address travels under.</summary>
    public const string HomeKey = "miravendol-room-home";
}
