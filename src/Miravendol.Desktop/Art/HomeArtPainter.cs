/*
 * Paints the larger pieces of the start and home screens, each public method returning one
 * finished image. They hand Painting.Paint a callback that draws from back to front, so the order
 * of the blocks decides what covers what. Emblem is the only one with helpers: Rosette builds its
 * outline, LetterFont loads a typeface from disk, and Tile draws one letter with it or a
 * substitute mark. PlayButton and RoundButton draw both their states from the same code, with the
 * pressed flag shifting positions and dimming colours.
 */
using Miravendol.Desktop.Art.Kit;
using static Miravendol.Desktop.Art.Kit.ArtPalette;
using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>
/// The start and home screens' own pieces: the emblem (a girih medallion holding a ring of letter tiles), the
/// gift box, the big play button, the round medallion buttons and the loading bar.
/// </summary>
internal static class HomeArtPainter
{
    private static readonly SKColor EmblemGlow = new(0xFF, 0xE8, 0xA8);
    private static readonly SKColor EmblemFieldFrom = new(0x5C, 0xD6, 0xC8);
    private static readonly SKColor EmblemFine = new(0xFF, 0xF0, 0xC0);
    private static readonly SKColor EmblemHeartFrom = new(0xFF, 0xF2, 0xB0);
    private static readonly SKColor TileShadow = new(0x08, 0x30, 0x34);
    private static readonly SKColor TileFaceTo = new(0xE8, 0xD0, 0xA8);
    private static readonly SKColor TileRim = new(0xC8, 0x96, 0x4A);
    private static readonly SKColor GiftGlow = new(0xFF, 0xE0, 0x80);
    private static readonly SKColor GiftShadow = new(0x40, 0x10, 0x10);
    private static readonly SKColor GiftBody = new(0xC8, 0x2A, 0x44);
    private static readonly SKColor GiftBodyTop = new(0xE8, 0x4A, 0x62);
    private static readonly SKColor GiftBodyBottom = new(0x96, 0x18, 0x30);
    private static readonly SKColor GiftTop = new(0xE0, 0x3C, 0x56);
    private static readonly SKColor GiftTopTop = new(0xF6, 0x6A, 0x80);
    private static readonly SKColor GiftTopBottom = new(0xB8, 0x22, 0x3C);
    private static readonly SKColor GiftRibbonFrom = new(0xFF, 0xE6, 0x8A);
    private static readonly SKColor GiftKnot = new(0xE8, 0xAC, 0x30);
    private static readonly SKColor PlayButtonLip = new(0x1A, 0x5A, 0x22);
    private static readonly SKColor PlayButtonBody = new(0x4C, 0xB8, 0x4A);
    private static readonly SKColor PlayButtonBodyTop = new(0x5E, 0xB8, 0x52);
    private static readonly SKColor PlayButtonBodyTop2 = new(0x9A, 0xE8, 0x6A);
    private static readonly SKColor PlayButtonBodyBottom = new(0x2A, 0x86, 0x32);
    private static readonly SKColor RoundButtonFace1 = new(0x3E, 0xAE, 0xA4);
    private static readonly SKColor RoundButtonFace1Alt = new(0x72, 0xE0, 0xD0);
    private static readonly SKColor BarTrackBack = new(0x3A, 0x1E, 0x0E);
    private static readonly SKColor BarFillFillTop = new(0xFF, 0xEA, 0x8A);
    private static readonly SKColor BarFillFillBottom = new(0xD8, 0x8C, 0x1A);

    public static ArtImage Emblem(string id)
    {
        const int size = 384;
        return Painting.Paint(id, size, c =>
        {
            const float cx = 192, cy = 192;

            using (var glow = Canvas.Fill(EmblemGlow.WithAlpha(0x90)))
            {
                glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 18);
                c.DrawCircle(cx, cy, 160, glow);
            }
            // The outer twelve-pointed rosette in gold.
            using (var rosette = Rosette(cx, cy, 178, 150, 12))
            {
                using var shadow = Canvas.Shadow(ShadowDeep.WithAlpha(0x80), 8);
                c.Save();
                // Shifts only the shadow, so the same path can be reused for the gold; without the
                // Restore below, the rest of the emblem would be drawn 8 pixels too low.
                c.Translate(0, 8);
                c.DrawPath(rosette, shadow);
                c.Restore();
                using var gold = Canvas.Fill(Gold);
                gold.Shader = SKShader.CreateLinearGradient(new SKPoint(cx - 170, cy - 170), new SKPoint(cx + 170, cy + 170),
                    [GoldLight, Gold, GoldDeep], [0, 0.5f, 1], SKShaderTileMode.Clamp);
                c.DrawPath(rosette, gold);
                using var edge = Canvas.Stroke(GoldEdge, 3);
                c.DrawPath(rosette, edge);
            }
            // The turquoise field with a girih lattice.
            using (var field = Canvas.Fill(Turquoise))
            {
                field.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - 30, cy - 40), 170, [EmblemFieldFrom, Turquoise, TurquoiseDeep], [0, 0.55f, 1], SKShaderTileMode.Clamp);
                c.DrawCircle(cx, cy, 140, field);
            }
            using (var lattice = Canvas.Stroke(SKColors.White.WithAlpha(0x40), 2.5f))
            {
                for (int i = 0; i < 8; i++)
                {
                    // Eight stars 45° apart. Their points reach 96 + 34 = 130 from the centre,
                    // inside the field's radius of 140, so the lattice needs no clip. Neighbouring
                    // centres are about 73 pixels apart, a little more than two radii of 34, so
                    // the stars do not touch.
                    using var star = Canvas.EightPointStar(cx + 96 * MathF.Cos(MathF.Tau * i / 8), cy + 96 * MathF.Sin(MathF.Tau * i / 8), 34, 20);
                    c.DrawPath(star, lattice);
                }
                using var middle = Canvas.EightPointStar(cx, cy, 70, 44);
                c.DrawPath(middle, lattice);
            }
            GildedRim.Draw(c, Shape.Circle(cx, cy, 140), 6, Gold);
            using (var fine = Canvas.Stroke(EmblemFine.WithAlpha(0xB0), 2))
                c.DrawCircle(cx, cy, 128, fine);

            // The letter wheel: five cream tiles with letters of the game's name around a gold star.
            using var font = LetterFont();
            // The count must match WheelLetters: a higher one would run past the array, and a
            // lower one would drop letters. The typeface is loaded once for the five tiles and
            // released when the callback ends; a null one needs no release.
            for (int i = 0; i < 5; i++)
            {
                // Starting at -90° puts the first letter at the top, and since y points down,
                // growing angles run clockwise. The second tile is at -18°, about (272, 166).
                float a = -MathF.PI / 2 + MathF.Tau * i / 5;
                Tile(c, cx + 84 * MathF.Cos(a), cy + 84 * MathF.Sin(a), 30, WheelLetters[i], font);
            }
            using (var heart = Canvas.EightPointStar(cx, cy, 42, 22))
            {
                using var paint = Canvas.Fill(Gold);
                paint.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - 8, cy - 10), 44, [EmblemHeartFrom, Gold, GoldDeep], [0, 0.5f, 1], SKShaderTileMode.Clamp);
                c.DrawPath(heart, paint);
                using var edge = Canvas.Stroke(GoldEdge, 2);
                c.DrawPath(heart, edge);
            }
        });
    }

    // Isolated letters of میراوندول, clockwise from the top.
    private static readonly string[] WheelLetters = ["م", "ی", "ر", "و", "ن"];

    /// <summary>
    /// Returns null when the font folder or the file in it can't be found, so a missing font
    /// changes the look of the emblem instead of stopping it. The caller owns the typeface and
    /// disposes of it.
    /// </summary>
    private static SKTypeface? LetterFont()
    {
        var folder = Miravendol.Runtime.Text.FontLibrary.FindFolder(AppContext.BaseDirectory);
        if (folder is null) return null;
        var file = Path.Combine(folder, "Vazirmatn-Black.ttf");
        return File.Exists(file) ? SKTypeface.FromFile(file) : null;
    }

    /// <summary>
    /// Draws one round tile centred on (x, y), with sizes that mostly scale with r. The typeface is
    /// only borrowed, as the caller uses it again for the next tile; null selects the drawn mark at
    /// the end.
    /// </summary>
    private static void Tile(SKCanvas c, float x, float y, float r, string letter, SKTypeface? font)
    {
        GroundShadow.Cast(c, Shape.Circle(x, y + 4, r), TileShadow.WithAlpha(0x90), 4);
        using (var face = Canvas.Fill(Cream))
        {
            face.Shader = SKShader.CreateRadialGradient(new SKPoint(x - r / 3, y - r / 3), r * 1.3f, [SKColors.White, Cream, TileFaceTo], [0, 0.6f, 1], SKShaderTileMode.Clamp);
            c.DrawCircle(x, y, r, face);
        }
        using (var rim = Canvas.Stroke(TileRim, 2.5f))
            c.DrawCircle(x, y, r - 1, rim);
        if (font is not null)
        {
            using var ink = Canvas.Fill(Chestnut);
            ink.Typeface = font;
            ink.TextSize = r * 1.15f;
            ink.TextAlign = SKTextAlign.Center;
            var bounds = new SKRect();
            ink.MeasureText(letter, ref bounds);
            // DrawText takes the baseline, not the middle, and letters differ in how far they rise
            // and hang. Subtracting the middle of the measured ink centres each one: with ink from
            // -20 to 6, MidY is -7 and the baseline goes to y + 7. Horizontal centring comes from
            // TextAlign.
            c.DrawText(letter, x, y - bounds.MidY, ink);
            return;
        }
        // Without the font, a stroke suggesting a letter.
        using var mark = Canvas.Stroke(Chestnut, 5);
        mark.StrokeCap = SKStrokeCap.Round;
        using var path = new SKPath();
        path.MoveTo(x + r * 0.35f, y - r * 0.2f);
        // The control point lies below both ends, so the mark is a shallow bowl. For r = 30 it
        // runs from 10.5 right of the centre to 11.4 left of it, with the dot 12.6 above the
        // centre.
        path.QuadTo(x, y + r * 0.45f, x - r * 0.38f, y - r * 0.05f);
        c.DrawPath(path, mark);
        using var dot = Canvas.Fill(Chestnut);
        c.DrawCircle(x, y - r * 0.42f, 3.2f, dot);
    }

    /// <summary>
    /// Builds a closed star outline by alternating between the two radii, two vertices to a point.
    /// For 12 points that is 24 vertices 15° apart, the first an outer one straight up. The caller
    /// owns the path and must dispose of it.
    /// </summary>
    private static SKPath Rosette(float cx, float cy, float outer, float inner, int points)
    {
        var path = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            float radius = i % 2 == 0 ? outer : inner;
            float a = MathF.PI / points * i - MathF.PI / 2;
            var p = new SKPoint(cx + radius * MathF.Cos(a), cy + radius * MathF.Sin(a));
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        return path;
    }

    public static ArtImage Gift(string id)
    {
        const int size = 192;
        return Painting.Paint(id, size, c =>
        {
            using (var glow = Canvas.Fill(GiftGlow.WithAlpha(0x70)))
            {
                glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14);
                c.DrawCircle(96, 104, 76, glow);
            }
            var box = new SKRect(34, 86, 158, 176);
            GroundShadow.Cast(c, Shape.RoundRect(new SKRect(box.Left, box.Top + 6, box.Right, box.Bottom + 6), 12, 12), GiftShadow.WithAlpha(0x80), 6);
            using (var body = Canvas.Fill(GiftBody))
            {
                body.Shader = Canvas.Vertical(box, GiftBodyTop, GiftBodyBottom);
                c.DrawRoundRect(box, 12, 12, body);
            }
            // Overlaps the top 10 pixels of the box and sticks out 10 on both sides, so it has to
            // be drawn after the body to read as a lid.
            var lid = new SKRect(24, 64, 168, 96);
            using (var top = Canvas.Fill(GiftTop))
            {
                top.Shader = Canvas.Vertical(lid, GiftTopTop, GiftTopBottom);
                c.DrawRoundRect(lid, 10, 10, top);
            }
            using (var ribbon = Canvas.Fill(Gold))
            {
                // The gradient runs only from x = 80 to 112, around the vertical band. The bow
                // shares this paint, and clamping gives its left loop the flat light colour and
                // its right loop the deep gold, which sets the two apart.
                ribbon.Shader = SKShader.CreateLinearGradient(new SKPoint(80, 0), new SKPoint(112, 0), [GiftRibbonFrom, GoldDeep], SKShaderTileMode.Clamp);
                c.DrawRect(new SKRect(84, 64, 108, 176), ribbon);
                using var bow = new SKPath();
                bow.MoveTo(96, 64);
                bow.CubicTo(60, 18, 36, 46, 60, 62);
                bow.Close();
                bow.MoveTo(96, 64);
                bow.CubicTo(132, 18, 156, 46, 132, 62);
                bow.Close();
                c.DrawPath(bow, ribbon);
            }
            using (var knot = Canvas.Fill(GiftKnot))
                c.DrawCircle(96, 64, 11, knot);
            using (var sparkle = Canvas.Fill(SKColors.White))
            {
                foreach (var (x, y, r) in new[] { (34f, 40f, 7f), (162f, 52f, 5f), (150f, 22f, 4f) })
                {
                    using var star = Canvas.EightPointStar(x, y, r, r * 0.35f);
                    c.DrawPath(star, sparkle);
                }
            }
        });
    }

    /// <summary>The big play button: a jewelled green pill with a gold rim (nine-slice).</summary>
    public static ArtImage PlayButton(string id, bool pressed)
    {
        const int w = 280, h = 136;
        return Painting.Paint(id, w, h, c =>
        {
            // Lift is how far the face stands above the lip's lower edge. It moves the face's top
            // and bottom together: 10 to 115 when raised, 17 to 122 when pressed, so the height
            // stays 105. The lip ends at face.Bottom + lift, 124 in both states, which makes the
            // face sink while the base stays still.
            float lift = pressed ? 2 : 9;
            var face = new SKRect(12, 10 + (9 - lift), w - 12, h - 12 - lift);
            float radius = face.Height / 2;
            GroundShadow.Cast(c, Shape.RoundRect(new SKRect(face.Left, face.Top + lift + 3, face.Right, face.Bottom + lift + 3), radius, radius), Shadow.WithAlpha(0x70), 6);
            using (var lip = Canvas.Fill(PlayButtonLip))
                c.DrawRoundRect(new SKRect(face.Left, face.Top + lift, face.Right, face.Bottom + lift), radius, radius, lip);
            using (var rim = Canvas.Fill(Gold))
            {
                rim.Shader = Canvas.Vertical(face, GoldLight, GoldDeep);
                c.DrawRoundRect(face, radius, radius, rim);
            }
            var inner = SKRect.Inflate(face, -7, -7);
            using (var body = Canvas.Fill(PlayButtonBody))
            {
                body.Shader = Canvas.Vertical(inner, pressed ? PlayButtonBodyTop : PlayButtonBodyTop2, PlayButtonBodyBottom);
                // Taking the 7-pixel inset off the radius keeps the ends fully round: 52.5 - 7 =
                // 45.5, half of the inner height of 91.
                c.DrawRoundRect(inner, radius - 7, radius - 7, body);
            }
            Gloss.Band(c, new SKRect(inner.Left + 22, inner.Top + 5, inner.Right - 22, inner.MidY - 2), 20, (byte)(pressed ? 0x30 : 0x80));
        }, 64);
    }

    /// <summary>A round medallion: a turquoise disc in a gold ring with a soft shine; pressed it sinks.</summary>
    public static ArtImage RoundButton(string id, bool pressed)
    {
        const int size = 160;
        return Painting.Paint(id, size, c =>
        {
            // Pressing moves the disc down 5 pixels while ShadowY below stays at 86, so the gap to
            // the shadow shrinks from 9 to 4. The star and the sheen are placed from cy and move
            // with the disc.
            float cx = 80, cy = pressed ? 82 : 77, r = 70;
            new Medallion(cx, cy, r)
            {
                ShadowY = 86,
                ShadowColour = Shadow.WithAlpha(0x80),
                ShadowBlur = 6,
                Inset = 9,
                Face = pressed ? [RoundButtonFace1, TurquoiseDeep] : [RoundButtonFace1Alt, Turquoise, TurquoiseDeep],
                Light = new SKPoint(-18, -22),
                Reach = r * 1.2f,
            }.Draw(c);
            using (var pattern = Canvas.Stroke(SKColors.White.WithAlpha(0x30), 2))
            {
                using var star = Canvas.EightPointStar(cx, cy, r - 16, r - 34);
                c.DrawPath(star, pattern);
            }
            Gloss.Sheen(c, new SKRect(cx - 36, cy - r + 14, cx + 36, cy - 18), (byte)(pressed ? 0x20 : 0x50));
        });
    }

    public static ArtImage BarTrack(string id)
    {
        const int w = 120, h = 48;
        return Painting.Paint(id, w, h, c =>
        {
            var r = new SKRect(3, 3, w - 3, h - 3);
            // At alpha 0xD0 the track is about four fifths opaque, so some of the background shows
            // through it.
            using (var back = Canvas.Fill(BarTrackBack.WithAlpha(0xD0)))
                c.DrawRoundRect(r, 20, 20, back);
            GildedRim.Draw(c, Shape.RoundRect(r, 20, 20), 3, Gold);
        }, 22);
    }

    public static ArtImage BarFill(string id)
    {
        const int w = 256, h = 36;
        return Painting.Paint(id, w, h, c =>
        {
            // Covers the canvas edge to edge, with no margin and no border passed to
            // Painting.Paint, unlike the track. The corner radius of 16 is just under half of the
            // height of 36, which leaves a straight piece of 4 pixels at both ends.
            var r = new SKRect(0, 0, w, h);
            using var fill = Canvas.Fill(Gold);
            fill.Shader = Canvas.Vertical(r, BarFillFillTop, BarFillFillBottom);
            c.DrawRoundRect(r, 16, 16, fill);
        });
    }
}
