/*
 * Draws the level medals, the rays behind them and a small dot. Solved, Current and Locked differ
 * only in the colours and flags they pass to Medal, which stacks shadow, star, face and shine and
 * then adds a padlock or a tick. Light and Dot are drawn on their own. Each picture is painted
 * afresh through Painting.Paint on a transparent canvas, where later calls cover earlier ones. No
 * state is kept between calls, so the order in which pictures are requested does not matter.
 */
using Miravendol.Desktop.Art.Kit;
using static Miravendol.Desktop.Art.Kit.ArtPalette;
using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>
/// The level medals of the level list: an eight-pointed tile star framing a round face — pale ivory and gold
/// for a solved level, glowing saffron for the current one, dusky slate with a padlock for a locked one — and
/// the light that turns behind the current medal, the trail's dots and the page dots.
/// </summary>
internal static class LevelMedalPainter
{
    /// <summary>
    /// Medal and Light take their centre from this, but their radii and offsets are fixed pixels.
    /// Another value would move the centre to match without scaling the artwork.
    /// </summary>
    public const int Size = 256;

    private static readonly SKColor SolvedFaceBottom = new(0xE8, 0xD6, 0xB0);
    private static readonly SKColor SolvedRim = new(0xE0, 0xB4, 0x52);
    private static readonly SKColor CurrentFaceTop = new(0xFF, 0xD8, 0x70);
    private static readonly SKColor CurrentFaceBottom = new(0xF0, 0x8A, 0x2A);
    private static readonly SKColor CurrentRimDark = new(0xB8, 0x5A, 0x14);
    private static readonly SKColor LockedFaceTop = new(0x7A, 0x7C, 0x92);
    private static readonly SKColor LockedFaceBottom = new(0x4A, 0x4C, 0x62);
    private static readonly SKColor LockedRim = new(0x9A, 0x9C, 0xB2);
    private static readonly SKColor LockedRimDark = new(0x2E, 0x30, 0x44);
    private static readonly SKColor MedalShackle = new(0xE0, 0xE2, 0xEE);
    private static readonly SKColor MedalMetalTop = new(0xFF, 0xD8, 0x6A);
    private static readonly SKColor MedalMetalBottom = new(0xC0, 0x84, 0x24);
    private static readonly SKColor MedalHole = new(0x5A, 0x36, 0x10);
    private static readonly SKColor MedalSeal = new(0x4C, 0xB0, 0x52);
    private static readonly SKColor LightGlowFrom = new(0xFF, 0xF0, 0xB0);
    private static readonly SKColor LightGlowMid = new(0xFF, 0xC8, 0x50);
    private static readonly SKColor LightRayFrom = new(0xFF, 0xF4, 0xC8);

    public static ArtImage Solved(string id) => Medal(id, Parchment, SolvedFaceBottom,
        SolvedRim, GoldDark, padlock: false, tick: true);

    /// <summary>
    /// Neither flag is set, so the face stays bare apart from its shine.
    /// </summary>
    public static ArtImage Current(string id) => Medal(id, CurrentFaceTop, CurrentFaceBottom,
        GoldLight, CurrentRimDark, padlock: false, tick: false);

    public static ArtImage Locked(string id) => Medal(id, LockedFaceTop, LockedFaceBottom,
        LockedRim, LockedRimDark, padlock: true, tick: false);

    /// <summary>
    /// The star's gradient and outline use rim and rimDark, and the face runs from faceTop to
    /// faceBottom. The two flags are independent and their overlays come last, so that neither the
    /// face nor the shine covers them.
    /// </summary>
    private static ArtImage Medal(string id, SKColor faceTop, SKColor faceBottom, SKColor rim, SKColor rimDark, bool padlock, bool tick)
    {
        return Painting.Paint(id, Size, c =>
        {
            const float cx = Size / 2f, cy = Size / 2f;

            // The shadow is the same star moved 8 down and drawn first, so the medal hides all of
            // it but the part that shows past the lower edges.
            using (var shadow = Canvas.Shadow(Shadow.WithAlpha(0x70), 8))
            using (var path = Canvas.EightPointStar(cx, cy + 8, 118, 96))
                c.DrawPath(path, shadow);
            using (var star = Canvas.EightPointStar(cx, cy, 118, 96))
            {
                // The gradient runs from y = 10 to y = 246, which is the centre 128 less and plus
                // the star's 118, so the full range of colour is used from tip to tip.
                using var fill = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(cx, 10), new SKPoint(cx, Size - 10), [Canvas.Mix(rim, SKColors.White, 0.35f), rimDark], SKShaderTileMode.Clamp) };
                c.DrawPath(star, fill);
                using var edge = Canvas.Stroke(rimDark, 3);
                c.DrawPath(star, edge);
            }
            // The face is a circle of radius 84, from 44 to 212 both ways. The star is drawn with
            // 96 as its smaller measure, which leaves a rim of it visible all round.
            var face = new SKRect(cx - 84, cy - 84, cx + 84, cy + 84);
            using (var body = new SKPaint { IsAntialias = true, Shader = Canvas.Vertical(face, faceTop, faceBottom) })
                c.DrawOval(face, body);
            using (var ring = Canvas.Stroke(rimDark.WithAlpha(0xC0), 4))
                c.DrawOval(face, ring);
            using (var inner = Canvas.Stroke(SKColors.White.WithAlpha(0x70), 3))
                c.DrawOval(SKRect.Inflate(face, -10, -10), inner);
            // The white fades to alpha 0 at the centre line, so the highlight covers the upper
            // half and has no hard lower edge.
            using (var shine = new SKPaint { IsAntialias = true, Shader = Canvas.Vertical(new SKRect(face.Left, face.Top, face.Right, cy), SKColors.White.WithAlpha(0x90), SKColors.White.WithAlpha(0)) })
                c.DrawOval(new SKRect(face.Left + 22, face.Top + 10, face.Right - 22, cy + 4), shine);

            if (padlock)
            {
                using var shackle = Canvas.Stroke(MedalShackle, 12);
                // Skia measures angles clockwise from the right, so starting at 180 and sweeping
                // 180 draws the upper half. The arc's box has its middle at cy - 26, exactly where
                // the two straight legs begin.
                c.DrawArc(new SKRect(cx - 30, cy - 56, cx + 30, cy + 4), 180, 180, false, shackle);
                c.DrawLine(cx - 30, cy - 26, cx - 30, cy - 4, shackle);
                c.DrawLine(cx + 30, cy - 26, cx + 30, cy - 4, shackle);
                // The body starts at cy - 12 while the legs run down to cy - 4. It has to be drawn
                // after the shackle so that it hides their ends.
                var lockBody = new SKRect(cx - 46, cy - 12, cx + 46, cy + 56);
                using var metal = new SKPaint { IsAntialias = true, Shader = Canvas.Vertical(lockBody, MedalMetalTop, MedalMetalBottom) };
                c.DrawRoundRect(lockBody, 14, 14, metal);
                using var hole = Canvas.Fill(MedalHole);
                c.DrawCircle(cx, cy + 16, 9, hole);
                c.DrawRect(cx - 4, cy + 18, 8, 20, hole);
            }
            if (tick)
            {
                // A small green seal at the lower right says "done".
                using var seal = Canvas.Fill(MedalSeal);
                // The seal's centre is (202, 202). With its radius of 28 and half of the 4 wide
                // edge it reaches 232, well inside the 256 image. Moving it outwards by more than
                // 24 would cut it off.
                c.DrawCircle(cx + 74, cy + 74, 28, seal);
                using var edge = Canvas.Stroke(SKColors.White, 4);
                c.DrawCircle(cx + 74, cy + 74, 28, edge);
                using var check = Canvas.Stroke(SKColors.White, 7);
                check.StrokeCap = SKStrokeCap.Round;
                using var path = new SKPath();
                // Relative to the seal's centre the tick goes from (-13, 1) down to (-3, 12) and
                // up to (15, -11), so it moves with the seal only if both sets of offsets change
                // together.
                path.MoveTo(cx + 61, cy + 75);
                path.LineTo(cx + 71, cy + 86);
                path.LineTo(cx + 89, cy + 63);
                c.DrawPath(path, check);
            }
        });
    }

    /// <summary>Soft golden rays with a warm centre.</summary>
    public static ArtImage Light(string id)
    {
        return Painting.Paint(id, Size, c =>
        {
            const float cx = Size / 2f, cy = Size / 2f;
            // The gradient reaches alpha 0 at 124, just inside the circle's 126, so the glow ends
            // without a visible edge.
            using (var glow = new SKPaint { Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), 124, [LightGlowFrom.WithAlpha(0xD0), LightGlowMid.WithAlpha(0x60), LightGlowMid.WithAlpha(0)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp) })
                c.DrawCircle(cx, cy, 126, glow);
            using var ray = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), 126, [LightRayFrom.WithAlpha(0xB0), LightRayFrom.WithAlpha(0)], SKShaderTileMode.Clamp) };
            // Twelve rays stand 30 degrees apart. Each spans 0.18 radians, about 10 degrees, and
            // is some 23 pixels wide at its tip. The even spacing makes the ray pattern repeat at
            // every 30 degrees of turn.
            for (int i = 0; i < 12; i++)
            {
                using var path = new SKPath();
                float a = i * MathF.PI / 6f;
                path.MoveTo(cx, cy);
                path.LineTo(cx + 126 * MathF.Cos(a - 0.09f), cy + 126 * MathF.Sin(a - 0.09f));
                path.LineTo(cx + 126 * MathF.Cos(a + 0.09f), cy + 126 * MathF.Sin(a + 0.09f));
                path.Close();
                c.DrawPath(path, ray);
            }
        });
    }

    /// <summary>
    /// A white disc from 5 to 27, with its shadow shape 2 lower, ending at 29 within the 32 pixels.
    /// PlayArtPainters uses it for both the trail dots and the page dots, so a change here shows in
    /// both.
    /// </summary>
    public static ArtImage Dot(string id)
    {
        return Painting.Paint(id, 32, c =>
        {
            GroundShadow.Cast(c, Shape.Circle(16, 18, 11), Shadow.WithAlpha(0x60), 2);
            using var fill = Canvas.Fill(SKColors.White);
            c.DrawCircle(16, 16, 11, fill);
        });
    }
}
