namespace Miravendol.Runtime.Rendering;

/// <summary>Nine-slice borders in image pixels.</summary>
public readonly record struct SliceBorder(float Left, float Bottom, float Right, float Top)
{
    public static SliceBorder All(float px) => new(px, px, px, px);
}
