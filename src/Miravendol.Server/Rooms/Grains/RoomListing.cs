/*
 * Holds immutable facts about one room and tests whether a player asking for a given room size
 * could join.
 */
namespace Miravendol.Server.Rooms.Grains;

/// <summary>What the matchmaker knows of one room.</summary>
[GenerateSerializer, Immutable]
public sealed record RoomListing([property: Id(0)] Guid RoomId, [property: Id(1)] byte MaxPlayers, [property: Id(2)] int PlayerCount, [property: Id(3)] bool Open)
{
    /// <summary>
    /// A requested size of 0 matches a room of any size; 4 matches only a room whose MaxPlayers is
    /// 4.
    /// </summary>
    public bool Joinable(byte maxPlayers) => Open && PlayerCount < MaxPlayers && (maxPlayers == 0 || maxPlayers == MaxPlayers);
}
