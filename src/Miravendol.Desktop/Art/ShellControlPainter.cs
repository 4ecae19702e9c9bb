/*
 * Paints the shell's controls, one method per control, each handing Painting.Paint a size and a
 * callback that layers shapes from back to front. Controls with two states take a flag that shifts
 * positions or swaps colours inside a canvas of unchanged size, so the two images can replace each
 * other in place. The methods share only the colours below and can be called in any order.
 */
using Miravendol.Desktop.Art.Kit;
using static Miravendol.Desktop.Art.Kit.ArtPalette;
using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>The shell's small controls: the close button, toast and coin panels, the text field, keys and switches.</summary>
internal static class ShellControlPainter
{
    /// <summary>
    /// The first pair colours the pressed close button; the Alt pair below colours it at rest.
    /// </summary>
    private static readonly SKColor CloseFace1 = new(0xB0, 0x30, 0x2A);
    private static readonly SKColor CloseFace2 = new(0x6A, 0x10, 0x10);
    private static readonly SKColor CloseFace1Alt = new(0xE8, 0x56, 0x48);
    private static readonly SKColor CloseFace2Alt = new(0x8E, 0x18, 0x16);
    private static readonly SKColor ToastEdge = new(0xE8, 0xC0, 0x70);
    private static readonly SKColor CoinPanelFill = new(0x2A, 0x16, 0x0A);
    private static readonly SKColor CoinPanelFillBottom = new(0x1E, 0x0E, 0x06);
    private static readonly SKColor InputRim = new(0x7A, 0x44, 0x1C);
    private static readonly SKColor InputFillTop = new(0xF4, 0xEA, 0xD6);
    private static readonly SKColor InputInset = new(0x50, 0x28, 0x08);
    private static readonly SKColor KeyLip = new(0xB8, 0x94, 0x62);
    private static readonly SKColor KeyFillTop = new(0xEC, 0xDE, 0xC4);
    private static readonly SKColor KeyFillBottom = new(0xF0, 0xE2, 0xC8);
    private static readonly SKColor ToggleFillTop = new(0x5C, 0xB8, 0x4E);
    private static readonly SKColor ToggleFillBottom = new(0x2E, 0x86, 0x34);
    private static readonly SKColor ToggleShadeTop = new(0x8A, 0x74, 0x5E);
    private static readonly SKColor ToggleShadeBottom = new(0xA8, 0x94, 0x7C);
    private static readonly SKColor ToggleKnobTo = new(0xEE, 0xDC, 0xBE);

    /// <summary>A round maroon button with a gold ring and a cream cross; pressed, it sinks and darkens.</summary>
    public static ArtImage Close(string id, bool pressed)
    {
        const int size = 128;
        return Painting.Paint(id, size, c =>
        {
            // Pressing lowers the centre by 3 pixels, from 61 to 64, and the cross moves with it
            // because it is placed from cx and cy.
            float cx = 64, cy = pressed ? 64 : 61, r = 52;

            new Medallion(cx, cy, r)
            {
                // This value is the same in both states, so its distance from the centre shrinks
                // from 5 pixels at rest to 2 when pressed, which makes the button seem to sink.
                ShadowY = 66,
                ShadowColour = Shadow.WithAlpha(0x80),
                Ring = [GoldHighlight, GoldDeep],
                Face = pressed ? [CloseFace1, CloseFace2] : [CloseFace1Alt, CloseFace2Alt],
                Light = new SKPoint(-12, -16),
            }.Draw(c);
            using (var cross = Canvas.Stroke(Cream, 11))
            {
                cross.StrokeCap = SKStrokeCap.Round;
                float d = 17;
                c.DrawLine(cx - d, cy - d, cx + d, cy + d, cross);
                c.DrawLine(cx + d, cy - d, cx - d, cy + d, cross);
            }
            // The highlight belongs to the raised state; leaving it out helps the pressed face
            // look darker.
            if (!pressed)
                Gloss.Glint(c, new SKRect(cx - 28, cy - 38, cx + 6, cy - 24), 0x60, 3);
        });
    }

    /// <summary>A white rounded panel for the toast (the toast tints it), with a soft bright edge.</summary>
    public static ArtImage Toast(string id)
    {
        const int w = 128, h = 112;
        return Painting.Paint(id, w, h, c =>
        {
            var rect = new SKRect(4, 4, w - 4, h - 6);
            // The shadow is the panel's own outline moved down 3 pixels, to y 109, which stays
            // inside the height of 112.
            GroundShadow.Cast(c, Shape.RoundRect(new SKRect(rect.Left, rect.Top + 3, rect.Right, rect.Bottom + 3), 30, 30), SKColors.Black.WithAlpha(0x50), 3);
            using (var fill = Canvas.Fill(SKColors.White))
                c.DrawRoundRect(rect, 30, 30, fill);
            // The stroke is centred 2 pixels inside the panel, and the radius drops from 30 to 28
            // with it, so the line runs parallel to the corners.
            using (var edge = Canvas.Stroke(ToastEdge, 3))
                c.DrawRoundRect(SKRect.Inflate(rect, -2, -2), 28, 28, edge);
        }, 40);
    }

    /// <summary>The dark, gold-rimmed pill a coin counter sits in.</summary>
    public static ArtImage CoinPanel(string id)
    {
        const int w = 160, h = 112;
        return Painting.Paint(id, w, h, c =>
        {
            var rect = new SKRect(6, 10, w - 6, h - 10);
            // Half the height as corner radius makes the ends full semicircles: the rectangle is
            // 92 high, so r is 46.
            float r = rect.Height / 2;
            using (var fill = Canvas.Fill(CoinPanelFill.WithAlpha(0xC8)))
            {
                // Skia multiplies a shader's colours by the paint's alpha, so 0xC8 above and 0xD8
                // here combine: 200/255 × 216/255 leaves about 66% opacity. Change both with that
                // in mind.
                fill.Shader = Canvas.Vertical(rect, Ink.WithAlpha(0xD8), CoinPanelFillBottom.WithAlpha(0xD8));
                c.DrawRoundRect(rect, r, r, fill);
            }
            GildedRim.Draw(c, Shape.RoundRect(SKRect.Inflate(rect, -1.5f, -1.5f), r - 1.5f, r - 1.5f), 3, Gold);
            // The line starts and stops one radius in from the ends, x 52 to 108, so it stays on
            // the straight part of the pill.
            using (var sheen = Canvas.Stroke(SKColors.White.WithAlpha(0x30), 2))
                c.DrawLine(rect.Left + r, rect.Top + 8, rect.Right - r, rect.Top + 8, sheen);
        }, 52);
    }

    /// <summary>The text field: cream, set into the panel with a shadow along its top, a walnut rim and a gold line.</summary>
    public static ArtImage Input(string id)
    {
        const int w = 160, h = 130;
        return Painting.Paint(id, w, h, c =>
        {
            var rect = new SKRect(4, 4, w - 4, h - 4);
            using (var rim = Canvas.Fill(InputRim))
                c.DrawRoundRect(rect, 30, 30, rim);
            // Each layer shrinks by 5 and loses 5 from its radius, 30 to 25 and later 20, so that
            // rim, face and gold line keep parallel corners.
            var face = SKRect.Inflate(rect, -5, -5);
            using (var fill = Canvas.Fill(Ivory))
            {
                fill.Shader = Canvas.Vertical(face, InputFillTop, Ivory);
                c.DrawRoundRect(face, 25, 25, fill);
            }
            using (var inset = Canvas.Stroke(InputInset.WithAlpha(0x60), 6))
            {
                inset.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
                // The blurred stroke follows the whole outline, but the clip keeps just the part
                // above the face's middle, y 65, so the shadow falls from the top. Restore must
                // come before the gold line, or its lower half would be cut off too.
                c.Save();
                c.ClipRect(new SKRect(face.Left, face.Top, face.Right, face.MidY));
                c.DrawRoundRect(SKRect.Inflate(face, 1, 1), 26, 26, inset);
                c.Restore();
            }
            GildedRim.Draw(c, Shape.RoundRect(SKRect.Inflate(face, -5, -5), 20, 20), 1.5f, Gold.WithAlpha(0xC0));
        }, 44);
    }

    /// <summary>An ivory keyboard key with a raised lip; pressed, the lip is gone.</summary>
    public static ArtImage Key(string id, bool pressed)
    {
        const int w = 80, h = 112;
        return Painting.Paint(id, w, h, c =>
        {
            float lift = pressed ? 2 : 7;
            // Lift is how far the lip shows below the face. At rest the face runs from y 4 to 99,
            // pressed from 9 to 104: it drops 5 pixels but stays 95 high.
            var face = new SKRect(4, 4 + (7 - lift), w - 4, h - 6 - lift);
            // The lip is the face's shape moved down by lift, so its bottom is at 106 in both
            // states and the key's foot does not jump. Pressed, a 2-pixel strip remains.
            using (var lip = Canvas.Fill(KeyLip))
                c.DrawRoundRect(new SKRect(face.Left, face.Top + lift, face.Right, face.Bottom + lift), 16, 16, lip);
            using (var fill = Canvas.Fill(Parchment))
            {
                fill.Shader = Canvas.Vertical(face, pressed ? KeyFillTop : Ivory, KeyFillBottom);
                c.DrawRoundRect(face, 16, 16, fill);
            }
            using (var edge = Canvas.Stroke(SKColors.White.WithAlpha(0x90), 1.5f))
                c.DrawRoundRect(SKRect.Inflate(face, -1, -1), 15, 15, edge);
        }, 22);
    }

    /// <summary>A switch: a brown track with the knob to the left when off, a green one with the knob to the right when on.</summary>
    public static ArtImage Toggle(string id, bool on)
    {
        const int w = 200, h = 104;
        return Painting.Paint(id, w, h, c =>
        {
            var track = new SKRect(8, 14, w - 8, h - 14);
            // The track is 76 high, so r is 38 and its ends are semicircles.
            float r = track.Height / 2;
            using (var fill = Canvas.Fill(SKColors.Gray))
            {
                fill.Shader = on
                    ? Canvas.Vertical(track, ToggleFillTop, ToggleFillBottom)
                    : Canvas.Vertical(track, ToggleShadeTop, ToggleShadeBottom);
                c.DrawRoundRect(track, r, r, fill);
            }
            using (var inset = Canvas.Stroke(SKColors.Black.WithAlpha(0x40), 4))
            {
                inset.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2);
                c.DrawRoundRect(SKRect.Inflate(track, 1, 1), r, r, inset);
            }
            GildedRim.Draw(c, Shape.RoundRect(track, r, r), 2.5f, GoldDeep);
            // The knob is centred on the track's round end, at x 154 when on and 46 when off. Its
            // radius of r + 4 = 42 lets it overhang the track by 4 pixels, still inside the
            // canvas.
            float kx = on ? track.Right - r : track.Left + r, ky = h / 2f;
            GroundShadow.Cast(c, Shape.Circle(kx, ky + 3, r + 4), SKColors.Black.WithAlpha(0x60), 3);
            using (var knob = Canvas.Fill(SKColors.White))
            {
                // The gradient's centre sits up and left of the knob's, so the light seems to come
                // from there.
                knob.Shader = SKShader.CreateRadialGradient(new SKPoint(kx - 8, ky - 10), r + 6,
                    [SKColors.White, ToggleKnobTo], SKShaderTileMode.Clamp);
                c.DrawCircle(kx, ky, r + 4, knob);
            }
            GildedRim.Draw(c, Shape.Circle(kx, ky, r + 4), 2.5f, Gold);
            // The tick is placed from the knob's centre and drawn last, since the opaque knob
            // would cover it.
            if (on)
                using (var tick = Canvas.Stroke(ToggleFillBottom, 6))
                {
                    tick.StrokeCap = SKStrokeCap.Round;
                    using var path = new SKPath();
                    path.MoveTo(kx - 12, ky + 1);
                    path.LineTo(kx - 3, ky + 10);
                    path.LineTo(kx + 13, ky - 9);
                    c.DrawPath(path, tick);
                }
        });
    }
}
