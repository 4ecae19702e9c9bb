namespace Miravendol.Server.Storage;

/// <summary>One row of the leaderboard as the game shows it.</summary>
public sealed record LeaderboardEntry(int Avatar, string Name, int Score);
