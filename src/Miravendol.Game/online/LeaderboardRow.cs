namespace Miravendol.Game.Online;

/// <summary>One row of the leaderboard list: the avatar number, the name and the score text as sent.</summary>
public sealed record LeaderboardRow(int Avatar, string Name, string Score);
