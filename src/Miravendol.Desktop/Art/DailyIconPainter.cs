/*
 * Paints the calendar icon in one callback, back to front: shadow, paper, header band, outline,
 * rings, then star, so each layer lies over the earlier ones and the order of the calls matters.
 */
using Miravendol.Desktop.Art.Kit;
using static Miravendol.Desktop.Art.Kit.ArtPalette;
using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>The daily puzzle's icon: a calendar page with two gold rings and a girih star for the day, in the home icons' cream and gold.</summary>
internal static class DailyIconPainter
{
    private static readonly SKColor Header = new(0xD0, 0x2E, 0x46);
    private static readonly SKColor HeaderDeep = new(0x9A, 0x1E, 0x30);

    public static ArtImage Calendar(string id)
    {
        return Painting.Paint(id, HomeIconPainter.Size, c =>
        {
            // Centred on x = 56. The rings and the star use fixed coordinates around that centre,
            // so moving this rectangle means moving them too.
            var page = new SKRect(16, 22, 96, 100);
            GroundShadow.Cast(c, Shape.RoundRect(new SKRect(page.Left, page.Top + 5, page.Right, page.Bottom + 5), 10, 10), SKColors.Black.WithAlpha(0x60), 4);
            using (var paper = Canvas.Fill(Parchment))
            {
                paper.Shader = Canvas.Vertical(page, Ivory, ParchmentShade);
                c.DrawRoundRect(page, 10, 10, paper);
            }
            var top = new SKRect(page.Left, page.Top, page.Right, page.Top + 24);
            using (var band = Canvas.Fill(Header))
            {
                band.Shader = Canvas.Vertical(top, Header, HeaderDeep);
                c.Save();
                // The band is a plain rectangle, so the clip rounds its top corners to match the
                // page; Restore must lift it before the rings, which start at y = 12, above the
                // page's top at 22.
                c.ClipRoundRect(new SKRoundRect(page, 10, 10), antialias: true);
                c.DrawRect(top, band);
                c.Restore();
            }
            using (var edge = Canvas.Stroke(Outline, 2)) c.DrawRoundRect(page, 10, 10, edge);
            using (var ring = Canvas.Fill(Gold))
            {
                // The gradient is vertical and spans the rings' height, 12 to 32, so one paint
                // serves both.
                ring.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 12), new SKPoint(0, 32), [GoldLight, Gold, GoldDeep], [0, 0.45f, 1], SKShaderTileMode.Clamp);
                c.DrawRoundRect(new SKRect(34, 12, 42, 32), 4, 4, ring);
                c.DrawRoundRect(new SKRect(70, 12, 78, 32), 4, 4, ring);
            }
            using var star = Canvas.EightPointStar(56, 70, 22, 11);
            using (var gold = Canvas.Fill(Gold))
            {
                // Spans the star's height: centre 70 minus and plus the outer radius 22 gives 48
                // to 92.
                gold.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 48), new SKPoint(0, 92), [GoldLight, Gold, GoldDeep], [0, 0.45f, 1], SKShaderTileMode.Clamp);
                c.DrawPath(star, gold);
            }
            using (var e = Canvas.Stroke(GoldEdge, 2)) c.DrawPath(star, e);
        });
    }
}
