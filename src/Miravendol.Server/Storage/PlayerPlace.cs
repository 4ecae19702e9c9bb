namespace Miravendol.Server.Storage;

/// <summary>A player's own leaderboard row with its 1-based rank.</summary>
public sealed record PlayerPlace(long Place, int Avatar, string Name, int Score);
