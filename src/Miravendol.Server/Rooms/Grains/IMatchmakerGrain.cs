using Orleans.Concurrency;
namespace Miravendol.Server.Rooms.Grains;

/// <summary>
/// The rooms of one lobby filter (see <see cref="LobbyKeys"/>): rooms list themselves here, and join-random asks
/// for the ones a player may try, the longest-waiting first.
/// </summary>
public interface IMatchmakerGrain : IGrainWithStringKey
{
    [OneWay] Task Update(RoomListing listing);

    /// <summary>Lists a new room and answers once it is listed, so a join-random right after its creation finds it.</summary>
    Task Register(RoomListing listing);

    [OneWay] Task Remove(Guid roomId);

    Task<Guid[]> Candidates(byte maxPlayers, int count);
}
