/*
 * Assembles the node tree of one leaderboard row under a given parent and returns the PlaceJadval
 * component wired to its labels and sprites. The texts start empty and the avatar shows image 0,
 * so the row has no real content until PlaceJadval.Fill runs. Positions are offsets from the row's
 * centre, so x runs from -420 to 420.
 */
using System.Numerics;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Online;

/// <summary>Builds a leaderboard row: rank badge on the right, then avatar, name, and the score on the left.</summary>
public static class PlaceJadvalBuilder
{
    public const float Width = 840f;
    public const float Height = 136f;

    public static PlaceJadval Build(Node parent, string name = "PlaceJadval", bool own = false)
    {
        var row = parent.CreateChild(name);
        row.Size = new Vector2(Width, Height);
        Ui.Image(row, "Back", own ? LeaderboardArt.OwnRow : LeaderboardArt.Row, Vector2.Zero, new Vector2(Width, Height - 12), SpriteMode.Sliced);
        // Stays hidden until Fill is called with own = true, which turns it on over the plain bar.
        var mark = Ui.Image(row, "OwnMark", LeaderboardArt.OwnRow, Vector2.Zero, new Vector2(Width, Height - 12), SpriteMode.Sliced);
        mark.SetActive(false);

        var badge = Ui.Image(row, "Badge", LeaderboardArt.RankBadge, new Vector2(Width / 2 - 70, 0), new Vector2(96, 96));
        var number = Ui.Text(badge, "number", "", Ui.TitleFont, 40, ShellColors.Cream, new Vector2(0, 2), new Vector2(92, 70));
        number.RightToLeft = false;

        Ui.Image(row, "AvatarFrame", LeaderboardArt.AvatarFrame, new Vector2(Width / 2 - 185, 0), new Vector2(116, 116));
        var avatar = Ui.Image(row, "avatar", Avatars.Image(0), new Vector2(Width / 2 - 185, 0), new Vector2(100, 100)).GetComponent<Sprite>()!;

        // The name ends just before the avatar ring; the score keeps to the left end.
        var userName = Ui.Text(row, "userName", "", Ui.BoldFont, 44, ShellColors.Ink, new Vector2(Width / 2 - 253 - 160, 0), new Vector2(320, 90), HorizontalAlign.Right);
        Ui.Image(row, "ScoreStar", "ui/star", new Vector2(-Width / 2 + 62, 0), new Vector2(54, 54)).GetComponent<Sprite>()!.Tint = PlaceJadval.Gold;
        // Spans x -325 to -165, between the star, which ends at -331, and the name, which starts
        // at -153.
        var score = Ui.Text(row, "score", "", Ui.TitleFont, 42, ShellColors.InkSoft, new Vector2(-Width / 2 + 175, 0), new Vector2(160, 80));
        score.RightToLeft = false;

        // A row built as own already has the gold-edged bar as its back, so it gets no mark and
        // Fill's own flag changes nothing on it.
        return row.AddComponent(new PlaceJadval
        {
            number = number, avatar = avatar, userName = userName, score = score,
            badge = badge.GetComponent<Sprite>(), ownRowMark = own ? null : mark,
        });
    }
}
