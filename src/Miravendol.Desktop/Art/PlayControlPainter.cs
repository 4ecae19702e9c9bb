/*
 * Draws the controls and badges of the world list, level list and level-complete dialog. Each
 * public method returns a new picture made through Painting.Paint, with the base shape drawn first
 * and its symbol on top. RoundArrow and the two badges build on Medallion, while DoneBadge and
 * LockBadge share the private Badge method and differ in colours and icon. Apart from the fixed
 * colours nothing is shared, so the methods can be called in any order.
 */
using Miravendol.Desktop.Art.Kit;
using static Miravendol.Desktop.Art.Kit.ArtPalette;
using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>
/// Controls of the world and level lists and of the level-complete dialog: the round back and page-turn
/// buttons, the walnut title plate, the done and lock badges, the gold medal of the level number, the video
/// button's icon and the rays behind the medal.
/// </summary>
internal static class PlayControlPainter
{
    private static readonly SKColor RoundArrowFace1 = new(0x8A, 0x52, 0x2C);
    private static readonly SKColor TitlePlateBodyTop = new(0x7A, 0x42, 0x20);
    private static readonly SKColor TitlePlateBodyBottom = new(0x46, 0x22, 0x10);
    private static readonly SKColor DoneBadgeTop = new(0x5C, 0xC0, 0x5E);
    private static readonly SKColor DoneBadgeBottom = new(0x2E, 0x7A, 0x34);
    private static readonly SKColor LockBadgeTop = new(0x8A, 0x8C, 0xA2);
    private static readonly SKColor LockBadgeBottom = new(0x44, 0x46, 0x5C);
    private static readonly SKColor WinMedalStarStop2 = new(0xFF, 0xF0, 0xB8);
    private static readonly SKColor WinMedalBodyTo = new(0xF4, 0xE2, 0xBC);
    private static readonly SKColor VideoPlay = new(0xD8, 0x4A, 0x2A);
    private static readonly SKColor VideoHoles = new(0xC8, 0xA8, 0x78);

    /// <summary>A round gold-rimmed wooden button with a chevron; <paramref name="pointsRight"/> picks the way.</summary>
    public static ArtImage RoundArrow(string id, bool pointsRight, bool pressed)
    {
        const int s = 128;
        return Painting.Paint(id, s, c =>
        {
            // The lift moves button and shadow in opposite directions. Unpressed, 6 puts the
            // button at y = 64 and the shadow at 72; pressed, 2 puts both at 68, so the button
            // appears to sink onto its shadow.
            float lift = pressed ? 2 : 6;
            var medallion = new Medallion(64, 64 + (6 - lift), 54)
            {
                ShadowY = 66 + lift,
                ShadowRadius = 52,
                ShadowColour = Shadow.WithAlpha(0x80),
                Ring = [Gold],
                Face = [RoundArrowFace1, Walnut],
                LitFromAbove = true,
            };
            medallion.Draw(c);
            using var chevron = Canvas.Stroke(CreamWarm, 12);
            chevron.StrokeCap = SKStrokeCap.Round;
            using var path = new SKPath();
            // The factor dir mirrors the chevron about x = 64: its tip lies at 78 when pointing
            // right and at 50 when pointing left. Its height comes from the medallion, so the
            // chevron sinks with the button when pressed.
            float dir = pointsRight ? 1 : -1, cy = medallion.Y;
            path.MoveTo(64 - 12 * dir, cy - 24);
            path.LineTo(64 + 14 * dir, cy);
            path.LineTo(64 - 12 * dir, cy + 24);
            c.DrawPath(path, chevron);
        });
    }

    /// <summary>A walnut plate with a double gold rim and arched ends (nine-slice).</summary>
    public static ArtImage TitlePlate(string id)
    {
        const int w = 360, h = 130;
        return Painting.Paint(id, w, h, c =>
        {
            var r = new SKRect(8, 8, w - 8, h - 12);
            GroundShadow.Cast(c, Shape.RoundRect(new SKRect(r.Left, r.Top + 5, r.Right, r.Bottom + 4), 52, 52), Shadow.WithAlpha(0x70), 5);
            Plate.Draw(c, r, 52, TitlePlateBodyTop, TitlePlateBodyBottom);
            // Both rims follow the plate's outline, inset by 3 and by 12. The radii shrink from 52
            // to 50 and 42 along with the insets, so that the curves stay roughly parallel to the
            // plate's edge.
            GildedRim.Draw(c, Shape.RoundRect(SKRect.Inflate(r, -3, -3), 50, 50), 5, Gold);
            GildedRim.Draw(c, Shape.RoundRect(SKRect.Inflate(r, -12, -12), 42, 42), 2, GoldDark);
        }, 56);
    }

    public static ArtImage DoneBadge(string id) => Badge(id, DoneBadgeTop, DoneBadgeBottom, lockIcon: false);

    public static ArtImage LockBadge(string id) => Badge(id, LockBadgeTop, LockBadgeBottom, lockIcon: true);

    /// <summary>
    /// Paints the medallion and then one of two white icons; lockIcon chooses the padlock,
    /// otherwise the tick is drawn. The bottom colour serves twice, for the face and for the
    /// keyhole.
    /// </summary>
    private static ArtImage Badge(string id, SKColor top, SKColor bottom, bool lockIcon)
    {
        const int s = 128;
        return Painting.Paint(id, s, c =>
        {
            new Medallion(64, 64, 54) { ShadowRadius = 52, Ring = [Gold], Face = [top, bottom], LitFromAbove = true }.Draw(c);
            if (lockIcon)
            {
                using var shackle = Canvas.Stroke(SKColors.White, 8);
                // The upper half of a circle, whose middle height of 52 is where the legs start.
                // The legs run to 62, below the top of the lock body at 58, so no gap shows
                // between them.
                c.DrawArc(new SKRect(46, 34, 82, 70), 180, 180, false, shackle);
                c.DrawLine(46, 52, 46, 62, shackle);
                c.DrawLine(82, 52, 82, 62, shackle);
                using var lockBody = Canvas.Fill(SKColors.White);
                c.DrawRoundRect(new SKRect(38, 58, 90, 94), 8, 8, lockBody);
                // Filling the keyhole with the face's lower colour makes it look cut through the
                // white lock.
                using var hole = Canvas.Fill(bottom);
                c.DrawCircle(64, 74, 6, hole);
            }
            else
            {
                using var check = Canvas.Stroke(SKColors.White, 12);
                check.StrokeCap = SKStrokeCap.Round;
                // Without the round join the sharp turn at (57, 83) would end in a point, unlike
                // the rounded ends of the stroke.
                check.StrokeJoin = SKStrokeJoin.Round;
                using var path = new SKPath();
                path.MoveTo(40, 66);
                path.LineTo(57, 83);
                path.LineTo(89, 46);
                c.DrawPath(path, check);
            }
        });
    }

    /// <summary>The gold medal that carries the level number on the level-complete dialog.</summary>
    public static ArtImage WinMedal(string id)
    {
        const int s = 256;
        return Painting.Paint(id, s, c =>
        {
            // The same star as the medal's, 8 lower and drawn first, so that only its lower edges
            // show as a shadow.
            using (var shadow = Canvas.Shadow(ShadowDeep.WithAlpha(0x70), 8))
            using (var star = Canvas.EightPointStar(128, 136, 122, 104))
                c.DrawPath(star, shadow);
            using (var star = Canvas.EightPointStar(128, 128, 122, 104))
            {
                // With null positions the six colours are spread evenly, 72 degrees apart. The
                // first and last are both Gold, so no seam appears where the sweep closes at the
                // right-hand side.
                using var fill = new SKPaint { IsAntialias = true, Shader = SKShader.CreateSweepGradient(new SKPoint(128, 128), [Gold, WinMedalStarStop2, GoldDark, Gold, WinMedalStarStop2, Gold], null) };
                c.DrawPath(star, fill);
                using var edge = Canvas.Stroke(GoldDark, 3);
                c.DrawPath(star, edge);
            }
            var face = new SKRect(40, 40, 216, 216);
            // The light lies up and left of the centre. The farthest point of the face is about
            // 118 away from it, just under the gradient's 120, so the shading runs across the
            // whole face.
            using (var body = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(118, 100), 120, [Ivory, WinMedalBodyTo], SKShaderTileMode.Clamp) })
                c.DrawOval(face, body);
            GildedRim.Draw(c, Shape.Oval(face), 4, GoldDark);
            using (var dots = Canvas.Fill(Gold))
                for (int i = 0; i < 24; i++)
                {
                    // Steps of 15 degrees put 24 dots round the circle. Their radius of 78 keeps
                    // them inside the face, which has a radius of 88.
                    float a = i * MathF.PI / 12f;
                    c.DrawCircle(128 + 78 * MathF.Cos(a), 128 + 78 * MathF.Sin(a), 3, dots);
                }
        });
    }

    /// <summary>A film frame with a play triangle, for the video button.</summary>
    public static ArtImage Video(string id)
    {
        const int s = 128;
        return Painting.Paint(id, s, c =>
        {
            var r = new SKRect(10, 24, 118, 104);
            GroundShadow.Cast(c, Shape.RoundRect(new SKRect(r.Left, r.Top + 4, r.Right, r.Bottom + 4), 18, 18), Shadow.WithAlpha(0x70), 3);
            Plate.Draw(c, r, 18, Ivory, Sand);
            using (var play = Canvas.Fill(VideoPlay))
            {
                using var tri = new SKPath();
                // The triangle's centre of mass is at x = (52 + 86 + 52) / 3, about 63, so it
                // looks centred in the frame although its box lies to the right of the middle at
                // 64.
                tri.MoveTo(52, 44);
                tri.LineTo(86, 64);
                tri.LineTo(52, 84);
                tri.Close();
                c.DrawPath(tri, play);
            }
            using (var holes = Canvas.Fill(VideoHoles))
                for (int i = 0; i < 5; i++)
                {
                    // Holes are 10 wide with gaps of 9, so the first covers 20 to 30 and the last
                    // 96 to 106. The two rows sit 4 inside the plate's top and bottom edges, clear
                    // of the triangle.
                    c.DrawRoundRect(new SKRect(20 + i * 19, 28, 30 + i * 19, 36), 2, 2, holes);
                    c.DrawRoundRect(new SKRect(20 + i * 19, 92, 30 + i * 19, 100), 2, 2, holes);
                }
        });
    }
}
