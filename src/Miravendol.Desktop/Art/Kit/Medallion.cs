using SkiaSharp;

namespace Miravendol.Desktop.Art.Kit;

/// <summary>
/// A round medallion as the buttons and badges use it: the shadow it casts, a gold ring lit from above and
/// the disc set inside the ring. Painters draw their pictogram (and a glint, if it is polished) over it.
/// </summary>
internal sealed record Medallion(float X, float Y, float Radius)
{
    /// <summary>Centre height of the cast shadow (a pressed medallion sinks, its shadow stays).</summary>
    public float? ShadowY { get; init; }
    public float? ShadowRadius { get; init; }
    public SKColor ShadowColour { get; init; } = ArtPalette.Shadow.WithAlpha(0x70);
    public float ShadowBlur { get; init; } = 4;

    /// <summary>The ring's colours from its top to its bottom; one colour gives a plain ring.</summary>
    public SKColor[] Ring { get; init; } = [ArtPalette.GoldLight, ArtPalette.GoldDeep];

    /// <summary>How much narrower the disc is than the ring.</summary>
    public float Inset { get; init; } = 8;

    /// <summary>The disc's colours, from the lit spot outwards (or from top to bottom when <see cref="LitFromAbove"/>).</summary>
    public required SKColor[] Face { get; init; }

    /// <summary>The lit spot of the disc, relative to the centre, and how far its light reaches.</summary>
    public SKPoint Light { get; init; }
    public float? Reach { get; init; }

    /// <summary>A plain top-to-bottom shading instead of a lit spot (wooden and enamelled badges).</summary>
    public bool LitFromAbove { get; init; }

    public float DiscRadius => Radius - Inset;

    public void Draw(SKCanvas c)
    {
        GroundShadow.Cast(c, Shape.Circle(X, ShadowY ?? Y + 4, ShadowRadius ?? Radius), ShadowColour, ShadowBlur);
        using (var ring = Canvas.Fill(Ring[0]))
        {
            if (Ring.Length > 1)
                ring.Shader = SKShader.CreateLinearGradient(new SKPoint(X, Y - Radius), new SKPoint(X, Y + Radius), Ring, SKShaderTileMode.Clamp);
            c.DrawCircle(X, Y, Radius, ring);
        }
        using (var face = new SKPaint { IsAntialias = true })
        {
            var disc = DiscRadius;
            if (LitFromAbove)
            {
                var bounds = new SKRect(X - disc, Y - disc, X + disc, Y + disc);
                face.Shader = Canvas.Vertical(bounds, Face[0], Face[^1]);
                c.DrawOval(bounds, face);
            }
            else
            {
                face.Shader = SKShader.CreateRadialGradient(new SKPoint(X + Light.X, Y + Light.Y), Reach ?? Radius, Face, SKShaderTileMode.Clamp);
                c.DrawCircle(X, Y, disc, face);
            }
        }
    }
}
