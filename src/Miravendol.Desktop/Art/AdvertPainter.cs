/*
 * Paints the pieces of the advert screens with SkiaSharp, each on a canvas of fixed pixel size. A
 * method passes its id, size and a drawing callback to Painting.Paint, and the callback works from
 * back to front, so the order of the draw calls decides what covers what. The methods share only
 * the constant colours here and in ArtPalette, and can be called in any order. Many coordinates
 * are literal pixels, so changing a canvas size means revisiting the shapes on it.
 */
using Miravendol.Desktop.Art.Kit;
using static Miravendol.Desktop.Art.Kit.ArtPalette;
using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>
/// The simulated adverts' pictures: a deep night backdrop with soft lights, the video frame, the gold tag
/// and countdown ring, the close button, the banner strip and the sponsor's product (a glass of tea).
/// </summary>
internal static class AdvertPainter
{
    private static readonly SKColor BackdropSkyTop = new(0x14, 0x4A, 0x52);
    /// <summary>
    /// Also the colour of the translucent disc behind the countdown ring.
    /// </summary>
    private static readonly SKColor BackdropSkyBottom = new(0x08, 0x12, 0x2A);
    /// <summary>
    /// Shared by the backdrop's lights, the frame's halo and the glow behind the tea glass, each
    /// with its own alpha, so a new hue changes all three.
    /// </summary>
    private static readonly SKColor BackdropLightFrom = new(0xFF, 0xD8, 0x8A);
    private static readonly SKColor FrameBodyTop = new(0x2A, 0x6E, 0x6A);
    private static readonly SKColor FrameBodyBottom = new(0x12, 0x2E, 0x3E);
    private static readonly SKColor BadgeBodyTop = new(0xFF, 0xE6, 0x8A);
    private static readonly SKColor BadgeBodyBottom = new(0xE8, 0xA8, 0x34);
    private static readonly SKColor BannerBodyFrom = new(0x12, 0x4E, 0x52);
    private static readonly SKColor BannerBodyMid = new(0x1E, 0x6E, 0x62);
    private static readonly SKColor ProductSaucerTop = new(0xF4, 0xE6, 0xC8);
    private static readonly SKColor ProductSaucerBottom = new(0xC8, 0xA0, 0x60);
    private static readonly SKColor ProductTeaTop = new(0xE0, 0x5A, 0x1E);
    private static readonly SKColor ProductTeaBottom = new(0x8A, 0x1E, 0x0A);
    private static readonly SKColor ProductLeaf = new(0x4C, 0xA0, 0x4A);

    public static ArtImage Backdrop(string id)
    {
        const int w = 540, h = 960;
        return Painting.Paint(id, w, h, c =>
        {
            var full = new SKRect(0, 0, w, h);
            using (var sky = new SKPaint { Shader = Canvas.Vertical(full, BackdropSkyTop, BackdropSkyBottom) })
                c.DrawRect(full, sky);
            // The fixed seed puts the lights in the same places on each call.
            var random = new Random(7);
            for (int i = 0; i < 26; i++)
            {
                // Draws are taken in the order x, y, radius, so reordering them rearranges the
                // whole picture. Three draws of 0.5 give a light at (270, 480) with radius 55.
                float x = (float)random.NextDouble() * w, y = (float)random.NextDouble() * h, r = 20 + (float)random.NextDouble() * 70;
                // The gradient reaches zero alpha at radius r, just where the circle ends, so a
                // light fades out without a visible edge.
                using var light = new SKPaint { Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r, [BackdropLightFrom.WithAlpha(0x40), BackdropLightFrom.WithAlpha(0)], SKShaderTileMode.Clamp) };
                c.DrawCircle(x, y, r, light);
            }
        });
    }

    public static ArtImage Frame(string id)
    {
        const int s = 256;
        return Painting.Paint(id, s, c =>
        {
            // The 10-pixel margin leaves room for the halo outside the plate.
            var r = new SKRect(10, 10, s - 10, s - 10);
            Gloss.Halo(c, Shape.RoundRect(r, 48, 48), BackdropLightFrom.WithAlpha(0x80), 8);
            Plate.Draw(c, r, 48, FrameBodyTop, FrameBodyBottom);
            // Moving the rim 3 pixels inwards goes with a corner radius of 45 instead of 48, which
            // keeps its corners concentric with the plate's.
            GildedRim.Draw(c, Shape.RoundRect(SKRect.Inflate(r, -3, -3), 45, 45), 5, Gold);
        }, 64);
    }

    public static ArtImage Badge(string id)
    {
        const int w = 160, h = 80;
        return Painting.Paint(id, w, h, c =>
        {
            var r = new SKRect(4, 4, w - 4, h - 6);
            // The shadow goes down first and ends at y 76, two pixels below the plate's 74, so its
            // lower edge shows under the plate.
            GroundShadow.Cast(c, Shape.RoundRect(new SKRect(r.Left, r.Top + 3, r.Right, r.Bottom + 2), 34, 34), SKColors.Black.WithAlpha(0x70), 3);
            Plate.Draw(c, r, 34, BadgeBodyTop, BadgeBodyBottom);
        }, 34);
    }

    public static ArtImage Ring(string id)
    {
        const int s = 128;
        return Painting.Paint(id, s, c =>
        {
            using (var back = Canvas.Fill(BackdropSkyBottom.WithAlpha(0xC0)))
                c.DrawCircle(64, 64, 58, back);
            // A 12-pixel stroke on radius 52 covers radii 46 to 58, so its outer edge meets the
            // edge of the disc.
            using var ring = Canvas.Stroke(Gold, 12);
            c.DrawCircle(64, 64, 52, ring);
        });
    }

    public static ArtImage Close(string id)
    {
        const int s = 128;
        return Painting.Paint(id, s, c =>
        {
            // Centred 4 pixels lower but with a radius 2 smaller, the shadow reaches y 120 against
            // the button's 118 and shows mainly below.
            GroundShadow.Cast(c, Shape.Circle(64, 68, 52), SKColors.Black.WithAlpha(0x80), 4);
            using (var body = Canvas.Fill(Cream))
                c.DrawCircle(64, 64, 54, body);
            using var cross = Canvas.Stroke(Ink, 12);
            cross.StrokeCap = SKStrokeCap.Round;
            c.DrawLine(44, 44, 84, 84, cross);
            c.DrawLine(84, 44, 44, 84, cross);
        });
    }

    public static ArtImage Banner(string id)
    {
        const int w = 256, h = 100;
        return Painting.Paint(id, w, h, c =>
        {
            var r = new SKRect(2, 2, w - 2, h - 2);
            // Without explicit positions the three colours are spaced evenly, so the middle one
            // peaks at x 128 and both ends match.
            using (var body = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0), [BannerBodyFrom, BannerBodyMid, BannerBodyFrom], SKShaderTileMode.Clamp) })
                c.DrawRoundRect(r, 18, 18, body);
            GildedRim.Draw(c, Shape.RoundRect(SKRect.Inflate(r, -2, -2), 16, 16), 4, Gold);
        }, 24);
    }

    /// <summary>A tea glass on a saucer, steaming, with a sprig of mint.</summary>
    public static ArtImage Product(string id)
    {
        const int w = 400, h = 480;
        return Painting.Paint(id, w, h, c =>
        {
            using (var glow = new SKPaint { Shader = SKShader.CreateRadialGradient(new SKPoint(200, 260), 200, [BackdropLightFrom.WithAlpha(0x70), BackdropLightFrom.WithAlpha(0)], SKShaderTileMode.Clamp) })
                c.DrawCircle(200, 260, 200, glow);
            using (var steam = Canvas.Stroke(SKColors.White.WithAlpha(0x90), 10))
            {
                steam.StrokeCap = SKStrokeCap.Round;
                foreach (float x in new[] { 160f, 200f, 240f })
                {
                    using var path = new SKPath();
                    path.MoveTo(x, 150);
                    // The two control points pull to opposite sides, which bends each strand into
                    // an S: the one at x 200 leans towards 170, then towards 230, and ends above
                    // its start.
                    path.CubicTo(x - 30, 110, x + 30, 80, x, 30);
                    c.DrawPath(path, steam);
                }
            }
            // The saucer and its rim come before the glass, whose base at y 424 then covers them
            // and appears to stand on the saucer.
            using (var saucer = new SKPaint { IsAntialias = true, Shader = Canvas.Vertical(new SKRect(60, 400, 340, 450), ProductSaucerTop, ProductSaucerBottom) })
                c.DrawOval(new SKRect(60, 404, 340, 452), saucer);
            GildedRim.Draw(c, Shape.Oval(new SKRect(60, 404, 340, 452)), 4, Gold);
            // The waisted Persian tea glass.
            using var glass = new SKPath();
            // The outline is symmetric about x 200: down the left side, across the base and up the
            // right, where the control points come in reverse order. It is 144 wide at the top, 80
            // at the waist and 100 at the base. A change to one side needs its mirror, 400 - x, on
            // the other.
            glass.MoveTo(128, 170);
            glass.CubicTo(120, 250, 168, 280, 160, 320);
            glass.CubicTo(150, 380, 138, 410, 150, 424);
            glass.LineTo(250, 424);
            glass.CubicTo(262, 410, 250, 380, 240, 320);
            glass.CubicTo(232, 280, 280, 250, 272, 170);
            glass.Close();
            c.Save();
            // The clip lets the contents be plain rectangles that take the shape of the glass; it
            // lasts until Restore.
            c.ClipPath(glass, antialias: true);
            using (var tea = new SKPaint { Shader = Canvas.Vertical(new SKRect(120, 190, 280, 424), ProductTeaTop, ProductTeaBottom) })
                c.DrawRect(120, 196, 160, 230, tea);
            // This fills the glass above the tea, from y 160 to 196, where the tea begins. The two
            // meet without overlapping, so moving the tea's surface means changing both.
            using (var air = Canvas.Fill(SKColors.White.WithAlpha(0x40)))
                c.DrawRect(120, 160, 160, 36, air);
            // The strip spans x 140 to 156, but the glass starts at x 160 at its waist, so the
            // clip interrupts the highlight there.
            using (var shine = Canvas.Fill(SKColors.White.WithAlpha(0x60)))
                c.DrawRoundRect(new SKRect(140, 200, 156, 400), 8, 8, shine);
            // The clip must end before the outline is drawn, or the outer half of its stroke would
            // be cut off.
            c.Restore();
            using (var edge = Canvas.Stroke(SKColors.White.WithAlpha(0xC0), 4))
                c.DrawPath(glass, edge);
            using (var rim = Canvas.Stroke(Gold, 6))
                c.DrawLine(130, 172, 270, 172, rim);
            // Mint.
            using (var leaf = Canvas.Fill(ProductLeaf))
            {
                // Both leaves lie wholly to the right of the glass, so inside the clip they would
                // not appear at all.
                c.DrawOval(new SKRect(270, 380, 330, 406), leaf);
                c.DrawOval(new SKRect(290, 362, 344, 386), leaf);
            }
        });
    }
}
