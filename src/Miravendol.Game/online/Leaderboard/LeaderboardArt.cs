namespace Miravendol.Game.Online;

/// <summary>The image ids of the leaderboard and the name dialog.</summary>
public static class LeaderboardArt
{
    /// <summary>A listed row: a soft cream bar.</summary>
    public const string Row = "jadval/row";

    /// <summary>The player's own row: the bar with a gold edge.</summary>
    public const string OwnRow = "jadval/row-own";

    /// <summary>The round rank badge (tinted gold, silver, bronze or plain).</summary>
    public const string RankBadge = "jadval/rank";

    /// <summary>The ring around an avatar.</summary>
    public const string AvatarFrame = "avatar/frame";

    /// <summary>The glow behind the chosen avatar in the name dialog.</summary>
    public const string AvatarHighlight = "avatar/highlight";

    /// <summary>The trophy on the home screen's leaderboard button.</summary>
    public const string Trophy = "home/trophy";
}
