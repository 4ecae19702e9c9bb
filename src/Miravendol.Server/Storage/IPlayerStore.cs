using Miravendol.Contracts.Daily;

namespace Miravendol.Server.Storage;

/// <summary>
/// The backend's player rows and settings. Every change that names a player is guarded by the hash of
/// that player's install secret.
/// </summary>
public interface IPlayerStore : IAsyncDisposable
{
    /// <summary>Brings the schema up to date; safe to call from several processes at once.</summary>
    Task MigrateAsync(CancellationToken cancellationToken = default);

    /// <summary>
    /// Creates a player row and returns its new id (always greater than 0). A name that another player
    /// holds (compared by its folded key) is stored with the new id after it, to tell the two apart.
    /// </summary>
    Task<long> RegisterAsync(PlayerProgress progress, byte[] secretHash, CancellationToken cancellationToken = default);

    /// <summary>
    /// Rewrites the player's progress. A numbered update (<see cref="PlayerProgress.Sequence"/>) is refused
    /// unless its number is newer than the last one accepted; an unnumbered one, unless it reports no older
    /// world or level than the row's. The name is taken only when no other player holds it.
    /// </summary>
    Task<RowWrite> UpdateProgressAsync(long id, byte[] secretHash, PlayerProgress progress, CancellationToken cancellationToken = default);

    /// <summary>Stores avatar, name (when no other player holds it) and score, the score bounded by the stored progress plus the refereed duel points.</summary>
    Task<RowWrite> SetLeaderboardEntryAsync(long id, byte[] secretHash, int avatar, string name, int score, CancellationToken cancellationToken = default);

    /// <summary>Renames the player; <see cref="RowWrite.NameTaken"/> when another player holds a name that folds to the same key.</summary>
    Task<RowWrite> ChangeNameAsync(long id, byte[] secretHash, string name, CancellationToken cancellationToken = default);

    /// <summary>
    /// A duel the server refereed was won by this player: adds the win's duel points to the row's duel
    /// points and score. This is the only way duel points reach the leaderboard.
    /// </summary>
    Task<RowWrite> RecordRefereedDuelWinAsync(long id, byte[] secretHash, CancellationToken cancellationToken = default);

    /// <summary>The player's gift value; it is read only when the secret matches (<see cref="RowWrite.Written"/>).</summary>
    Task<(RowWrite Access, bool Value)> GetGiftValueAsync(long id, byte[] secretHash, CancellationToken cancellationToken = default);

    /// <summary>The best <paramref name="count"/> rows by score; ties go to the older player.</summary>
    Task<IReadOnlyList<LeaderboardEntry>> GetTopAsync(int count, CancellationToken cancellationToken = default);

    /// <summary>The player's row and rank; given only when the secret matches (<see cref="RowWrite.Written"/>).</summary>
    Task<(RowWrite Access, PlayerPlace? Place)> GetPlaceAsync(long id, byte[] secretHash, CancellationToken cancellationToken = default);

    /// <summary>Flips one player's gift value; false when there is no such player.</summary>
    Task<bool> FlipGiftAsync(long id, CancellationToken cancellationToken = default);

    /// <summary>Flips every player's gift value and returns how many rows changed.</summary>
    Task<int> FlipGiftForAllAsync(CancellationToken cancellationToken = default);

    /// <summary>Players by descending score.</summary>
    Task<IReadOnlyList<PlayerSummary>> ListPlayersAsync(int limit, CancellationToken cancellationToken = default);

    Task<string?> GetSettingAsync(string key, CancellationToken cancellationToken = default);

    Task SetSettingAsync(string key, string value, CancellationToken cancellationToken = default);

    /// <summary>
    /// Keeps a player's finish of the daily puzzle of <paramref name="day"/> (a <see cref="DateOnly.DayNumber"/>);
    /// only the first finish of a day counts, a later one is taken as already there.
    /// </summary>
    Task<RowWrite> RecordDailyAsync(long id, byte[] secretHash, int day, int seconds, int extras, CancellationToken cancellationToken = default);

    /// <summary>The board of <paramref name="day"/> as the player sees it: their place and the best ten.</summary>
    Task<(RowWrite Access, DailyBoard? Board)> GetDailyBoardAsync(long id, byte[] secretHash, int day, CancellationToken cancellationToken = default);
}
