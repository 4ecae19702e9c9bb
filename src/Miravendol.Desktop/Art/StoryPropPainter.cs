/*
 * Draws the campfire, the bedroll and the phone in code, entirely from fixed coordinates with no
 * random scatter. The public methods return the ArtImage that Painting.Paint gives back for an id,
 * a size and a drawing callback; the two phone images share PaintPhone, which a flag switches
 * between dark and lit. Shapes are painted from back to front, so the order of the calls is part
 * of the picture.
 */
using Miravendol.Desktop.Art.Kit;
using static Miravendol.Desktop.Art.Kit.ArtPalette;
using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>Small things of the story: the campfire, the bedroll and the traveller's old phone (dark, and lit).</summary>
internal static class StoryPropPainter
{
    private static readonly SKColor CampfireGradientFrom = new(0xFF, 0xB0, 0x4A);
    private static readonly SKColor CampfireLog = new(0x5A, 0x36, 0x1A);
    private static readonly SKColor CampfireColour = new(0xE8, 0x4A, 0x1A);
    private static readonly SKColor CampfireColour2 = new(0xFF, 0x9A, 0x2A);
    private static readonly SKColor CampfireColour3 = new(0xFF, 0xE8, 0x8A);
    private static readonly SKColor BedrollLeaves = new(0x6A, 0x8A, 0x3A);
    private static readonly SKColor BedrollGradientFrom = new(0xA8, 0x34, 0x2E);
    private static readonly SKColor BedrollGradientTo = new(0xC8, 0x5A, 0x34);
    private static readonly SKColor BedrollPillow = new(0xF0, 0xE4, 0xCC);
    private static readonly SKColor PhoneGlow = new(0xB8, 0xE8, 0xFF);
    private static readonly SKColor PhoneBody = new(0x2A, 0x2C, 0x34);
    private static readonly SKColor PhoneGradientFrom = new(0x9A, 0xE0, 0xFF);
    private static readonly SKColor PhoneGradientTo = new(0x3A, 0x8A, 0xD8);
    private static readonly SKColor PhoneColour = new(0x10, 0x12, 0x18);
    private static readonly SKColor PhoneButton = new(0x4A, 0x4C, 0x56);

    public static ArtImage Campfire(string id)
    {
        const int w = 150, h = 170;
        return Painting.Paint(id, w, h, c =>
        {
            // Both stops have the same hue and only the alpha falls, reaching 0 at radius 80, the
            // radius of the circle itself. The rim is therefore invisible, and the paint can do
            // without antialiasing.
            using (var glow = new SKPaint
                   {
                       Shader = SKShader.CreateRadialGradient(new SKPoint(75, 120), 80, [CampfireGradientFrom.WithAlpha(0x90), CampfireGradientFrom.WithAlpha(0)], SKShaderTileMode.Clamp),
                   })
                c.DrawCircle(75, 120, 80, glow);
            using (var log = Canvas.Stroke(CampfireLog, 14))
            {
                log.StrokeCap = SKStrokeCap.Round;
                c.DrawLine(24, 160, 126, 138, log);
                c.DrawLine(24, 138, 126, 160, log);
            }
            // Goes from the largest flame to the smallest, because each is painted over the one
            // before; in reverse the outer flame would hide the rest. The tips are at 150 - 130 *
            // scale, so y 20, 56.4 and 95.4, while the base stays at y 150.
            foreach (var (scale, colour) in new[] { (1f, CampfireColour), (0.72f, CampfireColour2), (0.42f, CampfireColour3) })
            {
                using var flame = new SKPath();
                flame.MoveTo(75 - 40 * scale, 150);
                flame.CubicTo(75 - 46 * scale, 110, 75 - 10 * scale, 90, 75, 150 - 130 * scale);
                flame.CubicTo(75 + 14 * scale, 90, 75 + 46 * scale, 110, 75 + 40 * scale, 150);
                flame.Close();
                using var paint = Canvas.Fill(colour);
                c.DrawPath(flame, paint);
            }
        });
    }

    public static ArtImage Bedroll(string id)
    {
        const int w = 300, h = 70;
        return Painting.Paint(id, w, h, c =>
        {
            using var leaves = Canvas.Fill(BedrollLeaves);
            c.DrawOval(new SKRect(4, 30, w - 4, h - 2), leaves);
            using var blanket = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0), [BedrollGradientFrom, BedrollGradientTo], SKShaderTileMode.Clamp),
            };
            c.DrawRoundRect(new SKRect(30, 18, w - 24, h - 14), 18, 18, blanket);
            using var stripe = Canvas.Stroke(GoldPale, 4);
            // Draws four stripes, at x 70, 120, 170 and 220. The strict limit leaves out 270,
            // which would fall under the pillow and in the blanket's rounded corner.
            for (var x = 70; x < w - 30; x += 50) c.DrawLine(x, 20, x, h - 16, stripe);
            using var pillow = Canvas.Fill(BedrollPillow);
            c.DrawOval(new SKRect(w - 70, 14, w - 10, 46), pillow);
        });
    }

    public static ArtImage Phone(string id) => PaintPhone(id, lit: false);

    public static ArtImage PhoneLit(string id) => PaintPhone(id, lit: true);

    /// <summary>
    /// Body, screen and button have the same geometry in both states, so swapping one image for the
    /// other does not shift the phone.
    /// </summary>
    private static ArtImage PaintPhone(string id, bool lit)
    {
        const int w = 84, h = 144;
        return Painting.Paint(id, w, h, c =>
        {
            if (lit)
            {
                // The blurred glow is painted before the body, which covers its middle and leaves
                // just a halo around the edge.
                using var glow = Canvas.Fill(PhoneGlow.WithAlpha(0x90));
                glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
                c.DrawRoundRect(new SKRect(4, 4, w - 4, h - 4), 14, 14, glow);
            }
            using var body = Canvas.Fill(PhoneBody);
            c.DrawRoundRect(new SKRect(10, 8, w - 10, h - 8), 12, 12, body);
            var screen = new SKRect(16, 22, w - 16, h - 26);
            // Both branches yield a shader, a gradient or a single colour, so one paint serves
            // either state.
            using var face = new SKPaint
            {
                IsAntialias = true,
                Shader = lit
                    ? SKShader.CreateLinearGradient(new SKPoint(0, screen.Top), new SKPoint(0, screen.Bottom), [PhoneGradientFrom, PhoneGradientTo], SKShaderTileMode.Clamp)
                    : SKShader.CreateColor(PhoneColour),
            };
            c.DrawRect(screen, face);
            if (lit)
            {
                // One bar of signal, and a message waiting.
                using var bar = Canvas.Fill(SKColors.White);
                // The three bars share a base 20 below the top of the screen: 14 + 6, 10 + 10 and
                // 6 + 14. A change to one offset needs the opposite change to its height.
                c.DrawRect(screen.Left + 6, screen.Top + 14, 5, 6, bar);
                using var dim = Canvas.Fill(SKColors.White.WithAlpha(0x50));
                c.DrawRect(screen.Left + 13, screen.Top + 10, 5, 10, dim);
                c.DrawRect(screen.Left + 20, screen.Top + 6, 5, 14, dim);
                using var note = Canvas.Fill(SKColors.White.WithAlpha(0xE0));
                c.DrawRoundRect(new SKRect(screen.Left + 6, screen.MidY - 6, screen.Right - 6, screen.MidY + 18), 5, 5, note);
            }
            using var button = Canvas.Fill(PhoneButton);
            // Sits at y 128 with radius 5, in the strip between the screen's end at 118 and the
            // body's end at 136.
            c.DrawCircle(w / 2f, h - 16, 5, button);
        });
    }
}
