using Microsoft.Extensions.Logging;
using Miravendol.Server.Storage;

namespace Miravendol.Server.Rooms.Duel;

/// <summary>Refereed wins go to the backend's player rows, guarded by the winner's install secret like every write.</summary>
internal sealed class StoredDuelWins(IPlayerStore store, ILogger? log = null) : IDuelWins
{
    public async Task RecordAsync(DuelPlayer winner)
    {
        try
        {
            var written = await store.RecordRefereedDuelWinAsync(winner.Id, winner.SecretHash);
            if (written != RowWrite.Written)
                log?.LogInformation("A refereed win of player {Id} was not stored: {Result}", winner.Id, written);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log?.LogWarning("A refereed win of player {Id} was not stored: {Error}", winner.Id, e.Message);
        }
    }
}
