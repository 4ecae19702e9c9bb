using Miravendol.Desktop.Art.Kit;
using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>
/// A thick mass of leaves for the screen-change overlay: a dark leafy ground covered with hundreds of
/// overlapping leaves in greens with a few autumn ones, each with its vein and a soft shadow, lighter
/// towards the front. The open side (or sides) ends in single leaves sticking out, not in a straight edge.
/// </summary>
internal static class LeafPainter
{
    public const int Width = 320, Height = 800;

    private static readonly SKColor LeafGround = new(0x16, 0x3A, 0x20);
    private static readonly SKColor LeafGroundFrom = new(0x1A, 0x44, 0x24);
    private static readonly SKColor LeafGroundTo = new(0x12, 0x30, 0x1A);

    /// <summary>How deep the leafy fringe of an open side is; leaves there stay whole inside the image.</summary>
    private const float Fringe = 92;

    private static readonly SKColor[] Greens =
    [
        new(0x1E, 0x4D, 0x2B), new(0x2A, 0x6B, 0x36), new(0x37, 0x82, 0x3E), new(0x4E, 0x9A, 0x45),
        new(0x6B, 0xAE, 0x4C), new(0x58, 0x7F, 0x2A), new(0x83, 0xB8, 0x5A),
    ];

    private static readonly SKColor[] Autumn = [new(0xC9, 0x82, 0x2B), new(0xD9, 0xA4, 0x41), new(0xB5, 0x54, 0x2C)];

    public static ArtImage Paint(string id, bool raggedLeft, bool raggedRight, int seed)
    {
        return Painting.Paint(id, Width, Height, c =>
        {
            var random = new Random(seed);

            // The ground: solid where the layer must cover, stopping at the fringe of the open sides.
            float left = raggedLeft ? Fringe : 0, right = raggedRight ? Width - Fringe : Width;
            using (var ground = Canvas.Fill(LeafGround))
            {
                ground.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(Width, Height),
                    [LeafGroundFrom, LeafGroundTo], SKShaderTileMode.Clamp);
                // Open sides end in a wavy line set back under the fringe, never a straight edge.
                using var shape = new SKPath();
                shape.MoveTo(raggedLeft ? left + 20 : 0, 0);
                for (float y = 0; y <= Height; y += 20)
                    shape.LineTo(raggedRight ? right - 20 + 14 * MathF.Sin(y * 0.045f + seed) : Width, y);
                for (float y = Height; y >= 0; y -= 20)
                    shape.LineTo(raggedLeft ? left + 20 - 14 * MathF.Sin(y * 0.05f + seed * 0.7f) : 0, y);
                shape.Close();
                c.DrawPath(shape, ground);
            }

            // Back to front: three passes, each lighter and a little larger. On an open side the leaves keep
            // clear of the image's edge so none is cut straight.
            float minX = raggedLeft ? Fringe + 6 : -20, maxX = raggedRight ? Width - Fringe - 6 : Width + 20;
            for (int pass = 0; pass < 3; pass++)
            {
                int count = pass == 0 ? 180 : pass == 1 ? 150 : 110;
                for (int i = 0; i < count; i++)
                {
                    float x = minX + (float)random.NextDouble() * (maxX - minX);
                    float y = (float)(random.NextDouble() * (Height + 60) - 30);
                    float angle = (float)(random.NextDouble() * 360);
                    float length = (float)(44 + random.NextDouble() * 34) * (1f + 0.12f * pass);
                    if (raggedLeft) length = Math.Min(length, x - 6);
                    if (raggedRight) length = Math.Min(length, Width - 6 - x);
                    Leaf(c, x, y, angle, length, Pick(random, pass), random);
                }
            }

            // The fringe: leaves rooted at the edge of the ground, pointing out, so the side ends in leaf tips.
            foreach (var (on, rootX, outward) in new[] { (raggedLeft, Fringe + 4, 180f), (raggedRight, Width - Fringe - 4, 0f) })
            {
                if (!on) continue;
                for (float y = -10; y < Height + 20; y += 22 + (float)random.NextDouble() * 14)
                {
                    float angle = outward + (float)(random.NextDouble() * 80 - 40);
                    float length = (float)(58 + random.NextDouble() * (Fringe - 64));
                    float x = rootX + (outward == 0f ? -1 : 1) * (float)(random.NextDouble() * 12);
                    Leaf(c, x, y, angle, length, Pick(random, 2), random);
                }
            }

            // A gentle shade towards the open side gives the mass some depth.
            using (var shade = new SKPaint { IsAntialias = true })
            {
                shade.BlendMode = SKBlendMode.SrcATop;
                var from = raggedRight && !raggedLeft ? new SKPoint(0, 0) : new SKPoint(Width, 0);
                var to = raggedRight && !raggedLeft ? new SKPoint(Width, 0) : new SKPoint(0, 0);
                shade.Shader = SKShader.CreateLinearGradient(from, to,
                    [SKColors.Black.WithAlpha(0x28), SKColors.Black.WithAlpha(0)], SKShaderTileMode.Clamp);
                c.DrawRect(new SKRect(0, 0, Width, Height), shade);
            }
        });
    }

    private static SKColor Pick(Random random, int pass) =>
        random.NextDouble() < 0.09 && pass > 0
            ? Autumn[random.Next(Autumn.Length)]
            : Greens[Math.Min(Greens.Length - 1, random.Next(2 + pass * 2))];

    private static void Leaf(SKCanvas c, float x, float y, float angle, float length, SKColor colour, Random random)
    {
        float width = length * (0.36f + 0.1f * (float)random.NextDouble());
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(angle);

        using var shape = new SKPath();
        shape.MoveTo(0, 0);
        shape.CubicTo(length * 0.25f, -width * 0.75f, length * 0.75f, -width * 0.55f, length, 0);
        shape.CubicTo(length * 0.75f, width * 0.55f, length * 0.25f, width * 0.75f, 0, 0);
        shape.Close();

        GroundShadow.Cast(c, Shape.Path(shape), SKColors.Black.WithAlpha(0x55), 3, offset: new SKPoint(2, 4));
        using (var fill = Canvas.Fill(colour))
        {
            var light = Canvas.Mix(colour, SKColors.White, 0.28f);
            var dark = Canvas.Mix(colour, SKColors.Black, 0.25f);
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, -width / 2), new SKPoint(0, width / 2),
                [light, colour, dark], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(shape, fill);
        }
        using (var vein = Canvas.Stroke(Canvas.Mix(colour, SKColors.White, 0.45f).WithAlpha(0xB0), 1.6f))
        {
            c.DrawLine(length * 0.04f, 0, length * 0.92f, 0, vein);
            vein.StrokeWidth = 1f;
            for (int i = 1; i <= 3; i++)
            {
                float at = length * (0.2f + 0.2f * i);
                c.DrawLine(at - length * 0.1f, 0, at + length * 0.02f, -width * 0.28f, vein);
                c.DrawLine(at - length * 0.1f, 0, at + length * 0.02f, width * 0.28f, vein);
            }
        }
        // The stalk.
        using (var stalk = Canvas.Stroke(Canvas.Mix(colour, SKColors.Black, 0.35f), 2.2f))
        {
            stalk.StrokeCap = SKStrokeCap.Round;
            c.DrawLine(-length * 0.12f, 0, 0, 0, stalk);
        }
        c.Restore();
    }
}
