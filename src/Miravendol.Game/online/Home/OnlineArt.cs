namespace Miravendol.Game.Online;

/// <summary>The image ids of the start and home screens and their dialogs.</summary>
public static class OnlineArt
{
    /// <summary>The game's emblem: a girih star medallion with the wheel of letters.</summary>
    public const string Emblem = "home/emblem";

    /// <summary>A wrapped gift box with a ribbon.</summary>
    public const string Gift = "home/gift";

    /// <summary>The big round play button.</summary>
    public const string PlayButton = "home/play";
    public const string PlayButtonPressed = "home/play-pressed";

    /// <summary>A round medallion button on the home screen (wheel, shop, invite…).</summary>
    public const string RoundButton = "home/round";
    public const string RoundButtonPressed = "home/round-pressed";

    public const string IconWheel = "home/icon-wheel";
    public const string IconShop = "home/icon-shop";
    public const string IconInvite = "home/icon-invite";
    public const string IconDuel = "home/icon-duel";
    public const string IconUpdate = "home/icon-update";

    /// <summary>The start screen's loading bar: its track and its fill.</summary>
    public const string BarTrack = "home/bar-track";
    public const string BarFill = "home/bar-fill";

    /// <summary>The picture shared with an invitation.</summary>
    public const string ShareImage = "share_image";
}
