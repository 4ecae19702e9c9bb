using SkiaSharp;

namespace Miravendol.Desktop.Art.Kit;

/// <summary>The soft blurred shadow a piece casts on what lies under it, in the shape of the piece.</summary>
internal static class GroundShadow
{
    public static void Cast(SKCanvas c, Shape shape, SKColor colour, float blur)
    {
        using var paint = Canvas.Shadow(colour, blur);
        shape.Draw(c, paint);
    }
}
