namespace Miravendol.Desktop.Art;

/// <summary>
/// The images of the start and home screens, the leaderboard, the name dialog, the invite and gift dialogs and
/// the reminders: the eight avatars, the emblem, the medallion buttons and their icons, the rows and badges.
/// The shared invitation picture is painted apart (it is not drawn on screen).
/// </summary>
public static class OnlineArtPainters
{
    public static readonly IReadOnlyDictionary<string, Func<string, ArtImage>> Painters = Build();

    private static Dictionary<string, Func<string, ArtImage>> Build()
    {
        var painters = new Dictionary<string, Func<string, ArtImage>>(StringComparer.Ordinal)
        {
            ["avatar/frame"] = LeaderboardPainter.AvatarFrame,
            ["avatar/highlight"] = LeaderboardPainter.AvatarHighlight,
            ["jadval/row"] = id => LeaderboardPainter.Row(id, own: false),
            ["jadval/row-own"] = id => LeaderboardPainter.Row(id, own: true),
            ["jadval/rank"] = LeaderboardPainter.Rank,
            ["home/trophy"] = HomeIconPainter.Trophy,
            ["home/emblem"] = HomeArtPainter.Emblem,
            ["home/gift"] = HomeArtPainter.Gift,
            ["home/play"] = id => HomeArtPainter.PlayButton(id, pressed: false),
            ["home/play-pressed"] = id => HomeArtPainter.PlayButton(id, pressed: true),
            ["home/round"] = id => HomeArtPainter.RoundButton(id, pressed: false),
            ["home/round-pressed"] = id => HomeArtPainter.RoundButton(id, pressed: true),
            ["home/icon-wheel"] = HomeIconPainter.Wheel,
            ["home/icon-shop"] = HomeIconPainter.Shop,
            ["home/icon-invite"] = HomeIconPainter.Invite,
            ["home/icon-duel"] = HomeIconPainter.Duel,
            ["home/icon-update"] = HomeIconPainter.Update,
            ["home/icon-daily"] = DailyIconPainter.Calendar,
            ["home/bar-track"] = HomeArtPainter.BarTrack,
            ["home/bar-fill"] = HomeArtPainter.BarFill,
            ["notify/bell"] = HomeIconPainter.Bell,
            ["notify/app"] = HomeIconPainter.AppIcon,
        };
        for (int i = 0; i < 8; i++) painters["avatar/" + i] = AvatarPainter.Paint;
        return painters;
    }

    /// <summary>The app pictures the game shares (not drawn on screen), or null for an unknown name.</summary>
    public static ArtImage? PaintShared(string resource) =>
        resource == "share_image" ? SharePicturePainter.Paint(resource) : null;
}
