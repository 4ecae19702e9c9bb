/*
 * Turns a numbered image id into a round 128-pixel portrait. Paint reads the number, clips the
 * canvas to a disc, lays down a gradient and a faint star, then hands the same canvas to one
 * character method. The human characters build on Shoulders, Face and Eyes, while the animals draw
 * their own heads and only the lion and fox borrow Eyes. The order of draw calls alone decides
 * what covers what. The clip set by Paint stays active throughout, which is why shapes may run
 * past the disc or the canvas edge.
 */
using Miravendol.Desktop.Art.Kit;
using static Miravendol.Desktop.Art.Kit.ArtPalette;
using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>
/// The eight player avatars, each a round tile-coloured medallion with a drawn character: the traveller in his
/// felt cap, a girl in a patterned scarf, the old guide with his beard and turban, a woman with long braids,
/// a striped cat, a maned lion, a fox and an owl.
/// </summary>
internal static class AvatarPainter
{
    /// <summary>
    /// The coordinates in the character methods are absolute and assume this size, with x = 64 as
    /// the middle. Changing the value alone would resize the canvas but not the drawings.
    /// </summary>
    public const int Size = 128;

    private static readonly SKColor FaceFaceFrom = new(0xF6, 0xD2, 0xAE);
    private static readonly SKColor EyesCheek = new(0xF0, 0x82, 0x78);
    private static readonly SKColor EyesMouth = new(0x8A, 0x3A, 0x2A);
    private static readonly SKColor TravellerCloth = new(0x1F, 0x7A, 0x78);
    private static readonly SKColor TravellerHair = new(0x4A, 0x2C, 0x1A);
    /// <summary>
    /// Where a paint also gets a shader, as the felt does, the shader supplies the colour and this
    /// flat value contributes only its opacity.
    /// </summary>
    private static readonly SKColor TravellerFelt = new(0xA8, 0x4A, 0x2A);
    private static readonly SKColor TravellerFeltTop = new(0xC8, 0x62, 0x36);
    private static readonly SKColor TravellerFeltBottom = new(0x8A, 0x36, 0x1E);
    private static readonly SKColor ScarfGirlScarf = new(0xC2, 0x3A, 0x5A);
    private static readonly SKColor ScarfGirlTrim = new(0xF6, 0xD8, 0x8A);
    private static readonly SKColor ScarfGirlHoodTop = new(0xE0, 0x5A, 0x78);
    private static readonly SKColor ScarfGirlHoodBottom = new(0x96, 0x24, 0x44);
    private static readonly SKColor ScarfGirlDots = new(0xFF, 0xE6, 0x9A);
    private static readonly SKColor OldGuideCloth = new(0x6A, 0x4A, 0x8A);
    private static readonly SKColor OldGuideWhite = new(0xF4, 0xF0, 0xE8);
    private static readonly SKColor OldGuideWhiteBottom = new(0xD0, 0xC8, 0xBC);
    private static readonly SKColor OldGuideTurban = new(0xF2, 0xE6, 0xCC);
    private static readonly SKColor OldGuideTurbanBottom = new(0xD6, 0xC4, 0x9E);
    private static readonly SKColor OldGuideWrap = new(0xC8, 0xB0, 0x80);
    private static readonly SKColor BraidedWomanCloth = new(0x2E, 0x6E, 0xB0);
    private static readonly SKColor BraidedWomanHair = new(0x2A, 0x16, 0x10);
    private static readonly SKColor BraidedWomanFlower = new(0xFF, 0xC2, 0x48);
    private static readonly SKColor CatFur = new(0xF0, 0xA0, 0x4A);
    private static readonly SKColor CatEarsTop = new(0xFA, 0xBC, 0x6A);
    private static readonly SKColor CatEarsBottom = new(0xD0, 0x78, 0x2A);
    private static readonly SKColor CatStripes = new(0xA8, 0x54, 0x18);
    private static readonly SKColor CatMuzzle = new(0xFF, 0xF0, 0xDC);
    private static readonly SKColor CatEyes = new(0x4A, 0x8A, 0x2A);
    private static readonly SKColor CatNose = new(0xE0, 0x6A, 0x72);
    private static readonly SKColor LionMane = new(0xB0, 0x5A, 0x1C);
    private static readonly SKColor LionManeFrom = new(0xD8, 0x82, 0x2E);
    private static readonly SKColor LionManeTo = new(0x8A, 0x3E, 0x12);
    private static readonly SKColor LionFace = new(0xF2, 0xC0, 0x6A);
    private static readonly SKColor LionMuzzle = new(0xFF, 0xEA, 0xC4);
    private static readonly SKColor LionNose = new(0x6A, 0x30, 0x1A);
    private static readonly SKColor FoxFur = new(0xE8, 0x6A, 0x24);
    private static readonly SKColor FoxHeadTop = new(0xF6, 0x8A, 0x3A);
    private static readonly SKColor FoxHeadBottom = new(0xC0, 0x4A, 0x12);
    private static readonly SKColor FoxInner = new(0x5A, 0x22, 0x10);
    private static readonly SKColor OwlBody = new(0x8A, 0x62, 0x3A);
    private static readonly SKColor OwlBodyTop = new(0xA8, 0x7E, 0x4E);
    private static readonly SKColor OwlBodyBottom = new(0x6A, 0x44, 0x22);
    private static readonly SKColor OwlChevrons = new(0xB0, 0x88, 0x58);
    private static readonly SKColor OwlRing = new(0xF6, 0xE8, 0xCC);
    private static readonly SKColor OwlIris = new(0xF2, 0xB2, 0x1E);
    private static readonly SKColor OwlBeak = new(0xE8, 0x9A, 0x1A);

    /// <summary>
    /// Entry n is the backdrop for case n of the switch in Paint, so the two must keep the same
    /// order. The light shade sits behind the head and the dark one towards the rim.
    /// </summary>
    private static readonly (SKColor Light, SKColor Dark)[] Backdrops =
    [
        (new SKColor(0x7F, 0xD3, 0xCB), new SKColor(0x1C, 0x7C, 0x80)),
        (new SKColor(0xF6, 0xA9, 0xB8), new SKColor(0xA8, 0x3E, 0x64)),
        (new SKColor(0xF8, 0xD6, 0x86), new SKColor(0xC0, 0x7A, 0x22)),
        (new SKColor(0xB8, 0xA6, 0xF0), new SKColor(0x5A, 0x44, 0xA6)),
        (new SKColor(0xC6, 0xE4, 0x8A), new SKColor(0x4E, 0x86, 0x34)),
        (new SKColor(0xFF, 0xC2, 0x8A), new SKColor(0xC4, 0x56, 0x1E)),
        (new SKColor(0x9A, 0xC8, 0xF4), new SKColor(0x2E, 0x5E, 0xA8)),
        (new SKColor(0xE0, 0xC8, 0xA8), new SKColor(0x86, 0x5C, 0x36)),
    ];

    public static ArtImage Paint(string id)
    {
        // The number is the text after the last slash, or the whole id when there is no slash,
        // since LastIndexOf then gives -1 and the slice starts at 0. An id ending in /3 gives the
        // braided woman on the violet backdrop. Text that is not an integer makes int.Parse throw
        // before any painting starts.
        int number = int.Parse(id.AsSpan(id.LastIndexOf('/') + 1), System.Globalization.CultureInfo.InvariantCulture);
        return Painting.Paint(id, Size, c =>
        {
            const float cx = 64, cy = 64, r = 62;

            using var clip = new SKPath();
            clip.AddCircle(cx, cy, r);
            // The saved state lets the Restore after the switch drop the clip again. Everything in
            // between is cut to the disc, so the backdrop and the character share one round edge.
            c.Save();
            c.ClipPath(clip, antialias: true);
            // The remainder keeps a number of 8 or more inside the table, so 9 takes backdrop 1,
            // though the switch still draws the owl for it. The number must not be negative,
            // because the remainder would be negative too and fall outside the array.
            var (light, dark) = Backdrops[number % Backdrops.Length];
            using (var back = Canvas.Fill(light))
            {
                // The centre is raised 20 pixels so the light falls behind the head. The radius is
                // 74.4, while the bottom of the disc is 82 away from that centre, so the lowest
                // part is clamped to the plain dark shade.
                back.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy - 20), r * 1.2f, [light, dark], SKShaderTileMode.Clamp);
                c.DrawCircle(cx, cy, r, back);
            }
            using (var star = Canvas.EightPointStar(cx, cy - 6, 58, 38))
            using (var motif = Canvas.Stroke(SKColors.White.WithAlpha(0x38), 2))
                c.DrawPath(star, motif);

            switch (number)
            {
                case 0: Traveller(c); break;
                case 1: ScarfGirl(c); break;
                case 2: OldGuide(c); break;
                case 3: BraidedWoman(c); break;
                case 4: Cat(c); break;
                case 5: Lion(c); break;
                case 6: Fox(c); break;
                default: Owl(c); break;
            }
            c.Restore();
        });
    }

    /// <summary>
    /// Called first by the human characters, so the neck from Face lands on top of the collar. The
    /// outline starts and ends at y = 132, below the 128-pixel canvas, so its flat base never
    /// shows.
    /// </summary>
    private static void Shoulders(SKCanvas c, SKColor cloth, SKColor trim)
    {
        using var body = new SKPath();
        body.MoveTo(18, 132);
        body.CubicTo(22, 100, 42, 92, 64, 92);
        body.CubicTo(86, 92, 106, 100, 110, 132);
        body.Close();
        using var paint = Canvas.Fill(cloth);
        paint.Shader = Canvas.Vertical(new SKRect(18, 92, 110, 132), Canvas.Mix(cloth, SKColors.White, 0.2f), cloth);
        c.DrawPath(body, paint);
        using var edge = Canvas.Stroke(trim, 3);
        c.DrawLine(64, 94, 64, 130, edge);
    }

    /// <summary>
    /// The neck goes in before the oval so the chin covers its top. For the traveller, cy 62 and ry
    /// 29 put the neck from y = 83 to 105, overlapping shoulders that begin at 92. The gradient
    /// centre is moved up and left, which makes the light seem to come from there.
    /// </summary>
    private static void Face(SKCanvas c, float cx, float cy, float rx, float ry)
    {
        using var neck = Canvas.Fill(SkinShade);
        c.DrawRoundRect(new SKRect(cx - 10, cy + ry - 8, cx + 10, cy + ry + 14), 6, 6, neck);
        using var face = Canvas.Fill(Skin);
        face.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - 6, cy - 8), ry * 1.3f, [FaceFaceFrom, Skin, SkinShade], [0, 0.6f, 1], SKShaderTileMode.Clamp);
        c.DrawOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), face);
    }

    /// <summary>
    /// Here gap is the distance from the middle to each eye, not between the eyes: 11 around x = 64
    /// gives centres at 53 and 75. Blush circles reach gap + 11 pixels out, so a narrow face needs
    /// a smaller gap. Pass smile as false to leave out the mouth; the eyes and cheeks are still
    /// drawn.
    /// </summary>
    private static void Eyes(SKCanvas c, float cx, float cy, float gap = 11, bool smile = true)
    {
        using var eye = Canvas.Fill(Ink);
        c.DrawOval(new SKRect(cx - gap - 3.5f, cy - 4.5f, cx - gap + 3.5f, cy + 4.5f), eye);
        c.DrawOval(new SKRect(cx + gap - 3.5f, cy - 4.5f, cx + gap + 3.5f, cy + 4.5f), eye);
        using var glint = Canvas.Fill(SKColors.White);
        c.DrawCircle(cx - gap + 1.2f, cy - 1.8f, 1.3f, glint);
        c.DrawCircle(cx + gap + 1.2f, cy - 1.8f, 1.3f, glint);
        using var cheek = Canvas.Fill(EyesCheek.WithAlpha(0x60));
        c.DrawCircle(cx - gap - 6, cy + 9, 5, cheek);
        c.DrawCircle(cx + gap + 6, cy + 9, 5, cheek);
        if (!smile) return;
        using var mouth = Canvas.Stroke(EyesMouth, 2.4f);
        mouth.StrokeCap = SKStrokeCap.Round;
        using var path = new SKPath();
        path.MoveTo(cx - 7, cy + 12);
        path.QuadTo(cx, cy + 18, cx + 7, cy + 12);
        c.DrawPath(path, mouth);
    }

    private static void Traveller(SKCanvas c)
    {
        Shoulders(c, TravellerCloth, GoldBurnished);
        Face(c, 64, 62, 26, 29);
        // Hair goes between Face and Eyes: it hides the forehead down to y = 60, and the eyes,
        // whose tops are at 57.5, must be drawn over it. The cap then covers its upper part,
        // leaving a strip below the band.
        using (var hair = Canvas.Fill(TravellerHair))
        {
            c.DrawOval(new SKRect(38, 38, 90, 60), hair);
        }
        Eyes(c, 64, 62);
        using var cap = new SKPath();
        cap.MoveTo(36, 46);
        cap.CubicTo(40, 18, 88, 18, 92, 46);
        cap.Close();
        using var felt = Canvas.Fill(TravellerFelt);
        felt.Shader = Canvas.Vertical(new SKRect(36, 22, 92, 46), TravellerFeltTop, TravellerFeltBottom);
        c.DrawPath(cap, felt);
        using var band = Canvas.Stroke(GoldBurnished, 4);
        c.DrawLine(37, 44, 91, 44, band);
    }

    private static void ScarfGirl(SKCanvas c)
    {
        var scarf = ScarfGirlScarf;
        Shoulders(c, scarf, ScarfGirlTrim);
        using (var hood = Canvas.Fill(scarf))
        {
            hood.Shader = Canvas.Vertical(new SKRect(30, 26, 98, 110), ScarfGirlHoodTop, ScarfGirlHoodBottom);
            c.DrawOval(new SKRect(30, 24, 98, 104), hood);
        }
        Face(c, 64, 66, 22, 25);
        using (var dots = Canvas.Fill(ScarfGirlDots.WithAlpha(0xD0)))
        {
            foreach (var (x, y) in new[] { (38f, 50f), (90f, 50f), (36f, 72f), (92f, 72f), (46f, 30f), (82f, 30f), (64f, 26f), (42f, 92f), (86f, 92f) })
                c.DrawCircle(x, y, 2.6f, dots);
        }
        using (var fringe = Canvas.Fill(Ink))
            c.DrawOval(new SKRect(46, 42, 82, 54), fringe);
        // At cheek height this face is about 20.5 pixels wide on each side, which is just what a
        // gap of 9.5 needs for its blush (9.5 + 6 + 5). The default of 11 would spill onto the
        // scarf.
        Eyes(c, 64, 66, 9.5f);
    }

    private static void OldGuide(SKCanvas c)
    {
        Shoulders(c, OldGuideCloth, GoldBurnished);
        Face(c, 64, 60, 24, 27);
        // The last curve forms the upper edge and dips to y = 77 in the middle, which leaves the
        // face open above it while the chin, ending at 87, is hidden.
        using (var beard = new SKPath())
        {
            beard.MoveTo(40, 62);
            beard.CubicTo(40, 104, 56, 118, 64, 122);
            beard.CubicTo(72, 118, 88, 104, 88, 62);
            beard.CubicTo(80, 82, 48, 82, 40, 62);
            using var white = Canvas.Fill(OldGuideWhite);
            white.Shader = Canvas.Vertical(new SKRect(40, 62, 88, 122), SKColors.White, OldGuideWhiteBottom);
            c.DrawPath(beard, white);
        }
        using (var brows = Canvas.Stroke(OldGuideWhite, 4))
        {
            brows.StrokeCap = SKStrokeCap.Round;
            c.DrawLine(48, 50, 58, 52, brows);
            c.DrawLine(70, 52, 80, 50, brows);
        }
        Eyes(c, 64, 58, 10, smile: false);
        using var turban = Canvas.Fill(OldGuideTurban);
        turban.Shader = Canvas.Vertical(new SKRect(34, 16, 94, 48), Parchment, OldGuideTurbanBottom);
        c.DrawOval(new SKRect(34, 16, 94, 50), turban);
        using var wrap = Canvas.Stroke(OldGuideWrap, 2.5f);
        // Angles run clockwise from three o'clock, so 200 plus a sweep of 140 is centred on 270,
        // the top. Both folds are therefore symmetrical, and passing false draws the arc without
        // lines to its centre.
        c.DrawArc(new SKRect(38, 22, 90, 52), 200, 140, false, wrap);
        c.DrawArc(new SKRect(40, 14, 88, 44), 210, 120, false, wrap);
    }

    private static void BraidedWoman(SKCanvas c)
    {
        Shoulders(c, BraidedWomanCloth, ScarfGirlTrim);
        var hair = BraidedWomanHair;
        // This mass goes over the shoulders but under the face, so the braids hang in front of the
        // dress. Beads of radius 7 spaced 11 apart overlap by 3 pixels, which makes each braid
        // continuous yet knotted.
        using (var back = Canvas.Fill(hair))
        {
            c.DrawOval(new SKRect(34, 30, 94, 96), back);
            for (int i = 0; i < 4; i++)
            {
                c.DrawCircle(38, 82 + i * 11, 7, back);
                c.DrawCircle(90, 82 + i * 11, 7, back);
            }
        }
        Face(c, 64, 64, 23, 26);
        using (var fringe = new SKPath())
        {
            fringe.MoveTo(40, 56);
            fringe.CubicTo(44, 30, 84, 30, 88, 56);
            fringe.CubicTo(76, 44, 52, 44, 40, 56);
            using var paint = Canvas.Fill(hair);
            c.DrawPath(fringe, paint);
        }
        using (var flower = Canvas.Fill(BraidedWomanFlower))
            c.DrawPath(Canvas.EightPointStar(86, 40, 9, 5), flower);
        Eyes(c, 64, 64, 10);
    }

    private static void Cat(SKCanvas c)
    {
        var fur = CatFur;
        // One paint serves ears, head and body. Its gradient is fixed to the canvas rather than to
        // each shape, so overlapping parts have matching shades and show no seams.
        using var paint = Canvas.Fill(fur);
        paint.Shader = Canvas.Vertical(new SKRect(24, 20, 104, 120), CatEarsTop, CatEarsBottom);
        using (var ears = new SKPath())
        {
            ears.MoveTo(30, 50); ears.LineTo(38, 16); ears.LineTo(56, 38); ears.Close();
            ears.MoveTo(98, 50); ears.LineTo(90, 16); ears.LineTo(72, 38); ears.Close();
            c.DrawPath(ears, paint);
        }
        c.DrawOval(new SKRect(24, 30, 104, 108), paint);
        c.DrawOval(new SKRect(30, 96, 98, 140), paint);
        using (var stripes = Canvas.Stroke(CatStripes, 4))
        {
            stripes.StrokeCap = SKStrokeCap.Round;
            c.DrawLine(64, 32, 64, 46, stripes);
            c.DrawLine(52, 34, 55, 46, stripes);
            c.DrawLine(76, 34, 73, 46, stripes);
        }
        using (var muzzle = Canvas.Fill(CatMuzzle))
            c.DrawOval(new SKRect(46, 70, 82, 96), muzzle);
        using (var eyes = Canvas.Fill(CatEyes))
        {
            c.DrawOval(new SKRect(42, 56, 56, 68), eyes);
            c.DrawOval(new SKRect(72, 56, 86, 68), eyes);
        }
        using (var pupil = Canvas.Fill(Ink))
        {
            c.DrawOval(new SKRect(47.5f, 57, 50.5f, 67), pupil);
            c.DrawOval(new SKRect(77.5f, 57, 80.5f, 67), pupil);
        }
        using (var nose = Canvas.Fill(CatNose))
            c.DrawOval(new SKRect(60, 74, 68, 80), nose);
        using var whisker = Canvas.Stroke(Chestnut.WithAlpha(0xB0), 1.6f);
        // Each value draws a mirrored pair. The factor 1.6 spreads the tips: the whiskers start 6
        // pixels apart at y = 82 and 88 and end 9.6 apart at 76.8 and 86.4.
        foreach (var dy in new[] { -2f, 4f })
        {
            c.DrawLine(48, 84 + dy, 28, 80 + dy * 1.6f, whisker);
            c.DrawLine(80, 84 + dy, 100, 80 + dy * 1.6f, whisker);
        }
    }

    private static void Lion(SKCanvas c)
    {
        using (var mane = Canvas.Fill(LionMane))
        {
            mane.Shader = SKShader.CreateRadialGradient(new SKPoint(64, 66), 56, [LionManeFrom, LionManeTo], SKShaderTileMode.Clamp);
            // Tufts of radius 17 sit about 17 pixels apart on a ring of radius 38, so neighbours
            // overlap and give a scalloped outline. They reach 55 pixels out, just inside the
            // gradient's 56. The disc of radius 40 afterwards fills the ring's open middle.
            for (int i = 0; i < 14; i++)
            {
                float a = MathF.Tau * i / 14;
                c.DrawCircle(64 + 38 * MathF.Cos(a), 66 + 38 * MathF.Sin(a), 17, mane);
            }
            c.DrawCircle(64, 66, 40, mane);
        }
        using (var face = Canvas.Fill(LionFace))
            c.DrawOval(new SKRect(38, 40, 90, 96), face);
        using (var muzzle = Canvas.Fill(LionMuzzle))
            c.DrawOval(new SKRect(48, 66, 80, 92), muzzle);
        Eyes(c, 64, 60, 11, smile: false);
        using (var nose = Canvas.Fill(LionNose))
        {
            using var tri = new SKPath();
            tri.MoveTo(57, 70); tri.LineTo(71, 70); tri.LineTo(64, 78); tri.Close();
            c.DrawPath(tri, nose);
        }
        using var mouth = Canvas.Stroke(LionNose, 2);
        c.DrawLine(64, 78, 64, 84, mouth);
        // The arcs mirror each other: the first starts at (64, 83) and the second ends there, both
        // on the stem drawn above, so the mouth joins up under the nose.
        c.DrawArc(new SKRect(54, 78, 64, 88), 0, 120, false, mouth);
        c.DrawArc(new SKRect(64, 78, 74, 88), 60, 120, false, mouth);
    }

    private static void Fox(SKCanvas c)
    {
        var fur = FoxFur;
        using var paint = Canvas.Fill(fur);
        paint.Shader = Canvas.Vertical(new SKRect(20, 14, 108, 110), FoxHeadTop, FoxHeadBottom);
        using (var head = new SKPath())
        {
            head.MoveTo(26, 24); head.LineTo(50, 40); head.LineTo(78, 40); head.LineTo(102, 24);
            head.LineTo(100, 60); head.CubicTo(96, 86, 76, 104, 64, 108); head.CubicTo(52, 104, 32, 86, 28, 60);
            head.Close();
            c.DrawPath(head, paint);
        }
        c.DrawOval(new SKRect(30, 98, 98, 140), paint);
        using (var white = Canvas.Fill(Parchment))
        {
            using var cheeks = new SKPath();
            // The two cheek patches narrow to 2 pixels where they meet at the chin, between y =
            // 108 and 110, so a wedge of orange remains as the snout.
            cheeks.MoveTo(30, 66); cheeks.CubicTo(44, 70, 56, 80, 64, 108); cheeks.CubicTo(72, 80, 84, 70, 98, 66);
            cheeks.CubicTo(96, 90, 76, 106, 64, 110); cheeks.CubicTo(52, 106, 32, 90, 30, 66);
            c.DrawPath(cheeks, white);
            c.DrawOval(new SKRect(44, 104, 84, 140), white);
        }
        using (var inner = Canvas.Fill(FoxInner))
        {
            using var ears = new SKPath();
            ears.MoveTo(32, 30); ears.LineTo(46, 40); ears.LineTo(34, 46); ears.Close();
            ears.MoveTo(96, 30); ears.LineTo(82, 40); ears.LineTo(94, 46); ears.Close();
            c.DrawPath(ears, inner);
        }
        Eyes(c, 64, 62, 13, smile: false);
        using var nose = Canvas.Fill(Ink);
        c.DrawOval(new SKRect(59, 98, 69, 105), nose);
    }

    private static void Owl(SKCanvas c)
    {
        using (var body = Canvas.Fill(OwlBody))
        {
            body.Shader = Canvas.Vertical(new SKRect(24, 18, 104, 130), OwlBodyTop, OwlBodyBottom);
            using var shape = new SKPath();
            shape.MoveTo(30, 20); shape.LineTo(48, 34); shape.LineTo(80, 34); shape.LineTo(98, 20);
            shape.CubicTo(110, 60, 108, 110, 104, 132); shape.LineTo(24, 132); shape.CubicTo(20, 110, 18, 60, 30, 20);
            c.DrawPath(shape, body);
        }
        using (var belly = Canvas.Fill(Sand))
            c.DrawOval(new SKRect(40, 82, 88, 136), belly);
        using (var chevrons = Canvas.Stroke(OwlChevrons, 2))
        {
            for (int row = 0; row < 3; row++)
            for (int i = 0; i < 3; i++)
            {
                float x = 52 + i * 12, y = 96 + row * 11;
                c.DrawLine(x - 4, y, x, y + 4, chevrons);
                c.DrawLine(x, y + 4, x + 4, y, chevrons);
            }
        }
        // Each eye is a stack of discs from largest to smallest, so this order must hold. The
        // rings leave 2 pixels between them at x = 64.
        foreach (var x in new[] { 46f, 82f })
        {
            using var ring = Canvas.Fill(OwlRing);
            c.DrawCircle(x, 60, 17, ring);
            using var iris = Canvas.Fill(OwlIris);
            c.DrawCircle(x, 60, 10, iris);
            using var pupil = Canvas.Fill(Ink);
            c.DrawCircle(x, 60, 5.5f, pupil);
            using var glint = Canvas.Fill(SKColors.White);
            c.DrawCircle(x + 2, 57, 2, glint);
        }
        // Drawn after the eyes because its upper corners overlap both rings.
        using var beak = Canvas.Fill(OwlBeak);
        using var tri = new SKPath();
        tri.MoveTo(58, 70); tri.LineTo(70, 70); tri.LineTo(64, 84); tri.Close();
        c.DrawPath(tri, beak);
    }
}
