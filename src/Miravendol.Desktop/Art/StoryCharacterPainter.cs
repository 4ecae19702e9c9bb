/*
 * Paints two standing figures with fixed coordinates, each in its own image size. Traveller draws
 * its figure directly, while Guide and GuideWalking share PaintGuide, where the walking flag moves
 * only the staff's foot and the shoes. Both figures start with GroundShadow and then build up from
 * back to front, so each block hides the raw ends of the ones before it and cannot be moved
 * freely. Colours not declared in this class, such as Outline, Skin or GuideStaff, come through
 * the static import of ArtPalette.
 */
using Miravendol.Desktop.Art.Kit;
using static Miravendol.Desktop.Art.Kit.ArtPalette;
using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>
/// The two characters of the story, facing right, feet on the bottom edge: the young traveller in a teal
/// cloak with a leather satchel, and the old guide in a long robe with a white beard, a felt cap and a staff.
/// </summary>
internal static class StoryCharacterPainter
{
    private static readonly SKColor TravellerTrousers = new(0x5A, 0x46, 0x3A);
    private static readonly SKColor TravellerBoots = new(0x3A, 0x26, 0x1A);
    private static readonly SKColor TravellerCloak = new(0x1F, 0x7A, 0x78);
    private static readonly SKColor TravellerCloakFrom = new(0x34, 0x9C, 0x94);
    private static readonly SKColor TravellerCloakTo = new(0x17, 0x5E, 0x62);
    private static readonly SKColor TravellerFold = new(0x0E, 0x44, 0x48);
    private static readonly SKColor TravellerStrap = new(0x7A, 0x48, 0x22);
    private static readonly SKColor TravellerBag = new(0x9A, 0x5E, 0x2E);
    private static readonly SKColor TravellerFlap = new(0x7E, 0x46, 0x20);
    private static readonly SKColor TravellerBuckle = new(0xE8, 0xC0, 0x5A);
    private static readonly SKColor TravellerArm = new(0x22, 0x6E, 0x6C);
    private static readonly SKColor TravellerHair = new(0x2A, 0x1A, 0x12);
    private static readonly SKColor TravellerEye = new(0x24, 0x16, 0x10);
    private static readonly SKColor TravellerMouth = new(0x9A, 0x52, 0x3A);
    private static readonly SKColor GuideShoes = new(0x4A, 0x30, 0x1C);
    private static readonly SKColor GuideCoat = new(0x8A, 0x2E, 0x2A);
    private static readonly SKColor GuideSash = new(0x2E, 0x5E, 0x8A);
    private static readonly SKColor GuideBeard = new(0xF2, 0xF0, 0xEA);
    private static readonly SKColor GuideBeardFrom = new(0xFF, 0xFF, 0xFA);
    private static readonly SKColor GuideMoustache = new(0xEE, 0xEC, 0xE6);
    private static readonly SKColor GuideBrow = new(0xE8, 0xE6, 0xE0);
    private static readonly SKColor GuideCap = new(0x6A, 0x4E, 0x34);

    public static ArtImage Traveller(string id)
    {
        const int w = 340, h = 520;
        return Painting.Paint(id, w, h, c =>
        {
            // With h = 520 the shadow is placed at y 512, the same height as the bottom of the
            // boots; the two must move together or the figure appears to float.
            GroundShadow(c, w / 2f, h - 8, 96);

            // Legs and boots.
            using (var trousers = Canvas.Fill(TravellerTrousers))
            {
                // The legs begin at y 380, well above the cloak's hem at about y 430 to 450, so
                // the cloak painted next hides their tops. The boots likewise overlap the trouser
                // ends, from y 478 to 500.
                c.DrawRoundRect(new SKRect(142, 380, 168, 500), 10, 10, trousers);
                c.DrawRoundRect(new SKRect(178, 380, 204, 500), 10, 10, trousers);
            }
            using (var boots = Canvas.Fill(TravellerBoots))
            {
                c.DrawRoundRect(new SKRect(136, 478, 174, 512), 9, 9, boots);
                c.DrawRoundRect(new SKRect(174, 478, 216, 512), 9, 9, boots);
            }

            // The cloak: wide at the hem, gathered at the neck, the back edge lifted by the wind.
            using (var cloak = new SKPath())
            {
                cloak.MoveTo(176, 150);
                cloak.CubicTo(120, 160, 96, 260, 88, 410);
                cloak.QuadTo(70, 430, 92, 436);
                cloak.CubicTo(150, 452, 210, 448, 250, 430);
                cloak.CubicTo(240, 330, 232, 220, 206, 160);
                cloak.Close();
                using var paint = Canvas.Fill(TravellerCloak);
                // Once a shader is set, the fill takes its colours from the gradient and only the
                // opacity from the paint's own colour, so changing TravellerCloak alone does not
                // alter the picture. Edit the From and To colours instead.
                paint.Shader = SKShader.CreateLinearGradient(new SKPoint(90, 150), new SKPoint(250, 440),
                    [TravellerCloakFrom, TravellerCloakTo], SKShaderTileMode.Clamp);
                c.DrawPath(cloak, paint);
                using var edge = Canvas.Stroke(Outline, 3);
                // The outline reuses the path that was just filled, so it follows any change to
                // the cloak's shape. It comes before the folds, which stay inside the cloak.
                c.DrawPath(cloak, edge);
                using var fold = Canvas.Stroke(TravellerFold.WithAlpha(0x90), 3);
                c.DrawLine(150, 210, 128, 420, fold);
                c.DrawLine(196, 220, 206, 430, fold);
            }
            // Gold trim along the hem.
            using (var trim = Canvas.Stroke(GoldBurnished, 5))
            {
                using var hem = new SKPath();
                hem.MoveTo(94, 432);
                // This curve copies the cloak's hem with its points raised 3 to 4 units, for
                // example control point (150, 452) becomes (150, 448). It is a separate path, so a
                // change to the hem has to be repeated here.
                hem.CubicTo(150, 448, 210, 444, 248, 427);
                c.DrawPath(hem, trim);
            }

            // Satchel strap across the chest and the bag at the hip.
            using (var strap = Canvas.Stroke(TravellerStrap, 9))
                c.DrawLine(150, 168, 222, 318, strap);
            // The bag is painted after the strap and covers its lower end at (222, 318), which
            // makes the strap seem to run into the bag.
            using (var bag = Canvas.Fill(TravellerBag))
            {
                // Flap, buckle and outline are all measured from this rectangle, so the bag can be
                // moved by editing it alone, as long as the strap's end still falls inside. The
                // buckle's centre lands at (229, 326), on the flap's lower edge.
                var r = new SKRect(196, 300, 262, 366);
                c.DrawRoundRect(r, 10, 10, bag);
                using var flap = Canvas.Fill(TravellerFlap);
                c.DrawRoundRect(new SKRect(r.Left, r.Top, r.Right, r.Top + 26), 10, 10, flap);
                using var buckle = Canvas.Fill(TravellerBuckle);
                c.DrawCircle(r.MidX, r.Top + 26, 5, buckle);
                // Stroked last, so that one line frames bag and flap together.
                using var edge = Canvas.Stroke(Outline, 2.5f);
                c.DrawRoundRect(r, 10, 10, edge);
            }

            // Arm holding the strap.
            using (var arm = Canvas.Fill(TravellerArm))
                c.DrawRoundRect(new SKRect(190, 190, 220, 292), 14, 14, arm);
            // The hand is centred on the lower end of the sleeve, x 205 being midway between 190
            // and 220. At y 292 the strap passes at about x 209, under the hand's radius of 13,
            // which is what makes the arm seem to hold it.
            using (var hand = Canvas.Fill(Skin))
                c.DrawCircle(205, 292, 13, hand);

            // Head: neck, face in three-quarter view, dark hair, eye and brow.
            using (var neck = Canvas.Fill(SkinShade))
                c.DrawRect(166, 128, 24, 30, neck);
            // The outline further down repeats this face rectangle, so both must change together.
            // The eye, brow and mouth sit to the right of its middle, x 180, which turns the face
            // to the right.
            SkinFace.Draw(c, new SKRect(142, 52, 218, 142), new SKPoint(186, 96), 60);
            using (var hair = new SKPath())
            {
                hair.MoveTo(140, 104);
                hair.CubicTo(132, 50, 200, 30, 222, 74);
                hair.CubicTo(204, 66, 180, 70, 168, 86);
                hair.CubicTo(160, 90, 150, 98, 148, 112);
                hair.Close();
                using var paint = Canvas.Fill(TravellerHair);
                c.DrawPath(hair, paint);
            }
            using (var eye = Canvas.Fill(TravellerEye))
                c.DrawOval(new SKRect(196, 90, 206, 102), eye);
            using (var brow = Canvas.Stroke(TravellerHair, 3.5f))
                c.DrawLine(192, 82, 210, 84, brow);
            using (var mouth = Canvas.Stroke(TravellerMouth, 2.5f))
                c.DrawLine(198, 122, 210, 120, mouth);
            // Drawn after the hair, so the line stays whole where the hair crosses the edge of the
            // face.
            using (var outline = Canvas.Stroke(Outline, 2.5f))
                c.DrawOval(new SKRect(142, 52, 218, 142), outline);
            // Hood folded down on the shoulders.
            using (var hood = Canvas.Fill(TravellerCloakTo))
                c.DrawOval(new SKRect(136, 136, 214, 176), hood);
        });
    }

    public static ArtImage Guide(string id) => PaintGuide(id, walking: false);

    public static ArtImage GuideWalking(string id) => PaintGuide(id, walking: true);

    /// <summary>
    /// Both poses share the robe, arm, head and staff top. Anything added here without testing the
    /// flag appears in both images.
    /// </summary>
    private static ArtImage PaintGuide(string id, bool walking)
    {
        const int w = 384, h = 720;
        return Painting.Paint(id, w, h, c =>
        {
            // The shadow is centred at x 180, near the middle of the robe's hem, not at the
            // image's middle of 192, because the staff takes up room on the right.
            GroundShadow(c, 180, h - 8, 110);

            // Staff, held out in front; planted further ahead while walking.
            var staffFoot = walking ? new SKPoint(330, 712) : new SKPoint(292, 714);
            using (var staff = Canvas.Stroke(GuideStaff, 12))
            {
                // A round cap adds half the stroke width beyond the end point, here 6 units. The
                // standing staff's foot at y 714 therefore ends at y 720, exactly the image
                // height, so a lower foot or a thicker staff would be cut off.
                staff.StrokeCap = SKStrokeCap.Round;
                c.DrawLine(270, 120, staffFoot.X, staffFoot.Y, staff);
                using var knot = Canvas.Fill(GuideKnot);
                c.DrawCircle(268, 112, 14, knot);
            }

            // Feet under the robe.
            using (var shoes = Canvas.Fill(GuideShoes))
            {
                // The robe ends at y 700 and the coat at y 706, both painted later, so only the
                // lowest strip of each shoe shows. Standing, the shoes overlap slightly at x 176
                // to 180; walking, they are 46 units apart.
                c.DrawOval(new SKRect(walking ? 96 : 128, 690, walking ? 150 : 180, 716), shoes);
                c.DrawOval(new SKRect(walking ? 196 : 176, 690, walking ? 252 : 228, 716), shoes);
            }

            // The robe: long, slightly stooped, saffron with a maroon overcoat.
            using (var robe = new SKPath())
            {
                robe.MoveTo(150, 210);
                robe.CubicTo(110, 320, 96, 520, 92, 700);
                robe.LineTo(264, 700);
                robe.CubicTo(258, 520, 244, 330, 214, 210);
                robe.Close();
                using var paint = Canvas.Fill(SKColors.Goldenrod);
                // The gradient replaces Goldenrod, which only supplies full opacity.
                paint.Shader = SKShader.CreateLinearGradient(new SKPoint(100, 210), new SKPoint(260, 700),
                    [GuideRobeFrom, GuideRobeTo], SKShaderTileMode.Clamp);
                c.DrawPath(robe, paint);
            }
            using (var coat = new SKPath())
            {
                coat.MoveTo(140, 206);
                coat.CubicTo(104, 320, 86, 520, 80, 706);
                coat.LineTo(156, 706);
                coat.CubicTo(160, 520, 166, 360, 178, 230);
                coat.Close();
                // A second contour in the same path gives the coat its other front panel, so one
                // gradient and one outline serve both. The gap between the panels, from about 18
                // units wide at the chest to 82 at the hem, leaves the robe visible.
                coat.MoveTo(224, 206);
                coat.CubicTo(250, 330, 266, 520, 276, 706);
                coat.LineTo(238, 706);
                coat.CubicTo(230, 520, 214, 360, 196, 230);
                coat.Close();
                using var paint = Canvas.Fill(GuideCoat);
                paint.Shader = SKShader.CreateLinearGradient(new SKPoint(80, 200), new SKPoint(280, 700),
                    [GuideCoatFrom, GuideCoatTo], SKShaderTileMode.Clamp);
                c.DrawPath(coat, paint);
                using var edge = Canvas.Stroke(Outline, 3);
                c.DrawPath(coat, edge);
            }
            // Embroidered border and sash with a small girih star.
            using (var trim = Canvas.Stroke(GoldPale, 4))
            {
                // The two straight lines run close to the inner edges of the coat's panels and
                // must be moved with them.
                c.DrawLine(176, 232, 158, 702, trim);
                c.DrawLine(198, 232, 238, 702, trim);
            }
            using (var sash = Canvas.Fill(GuideSash))
                c.DrawRoundRect(new SKRect(124, 372, 250, 400), 8, 8, sash);
            // The star sits at y 386, the middle of the sash between 372 and 400.
            using (var star = Canvas.EightPointStar(186, 386, 13, 6.5f))
            using (var gold = Canvas.Fill(GoldPale))
                c.DrawPath(star, gold);

            // Arm reaching to the staff.
            using (var sleeve = Canvas.Fill(GuideSleeve))
            {
                using var arm = new SKPath();
                arm.MoveTo(196, 230);
                arm.CubicTo(240, 250, 262, 300, 268, 330);
                arm.LineTo(246, 342);
                arm.CubicTo(234, 304, 212, 282, 184, 270);
                arm.Close();
                c.DrawPath(arm, sleeve);
            }
            // Painted after the sleeve so that it covers most of the open cuff between (268, 330)
            // and (246, 342).
            using (var hand = Canvas.Fill(Skin))
                c.DrawOval(new SKRect(250, 316, 282, 350), hand);

            // Head with a felt cap, bushy brows and a long white beard.
            SkinFace.Draw(c, new SKRect(148, 96, 236, 196), new SKPoint(196, 140), 66);
            using (var beard = new SKPath())
            {
                beard.MoveTo(150, 150);
                beard.CubicTo(150, 250, 180, 330, 206, 352);
                beard.CubicTo(220, 310, 242, 240, 236, 150);
                // The beard's upper edge sags to about y 170 in the middle, leaving the cheeks and
                // nose area of the face free. The moustache, which also ends at y 170, then covers
                // the right part of that edge.
                beard.CubicTo(220, 176, 170, 178, 150, 150);
                beard.Close();
                using var paint = Canvas.Fill(GuideBeard);
                paint.Shader = SKShader.CreateLinearGradient(new SKPoint(190, 150), new SKPoint(206, 352),
                    [GuideBeardFrom, GuideBeardTo], SKShaderTileMode.Clamp);
                c.DrawPath(beard, paint);
                using var strands = Canvas.Stroke(GuideStrands.WithAlpha(0xA0), 2);
                c.DrawLine(180, 190, 196, 320, strands);
                c.DrawLine(206, 190, 208, 330, strands);
                c.DrawLine(226, 186, 218, 300, strands);
            }
            using (var moustache = Canvas.Fill(GuideMoustache))
                c.DrawOval(new SKRect(190, 150, 240, 170), moustache);
            using (var eye = Canvas.Fill(TravellerEye))
                c.DrawOval(new SKRect(210, 128, 219, 138), eye);
            using (var brow = Canvas.Stroke(GuideBrow, 6))
            {
                brow.StrokeCap = SKStrokeCap.Round;
                c.DrawLine(202, 118, 226, 122, brow);
            }
            // The cap comes after the brow because its lower edge at y 118 hides the upper part of
            // the brow's left end, so the brow appears to grow from under the felt.
            using (var cap = new SKPath())
            {
                cap.MoveTo(144, 118);
                cap.CubicTo(146, 40, 236, 40, 240, 118);
                cap.Close();
                using var paint = Canvas.Fill(GuideCap);
                paint.Shader = SKShader.CreateLinearGradient(new SKPoint(150, 50), new SKPoint(240, 118),
                    [GuideCapFrom, GuideCapTo], SKShaderTileMode.Clamp);
                c.DrawPath(cap, paint);
                using var band = Canvas.Stroke(GoldPale, 4);
                c.DrawLine(146, 114, 238, 114, band);
            }
        });
    }

    /// <summary>
    /// Paints a flat oval, 16 units high, around a point on the ground: x is the middle, rx half
    /// the width, and the oval runs from 10 above y to 6 below. For y 512 that is 502 to 518, still
    /// inside the traveller's 520-high image. Call it first, since it would darken anything already
    /// painted there.
    /// </summary>
    private static void GroundShadow(SKCanvas c, float x, float y, float rx)
    {
        using var shadow = Canvas.Shadow(Shadow.WithAlpha(0x50), 6);
        c.DrawOval(new SKRect(x - rx, y - 10, x + rx, y + 6), shadow);
    }
}
