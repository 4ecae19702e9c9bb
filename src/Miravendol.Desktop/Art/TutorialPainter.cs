/*
 * Paints the tutorial pictures: the guide, his speech box, the pointing hand and the tap ring.
 * Each method stands alone and hands Painting.Paint a callback that draws from back to front, so
 * the order of the blocks is what decides which part covers which. Shapes are set in fixed canvas
 * coordinates, and joints are hidden by letting a later shape overlap an earlier one. Moving one
 * shape therefore usually means moving its neighbours too.
 */
using Miravendol.Desktop.Art.Kit;
using static Miravendol.Desktop.Art.Kit.ArtPalette;
using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>
/// The tutorials' pictures: the old guide of the story from the waist up, turned to his speech box with a
/// raised finger (same robe, coat, cap and beard as on the stage), the parchment speech box, the pointing hand
/// and the ring it leaves where it taps.
/// </summary>
internal static class TutorialPainter
{
    /// <summary>
    /// Colours the moustache and eyebrows; the long beard itself uses a gradient from white to
    /// GuideBeardTo.
    /// </summary>
    private static readonly SKColor Beard = new(0xF6, 0xF4, 0xEE);

    private static readonly SKColor GuideCheek = new(0xE8, 0x86, 0x70);
    private static readonly SKColor GuideEyes = new(0x2A, 0x18, 0x10);
    private static readonly SKColor SpeechBodyTop = new(0xFF, 0xFA, 0xEC);
    private static readonly SKColor SpeechRim = new(0xD8, 0xA4, 0x42);
    private static readonly SKColor HandShadow = new(0x10, 0x08, 0x00);
    private static readonly SKColor HandSkinFrom = new(0xF8, 0xD0, 0xA8);
    private static readonly SKColor HandNail = new(0xFF, 0xE8, 0xD8);
    private static readonly SKColor HandCrease = new(0x9A, 0x5A, 0x36);
    private static readonly SKColor HandSleeveTop = new(0xF0, 0xB8, 0x4E);

    /// <summary>
    /// The figure is built in depth order: staff, robe, coat, beard, face, cap, then the raised arm
    /// and hand. Moving a block up or down changes what it hides.
    /// </summary>
    public static ArtImage Guide(string id)
    {
        const int w = 400, h = 560;
        return Painting.Paint(id, w, h, c =>
        {

            // Staff behind him, its knotted top by his shoulder.
            using (var staff = Canvas.Stroke(GuideStaff, 16))
            {
                staff.StrokeCap = SKStrokeCap.Round;
                // The staff runs to the bottom edge, and the robe and coat drawn later cover part
                // of it, which puts it behind him.
                c.DrawLine(70, 120, 92, h, staff);
                using var knot = Canvas.Fill(GuideKnot);
                c.DrawCircle(68, 110, 20, knot);
            }

            // Shoulders: the saffron robe and the maroon coat over it.
            using (var robe = new SKPath())
            {
                // The outline starts and ends at y = h, so its closing line falls on the bottom
                // edge and the body seems to go on below the picture.
                robe.MoveTo(60, h);
                robe.CubicTo(60, 400, 110, 330, 200, 320);
                robe.CubicTo(290, 330, 340, 400, 344, h);
                robe.Close();
                using var paint = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(60, 320), new SKPoint(340, h), [GuideRobeFrom, GuideRobeTo], SKShaderTileMode.Clamp) };
                c.DrawPath(robe, paint);
            }
            using (var coat = new SKPath())
            {
                // Both halves are closed contours in a single path, so one gradient runs across
                // the whole coat and one stroke outlines both. The gap between them, from x 186 to
                // 222 at the bottom, lets the robe show through.
                coat.MoveTo(40, h);
                coat.CubicTo(44, 410, 96, 338, 170, 326);
                coat.LineTo(186, h);
                coat.Close();
                coat.MoveTo(360, h);
                coat.CubicTo(356, 410, 304, 338, 236, 326);
                coat.LineTo(222, h);
                coat.Close();
                using var paint = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(40, 320), new SKPoint(360, h), [GuideCoatFrom, GuideCoatTo], SKShaderTileMode.Clamp) };
                c.DrawPath(coat, paint);
                using var edge = Canvas.Stroke(Outline, 3);
                c.DrawPath(coat, edge);
                using var trim = Canvas.Stroke(GoldPale, 5);
                // The trim follows the inner edges of the coat halves, so these end points must
                // move with the LineTo points above.
                c.DrawLine(172, 334, 186, h, trim);
                c.DrawLine(234, 334, 222, h, trim);
            }
            // Centred in the coat's opening, as (186 + 222) / 2 = 204. Its top at y 484 stays
            // clear of the beard, which ends at 470.
            using (var star = Canvas.EightPointStar(204, 500, 16, 8))
            using (var gold = Canvas.Fill(GoldPale))
                c.DrawPath(star, gold);

            // The long white beard over the chest.
            using (var beard = new SKPath())
            {
                beard.MoveTo(140, 220);
                beard.CubicTo(130, 340, 176, 440, 206, 470);
                beard.CubicTo(236, 440, 284, 340, 272, 220);
                // The upper edge sags to about y 251 in the middle, above the face rect's bottom
                // at 262, so the face drawn next overlaps the join.
                beard.CubicTo(240, 262, 176, 262, 140, 220);
                beard.Close();
                using var paint = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(206, 220), new SKPoint(206, 470), [SKColors.White, GuideBeardTo], SKShaderTileMode.Clamp) };
                c.DrawPath(beard, paint);
                using var strands = Canvas.Stroke(GuideStrands.WithAlpha(0xA0), 2.5f);
                c.DrawLine(176, 270, 196, 430, strands);
                c.DrawLine(208, 272, 208, 450, strands);
                c.DrawLine(240, 270, 222, 420, strands);
            }

            // Face, turned a little to the right.
            var faceRect = new SKRect(134, 108, 278, 262);
            // The features that follow have their own coordinates and do not depend on faceRect,
            // so moving the face means moving each of them as well.
            SkinFace.Draw(c, faceRect, new SKPoint(222, 170), 96);
            using (var ear = Canvas.Fill(SkinShade))
                c.DrawOval(new SKRect(126, 160, 152, 200), ear);
            using (var cheek = Canvas.Fill(GuideCheek.WithAlpha(0x70)))
                c.DrawCircle(248, 206, 16, cheek);
            using (var moustache = Canvas.Fill(Beard))
            {
                // The two ovals overlap between x 236 and 250, so they read as a single moustache.
                c.DrawOval(new SKRect(196, 214, 250, 236), moustache);
                c.DrawOval(new SKRect(236, 212, 282, 232), moustache);
            }
            using (var eyes = Canvas.Stroke(GuideEyes, 5))
            {
                // Kind, smiling eyes.
                eyes.StrokeCap = SKStrokeCap.Round;
                // Angles run clockwise from the right, as y points down. Starting at 190 and
                // sweeping 160 passes 270, the top of the oval, which gives an upward arch; the
                // false leaves out the lines to the centre.
                c.DrawArc(new SKRect(204, 168, 228, 184), 190, 160, false, eyes);
                c.DrawArc(new SKRect(244, 166, 266, 182), 190, 160, false, eyes);
            }
            using (var brow = Canvas.Stroke(Beard, 9))
            {
                brow.StrokeCap = SKStrokeCap.Round;
                c.DrawLine(198, 154, 230, 150, brow);
                c.DrawLine(242, 148, 268, 152, brow);
            }
            using (var nose = Canvas.Fill(SkinShade))
                c.DrawOval(new SKRect(238, 184, 262, 214), nose);

            // Felt cap with its gold band.
            using (var cap = new SKPath())
            {
                // Drawn after the face and brows so that it covers all of the head above its base
                // at y 150, including the upper edge of the brows. The curve peaks at y 67.5,
                // since 150 - 0.75 * 110 = 67.5.
                cap.MoveTo(128, 150);
                cap.CubicTo(128, 40, 286, 40, 286, 150);
                cap.Close();
                using var paint = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(140, 60), new SKPoint(286, 150), [GuideCapFrom, GuideCapTo], SKShaderTileMode.Clamp) };
                c.DrawPath(cap, paint);
                using var band = Canvas.Stroke(GoldPale, 6);
                c.DrawLine(130, 144, 284, 144, band);
            }

            // The raised right hand, palm open: "listen, traveller".
            using (var sleeve = new SKPath())
            {
                // The sleeve narrows towards the wrist at the top, where the hand drawn next
                // covers the end of the cuff.
                sleeve.MoveTo(300, 430);
                sleeve.CubicTo(330, 380, 350, 320, 350, 282);
                sleeve.LineTo(388, 290);
                sleeve.CubicTo(384, 340, 364, 400, 340, 452);
                sleeve.Close();
                using var paint = Canvas.Fill(GuideSleeve);
                c.DrawPath(sleeve, paint);
                using var cuff = Canvas.Stroke(GoldPale, 5);
                c.DrawLine(350, 284, 388, 292, cuff);
            }
            using (var hand = Canvas.Fill(Skin))
            using (var edge = Canvas.Stroke(Outline, 2))
            {
                var palm = new SKRect(344, 226, 392, 286);
                c.DrawRoundRect(palm, 20, 20, hand);
                c.DrawRoundRect(palm, 20, 20, edge);
                for (int i = 0; i < 4; i++)
                {
                    // The term with 1.5 makes the middle fingers longer: tops lie at y 199, 193,
                    // 193 and 199 for i from 0 to 3. Each finger is 10 wide in steps of 12, which
                    // leaves a gap of 2, and the last ends at x 392, level with the palm. Their
                    // bottoms at 240 reach into the palm, which starts at 226.
                    var f = new SKRect(346 + i * 12, 190 + Math.Abs(i - 1.5f) * 6, 356 + i * 12, 240);
                    c.DrawRoundRect(f, 5, 5, hand);
                    c.DrawRoundRect(f, 5, 5, edge);
                }
                using var thumb = new SKPath();
                // Reaches 8 into the palm, whose left side is at x 344, so no gap opens between
                // them.
                thumb.AddRoundRect(new SKRect(326, 240, 352, 256), 8, 8);
                c.DrawPath(thumb, hand);
                c.DrawPath(thumb, edge);
            }
        });
    }

    /// <summary>Parchment with a gilded rim (nine-slice) and a small tail on its left towards the guide.</summary>
    public static ArtImage Speech(string id)
    {
        const int w = 240, h = 180;
        return Painting.Paint(id, w, h, c =>
        {
            // The left inset of 10 plus the corner radius of 34 gives 44, the value passed at the
            // end of this call: the x where the left corners end and the straight edge begins.
            // Change the three together.
            var r = new SKRect(10, 8, w - 8, h - 12);
            GroundShadow.Cast(c, Shape.RoundRect(new SKRect(r.Left, r.Top + 6, r.Right, r.Bottom + 4), 34, 34), Shadow.WithAlpha(0x70), 6);
            Plate.Draw(c, r, 34, SpeechBodyTop, ParchmentShade);
            // The inset of 3 is taken off the radius as well, 34 - 3 = 31, so the rim keeps an
            // even distance from the plate's corners.
            using (var rim = Canvas.Stroke(SpeechRim, 5))
                c.DrawRoundRect(SKRect.Inflate(r, -3, -3), 31, 31, rim);
            GildedRim.Draw(c, Shape.RoundRect(SKRect.Inflate(r, -11, -11), 24, 24), 2, GoldDark.WithAlpha(0xA0));
        }, 44);
    }

    /// <summary>A pointing hand, index finger up and to the left, in a saffron cuff.</summary>
    public static ArtImage Hand(string id)
    {
        const int w = 200, h = 210;
        return Painting.Paint(id, w, h, c =>
        {
            c.Save();
            // Skia applies the latest transform first, so shapes are turned about (60, 60) and
            // then moved by (14, 6). The negative angle tips the upright finger to the left: its
            // tip at (66, 30) lands near (67, 36), which matters when lining the hand up with a
            // target.
            c.Translate(14, 6);
            c.RotateDegrees(-24, 60, 60);
            // The shadows are drawn inside the rotated frame, so their offset turns with the hand.
            using (var shadow = Canvas.Shadow(HandShadow.WithAlpha(0x70), 6))
            {
                c.DrawRoundRect(new SKRect(56, 40, 84, 122), 14, 14, shadow);
                c.DrawRoundRect(new SKRect(46, 96, 132, 176), 28, 28, shadow);
            }
            // Finger, fist and thumb share this one gradient, so the shading runs on across them
            // as if they were one piece.
            using var skin = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(40, 40), new SKPoint(130, 170), [HandSkinFrom, SkinShade], SKShaderTileMode.Clamp) };
            using var edge = Canvas.Stroke(Chestnut, 3);
            // Index finger.
            var finger = new SKRect(52, 30, 80, 120);
            c.DrawRoundRect(finger, 14, 14, skin);
            c.DrawRoundRect(finger, 14, 14, edge);
            using (var nail = Canvas.Fill(HandNail))
                c.DrawRoundRect(new SKRect(57, 34, 75, 52), 8, 8, nail);
            // Fist with the curled fingers.
            var fist = new SKRect(44, 92, 130, 170);
            c.DrawRoundRect(fist, 28, 28, skin);
            c.DrawRoundRect(fist, 28, 28, edge);
            using (var crease = Canvas.Stroke(HandCrease.WithAlpha(0xB0), 3))
            {
                c.DrawLine(84, 112, 126, 114, crease);
                c.DrawLine(84, 132, 126, 134, crease);
                c.DrawLine(84, 150, 122, 152, crease);
            }
            // Thumb.
            using (var thumb = new SKPath())
            {
                // Drawn over the fist, so the thumb appears to fold across the front.
                thumb.AddRoundRect(new SKRect(30, 110, 72, 136), 13, 13);
                c.DrawPath(thumb, skin);
                c.DrawPath(thumb, edge);
            }
            // Cuff.
            var cuff = new SKRect(58, 164, 126, 190);
            using (var sleeve = new SKPaint { IsAntialias = true, Shader = Canvas.Vertical(cuff, HandSleeveTop, GuideRobeTo) })
                c.DrawRoundRect(cuff, 8, 8, sleeve);
            c.Restore();
        });
    }

    /// <summary>A soft white ring, where the hand taps.</summary>
    public static ArtImage TapRing(string id)
    {
        const int s = 128;
        return Painting.Paint(id, s, c =>
        {
            using var glow = Canvas.Shadow(SKColors.White.WithAlpha(0xA0), 6);
            // The shadow paint is switched to a stroke here, as a filled circle would put a haze
            // across the middle of the ring.
            glow.Style = SKPaintStyle.Stroke;
            glow.StrokeWidth = 10;
            // The glow stroke reaches 53 from the centre, which leaves 11 for its blur before the
            // canvas ends at 64.
            c.DrawCircle(64, 64, 48, glow);
            using var ring = Canvas.Stroke(SKColors.White, 6);
            c.DrawCircle(64, 64, 48, ring);
        });
    }
}
