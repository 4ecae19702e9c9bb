namespace Miravendol.Server.Rooms.Duel;

/// <summary>Where a refereed duel's win is written: the leaderboard's duel points come from here alone.</summary>
public interface IDuelWins
{
    Task RecordAsync(DuelPlayer winner);
}
