using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Online;

/// <summary>One row of the leaderboard on screen: rank, avatar, name and score.</summary>
public sealed class PlaceJadval : Component
{
    public Label number = null!;
    public Sprite avatar = null!;
    public Label userName = null!;
    public Label score = null!;

    /// <summary>The rank badge, coloured for the first three places (optional).</summary>
    public Sprite? badge;

    /// <summary>The highlight behind the player's own row (optional).</summary>
    public Node? ownRowMark;

    /// <summary>Fills the row; rank, name and score are shown with Persian digits.</summary>
    public void Fill(string rank, string avatarImage, string name, string scoreText, bool own = false)
    {
        number.Text = PersianDigits.Convert(rank);
        avatar.Image = avatarImage;
        userName.Text = PersianDigits.Convert(name);
        score.Text = PersianDigits.Convert(scoreText);
        ownRowMark?.SetActive(own);
        if (badge is not null) badge.Tint = BadgeColor(rank);
    }

    public static readonly Color4 Gold = Color4.FromBytes(0xF2, 0xB8, 0x30);
    public static readonly Color4 Silver = Color4.FromBytes(0xB8, 0xC0, 0xCC);
    public static readonly Color4 Bronze = Color4.FromBytes(0xD0, 0x88, 0x50);
    public static readonly Color4 Plain = Color4.FromBytes(0x9C, 0x6A, 0x3E);

    /// <summary>Gold, silver and bronze for the first three places, walnut for the rest.</summary>
    public static Color4 BadgeColor(string rank) => rank switch
    {
        "1" => Gold,
        "2" => Silver,
        "3" => Bronze,
        _ => Plain,
    };
}
