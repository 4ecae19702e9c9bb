namespace Miravendol.Game.Puzzle;

/// <summary>The image ids of the world list, the level list and the level-complete dialog.</summary>
public static class PlayArt
{
    /// <summary>The painted card of world <paramref name="world"/>, in that world's colours.</summary>
    public static string WorldCard(int world) => "world/card" + world;

    public const string BadgeLock = "world/badge-lock";
    public const string BadgeDone = "world/badge-done";
    public const string ArrowLeft = "world/arrow-left";
    public const string ArrowRight = "world/arrow-right";
    public const string PageDot = "world/page-dot";

    public const string LevelSolved = "level/solved";
    public const string LevelCurrent = "level/current";
    public const string LevelLocked = "level/locked";
    public const string LevelLight = "level/light";
    public const string TrailDot = "level/trail-dot";
    public const string FinishButton = "level/finish";
    public const string FinishButtonPressed = "level/finish-pressed";
    public const string BackButton = "level/back";
    public const string BackButtonPressed = "level/back-pressed";
    public const string TitlePlate = "level/title-plate";

    public const string WinMedal = "win/medal";
    public const string WinVideo = "win/video";
    public const string WinRays = "win/rays";

    /// <summary>Backdrop of world <paramref name="world"/>'s screens.</summary>
    public static string Backdrop(int world) => "bg/world" + world;

    public const string HomeBackdrop = "bg/home";
}
