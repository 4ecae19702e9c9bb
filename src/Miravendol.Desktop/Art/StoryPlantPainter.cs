/*
 * Draws the vegetation of the story in code, with a fixed layout for each plant. The public
 * methods hand Painting.Paint a size and a callback, and the callbacks build their plants from
 * paths of their own and from three helpers: Trunk, Leaves and Berry. A callback that needs
 * scatter creates one Random with a fixed seed and passes it on, so the picture repeats exactly;
 * the numbers are consumed in drawing order, and an extra draw early on shifts what is drawn after
 * it.
 */
using Miravendol.Desktop.Art.Kit;
using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>
/// Trees and plants of the story stages, each standing on its bottom edge: a broad plane tree, a cypress-like
/// pine, the tree split by lightning, bushes, reeds, flowers, the bush of wild red fruit and a sapling.
/// </summary>
internal static class StoryPlantPainter
{
    private static readonly SKColor Bark = new(0x6A, 0x46, 0x2A);
    private static readonly SKColor BarkDark = new(0x4A, 0x30, 0x1C);

    private static readonly SKColor PineGradientFrom = new(0x2A, 0x5A, 0x34);
    private static readonly SKColor PineGradientMid = new(0x4A, 0x86, 0x4A);
    private static readonly SKColor PineGradientTo = new(0x1E, 0x44, 0x2A);
    private static readonly SKColor BrokenTreeGradientFrom = new(0x24, 0x1C, 0x18);
    private static readonly SKColor BrokenTreeSplit = new(0xE8, 0xC8, 0x8A);
    private static readonly SKColor BrokenTreeSmoke = new(0x90, 0x90, 0x98);
    private static readonly SKColor WildFruitStem = new(0x4A, 0x6A, 0x2A);
    private static readonly SKColor ReedsStalk = new(0x6A, 0x8A, 0x3A);
    private static readonly SKColor ReedsHead = new(0x7A, 0x4E, 0x2A);
    private static readonly SKColor FlowersStem = new(0x4A, 0x7A, 0x34);
    private static readonly SKColor FlowersHeart = new(0xF8, 0xC0, 0x3A);
    private static readonly SKColor SaplingSoil = new(0x6A, 0x46, 0x2A);
    private static readonly SKColor SaplingStem = new(0x5A, 0x7A, 0x2E);
    private static readonly SKColor BerryGradientFrom = new(0xFF, 0x6A, 0x6A);
    private static readonly SKColor BerryGradientTo = new(0xB0, 0x10, 0x2A);

    public static ArtImage Tree(string id)
    {
        const int w = 420, h = 620;
        return Painting.Paint(id, w, h, c =>
        {
            // The trunk ends at y 320. It is painted first so that the leaf clusters, the last of
            // which spans y 190..410, hide its flat top.
            Trunk(c, 210, h, 34, 300);
            var random = new Random(5);
            // The order matters twice: later clusters overlap earlier ones, and each takes twelve
            // numbers from the shared Random, so inserting one changes the dabs on those after it.
            foreach (var (x, y, r, tone) in new[] { (150f, 250f, 110f, 0), (270f, 240f, 115f, 0), (210f, 160f, 130f, 1), (120f, 330f, 80f, 2), (300f, 330f, 85f, 2), (210f, 300f, 110f, 1) })
                Leaves(c, x, y, r, tone, random);
        });
    }

    public static ArtImage Pine(string id)
    {
        const int w = 320, h = 700;
        return Painting.Paint(id, w, h, c =>
        {
            Trunk(c, 160, h, 22, 140);
            for (var i = 0; i < 6; i++)
            {
                // Here width is half the span of a tier. Tiers start 90 apart but are 170 deep, so
                // each overlaps the one above by 80 and, being painted later, covers its hem. The
                // first runs from y 40 to 210, the last from 490 to 660, which leaves the foot of
                // the trunk showing.
                float top = 40 + i * 90, width = 70 + i * 36, bottom = top + 170;
                using var tier = new SKPath();
                tier.MoveTo(160, top);
                tier.QuadTo(160 + width * 0.4f, top + 90, 160 + width, bottom);
                tier.QuadTo(160, bottom - 28, 160 - width, bottom);
                tier.QuadTo(160 - width * 0.4f, top + 90, 160, top);
                tier.Close();
                using var paint = new SKPaint
                {
                    IsAntialias = true,
                    Shader = SKShader.CreateLinearGradient(new SKPoint(160 - width, 0), new SKPoint(160 + width, 0),
                        [PineGradientFrom, PineGradientMid, PineGradientTo], [0f, 0.4f, 1f], SKShaderTileMode.Clamp),
                };
                c.DrawPath(tier, paint);
            }
        });
    }

    public static ArtImage BrokenTree(string id)
    {
        const int w = 460, h = 560;
        return Painting.Paint(id, w, h, c =>
        {
            using var trunk = new SKPath();
            trunk.MoveTo(150, h);
            trunk.CubicTo(170, 420, 178, 300, 176, 170);
            trunk.LineTo(196, 200);
            trunk.LineTo(206, 140);
            trunk.LineTo(222, 190);
            trunk.LineTo(240, 150);
            trunk.LineTo(250, 210);
            trunk.CubicTo(252, 320, 262, 430, 300, h);
            trunk.Close();
            // The gradient starts at y 140, the highest splinter of the break, so the darkest tone
            // sits at the torn end. It turns to BarkDark at y 287, 35 percent of the way down, and
            // to Bark at the ground.
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, 140), new SKPoint(0, h), [BrokenTreeGradientFrom, BarkDark, Bark], [0f, 0.35f, 1f], SKShaderTileMode.Clamp),
            };
            c.DrawPath(trunk, paint);
            using var split = Canvas.Stroke(BrokenTreeSplit, 4);
            c.DrawLine(214, 190, 206, 330, split);
            // The fallen limb lying beside it, still with a few leaves.
            using var limb = Canvas.Stroke(Bark, 26);
            // A round cap adds half the stroke, 13 units, past each end: the limb's tip at x 440
            // reaches 453 and still fits the width of 460.
            limb.StrokeCap = SKStrokeCap.Round;
            c.DrawLine(260, h - 20, 440, h - 60, limb);
            c.DrawLine(360, h - 40, 400, h - 110, limb);
            var random = new Random(9);
            Leaves(c, 410, h - 120, 40, 2, random);
            Leaves(c, 440, h - 70, 30, 0, random);
            using var smoke = Canvas.Fill(BrokenTreeSmoke.WithAlpha(0x50));
            smoke.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14);
            c.DrawCircle(214, 110, 34, smoke);
            c.DrawCircle(236, 60, 28, smoke);
        });
    }

    public static ArtImage Bush(string id)
    {
        const int w = 180, h = 110;
        return Painting.Paint(id, w, h, c =>
        {
            var random = new Random(3);
            foreach (var (x, y, r) in new[] { (50f, 70f, 42f), (95f, 55f, 50f), (135f, 72f, 40f) })
                Leaves(c, x, y, r, 1, random);
        });
    }

    public static ArtImage FruitBush(string id)
    {
        const int w = 260, h = 240;
        return Painting.Paint(id, w, h, c =>
        {
            var random = new Random(8);
            foreach (var (x, y, r) in new[] { (80f, 150f, 70f), (160f, 120f, 84f), (200f, 170f, 56f), (120f, 90f, 60f) })
                Leaves(c, x, y, r, 0, random);
            // Berries come from the same Random after the leaves have used it, so editing a
            // cluster also moves the fruit. Centres fall in x 40..229 and y 50..219, which keeps a
            // radius of 9 inside the image.
            for (var i = 0; i < 22; i++) Berry(c, 40 + random.Next(190), 50 + random.Next(170), 9);
        });
    }

    public static ArtImage WildFruit(string id)
    {
        return Painting.Paint(id, 64, c =>
        {
            Berry(c, 24, 38, 14);
            Berry(c, 42, 40, 12);
            Berry(c, 33, 24, 11);
            using var stem = Canvas.Stroke(WildFruitStem, 3);
            c.DrawLine(33, 14, 38, 4, stem);
        });
    }

    public static ArtImage Reeds(string id)
    {
        const int w = 220, h = 180;
        return Painting.Paint(id, w, h, c =>
        {
            var random = new Random(4);
            for (var i = 0; i < 16; i++)
            {
                float x = 20 + i * 12 + random.Next(6), top = 20 + random.Next(60);
                using var stalk = Canvas.Stroke(ReedsStalk, 4);
                c.DrawLine(x, h, x + random.Next(-14, 15), top, stalk);
                // Gives a head to six of the sixteen stalks. No random numbers are used in this
                // branch, so the interval can change without moving a stalk.
                if (i % 3 == 0)
                {
                    using var head = Canvas.Fill(ReedsHead);
                    c.DrawRoundRect(new SKRect(x - 5, top - 8, x + 5, top + 26), 5, 5, head);
                }
            }
        });
    }

    public static ArtImage Flowers(string id)
    {
        const int w = 160, h = 60;
        return Painting.Paint(id, w, h, c =>
        {
            var random = new Random(6);
            SKColor[] colours = [new(0xE8, 0x4A, 0x5A), new(0xF8, 0xE0, 0x6A), new(0xF0, 0xF0, 0xF8), new(0xC8, 0x6A, 0xD8)];
            using var stem = Canvas.Stroke(FlowersStem, 2);
            for (var i = 0; i < 14; i++)
            {
                float x = 8 + random.Next(w - 16), y = 14 + random.Next(26);
                c.DrawLine(x, h, x, y, stem);
                using var petal = Canvas.Fill(colours[random.Next(colours.Length)]);
                // The step of 1.256 radians is a fifth of a turn, so five petals close the ring.
                // They reach 7.2 from the centre, less than the margin of 8 kept at the sides.
                for (var p = 0; p < 5; p++)
                    c.DrawCircle(x + 4 * MathF.Cos(p * 1.256f), y + 4 * MathF.Sin(p * 1.256f), 3.2f, petal);
                using var heart = Canvas.Fill(FlowersHeart);
                c.DrawCircle(x, y, 2, heart);
            }
        });
    }

    public static ArtImage Sapling(string id)
    {
        const int w = 90, h = 130;
        return Painting.Paint(id, w, h, c =>
        {
            using var soil = Canvas.Fill(SaplingSoil);
            c.DrawOval(new SKRect(14, h - 16, w - 14, h), soil);
            using var stem = Canvas.Stroke(SaplingStem, 5);
            // The stem runs from the middle of the soil at y 122 up to y 40, where the last leaf
            // cluster, spanning y 8..44, covers its end.
            c.DrawLine(45, h - 8, 45, 40, stem);
            var random = new Random(2);
            Leaves(c, 30, 52, 18, 0, random);
            Leaves(c, 60, 44, 20, 2, random);
            Leaves(c, 45, 26, 18, 1, random);
        });
    }

    public static ArtImage Branches(string id)
    {
        const int w = 260, h = 80;
        return Painting.Paint(id, w, h, c =>
        {
            using var wood = Canvas.Stroke(Bark, 12);
            wood.StrokeCap = SKStrokeCap.Round;
            c.DrawLine(20, 66, 230, 52, wood);
            c.DrawLine(40, 50, 200, 70, wood);
            using var twig = Canvas.Stroke(BarkDark, 5);
            twig.StrokeCap = SKStrokeCap.Round;
            c.DrawLine(120, 58, 150, 24, twig);
            c.DrawLine(180, 56, 214, 30, twig);
        });
    }

    /// <summary>
    /// Here x is the centre line and width is half the width at the foot; the top narrows to 0.3 of
    /// that. With 34 and 300 the foot is 68 wide and the top 20.4. The dark, light, dark gradient
    /// across it makes the trunk look round.
    /// </summary>
    private static void Trunk(SKCanvas c, float x, float bottom, float width, float height)
    {
        using var path = new SKPath();
        path.MoveTo(x - width, bottom);
        path.CubicTo(x - width * 0.4f, bottom - height * 0.5f, x - width * 0.5f, bottom - height * 0.8f, x - width * 0.3f, bottom - height);
        path.LineTo(x + width * 0.3f, bottom - height);
        path.CubicTo(x + width * 0.5f, bottom - height * 0.8f, x + width * 0.4f, bottom - height * 0.5f, x + width, bottom);
        path.Close();
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(x - width, 0), new SKPoint(x + width, 0), [BarkDark, Bark, BarkDark], SKShaderTileMode.Clamp),
        };
        c.DrawPath(path, paint);
    }

    /// <summary>
    /// Paints one round cluster lit from the upper left. The tone indexes both colour arrays, so it
    /// must be 0, 1 or 2, and the arrays must stay equal in length; another value throws an index
    /// error.
    /// </summary>
    private static void Leaves(SKCanvas c, float x, float y, float r, int tone, Random random)
    {
        SKColor[] tops = [new(0x7A, 0xB0, 0x4A), new(0x5E, 0x98, 0x42), new(0x8A, 0xBE, 0x58)];
        SKColor[] lows = [new(0x3A, 0x6A, 0x2E), new(0x2E, 0x58, 0x2A), new(0x44, 0x74, 0x30)];
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(x - r * 0.3f, y - r * 0.4f), r * 1.3f, [tops[tone], lows[tone]], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(x, y, r, paint);
        using var dab = Canvas.Fill(Canvas.Mix(tops[tone], SKColors.White, 0.2f).WithAlpha(0x90));
        for (var i = 0; i < 6; i++)
        {
            // Picks a random direction and a distance below 0.6 r. With the upward shift of 0.2 r
            // and the dab's own radius of 0.18 r, the farthest reach is 0.98 r, so dabs stay
            // within the cluster.
            var a = random.NextDouble() * Math.PI * 2;
            var d = r * 0.6 * random.NextDouble();
            c.DrawCircle(x + (float)(Math.Cos(a) * d), y + (float)(Math.Sin(a) * d) - r * 0.2f, r * 0.18f, dab);
        }
    }

    /// <summary>
    /// The gradient is centred up and to the left, with the shine close by, so both suggest the
    /// same light; the far side lies beyond the gradient's radius and keeps the dark tone.
    /// </summary>
    private static void Berry(SKCanvas c, float x, float y, float r)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(x - r * 0.3f, y - r * 0.3f), r, [BerryGradientFrom, BerryGradientTo], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(x, y, r, paint);
        using var shine = Canvas.Fill(SKColors.White.WithAlpha(0xB0));
        c.DrawCircle(x - r * 0.35f, y - r * 0.35f, r * 0.25f, shine);
    }
}
