using System.Numerics;

namespace Miravendol.Game.Duel;

/// <summary>
/// Where the duel screen's parts stand on the 1080 × 1920 canvas (origin at the centre, y up): the two badges
/// facing each other at the top with the clock between them, the chat bubble under them, and the level
/// screen's preview and wheel below.
/// </summary>
public static class DuelScreenLayout
{
    /// <summary>Slot 0 (the room's creator) stands on the right, as Persian reads; slot 1 on the left.</summary>
    public static readonly Vector2[] Badge = [new(295, 690), new(-295, 690)];
    public static readonly Vector2 BadgeSize = new(420, 360);
    public static readonly Vector2 Clock = new(0, 760);
    public const float ClockSize = 210;
    public static readonly Vector2 Bubble = new(0, 400);
    public static readonly Vector2 RulePlaque = new(0, 200);
    public static readonly Vector2 ChatButton = new(-438, -190);
    public static readonly Vector2 SideButtonSize = new(150, 150);
    public static readonly Vector2 Title = new(0, 905);

    /// <summary>The hidden board's rectangle (it is laid out like the level screen's, but never drawn).</summary>
    public static readonly Vector2 BoardSize = new(1000, 500);
    public static readonly Vector2 BoardCorner = new(-500, 75);

    public const int PanelLayer = 40;
    public const int PromptLayer = 45;
}
