using Miravendol.Contracts.Rooms;

namespace Miravendol.Server.Rooms.Grains;

/// <summary>What a later joiner is told, in the order it happened: an object made, or a buffered call.</summary>
internal sealed record RoomCacheEntry(RoomObjectInfo? Object, RoomCallMessage? Call)
{
    public int ViewId => Object?.ViewId ?? Call!.ViewId;
}
