namespace Miravendol.Game.Puzzle;

/// <summary>The paging's optional scale effect: the buttons of the page on show grow a little, the others rest.</summary>
public sealed class ScaleItem
{
    public bool enabled = true;
    public float scaleTo = 1.08f;
    public float scaleNormal = 0.92f;

    /// <summary>Seconds the scale change takes when the page changes by a swipe.</summary>
    public float time = 0.25f;
}
