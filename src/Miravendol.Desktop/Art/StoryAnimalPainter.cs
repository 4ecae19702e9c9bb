/*
 * Draws a dog and a wolf in side view from one shared set of shapes. Dog and Wolf only choose an
 * image size and a flag and hand both to Paint, where the flag picks the colours, the tail, the
 * ear and the finishing details. Paint lays the parts from back to front: shadow, legs, tail,
 * body, head, ear and eye, then pupil and ruff or collar. Later parts cover the joints of earlier
 * ones, so the order of the blocks matters as much as their coordinates.
 */
using Miravendol.Desktop.Art.Kit;
using static Miravendol.Desktop.Art.Kit.ArtPalette;
using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>The animals of the story, facing right: a sandy village dog and a grey wolf.</summary>
internal static class StoryAnimalPainter
{
    /// <summary>
    /// The plain fur, dark, light and eye colours are the wolf's and those ending in 2 are the
    /// dog's. The nose is common to both, while the pupil is used for the wolf and the collar for
    /// the dog.
    /// </summary>
    private static readonly SKColor StoryAnimalFur = new(0x8A, 0x8C, 0x92);
    private static readonly SKColor StoryAnimalFur2 = new(0xC8, 0x94, 0x56);
    private static readonly SKColor StoryAnimalDark = new(0x4E, 0x50, 0x58);
    private static readonly SKColor StoryAnimalDark2 = new(0x8A, 0x5A, 0x2E);
    private static readonly SKColor StoryAnimalLight = new(0xD8, 0xD8, 0xDC);
    private static readonly SKColor StoryAnimalLight2 = new(0xF0, 0xD2, 0xA0);
    private static readonly SKColor StoryAnimalNose = new(0x20, 0x18, 0x16);
    private static readonly SKColor StoryAnimalEye = new(0xF2, 0xC8, 0x3A);
    private static readonly SKColor StoryAnimalEye2 = new(0x2A, 0x1A, 0x10);
    private static readonly SKColor StoryAnimalPupil = new(0x10, 0x10, 0x10);
    private static readonly SKColor StoryAnimalCollar = new(0xB8, 0x3A, 0x2A);

    public static ArtImage Dog(string id) => Paint(id, 220, 160, wolf: false);

    /// <summary>
    /// 320 / 220 stretches the plan about 1.45 times across and 220 / 160 stretches it 1.375 times
    /// down, so the wolf is slightly longer in proportion as well as larger.
    /// </summary>
    public static ArtImage Wolf(string id) => Paint(id, 320, 220, wolf: true);

    private static ArtImage Paint(string id, int w, int h, bool wolf)
    {
        return Painting.Paint(id, w, h, c =>
        {
            // Drawn on a 220 × 160 body plan and scaled up for the wolf.
            c.Scale(w / 220f, h / 160f);
            var fur = wolf ? StoryAnimalFur : StoryAnimalFur2;
            var dark = wolf ? StoryAnimalDark : StoryAnimalDark2;
            var light = wolf ? StoryAnimalLight : StoryAnimalLight2;

            GroundShadow.Cast(c, Shape.Oval(new SKRect(30, 146, 190, 160)), Shadow.WithAlpha(0x50), 4);
            using var legPaint = Canvas.Fill(dark);
            // The legs start at y 96, inside the body that is painted afterwards down to y 118, so
            // their rounded tops stay hidden.
            foreach (var x in new[] { 52f, 74f, 140f, 162f })
                c.DrawRoundRect(new SKRect(x, 96, x + 14, 156), 6, 6, legPaint);

            using (var tail = new SKPath())
            {
                tail.MoveTo(44, 80);
                // The wolf's tail hangs to a tip at y 126 and the dog's rises to one at y 24. Both
                // leave from and return to points inside the body, which then covers the root.
                tail.CubicTo(wolf ? 10 : 14, wolf ? 100 : 40, wolf ? 4 : 20, wolf ? 120 : 20, wolf ? 8 : 30, wolf ? 126 : 24);
                tail.CubicTo(wolf ? 26 : 36, wolf ? 108 : 50, 40, 96, 54, 92);
                tail.Close();
                using var paint = Canvas.Fill(fur);
                c.DrawPath(tail, paint);
            }
            using (var body = Canvas.Fill(fur))
            {
                // The shader takes the place of the flat fur colour. Pure fur falls at y 87, which
                // is 0.45 of the way from 60 to 120.
                body.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 60), new SKPoint(0, 120), [light, fur, dark], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
                c.DrawRoundRect(new SKRect(40, 64, 180, 118), 26, 26, body);
            }
            using (var head = new SKPath())
            {
                head.MoveTo(156, 76);
                head.CubicTo(160, 40, 190, 30, 204, 48);
                head.LineTo(218, 66);
                head.CubicTo(214, 76, 200, 80, 186, 82);
                head.CubicTo(180, 96, 166, 100, 156, 92);
                head.Close();
                using var paint = Canvas.Fill(fur);
                c.DrawPath(head, paint);
                using var muzzle = Canvas.Fill(light);
                c.DrawOval(new SKRect(190, 56, 216, 76), muzzle);
                using var nose = Canvas.Fill(StoryAnimalNose);
                c.DrawCircle(214, 64, 4, nose);
            }
            using (var ear = new SKPath())
            {
                if (wolf)
                {
                    ear.MoveTo(168, 48);
                    ear.LineTo(176, 18);
                    ear.LineTo(188, 42);
                }
                else
                {
                    ear.MoveTo(166, 46);
                    ear.CubicTo(160, 30, 150, 44, 156, 70);
                    ear.LineTo(170, 58);
                }
                ear.Close();
                using var paint = Canvas.Fill(dark);
                c.DrawPath(ear, paint);
            }
            using (var eye = Canvas.Fill(wolf ? StoryAnimalEye : StoryAnimalEye2))
                c.DrawOval(new SKRect(186, 50, 194, 57), eye);
            if (wolf)
            {
                using var pupil = Canvas.Fill(StoryAnimalPupil);
                c.DrawOval(new SKRect(189, 51, 192, 56), pupil);
                using var ruff = Canvas.Stroke(light.WithAlpha(0xC0), 3);
                // Five slanted hairs step right and down across the neck, from (150, 80)–(140,
                // 100) for i = 0 to (166, 92)–(156, 108) for i = 4.
                for (var i = 0; i < 5; i++) c.DrawLine(150 + i * 4, 80 + i * 3, 140 + i * 4, 100 + i * 2, ruff);
            }
            else
            {
                using var collar = Canvas.Stroke(StoryAnimalCollar, 5);
                c.DrawLine(160, 80, 176, 90, collar);
            }
        });
    }
}
