using System.Numerics;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// Where the level screen's parts sit on the 1080 × 1920 canvas (origin at the centre, y up): the header on
/// top, the board below it, the preview pill, and the letter wheel filling the lower half.
/// </summary>
public static class LevelScreenLayout
{
    public static readonly Vector2 HeaderCentre = new(0, 885);
    /// <summary>The pill behind the level's title, centred on the header.</summary>
    public static readonly Vector2 TitleSize = new(330, 92);
    /// <summary>The coin counter stands top right; the settings gear has the top-left corner.</summary>
    public static readonly Vector2 CoinPill = new(350, 885);

    /// <summary>The gold coin of the counter, where claimed coins fly to.</summary>
    public static readonly Vector2 CoinIcon = CoinPill + new Vector2(-125, 2);

    /// <summary>The board rectangle: W × H, placed by its bottom-left corner.</summary>
    public static readonly Vector2 BoardSize = new(1000, 730);
    public static readonly Vector2 BoardCorner = new(-500, 75);

    public static readonly Vector2 ExistMessage = new(0, 440);
    public static readonly Vector2 Preview = new(0, -55);
    public const float PreviewHeight = 104;

    public static readonly Vector2 WheelCentre = new(0, -525);
    public const float WheelDiscRadius = 412;

    /// <summary>Scale of the wheel's centre point: its letters stand at 100 × 2.75 = 275 canvas pixels from the centre.</summary>
    public const float WheelScale = 2.75f;

    public const float LineWidth = 30;

    public static readonly Vector2 HintButton = new(438, -190);
    public static readonly Vector2 NotebookButton = new(-438, -190);
    public static readonly Vector2 SideButtonSize = new(150, 150);
    public const float ShuffleButtonSize = 136;
    public static readonly Vector2 KeyHelp = new(0, -936);

    /// <summary>Draw layers above the screen's own: flying letters and words, messages, the compliment.</summary>
    public const int FlyLayer = 20;
    public const int MessageLayer = 21;
    public const int ComplimentLayer = 22;

    /// <summary>Where slot <paramref name="s"/> of an <paramref name="n"/>-letter wheel stands on the canvas.</summary>
    public static Vector2 SlotOnCanvas(int s, int n) => WheelCentre + WheelSlots.LocalPosition(s, n) * WheelScale;
}
