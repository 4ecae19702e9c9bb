using System.Numerics;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// Where the level buttons stand on the level list: four to a page, winding down the page, and a page is the
/// screen's height, leaving room for the header above and the finish button below.
/// </summary>
public static class LevelTrail
{
    public const float PageHeight = 1920f;
    public const float FirstButtonDrop = 438f;
    public const float Spacing = 355f;
    public const float Swing = 230f;

    /// <summary>The button's place in the content, y down from the content's top edge.</summary>
    public static Vector2 Position(int index)
    {
        int page = index / SnapScrollRectInTarget.ButtonsPerPage;
        int row = index % SnapScrollRectInTarget.ButtonsPerPage;
        float x = Swing * MathF.Round(MathF.Sin(index * MathF.PI / 2f));
        return new Vector2(x, -(page * PageHeight + FirstButtonDrop + row * Spacing));
    }

    /// <summary>The dots of the path from button <paramref name="index"/> to the next, relative to the first button.</summary>
    public static IEnumerable<Vector2> DotsToNext(int index, float medalRadius = 135f, float step = 68f)
    {
        var from = Position(index);
        var to = Position(index + 1);
        var d = to - from;
        float length = d.Length();
        if (length <= 2 * medalRadius) yield break;
        var dir = d / length;
        int count = (int)((length - 2 * medalRadius) / step);
        float start = medalRadius + (length - 2 * medalRadius - (count - 1) * step) / 2f;
        for (int k = 0; k < count; k++) yield return dir * (start + k * step);
    }
}
