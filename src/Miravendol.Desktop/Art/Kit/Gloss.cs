using SkiaSharp;

namespace Miravendol.Desktop.Art.Kit;

/// <summary>The light that glazed and polished pieces catch or give: a shine band, a dome highlight, a glint, a halo.</summary>
internal static class Gloss
{
    private static SKColor White(byte alpha) => new(255, 255, 255, alpha);

    /// <summary>A rounded band over the top of a button face, white at its top and gone at its bottom.</summary>
    public static void Band(SKCanvas c, SKRect band, float radius, byte alpha)
    {
        using var shine = Canvas.Fill(SKColors.White);
        shine.Shader = Canvas.Vertical(band, White(alpha), White(0));
        c.DrawRoundRect(band, radius, radius, shine);
    }

    /// <summary>
    /// The highlight on a domed face: an oval fading from <paramref name="alpha"/> at <paramref name="fromY"/> to
    /// nothing at <paramref name="toY"/>. <paramref name="strength"/> dims the whole highlight.
    /// </summary>
    public static void Dome(SKCanvas c, SKRect oval, float fromY, float toY, byte alpha, byte strength = 0xFF)
    {
        using var gloss = Canvas.Fill(White(strength));
        gloss.Shader = SKShader.CreateLinearGradient(new SKPoint(oval.MidX, fromY), new SKPoint(oval.MidX, toY),
            [White(alpha), White(0)], SKShaderTileMode.Clamp);
        c.DrawOval(oval, gloss);
    }

    /// <summary>A small soft spot where a polished disc catches the light.</summary>
    public static void Glint(SKCanvas c, SKRect oval, byte alpha, float blur)
    {
        using var glint = Canvas.Fill(White(alpha));
        glint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        c.DrawOval(oval, glint);
    }

    /// <summary>The soft light round a lamp, a flame or a lit cell: a blurred shape of light behind the piece.</summary>
    public static void Halo(SKCanvas c, Shape shape, SKColor light, float blur) => GroundShadow.Cast(c, shape, light, blur);

    /// <summary>A flat translucent sheen over the upper part of a disc.</summary>
    public static void Sheen(SKCanvas c, SKRect oval, byte alpha)
    {
        using var shine = Canvas.Fill(White(alpha));
        c.DrawOval(oval, shine);
    }
}
