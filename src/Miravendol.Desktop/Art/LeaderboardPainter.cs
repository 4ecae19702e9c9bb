/*
 * Draws the leaderboard rows, the rank badge and the frame and glow for avatars. Every method
 * hands a callback to Painting.Paint, which makes a transparent bitmap and runs the callback at
 * once, so within a callback the order of the calls is the stacking order: shadow or glow first,
 * details last. The methods share nothing but the fixed colours, so they can be called in any
 * order. Coordinates are plain pixels tied to the local size constants; changing a size means
 * reworking the numbers beside it.
 */
using Miravendol.Desktop.Art.Kit;
using static Miravendol.Desktop.Art.Kit.ArtPalette;
using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>The leaderboard's rows and rank badge, and the ring and glow around the avatars.</summary>
internal static class LeaderboardPainter
{
    private static readonly SKColor RowShadow = new(0x40, 0x20, 0x08);
    private static readonly SKColor RowFaceTop = new(0xFF, 0xEE, 0xC0);
    private static readonly SKColor RowFaceBottom = new(0xF6, 0xD6, 0x8E);
    private static readonly SKColor RowFaceBottom2 = new(0xF2, 0xE2, 0xC4);
    private static readonly SKColor RowEdge = new(0xC8, 0xA0, 0x70);
    private static readonly SKColor RankBodyMid = new(0xD8, 0xD8, 0xD8);
    private static readonly SKColor RankBodyTo = new(0x90, 0x90, 0x90);
    private static readonly SKColor AvatarHighlightGlow = new(0xFF, 0xE0, 0x70);
    private static readonly SKColor AvatarHighlightRays = new(0xFF, 0xF0, 0xA8);

    /// <summary>A soft cream bar with a fine walnut rule; the player's own one has a gold edge and a warmer face (nine-slice).</summary>
    public static ArtImage Row(string id, bool own)
    {
        // The border of 36 given at the end must contain the curved corners, or stretching the
        // nine-slice would distort them. The face starts 4 in and its corner radius is 26, so the
        // curve ends at 30.
        const int w = 160, h = 96;
        return Painting.Paint(id, w, h, c =>
        {
            // The face runs from (4, 4) to (156, 88). The deeper gap below leaves room for the
            // shadow, whose shape ends at 91 before its blur.
            var r = new SKRect(4, 4, w - 4, h - 8);
            GroundShadow.Cast(c, Shape.RoundRect(new SKRect(r.Left, r.Top + 3, r.Right, r.Bottom + 3), 26, 26), RowShadow.WithAlpha(0x50), 3);
            using (var face = Canvas.Fill(SKColors.White))
            {
                face.Shader = Canvas.Vertical(r, own ? RowFaceTop : Ivory,
                    own ? RowFaceBottom : RowFaceBottom2);
                c.DrawRoundRect(r, 26, 26, face);
            }
            // The stroke is centred 1 inside the face's outline, so the 4 wide gold edge covers 3
            // inside and 1 outside it. The radius drops from 26 to 25 with that inset to keep the
            // corners parallel.
            using (var edge = Canvas.Stroke(own ? Gold : RowEdge.WithAlpha(0xA0), own ? 4 : 2))
                c.DrawRoundRect(SKRect.Inflate(r, -1, -1), 25, 25, edge);
        }, 36);
    }

    /// <summary>A round badge in light tones so the row's tint gives it its colour (gold, silver, bronze).</summary>
    public static ArtImage Rank(string id)
    {
        const int size = 96;
        return Painting.Paint(id, size, c =>
        {
            GroundShadow.Cast(c, Shape.Circle(48, 51, 40), SKColors.Black.WithAlpha(0x60), 3);
            using (var body = Canvas.Fill(SKColors.White))
            {
                // The light sits up and left of the centre (48, 48), which makes the badge look
                // domed. Clamp keeps the last grey for points farther than 52 from the light. The
                // stops are neutral greys, so a tint sets the hue by itself.
                body.Shader = SKShader.CreateRadialGradient(new SKPoint(38, 34), 52, [SKColors.White, RankBodyMid, RankBodyTo], [0, 0.6f, 1], SKShaderTileMode.Clamp);
                using var star = Canvas.EightPointStar(48, 48, 44, 36);
                c.DrawPath(star, body);
            }
            using (var ring = Canvas.Stroke(SKColors.White.WithAlpha(0xC0), 2))
                c.DrawCircle(48, 48, 30, ring);
        });
    }

    public static ArtImage AvatarFrame(string id)
    {
        const int size = 144;
        return Painting.Paint(id, size, c =>
        {
            GroundShadow.Cast(c, Shape.Circle(72, 76, 66), Shadow.WithAlpha(0x70), 4);
            using (var ring = Canvas.Fill(Gold))
            {
                ring.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 6), new SKPoint(0, 138), [GoldLight, Gold, GoldDeep], [0, 0.5f, 1], SKShaderTileMode.Clamp);
                c.DrawCircle(72, 72, 68, ring);
            }
            // The middle is filled, not cut out. Radius 60 over the gold disc of 68 leaves a band
            // 8 wide, and the dots at radius 64 run along its middle.
            using (var hole = Canvas.Fill(Walnut))
                c.DrawCircle(72, 72, 60, hole);
            using (var dots = Canvas.Fill(CreamWarm))
            {
                for (int i = 0; i < 16; i++)
                {
                    // Sixteen equal steps round the circle: i = 0 gives (136, 72) at the right,
                    // and i = 4 gives (72, 136) at the bottom, because y grows downwards.
                    float a = MathF.Tau * i / 16;
                    c.DrawCircle(72 + 64 * MathF.Cos(a), 72 + 64 * MathF.Sin(a), 1.8f, dots);
                }
            }
        });
    }

    public static ArtImage AvatarHighlight(string id)
    {
        const int size = 160;
        return Painting.Paint(id, size, c =>
        {
            using (var glow = Canvas.Fill(AvatarHighlightGlow.WithAlpha(0xD0)))
            {
                // The blur belongs to this paint only, so the rays drawn over the glow keep crisp
                // edges.
                glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10);
                c.DrawCircle(80, 80, 66, glow);
            }
            using var rays = Canvas.EightPointStar(80, 80, 78, 60);
            using var paint = Canvas.Fill(AvatarHighlightRays.WithAlpha(0xB0));
            c.DrawPath(rays, paint);
        });
    }
}
