/*
 * Draws small standalone icons with Skia, each method giving Painting.Paint an id, a size and a
 * drawing callback and returning the ArtImage. The methods do not call one another and share only
 * the read-only colours and the palette. Inside a callback the order runs from back to front,
 * usually shadow, body, rim and then symbol, so moving a step changes what is covered. Most
 * positions derive from one rectangle or centre point, while gradient points are often fixed
 * numbers that must be moved by hand if the shape moves.
 */
using Miravendol.Desktop.Art.Kit;
using static Miravendol.Desktop.Art.Kit.ArtPalette;
using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>Icons of the reward dialogs: the video screen, the social page's camera, five stars, the store's bag, and the prize spark.</summary>
internal static class RewardIconPainter
{
    private static readonly SKColor VideoBody = new(0x1E, 0x6A, 0x70);
    private static readonly SKColor VideoBodyTop = new(0x3A, 0xA0, 0x9A);
    private static readonly SKColor VideoBodyBottom = new(0x16, 0x50, 0x5A);
    private static readonly SKColor VideoRim = new(0xF2, 0xC2, 0x4E);
    private static readonly SKColor VideoTri = new(0xE0, 0x4A, 0x3A);
    private static readonly SKColor VideoStand = new(0xA8, 0x6C, 0x1E);
    private static readonly SKColor SocialShadow = new(0x30, 0x00, 0x20);
    /// <summary>
    /// Used twice: as the start of the badge's gradient and as the camera's flash.
    /// </summary>
    private static readonly SKColor SocialPlayFrom = new(0xF8, 0xB8, 0x3A);
    private static readonly SKColor SocialPlayMid = new(0xE8, 0x4A, 0x5A);
    private static readonly SKColor SocialPlayTo = new(0x9A, 0x3A, 0xB8);
    private static readonly SKColor SocialRim = new(0xFF, 0xE4, 0x9A);
    private static readonly SKColor SocialLens = new(0x5A, 0x2A, 0x6A);
    private static readonly SKColor SocialGlass = new(0xA8, 0xD8, 0xF0);
    private static readonly SKColor StarsShadow = new(0x40, 0x20, 0x00);
    private static readonly SKColor StarsStar = new(0xFF, 0xC8, 0x3A);
    private static readonly SKColor StarsStarFrom = new(0xFF, 0xF2, 0xA0);
    private static readonly SKColor StarsStarTo = new(0xF2, 0xA8, 0x1E);
    private static readonly SKColor StarsEdge = new(0xA8, 0x62, 0x0A);
    private static readonly SKColor StoreBagHandle = new(0x1A, 0x5A, 0x9A);
    private static readonly SKColor StoreBagShadow = new(0x10, 0x20, 0x40);
    private static readonly SKColor StoreBagFill = new(0x2A, 0x86, 0xD8);
    private static readonly SKColor StoreBagFillTop = new(0x5A, 0xB0, 0xF0);
    private static readonly SKColor StoreBagFillBottom = new(0x1A, 0x62, 0xB0);
    private static readonly SKColor SparkSparkTo = new(0xFF, 0xF0, 0xB0);

    public static ArtImage Video(string id)
    {
        const int w = 192, h = 160;
        return Painting.Paint(id, w, h, c =>
        {
            // Spans x 12 to 180 and y 14 to 138, leaving the space below for the stand.
            var screen = new SKRect(12, 14, w - 12, h - 22);
            GroundShadow.Cast(c, Shape.RoundRect(new SKRect(screen.Left, screen.Top + 6, screen.Right, screen.Bottom + 6), 22, 22), Shadow.WithAlpha(0x70), 6);
            using (var body = Canvas.Fill(VideoBody))
            {
                // The shader replaces the flat colour given to Fill, here and in the other
                // gradient fills of these icons.
                body.Shader = Canvas.Vertical(screen, VideoBodyTop, VideoBodyBottom);
                c.DrawRoundRect(screen, 22, 22, body);
            }
            using (var rim = Canvas.Stroke(VideoRim, 5))
                c.DrawRoundRect(screen, 22, 22, rim);
            using (var disc = Canvas.Fill(SKColors.White.WithAlpha(0xE8)))
                c.DrawCircle(w / 2f, screen.MidY, 36, disc);
            // The triangle is balanced by its centroid and not by its bounding box: the offsets
            // −12, 22 and −12 average to about −0.7, so it looks centred on the disc although it
            // reaches further to the right.
            using var play = new SKPath();
            play.MoveTo(w / 2f - 12, screen.MidY - 20);
            play.LineTo(w / 2f + 22, screen.MidY);
            play.LineTo(w / 2f - 12, screen.MidY + 20);
            play.Close();
            using (var tri = Canvas.Fill(VideoTri))
                c.DrawPath(play, tri);
            // The rim is 5 wide and straddles the screen's edge at y 138, so it reaches 140.5. The
            // stand starts at 140 and therefore meets it without a gap.
            using (var stand = Canvas.Fill(VideoStand))
                c.DrawRoundRect(new SKRect(w / 2f - 30, h - 20, w / 2f + 30, h - 10), 5, 5, stand);
        });
    }

    /// <summary>A round warm badge with a camera: the game's page on the photo network.</summary>
    public static ArtImage Social(string id)
    {
        const int size = 160;
        const float cx = 80, cy = 78;
        return Painting.Paint(id, size, c =>
        {
            GroundShadow.Cast(c, Shape.Circle(cx, cy + 6, 66), SocialShadow.WithAlpha(0x70), 6);
            using (var fill = Canvas.Fill(SKColors.Purple))
            {
                // Runs from the lower left to the upper right of the badge, so the first colour is
                // at the bottom left.
                fill.Shader = SKShader.CreateLinearGradient(new SKPoint(20, 150), new SKPoint(140, 10),
                    [SocialPlayFrom, SocialPlayMid, SocialPlayTo], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
                c.DrawCircle(cx, cy, 66, fill);
            }
            // At radius 64 and width 4 the rim covers 62 to 66, so its outer side is flush with
            // the disc.
            using (var rim = Canvas.Stroke(SocialRim, 4))
                c.DrawCircle(cx, cy, 64, rim);
            // The camera: a body with a bump, a big lens and a flash.
            var body = new SKRect(cx - 40, cy - 22, cx + 40, cy + 30);
            using (var white = Canvas.Fill(Ivory))
            {
                // The bump reaches down to y 62 and the body starts at 56; the overlap of 6, in
                // the same paint, joins them into one silhouette.
                c.DrawRoundRect(new SKRect(cx - 16, cy - 32, cx + 10, cy - 16), 5, 5, white);
                c.DrawRoundRect(body, 12, 12, white);
            }
            // Centred on (80, 82), the exact middle of the camera's body. The small glass circle
            // is moved 4 up and 4 left of it to read as a reflection.
            using (var lens = Canvas.Fill(SocialLens))
                c.DrawCircle(cx, cy + 4, 17, lens);
            using (var glass = Canvas.Fill(SocialGlass))
                c.DrawCircle(cx - 4, cy, 6, glass);
            using (var flash = Canvas.Fill(SocialPlayFrom))
                c.DrawCircle(cx + 28, cy - 12, 4.5f, flash);
        });
    }

    public static ArtImage Stars(string id)
    {
        const int w = 400, h = 96;
        return Painting.Paint(id, w, h, c =>
        {
            for (int i = 0; i < 5; i++)
            {
                // Centres fall at x 40, 120, 200, 280 and 360. With an outer radius of 38 the row
                // runs from 2 to 398 at most, leaving at least 4 between neighbours.
                float cx = 40 + i * 80, cy = 48;
                using var star = new SKPath();
                // Ten corners, 36 degrees apart, alternate between the outer radius 38 and the
                // inner radius 16. Starting at −90 degrees points the star upwards: in the first
                // star, corner 0 is (40, 10) and corner 1 is about (49.4, 35.1).
                for (int k = 0; k < 10; k++)
                {
                    float r = k % 2 == 0 ? 38 : 16;
                    float a = -MathF.PI / 2 + k * MathF.PI / 5;
                    var p = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
                    if (k == 0) star.MoveTo(p); else star.LineTo(p);
                }
                star.Close();
                // The drop of 4 is passed as an offset because the shape is a finished path; the
                // rectangles and circles elsewhere are simply built lower.
                GroundShadow.Cast(c, Shape.Path(star), StarsShadow.WithAlpha(0x70), 4, offset: new SKPoint(0, 4));
                using var fill = Canvas.Fill(StarsStar);
                // Centred relative to this star, so all five are lit alike instead of sharing one
                // gradient across the row.
                fill.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - 8, cy - 10), 40,
                    [StarsStarFrom, StarsStarTo], SKShaderTileMode.Clamp);
                c.DrawPath(star, fill);
                using var edge = Canvas.Stroke(StarsEdge, 2.5f);
                c.DrawPath(star, edge);
            }
        });
    }

    public static ArtImage StoreBag(string id)
    {
        const int size = 160;
        return Painting.Paint(id, size, c =>
        {
            var bag = new SKRect(26, 50, size - 26, size - 14);
            // The upper half of an oval, from its left side over the top to its right. Both ends
            // are at y 51, just below the bag's top edge at 50, so the bag has to be painted
            // afterwards to cover them.
            using (var handle = Canvas.Stroke(StoreBagHandle, 10))
                c.DrawArc(new SKRect(52, 18, size - 52, 84), 180, 180, false, handle);
            GroundShadow.Cast(c, Shape.RoundRect(new SKRect(bag.Left, bag.Top + 6, bag.Right, bag.Bottom + 6), 18, 18), StoreBagShadow.WithAlpha(0x70), 6);
            using (var fill = Canvas.Fill(StoreBagFill))
            {
                fill.Shader = Canvas.Vertical(bag, StoreBagFillTop, StoreBagFillBottom);
                c.DrawRoundRect(bag, 18, 18, fill);
            }
            using (var star = Canvas.EightPointStar(bag.MidX, bag.MidY + 4, 26, 13))
            using (var white = Canvas.Fill(SKColors.White))
                c.DrawPath(star, white);
        });
    }

    public static ArtImage Spark(string id)
    {
        const int size = 32;
        return Painting.Paint(id, size, c =>
        {
            // Four curves link tips that are 15 from the centre (16, 16). Each control point is
            // only 2 from the centre on both axes, which pulls the sides inwards and leaves thin
            // points; moving the control points outwards would fatten the spark.
            using var spark = new SKPath();
            spark.MoveTo(16, 1);
            spark.QuadTo(18, 14, 31, 16);
            spark.QuadTo(18, 18, 16, 31);
            spark.QuadTo(14, 18, 1, 16);
            spark.QuadTo(14, 14, 16, 1);
            spark.Close();
            using var fill = Canvas.Fill(SKColors.White);
            // The gradient's radius is 16 and the tips are at 15, so they come out almost at the
            // final, partly transparent colour while the middle stays solid white.
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(16, 16), 16, [SKColors.White, SparkSparkTo.WithAlpha(0xA0)], SKShaderTileMode.Clamp);
            c.DrawPath(spark, fill);
        });
    }
}
