/*
 * Draws the settings of the story in code, from fixed coordinates and the colours declared at the
 * top. A public method passes an id, a size and a drawing callback to Painting.Paint and returns
 * the resulting ArtImage; Water and Stone do this on behalf of the ponds, the river and the two
 * rocks. Within a callback, draw order is depth order, since later shapes cover earlier ones. The
 * methods share no mutable state: the static fields are read-only, and scattered details take
 * their numbers from a Random created in the callback with a fixed seed, so repeated paints match.
 */
using Miravendol.Desktop.Art.Kit;
using static Miravendol.Desktop.Art.Kit.ArtPalette;
using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>
/// The places the story passes through: water (pond, pond by night, a spring), the pit, the cave, the hut and
/// its smoke, the waterfall, the ruined village, rocks, and the gate of Miravendol.
/// </summary>
internal static class StoryPlacePainter
{
    private static readonly SKColor PondLight = new(0x6E, 0xC0, 0xD8);
    private static readonly SKColor PondDeep = new(0x2A, 0x70, 0x90);
    private static readonly SKColor NightPondLight = new(0x2E, 0x4A, 0x7A);
    private static readonly SKColor NightPondDeep = new(0x10, 0x1E, 0x3A);
    private static readonly SKColor RiverLight = new(0x7A, 0xCC, 0xE0);
    private static readonly SKColor RiverDeep = new(0x36, 0x84, 0xA4);
    private static readonly SKColor WaterBank = new(0x7A, 0x5E, 0x3A);
    private static readonly SKColor PitRim = new(0x7A, 0x6A, 0x5A);
    private static readonly SKColor PitGradientFrom = new(0x05, 0x04, 0x04);
    private static readonly SKColor PitGradientTo = new(0x2A, 0x22, 0x1C);
    private static readonly SKColor PitStone = new(0x9A, 0x8E, 0x7E);
    private static readonly SKColor PitGrass = new(0x5E, 0x8A, 0x3A);
    private static readonly SKColor CaveGradientFrom = new(0x9A, 0x90, 0x86);
    private static readonly SKColor CaveGradientTo = new(0x5E, 0x56, 0x50);
    private static readonly SKColor CaveCrack = new(0x3E, 0x38, 0x34);
    private static readonly SKColor CaveGradientFrom2 = new(0x24, 0x1A, 0x12);
    private static readonly SKColor CaveGradientTo2 = new(0x08, 0x06, 0x06);
    private static readonly SKColor CaveOchre = new(0xC8, 0x7A, 0x3A);
    private static readonly SKColor CaveMoss = new(0x5A, 0x7E, 0x3A);
    private static readonly SKColor HutLogs = new(0x9A, 0x64, 0x36);
    private static readonly SKColor HutSeam = new(0x6A, 0x40, 0x20);
    private static readonly SKColor HutChimney = new(0x8A, 0x7A, 0x6E);
    private static readonly SKColor HutGradientFrom = new(0xD8, 0xB0, 0x5E);
    private static readonly SKColor HutGradientTo = new(0xA8, 0x7E, 0x36);
    private static readonly SKColor HutStraw = new(0x8A, 0x62, 0x28);
    private static readonly SKColor HutDoor = new(0x5A, 0x34, 0x1A);
    private static readonly SKColor HutWindow = new(0xFF, 0xC8, 0x5A);
    private static readonly SKColor HutWindowTo = new(0xE8, 0x8A, 0x2A);
    private static readonly SKColor HutFrame = new(0x4A, 0x2A, 0x14);
    private static readonly SKColor SmokePuff = new(0xD8, 0xD8, 0xE0);
    /// <summary>
    /// Also ends the gradient in Stone, so changing it recolours Rock and BigRock.
    /// </summary>
    private static readonly SKColor WaterfallCliff = new(0x6E, 0x66, 0x5E);
    private static readonly SKColor WaterfallCliffFrom = new(0x5A, 0x52, 0x4A);
    private static readonly SKColor WaterfallCliffMid = new(0x8A, 0x80, 0x74);
    private static readonly SKColor WaterfallCliffTo = new(0x4E, 0x46, 0x40);
    private static readonly SKColor WaterfallGradientFrom = new(0xA8, 0xDC, 0xF0);
    private static readonly SKColor WaterfallGradientMid = new(0xF0, 0xFA, 0xFF);
    private static readonly SKColor WaterfallGradientTo = new(0x8E, 0xCC, 0xE8);
    private static readonly SKColor WaterfallMoss = new(0x4E, 0x7A, 0x3A);
    private static readonly SKColor RuinGradientFrom = new(0xD8, 0xB0, 0x80);
    private static readonly SKColor RuinGradientTo = new(0xA8, 0x7E, 0x52);
    private static readonly SKColor RuinArch = new(0x3A, 0x2A, 0x1E);
    private static readonly SKColor RuinBrick = new(0x8A, 0x62, 0x3A);
    private static readonly SKColor StoneGradientFrom = new(0xB0, 0xA8, 0x9E);
    private static readonly SKColor StoneFacet = new(0x4E, 0x48, 0x42);
    private static readonly SKColor StoneMoss = new(0x6A, 0x8E, 0x4A);
    private static readonly SKColor GateBrick = new(0xE0, 0xC4, 0x9A);
    private static readonly SKColor GateFrieze = new(0x2E, 0x8E, 0xA8);
    private static readonly SKColor GateTile = new(0x1E, 0x5E, 0x8E);
    private static readonly SKColor GateGradientFrom = new(0xFF, 0xF2, 0xC0);
    private static readonly SKColor GateGradientTo = new(0xF0, 0xA8, 0x4A);
    private static readonly SKColor GateCap = new(0x3E, 0xB8, 0xC0);

    /// <summary>
    /// Has the same size as NightPond, and Water derives its oval and ripples from the size, so the
    /// two shores line up exactly when one image replaces the other.
    /// </summary>
    public static ArtImage Pond(string id) => Water(id, 560, 130, PondLight, PondDeep, moon: false);

    public static ArtImage NightPond(string id) => Water(id, 560, 130, NightPondLight, NightPondDeep, moon: true);

    public static ArtImage River(string id) => Water(id, 600, 90, RiverLight, RiverDeep, moon: false);

    /// <summary>
    /// Paints bank, water, ripples and, if asked, moonlight, in that order. Bank, water and ripples
    /// are placed by insets from or fractions of w and h, so they follow a new size; the glint
    /// keeps a fixed size beside the centre.
    /// </summary>
    private static ArtImage Water(string id, int w, int h, SKColor light, SKColor deep, bool moon)
    {
        return Painting.Paint(id, w, h, c =>
        {
            var rect = new SKRect(6, 8, w - 6, h - 6);
            using (var bank = Canvas.Fill(WaterBank))
                c.DrawOval(SKRect.Inflate(rect, 4, 4), bank);
            using (var water = new SKPaint
                   {
                       IsAntialias = true,
                       Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), [light, deep], SKShaderTileMode.Clamp),
                   })
                c.DrawOval(rect, water);
            using var ripple = Canvas.Stroke(SKColors.White.WithAlpha(0x70), 2.5f);
            for (var i = 0; i < 5; i++)
            {
                // Ripples shorten as they go down, while x swings 8 percent of the width to either
                // side. For the pond's oval of 548 by 116 the first lies at y 42.8 with a
                // half-length of 137, the last near y 103 with about 71, so its ends stay clear of
                // the narrowing shore.
                var y = rect.Top + rect.Height * (0.3f + i * 0.13f);
                var half = rect.Width * (0.25f - i * 0.03f);
                var x = rect.MidX + (i % 2 == 0 ? -1 : 1) * rect.Width * 0.08f;
                c.DrawLine(x - half, y, x + half, y, ripple);
            }
            if (moon)
            {
                using var glint = Canvas.Fill(CreamWarm.WithAlpha(0xC0));
                glint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
                c.DrawOval(new SKRect(rect.MidX - 60, rect.MidY - 8, rect.MidX - 10, rect.MidY + 8), glint);
            }
        });
    }

    public static ArtImage Pit(string id)
    {
        const int w = 340, h = 140;
        return Painting.Paint(id, w, h, c =>
        {
            using (var rim = Canvas.Fill(PitRim))
                c.DrawOval(new SKRect(6, 18, w - 6, h - 6), rim);
            using (var hole = new SKPaint
                   {
                       IsAntialias = true,
                       Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2f, h * 0.62f), w * 0.45f, [PitGradientFrom, PitGradientTo], SKShaderTileMode.Clamp),
                   })
                c.DrawOval(new SKRect(30, 32, w - 30, h - 18), hole);
            using var stone = Canvas.Fill(PitStone);
            var random = new Random(12);
            for (var i = 0; i < 12; i++)
            {
                // Dividing by 12.0 keeps the fraction in floating point. With an integer 12 it
                // would be 0 for all the stones, and they would pile up in one spot.
                var a = i / 12.0 * Math.PI * 2;
                // Setting Location moves the 26 by 14 rectangle without resizing it; taking off 13
                // and 7 centres the stone on its point of the ring. For i = 0 the angle is 0, the
                // centre is (318, 76) and the rectangle starts at (305, 69).
                c.DrawOval(new SKRect(0, 0, 26, 14) { Location = new SKPoint(w / 2f + (float)Math.Cos(a) * (w / 2f - 22) - 13, h / 2f + 6 + (float)Math.Sin(a) * (h / 2f - 22) - 7) }, stone);
            }
            using var grass = Canvas.Stroke(PitGrass, 3);
            for (var x = 12; x < w; x += 22) c.DrawLine(x, 26, x + random.Next(-4, 5), 10 + random.Next(8), grass);
        });
    }

    /// <summary>
    /// The ochre marks lie within the outline of the mouth, so they must be painted after its dark
    /// fill, which would otherwise hide them. Rock and mouth both start and end at y = h, which
    /// keeps them flush with the bottom edge.
    /// </summary>
    public static ArtImage Cave(string id)
    {
        const int w = 900, h = 750;
        return Painting.Paint(id, w, h, c =>
        {
            using var rock = new SKPath();
            rock.MoveTo(0, h);
            rock.CubicTo(0, 380, 120, 140, 330, 70);
            rock.CubicTo(520, 10, 760, 110, 840, 320);
            rock.CubicTo(900, 480, 900, 640, 900, h);
            rock.Close();
            using (var paint = new SKPaint
                   {
                       IsAntialias = true,
                       Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, h), [CaveGradientFrom, CaveGradientTo], SKShaderTileMode.Clamp),
                   })
                c.DrawPath(rock, paint);
            using (var crack = Canvas.Stroke(CaveCrack.WithAlpha(0xA0), 4))
            {
                c.DrawLine(200, 200, 260, 330, crack);
                c.DrawLine(640, 160, 700, 300, crack);
                c.DrawLine(120, 460, 180, 520, crack);
            }
            using var mouth = new SKPath();
            mouth.MoveTo(250, h);
            mouth.CubicTo(250, 430, 330, 300, 460, 300);
            mouth.CubicTo(600, 300, 680, 430, 680, h);
            mouth.Close();
            // The gradient is centred on the floor of the mouth with a radius of 420. The top of
            // the mouth is 450 above that point, so Clamp holds the darkest tone over the last 30
            // units.
            using (var dark = new SKPaint
                   {
                       IsAntialias = true,
                       Shader = SKShader.CreateRadialGradient(new SKPoint(460, h), 420, [CaveGradientFrom2, CaveGradientTo2], SKShaderTileMode.Clamp),
                   })
                c.DrawPath(mouth, dark);
            // Old paintings on the inside wall, faintly visible.
            using var ochre = Canvas.Stroke(CaveOchre.WithAlpha(0x90), 4);
            c.DrawCircle(400, 470, 18, ochre);
            c.DrawLine(380, 520, 420, 520, ochre);
            c.DrawLine(500, 440, 540, 480, ochre);
            c.DrawLine(540, 480, 580, 440, ochre);
            using var moss = Canvas.Fill(CaveMoss.WithAlpha(0xC0));
            c.DrawOval(new SKRect(300, 60, 420, 100), moss);
            c.DrawOval(new SKRect(600, 110, 700, 150), moss);
        });
    }

    /// <summary>
    /// Several joints rely on draw order. The chimney reaches down to y 180 and needs the roof
    /// painted after it to hide its foot; the roof's lower edge at y 240 likewise covers the top of
    /// the wall at 220.
    /// </summary>
    public static ArtImage Hut(string id)
    {
        const int w = 520, h = 480;
        return Painting.Paint(id, w, h, c =>
        {
            GroundShadow.Cast(c, Shape.Oval(new SKRect(40, h - 24, w - 40, h)), Shadow.WithAlpha(0x50), 8);
            var wall = new SKRect(70, 220, 450, h - 8);
            using (var logs = Canvas.Fill(HutLogs))
                c.DrawRect(wall, logs);
            using (var seam = Canvas.Stroke(HutSeam, 3))
                for (var y = wall.Top + 28; y < wall.Bottom; y += 28) c.DrawLine(wall.Left, y, wall.Right, y, seam);
            using (var chimney = Canvas.Fill(HutChimney))
                c.DrawRect(330, 60, 50, 120, chimney);
            using var roof = new SKPath();
            roof.MoveTo(30, 240);
            roof.LineTo(260, 70);
            roof.LineTo(490, 240);
            roof.Close();
            using (var thatch = new SKPaint
                   {
                       IsAntialias = true,
                       Shader = SKShader.CreateLinearGradient(new SKPoint(0, 70), new SKPoint(0, 240), [HutGradientFrom, HutGradientTo], SKShaderTileMode.Clamp),
                   })
                c.DrawPath(roof, thatch);
            using (var straw = Canvas.Stroke(HutStraw.WithAlpha(0xA0), 2))
                for (var x = 60; x < 470; x += 16) c.DrawLine(x, 240, 260 + (x - 260) * 0.6f, 120, straw);
            using (var door = Canvas.Fill(HutDoor))
                c.DrawRoundRect(new SKRect(210, 320, 290, h - 8), 30, 30, door);
            using var window = Canvas.Fill(HutWindow);
            // A paint with a shader takes only alpha from its fill colour, so the hue of the pane
            // comes from this gradient. It is centred on the pane, and the corners are about 39
            // away, so the outer tone is all but reached there.
            window.Shader = SKShader.CreateRadialGradient(new SKPoint(375, 320), 40, [GoldLight, HutWindowTo], SKShaderTileMode.Clamp);
            c.DrawRect(345, 295, 60, 50, window);
            using var frame = Canvas.Stroke(HutFrame, 5);
            c.DrawRect(345, 295, 60, 50, frame);
            c.DrawLine(375, 295, 375, 345, frame);
        });
    }

    public static ArtImage Smoke(string id)
    {
        const int w = 120, h = 300;
        return Painting.Paint(id, w, h, c =>
        {
            using var puff = Canvas.Fill(SmokePuff.WithAlpha(0x70));
            puff.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10);
            // Puffs climb 46 units at a time and swell from radius 22 at y 270 to radius 42 at y
            // 40, while the sine shifts them up to 18 either side of x 60. They are drawn one by
            // one, so their translucent fills add up where they overlap.
            for (var i = 0; i < 6; i++) c.DrawCircle(60 + MathF.Sin(i * 1.3f) * 18, h - 30 - i * 46, 22 + i * 4, puff);
        });
    }

    /// <summary>
    /// The foam has to be painted after the water and the streaks, because it covers the line where
    /// the sheet of water stops.
    /// </summary>
    public static ArtImage Waterfall(string id)
    {
        const int w = 420, h = 780;
        return Painting.Paint(id, w, h, c =>
        {
            using var cliff = Canvas.Fill(WaterfallCliff);
            cliff.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0), [WaterfallCliffFrom, WaterfallCliffMid, WaterfallCliffTo], SKShaderTileMode.Clamp);
            using var rock = new SKPath();
            rock.MoveTo(0, h);
            rock.LineTo(10, 40);
            rock.LineTo(90, 0);
            rock.LineTo(330, 0);
            rock.LineTo(410, 60);
            rock.LineTo(w, h);
            rock.Close();
            c.DrawPath(rock, cliff);
            using var falls = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(120, 0), new SKPoint(300, 0),
                    [WaterfallGradientFrom, WaterfallGradientMid, WaterfallGradientTo], SKShaderTileMode.Clamp),
            };
            c.DrawRect(120, 0, 180, h - 40, falls);
            using var streak = Canvas.Stroke(SKColors.White.WithAlpha(0xA0), 3);
            var random = new Random(21);
            for (var i = 0; i < 26; i++)
            {
                // The x range 126..293 keeps the stroke inside the water, which spans 120..300. A
                // streak starts at y 619 at the latest and is at most 159 long, so it ends by y
                // 778, within the image height of 780.
                float x = 126 + random.Next(168), y = random.Next(h - 160);
                c.DrawLine(x, y, x, y + 60 + random.Next(100), streak);
            }
            using var foam = Canvas.Fill(SKColors.White.WithAlpha(0xD0));
            foam.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
            for (var i = 0; i < 8; i++) c.DrawCircle(110 + i * 28, h - 40 + (i % 2) * 10, 26, foam);
            using var moss = Canvas.Fill(WaterfallMoss.WithAlpha(0xD0));
            c.DrawOval(new SKRect(10, 200, 110, 260), moss);
            c.DrawOval(new SKRect(310, 420, 410, 470), moss);
        });
    }

    public static ArtImage Ruin(string id)
    {
        const int w = 550, h = 400;
        return Painting.Paint(id, w, h, c =>
        {
            using var mud = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [RuinGradientFrom, RuinGradientTo], SKShaderTileMode.Clamp),
            };
            using var wall = new SKPath();
            wall.MoveTo(20, h);
            wall.LineTo(20, 160);
            wall.LineTo(80, 120);
            wall.LineTo(110, 170);
            wall.LineTo(170, 90);
            wall.LineTo(230, 150);
            wall.LineTo(230, h);
            wall.Close();
            // Starts a second contour in the same path. One DrawPath then fills both pieces of
            // wall, and because the gradient is set in image coordinates they have the same shade
            // at the same height.
            wall.MoveTo(300, h);
            wall.LineTo(300, 220);
            wall.LineTo(360, 190);
            wall.LineTo(420, 240);
            wall.LineTo(520, 200);
            wall.LineTo(530, h);
            wall.Close();
            c.DrawPath(wall, mud);
            using var arch = Canvas.Fill(RuinArch.WithAlpha(0xD0));
            c.DrawRoundRect(new SKRect(90, 250, 160, h), 35, 35, arch);
            using var brick = Canvas.Stroke(RuinBrick.WithAlpha(0x80), 2);
            // The courses start below the deepest notch in the broken top, so no line crosses open
            // air: y 190 against a notch at 170 here, and y 250 against 240 in the other piece.
            for (var y = 190; y < h; y += 30) c.DrawLine(30, y, 220, y, brick);
            for (var y = 250; y < h; y += 30) c.DrawLine(310, y, 520, y, brick);
        });
    }

    public static ArtImage Rock(string id) => Stone(id, 180, 110, 4);

    public static ArtImage BigRock(string id) => Stone(id, 300, 130, 7);

    /// <summary>
    /// Outline, cracks and moss scale with w and h. The seed feeds a single draw, which sets the
    /// end of the first curve between y 8 and 17, so a different seed changes little but the height
    /// of the crest.
    /// </summary>
    private static ArtImage Stone(string id, int w, int h, int seed)
    {
        return Painting.Paint(id, w, h, c =>
        {
            var random = new Random(seed);
            using var path = new SKPath();
            path.MoveTo(4, h);
            path.CubicTo(0, h * 0.4f, w * 0.2f, 6, w * 0.5f, 8 + random.Next(10));
            path.CubicTo(w * 0.8f, 4, w, h * 0.4f, w - 4, h);
            path.Close();
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w * 0.6f, h), [StoneGradientFrom, WaterfallCliff], SKShaderTileMode.Clamp),
            };
            c.DrawPath(path, paint);
            using var facet = Canvas.Stroke(StoneFacet.WithAlpha(0x90), 2.5f);
            c.DrawLine(w * 0.35f, h * 0.25f, w * 0.45f, h * 0.7f, facet);
            c.DrawLine(w * 0.65f, h * 0.3f, w * 0.6f, h * 0.8f, facet);
            using var moss = Canvas.Fill(StoneMoss.WithAlpha(0xB0));
            c.DrawOval(new SKRect(w * 0.3f, 6, w * 0.6f, h * 0.22f), moss);
        });
    }

    /// <summary>
    /// The towers are painted last because they cover both ends of the wall and the frieze. The
    /// arch is built from three nested PointedArch shapes, each 15 units inside the one before at
    /// left, top and right: tile outermost, then a gold line, then the glowing opening.
    /// </summary>
    public static ArtImage Gate(string id)
    {
        const int w = 560, h = 720;
        return Painting.Paint(id, w, h, c =>
        {
            var brick = GateBrick;
            using var body = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [Canvas.Mix(brick, SKColors.White, 0.2f), Canvas.Mix(brick, SKColors.Black, 0.15f)], SKShaderTileMode.Clamp),
            };
            c.DrawRect(20, 80, w - 40, h - 80, body);
            using var frieze = Canvas.Fill(GateFrieze);
            c.DrawRect(20, 80, w - 40, 60, frieze);
            using (var gold = Canvas.Fill(GoldPale))
                for (var x = 50f; x < w - 30; x += 58)
                {
                    using var star = Canvas.EightPointStar(x, 110, 20, 10);
                    c.DrawPath(star, gold);
                }
            // The iwan: a pointed arch framed in blue tile, the gate glowing inside.
            using var arch = PointedArch(140, 220, 420, h);
            using var tile = Canvas.Fill(GateTile);
            c.Save();
            c.Translate(0, 0);
            using (var frame = PointedArch(110, 190, 450, h))
                c.DrawPath(frame, tile);
            c.Restore();
            using var glow = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2f, h * 0.75f), 260, [GateGradientFrom, GateGradientTo], SKShaderTileMode.Clamp),
            };
            c.DrawPath(arch, glow);
            using var lines = Canvas.Stroke(GoldPale, 4);
            using (var inner = PointedArch(125, 205, 435, h))
                c.DrawPath(inner, lines);
            // Two towers with turquoise caps.
            foreach (var x in new[] { 0f, w - 60f })
            {
                using var tower = Canvas.Fill(Canvas.Mix(brick, SKColors.Black, 0.08f));
                c.DrawRect(x, 40, 60, h - 40, tower);
                using var cap = Canvas.Fill(GateCap);
                using var dome = new SKPath();
                dome.MoveTo(x - 6, 44);
                // The curve does not reach its control point. With both ends at y 44 and the
                // control at -30, the top of the dome is at (44 - 60 + 44) / 4 = 7, inside the
                // image. Its base at 44 overlaps the tower's top at 40, so no gap shows.
                dome.QuadTo(x + 30, -30, x + 66, 44);
                dome.Close();
                c.DrawPath(dome, cap);
            }
        });
    }

    /// <summary>
    /// Returns a new path that the caller must dispose. The curves begin at spring, 0.45 of the
    /// width below top, so bottom has to lie lower than that. For 140, 220, 420, 720 the middle is
    /// 280, spring is 346 and the controls are at y 257.8. The controls stand straight above the
    /// sides, which makes the joins there smooth, and lower than the tip, which keeps it pointed
    /// rather than round.
    /// </summary>
    private static SKPath PointedArch(float left, float top, float right, float bottom)
    {
        var mid = (left + right) / 2f;
        var spring = top + (right - left) * 0.45f;
        var path = new SKPath();
        path.MoveTo(left, bottom);
        path.LineTo(left, spring);
        path.QuadTo(left, top + (spring - top) * 0.3f, mid, top);
        path.QuadTo(right, top + (spring - top) * 0.3f, right, spring);
        path.LineTo(right, bottom);
        path.Close();
        return path;
    }

}
