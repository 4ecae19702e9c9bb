namespace Miravendol.Game.Online;

/// <summary>The player's own leaderboard row: place and score as sent, the avatar the backend holds, the name.</summary>
public sealed record MyPlaceRow(string Place, string Avatar, string Name, string Score);
