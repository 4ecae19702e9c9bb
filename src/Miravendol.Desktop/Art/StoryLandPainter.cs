/*
 * Paints the wide background strips of a landscape, from distant ridges to the ground at the
 * front. The public methods mostly choose colours and numbers: Mountains layers two calls to
 * Ridge, both hill images go through PaintHills and Rolling, and the four grounds share Ground,
 * while City draws its own shapes. Distant layers are painted first so nearer ones cover them.
 * Shapes with chance in them use a Random with a fixed seed, created anew for each painting, so
 * repeated painting gives the same picture.
 */
using Miravendol.Desktop.Art.Kit;
using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>
/// The land of the story stages: far mountains with snow, rolling hills, strips of ground (grass, sand, rock,
/// forest floor) whose top edge is where the characters stand, and the far city of Miravendol.
/// </summary>
internal static class StoryLandPainter
{
    private static readonly SKColor MountainsFill = new(0x9A, 0x8E, 0xB8);
    private static readonly SKColor MountainsLit = new(0xC4, 0xB8, 0xD4);
    private static readonly SKColor MountainsFill2 = new(0x7A, 0x72, 0x9E);
    private static readonly SKColor MountainsLit2 = new(0x9E, 0x94, 0xBC);
    private static readonly SKColor HillsNear = new(0xC8, 0x9A, 0x5E);
    private static readonly SKColor HillsFar = new(0xA0, 0x72, 0x44);
    private static readonly SKColor HillsLight = new(0xD8, 0xB0, 0x78);
    private static readonly SKColor GreenHillsNear = new(0x7E, 0xA8, 0x5A);
    private static readonly SKColor GreenHillsFar = new(0x4E, 0x7E, 0x3E);
    private static readonly SKColor GreenHillsLight = new(0x9A, 0xC0, 0x6E);
    /// <summary>
    /// Blended into the crest of the far hills in both the sandy and the green image.
    /// </summary>
    private static readonly SKColor HillsMix = new(0xB0, 0xA8, 0xC8);
    private static readonly SKColor GrassTop = new(0x7A, 0xA8, 0x48);
    private static readonly SKColor GrassMid = new(0x8A, 0x62, 0x3A);
    private static readonly SKColor GrassBottom = new(0x5A, 0x42, 0x2A);
    private static readonly SKColor SandTop = new(0xE0, 0xB8, 0x78);
    private static readonly SKColor SandMid = new(0xC8, 0x98, 0x5A);
    private static readonly SKColor SandBottom = new(0x9A, 0x6E, 0x3E);
    private static readonly SKColor RockTop = new(0x8A, 0x84, 0x7E);
    private static readonly SKColor RockMid = new(0x6A, 0x62, 0x5C);
    private static readonly SKColor RockBottom = new(0x44, 0x3E, 0x3A);
    private static readonly SKColor ForestTop = new(0x4E, 0x7E, 0x3A);
    private static readonly SKColor ForestMid = new(0x5A, 0x46, 0x2E);
    private static readonly SKColor ForestBottom = new(0x36, 0x2A, 0x1C);
    private static readonly SKColor CityHazeFrom = new(0xE8, 0xD8, 0xE8);
    private static readonly SKColor CityWall = new(0xD8, 0xC0, 0xA8);
    private static readonly SKColor CityTurquoise = new(0x3E, 0xB8, 0xC0);
    private static readonly SKColor RidgeWhite = new(0xF8, 0xF6, 0xFF);

    public static ArtImage Mountains(string id)
    {
        const int w = 1600, h = 360;
        return Painting.Paint(id, w, h, c =>
        {
            // Heights are fractions of the image, and a smaller value is higher up. These far
            // peaks fall between y 29 and 101, those of the nearer ridge between 126 and 198, so
            // the snowy tops stay visible above it.
            Ridge(c, w, h, seed: 3, peaks: 9, low: 0.55f, high: 0.08f, MountainsFill, MountainsLit, snow: true);
            Ridge(c, w, h, seed: 5, peaks: 13, low: 0.75f, high: 0.35f, MountainsFill2, MountainsLit2, snow: false);
        });
    }

    public static ArtImage Hills(string id) => PaintHills(id, HillsNear, HillsFar, HillsLight);

    public static ArtImage GreenHills(string id) => PaintHills(id, GreenHillsNear, GreenHillsFar, GreenHillsLight);

    private static ArtImage PaintHills(string id, SKColor near, SKColor far, SKColor light)
    {
        const int w = 1600, h = 250;
        return Painting.Paint(id, w, h, c =>
        {
            // The far hills swing around y 62.5 by 40 units and the near ones around y 112.5 by
            // 34, so the second call covers the lower part of the first.
            Rolling(c, w, h, 0.25f, 40f, 3.1f, Canvas.Mix(far, HillsMix, 0.35f), far);
            Rolling(c, w, h, 0.45f, 34f, 4.7f, near, Canvas.Mix(near, far, 0.5f));
            using var sheen = Canvas.Stroke(light.WithAlpha(0x80), 3);
            using var line = new SKPath();
            for (var x = 0; x <= w; x += 8)
            {
                // Repeats the wave of the near hills from Rolling, 2 units lower, so the sheen
                // runs just under their crest. The values 0.45, 34 and 4.7 must stay equal to
                // those in the second Rolling call, or the line drifts off the hill.
                var y = h * 0.45f + 34f * MathF.Sin(x / (float)w * MathF.PI * 4.7f) + 2;
                if (x == 0) line.MoveTo(x, y); else line.LineTo(x, y);
            }
            c.DrawPath(line, sheen);
        });
    }

    public static ArtImage Grass(string id) => Ground(id, GrassTop, GrassMid, GrassBottom, tufts: true, seed: 1);

    public static ArtImage Sand(string id) => Ground(id, SandTop, SandMid, SandBottom, tufts: false, seed: 2);

    public static ArtImage Rock(string id) => Ground(id, RockTop, RockMid, RockBottom, tufts: false, seed: 3);

    public static ArtImage Forest(string id) => Ground(id, ForestTop, ForestMid, ForestBottom, tufts: true, seed: 4);

    /// <summary>
    /// Builds a strip whose soil starts at y 10, leaving a transparent margin above for grass
    /// blades. The surface that characters stand on is therefore 10 units below the image's top
    /// edge.
    /// </summary>
    private static ArtImage Ground(string id, SKColor top, SKColor mid, SKColor bottom, bool tufts, int seed)
    {
        const int w = 1024, h = 256;
        return Painting.Paint(id, w, h, c =>
        {
            var body = new SKRect(0, 10, w, h);
            using (var paint = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 10), new SKPoint(0, h), [top, mid, bottom], [0f, 0.12f, 1f], SKShaderTileMode.Clamp) })
                c.DrawRect(body, paint);
            // Pebbles and tufts draw from this one sequence, four numbers per pebble. Changing the
            // pebble count or the order of the calls therefore also rearranges the grass, even
            // with the same seed.
            var random = new Random(seed);
            using var pebble = Canvas.Fill(Canvas.Mix(bottom, SKColors.Black, 0.2f).WithAlpha(0x70));
            // Pebbles are 6 to 15 wide and 3 to 7 high, with their top between y 30 and 249, so
            // the lowest possible one ends at 249 + 7 = 256, the bottom edge.
            for (var i = 0; i < 120; i++)
                c.DrawOval(new SKRect(0, 0, 6 + random.Next(10), 3 + random.Next(5)) { Location = new SKPoint(random.Next(w), 30 + random.Next(h - 36)) }, pebble);
            using var edge = Canvas.Stroke(Canvas.Mix(top, SKColors.White, 0.25f), 3);
            c.DrawLine(0, 11, w, 11, edge);
            // Leaves only the painting callback; sand and rock are complete at this point.
            if (!tufts) return;
            using var blade = Canvas.Stroke(Canvas.Mix(top, SKColors.Black, 0.15f), 2.5f);
            using var bright = Canvas.Stroke(Canvas.Mix(top, SKColors.White, 0.2f), 2f);
            // Blades stand 9 to 16 units apart, rooted at y 14 just below the edge line. They are
            // 6 to 15 high and lean up to 3 units either way, so the tallest reach the top of the
            // image.
            for (var x = 4; x < w; x += 9 + random.Next(8))
            {
                var height = 6 + random.Next(10);
                c.DrawLine(x, 14, x - 3 + random.Next(7), 14 - height, random.Next(2) == 0 ? blade : bright);
            }
        });
    }

    public static ArtImage City(string id)
    {
        const int w = 1600, h = 480;
        return Painting.Paint(id, w, h, c =>
        {
            // Fades in from clear at y 200 and is painted before the walls, so the haze lies
            // behind the city.
            using var haze = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 200), new SKPoint(0, h), [CityHazeFrom.WithAlpha(0x00), CityHazeFrom.WithAlpha(0x90)], SKShaderTileMode.Clamp) };
            c.DrawRect(0, 200, w, h - 200, haze);
            var wall = CityWall;
            using var walls = Canvas.Fill(wall);
            c.DrawRect(260, 330, 1080, 150, walls);
            var turquoise = CityTurquoise;
            // Each pair is a centre x and a size r, from which drum and dome are scaled; later
            // pairs overlap earlier ones. For (800, 130) the drum spans x 696 to 904 and y 265 to
            // 336.5, sinking slightly into the wall top at y 330 so no gap shows, and the dome's
            // tip is at y 63.5.
            foreach (var (x, r) in new[] { (480f, 90f), (800f, 130f), (1110f, 80f), (650f, 60f), (960f, 64f) })
            {
                using var drum = Canvas.Fill(Canvas.Mix(wall, SKColors.White, 0.1f));
                c.DrawRect(x - r * 0.8f, 330 - r * 0.5f, r * 1.6f, r * 0.55f, drum);
                using var dome = new SKPath();
                dome.MoveTo(x - r * 0.8f, 330 - r * 0.45f);
                dome.CubicTo(x - r * 0.9f, 330 - r * 1.6f, x, 330 - r * 1.8f, x, 330 - r * 2.05f);
                // Mirrors the left side. On both sides the control point next to the tip lies
                // straight below it, so the curves rise vertically and meet in a sharp point.
                dome.CubicTo(x, 330 - r * 1.8f, x + r * 0.9f, 330 - r * 1.6f, x + r * 0.8f, 330 - r * 0.45f);
                dome.Close();
                using var domePaint = new SKPaint
                {
                    IsAntialias = true,
                    Shader = SKShader.CreateLinearGradient(new SKPoint(x - r, 0), new SKPoint(x + r, 0),
                        [Canvas.Mix(turquoise, SKColors.White, 0.35f), turquoise, Canvas.Mix(turquoise, SKColors.Black, 0.3f)], SKShaderTileMode.Clamp),
                };
                c.DrawPath(dome, domePaint);
            }
            using var minaret = Canvas.Fill(Canvas.Mix(wall, SKColors.White, 0.2f));
            using var cap = Canvas.Fill(turquoise);
            foreach (var x in new[] { 340f, 620f, 990f, 1260f })
            {
                // The shaft runs from y 130 to 350, 20 units into the wall, so its foot is
                // anchored there.
                c.DrawRect(x - 12, 130, 24, 220, minaret);
                c.DrawRect(x - 18, 150, 36, 10, cap);
                using var top = new SKPath();
                top.MoveTo(x - 14, 130);
                top.LineTo(x, 96);
                top.LineTo(x + 14, 130);
                top.Close();
                c.DrawPath(top, cap);
            }
        });
    }

    /// <summary>
    /// Draws a jagged skyline, filled down to the bottom edge. Points alternate valley, peak,
    /// valley, so even indexes are valleys and odd ones peaks: 9 peaks give 19 points about 89
    /// units apart when w is 1600. Each point uses one random number, which raises a valley by up
    /// to 0.12 of the height or lowers a peak by up to 0.2.
    /// </summary>
    private static void Ridge(SKCanvas c, int w, int h, int seed, int peaks, float low, float high, SKColor fill, SKColor lit, bool snow)
    {
        var random = new Random(seed);
        using var path = new SKPath();
        path.MoveTo(0, h);
        path.LineTo(0, h * low);
        var points = new List<SKPoint>();
        for (var i = 0; i <= peaks * 2; i++)
        {
            var x = w * i / (float)(peaks * 2);
            var y = i % 2 == 1 ? h * (high + (float)random.NextDouble() * 0.2f) : h * (low - (float)random.NextDouble() * 0.12f);
            points.Add(new SKPoint(x, y));
            path.LineTo(x, y);
        }
        path.LineTo(w, h);
        path.Close();
        using (var paint = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [lit, fill], SKShaderTileMode.Clamp) })
            c.DrawPath(path, paint);
        if (!snow) return;
        using var white = Canvas.Fill(RidgeWhite.WithAlpha(0xE0));
        // Visits the odd indexes, the peaks; starting and ending on a valley guarantees a
        // neighbour on both sides.
        for (var i = 1; i < points.Count - 1; i += 2)
        {
            var p = points[i];
            var l = points[i - 1];
            var r = points[i + 1];
            using var cap = new SKPath();
            cap.MoveTo(p);
            cap.LineTo(p.X + (l.X - p.X) * 0.25f, p.Y + (l.Y - p.Y) * 0.25f);
            // The side corners lie a quarter of the way down each slope, the middle only 0.18 of
            // the way to the higher valley, so the snow's lower edge is notched upward. With a
            // peak at y 60 and valleys at 180 and 160, the corners are at 90 and 85 and the notch
            // at 78.
            cap.LineTo(p.X, p.Y + (Math.Min(l.Y, r.Y) - p.Y) * 0.18f);
            cap.LineTo(p.X + (r.X - p.X) * 0.25f, p.Y + (r.Y - p.Y) * 0.25f);
            cap.Close();
            c.DrawPath(cap, white);
        }
    }

    /// <summary>
    /// Fills everything below a sine curve. The level is a fraction of the height, the swing is in
    /// units, and waves counts half periods: 3.1 gives about one and a half full waves across the
    /// width.
    /// </summary>
    private static void Rolling(SKCanvas c, int w, int h, float level, float swing, float waves, SKColor top, SKColor bottom)
    {
        using var path = new SKPath();
        path.MoveTo(0, h);
        // A step of 8 reaches the right edge exactly only if w is a multiple of 8, as 1600 is;
        // otherwise the last stretch would slope straight to the bottom corner.
        for (var x = 0; x <= w; x += 8)
            path.LineTo(x, h * level + swing * MathF.Sin(x / (float)w * MathF.PI * waves));
        path.LineTo(w, h);
        path.Close();
        // The gradient starts at the highest possible crest, so lower parts of the curve begin
        // with a slightly deeper tone. Antialiasing is off by default in SKPaint and is turned on
        // for the curved edge.
        using var paint = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, h * level - swing), new SKPoint(0, h), [top, bottom], SKShaderTileMode.Clamp) };
        c.DrawPath(path, paint);
    }
}
