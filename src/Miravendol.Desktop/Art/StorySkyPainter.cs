/*
 * Paints the story's skies and the clouds, moon and lightning that go with them, each handed to
 * Painting.Paint as a drawing callback under the caller's id. The five sky methods only choose
 * colours, sun, star count, seed and weather, and Sky lays these down from back to front. The two
 * cloud methods share PaintCloud in the same way, while Moon and Bolt draw themselves. Wherever
 * chance is used, the Random has a fixed seed, so a picture keeps its layout from run to run.
 */
using Miravendol.Desktop.Art.Kit;
using static Miravendol.Desktop.Art.Kit.ArtPalette;
using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>
/// The skies behind the story stages (full canvas, painted gradients with sun, stars or storm clouds), and
/// the things that hang in them: clouds, the moon and lightning.
/// </summary>
internal static class StorySkyPainter
{
    private const int W = 540, H = 960; // half the canvas; skies are soft, so they are stretched

    private static readonly SKColor DawnSunColor = new(0xFF, 0xF2, 0xC8);
    private static readonly SKColor DaySunColor = new(0xFF, 0xFC, 0xE8);
    private static readonly SKColor DuskSunColor = new(0xFF, 0xD0, 0x80);
    private static readonly SKColor RainRain = new(0xC8, 0xD4, 0xE8);
    private static readonly SKColor CloudBottom = new(0xD8, 0xDC, 0xE8);
    private static readonly SKColor DarkCloudTop = new(0x6A, 0x70, 0x80);
    private static readonly SKColor DarkCloudBottom = new(0x30, 0x34, 0x40);
    private static readonly SKColor MoonGradientFrom = new(0xFF, 0xF6, 0xD8);
    private static readonly SKColor MoonDisc = new(0xFF, 0xF4, 0xD6);
    private static readonly SKColor MoonMare = new(0xE0, 0xD4, 0xB4);
    private static readonly SKColor BoltGlow = new(0xB8, 0xD8, 0xFF);
    private static readonly SKColor BoltCore = new(0xF4, 0xFA, 0xFF);

    public static ArtImage Dawn(string id) => Sky(id, [new(0x6A, 0x5A, 0x9E), new(0xE8, 0x90, 0x9A), new(0xFF, 0xC8, 0x8A), new(0xFF, 0xE8, 0xB8)],
        sun: new SKPoint(W * 0.7f, H * 0.62f), sunColor: DawnSunColor, stars: 0, seed: 3);

    public static ArtImage Day(string id) => Sky(id, [new(0x4E, 0x9E, 0xD8), new(0x8C, 0xC8, 0xEE), new(0xD4, 0xEC, 0xF4), new(0xF4, 0xF0, 0xDC)],
        sun: new SKPoint(W * 0.25f, H * 0.18f), sunColor: DaySunColor, stars: 0, seed: 5);

    /// <summary>
    /// The sun's centre lies at y 633.6 and stars can fall down to y 671, so some of the 25 may
    /// land on its glow.
    /// </summary>
    public static ArtImage Dusk(string id) => Sky(id, [new(0x2E, 0x2A, 0x5E), new(0x8A, 0x46, 0x78), new(0xE8, 0x78, 0x4A), new(0xFF, 0xC0, 0x6A)],
        sun: new SKPoint(W * 0.3f, H * 0.66f), sunColor: DuskSunColor, stars: 25, seed: 7);

    /// <summary>
    /// With sun null, Sky skips the whole sun block and never reads sunColor; white merely fills
    /// the parameter.
    /// </summary>
    public static ArtImage Night(string id) => Sky(id, [new(0x08, 0x0C, 0x24), new(0x14, 0x1E, 0x4A), new(0x24, 0x34, 0x66), new(0x3A, 0x4A, 0x7A)],
        sun: null, sunColor: SKColors.White, stars: 160, seed: 11);

    public static ArtImage Storm(string id) =>
        Sky(id, [new(0x1A, 0x1E, 0x2A), new(0x2E, 0x34, 0x44), new(0x46, 0x4E, 0x5E), new(0x5E, 0x64, 0x70)],
            sun: null, sunColor: SKColors.White, stars: 0, seed: 13, weather: Rain);

    /// <summary>
    /// Sky calls this last, through its weather parameter, so the streaks lie over everything else.
    /// </summary>
    private static void Rain(SKCanvas c)
    {
        using var rain = Canvas.Stroke(RainRain.WithAlpha(0x38), 1.6f);
        var random = new Random(17);
        for (var i = 0; i < 420; i++)
        {
            // Streaks lean left by 0.35 of their length: one of 20 ends 7 to the left and 20 down.
            // Because of that lean, starts reach 40 past the right edge, or the strip there would
            // look thin. The three draws share one sequence, so reordering them changes the whole
            // pattern.
            float x = random.Next(-40, W + 40), y = random.Next(0, H), len = 18 + random.Next(16);
            c.DrawLine(x, y, x - len * 0.35f, y + len, rain);
        }
    }

    /// <summary>
    /// Each layer covers the one before it: gradient, noise, sun, stars, weather. No stop positions
    /// are given, so the colours are spread evenly; four bands sit at y 0, 320, 640 and 960.
    /// </summary>
    private static ArtImage Sky(string id, SKColor[] bands, SKPoint? sun, SKColor sunColor, int stars, int seed, Action<SKCanvas>? weather = null)
    {
        return Painting.Paint(id, W, H, c =>
        {
            var full = new SKRect(0, 0, W, H);
            using (var paint = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, H), bands, SKShaderTileMode.Clamp) })
                c.DrawRect(full, paint);
            // The horizontal frequency is lower than the vertical one, which stretches the noise
            // into wide, flat wisps. Overlay at alpha 0x30 shades the gradient beneath without
            // replacing its colours.
            using (var noise = new SKPaint
                   {
                       Shader = SKShader.CreatePerlinNoiseFractalNoise(0.008f, 0.02f, 3, seed),
                       BlendMode = SKBlendMode.Overlay,
                       Color = SKColors.White.WithAlpha(0x30),
                   })
                c.DrawRect(full, noise);
            if (sun is { } s)
            {
                // The glow fades out 324 from the sun, to the same colour at zero alpha. Clamp
                // carries that transparent end onwards, so filling the full rect adds nothing
                // beyond the radius.
                using var glow = new SKPaint
                {
                    Shader = SKShader.CreateRadialGradient(s, W * 0.6f, [sunColor.WithAlpha(0xB0), sunColor.WithAlpha(0x00)], SKShaderTileMode.Clamp),
                };
                c.DrawRect(full, glow);
                using var disc = Canvas.Fill(sunColor);
                c.DrawCircle(s, 34, disc);
            }
            var random = new Random(seed);
            for (var i = 0; i < stars; i++)
            {
                // Stars keep to the upper 70 percent, y 0 to 671, with radii from 0.8 to 2.6.
                // Alpha runs from 120 to 254, so the byte cast below cannot overflow.
                float x = random.Next(W), y = random.Next((int)(H * 0.7f)), r = 0.8f + (float)random.NextDouble() * 1.8f;
                using var star = Canvas.Fill(Cream.WithAlpha((byte)(120 + random.Next(135))));
                c.DrawCircle(x, y, r, star);
            }
            weather?.Invoke(c);
        });
    }

    public static ArtImage Cloud(string id) => PaintCloud(id, Ivory, CloudBottom);

    public static ArtImage DarkCloud(string id) => PaintCloud(id, DarkCloudTop, DarkCloudBottom);

    /// <summary>
    /// Seven overlapping circles form one cloud. The gradient is fixed to the canvas and not to
    /// each circle, so circles share the same shade at the same height and merge into one body.
    /// </summary>
    private static ArtImage PaintCloud(string id, SKColor top, SKColor bottom)
    {
        const int w = 600, h = 180;
        return Painting.Paint(id, w, h, c =>
        {
            using var paint = Canvas.Fill(top);
            // Once a shader is set, Skia takes the colour from it and only the alpha from the
            // paint's own colour.
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 30), new SKPoint(0, h - 20), [top, bottom], SKShaderTileMode.Clamp);
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
            foreach (var (x, y, r) in new[] { (120f, 110f, 60f), (210f, 80f, 75f), (320f, 70f, 85f), (420f, 95f, 65f), (500f, 115f, 48f), (260f, 120f, 60f), (380f, 125f, 55f) })
                c.DrawCircle(x, y, r, paint);
        });
    }

    public static ArtImage Moon(string id)
    {
        const int s = 200;
        return Painting.Paint(id, s, c =>
        {
            // The glow's radius is half the canvas, so it reaches zero alpha just at the edges and
            // no square outline shows.
            using (var glow = new SKPaint
                   {
                       Shader = SKShader.CreateRadialGradient(new SKPoint(100, 100), 100, [MoonGradientFrom.WithAlpha(0x70), MoonGradientFrom.WithAlpha(0)], SKShaderTileMode.Clamp),
                   })
                c.DrawCircle(100, 100, 100, glow);
            using var disc = Canvas.Fill(MoonDisc);
            c.DrawCircle(100, 100, 50, disc);
            using var mare = Canvas.Fill(MoonMare.WithAlpha(0x90));
            // The three spots stay well inside the disc; the first reaches about 31 from the
            // centre, against a radius of 50.
            c.DrawCircle(84, 90, 12, mare);
            c.DrawCircle(112, 116, 9, mare);
            c.DrawCircle(116, 84, 6, mare);
        });
    }

    public static ArtImage Bolt(string id)
    {
        const int w = 150, h = 600;
        return Painting.Paint(id, w, h, c =>
        {
            using var path = new SKPath();
            var random = new Random(23);
            float x = w / 2f;
            path.MoveTo(x, 0);
            // Fifteen steps of 40 end exactly at h; a height that is not a multiple of 40 would
            // leave the bolt short of the bottom edge.
            for (var y = 40; y <= h; y += 40)
            {
                // Next's upper bound is exclusive, so each step moves sideways by -34 to 34. The
                // clamp keeps x between 20 and 130, which leaves room for the glow stroke's half
                // width of 9 and part of its blur.
                x = Math.Clamp(x + random.Next(-34, 35), 20, w - 20);
                path.LineTo(x, y);
            }
            // The wide blurred stroke goes first, so the thin core on the same path stays sharp on
            // top.
            using (var glow = Canvas.Stroke(BoltGlow.WithAlpha(0x90), 18))
            {
                glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10);
                c.DrawPath(path, glow);
            }
            using (var core = Canvas.Stroke(BoltCore, 5))
                c.DrawPath(path, core);
        });
    }
}
