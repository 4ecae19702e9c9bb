using SkiaSharp;

namespace Miravendol.Desktop.Art.Kit;

/// <summary>The soft blurred shadow a piece casts on what lies under it, in the shape of the piece.</summary>
internal static class GroundShadow
{
    /// <summary>Casts the shadow of <paramref name="shape"/>, moved by <paramref name="offset"/> when the light falls aslant.</summary>
    public static void Cast(SKCanvas c, Shape shape, SKColor colour, float blur, SKPoint offset = default)
    {
        using var paint = Canvas.Shadow(colour, blur);
        if (offset == default)
        {
            shape.Draw(c, paint);
            return;
        }
        c.Save();
        c.Translate(offset.X, offset.Y);
        shape.Draw(c, paint);
        c.Restore();
    }
}
