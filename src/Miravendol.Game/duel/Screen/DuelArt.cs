/*
 * Image keys that the duel's builders give to sprites and icon buttons; the host paints by them,
 * so a key changed here must change there too.
 */
namespace Miravendol.Game.Duel;

/// <summary>The duel's own images (painted by the host).</summary>
public static class DuelArt
{
    public const string Background = "bg/duel";
    public const string Badge = "duel/badge";
    public const string BadgeRival = "duel/badge-rival";
    public const string ScoreMedal = "duel/score";
    public const string Clock = "duel/clock";
    public const string Shoma = "duel/shoma";
    public const string ChatButton = "duel/chat";
    public const string Bubble = "duel/bubble";
    public const string BubbleTail = "duel/bubble-tail";
    /// <summary>
    /// Shown both in the results window and inside the search ring.
    /// </summary>
    public const string Crossed = "duel/swords";
    public const string Light = "duel/light";
    public const string SearchRing = "duel/search-ring";
}
