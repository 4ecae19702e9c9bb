using Miravendol.Desktop.Art.Kit;
using static Miravendol.Desktop.Art.Kit.ArtPalette;
using SkiaSharp;

namespace Miravendol.Desktop.Art.Icons;

/// <summary>
/// The game's icon: a turquoise glazed tile with a girih lattice and a gold rim, and on it a round cream letter
/// tile carrying mim, the first letter of the game's name. Drawn for each size rather than scaled down, so the
/// small sizes drop the lattice and thicken the rim instead of turning to mush.
/// </summary>
internal static class IconPainter
{
    /// <summary>Mim, in its own isolated form.</summary>
    public const string Letter = "م";

    private static readonly SKColor TileTop = new(0x6F, 0xCF, 0xC8);
    private static readonly SKColor TileBottom = new(0x0F, 0x4E, 0x62);
    private static readonly SKColor LatticeLine = new(0xE8, 0xFF, 0xF6);
    private static readonly SKColor LetterLight = new(0xFF, 0xFB, 0xEE);
    private static readonly SKColor LetterDark = new(0xF0, 0xD8, 0xA8);

    /// <summary>The icon at <paramref name="size"/> pixels, the letter set in <paramref name="typeface"/>.</summary>
    public static SKBitmap Paint(int size, SKTypeface typeface)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 16);
        ArgumentNullException.ThrowIfNull(typeface);
        var bitmap = Canvas.NewBitmap(size, size);
        using var c = new SKCanvas(bitmap);
        c.Clear(SKColors.Transparent);
        c.Scale(size / 512f);
        Draw(c, typeface, detailed: size >= 48);
        return bitmap;
    }

    // Drawn on a 512 × 512 design square.
    private static void Draw(SKCanvas c, SKTypeface typeface, bool detailed)
    {
        var margin = detailed ? 24f : 8f;
        var tile = new SKRect(margin, margin, 512 - margin, 512 - margin);
        var corner = tile.Width * 0.22f;
        if (detailed)
            GroundShadow.Cast(c, Shape.RoundRect(tile, corner, corner), ShadowDeep.WithAlpha(0x70), 8, new SKPoint(0, 8));

        using (var glaze = new SKPaint { IsAntialias = true, Shader = Canvas.Vertical(tile, TileTop, TileBottom) })
            c.DrawRoundRect(tile, corner, corner, glaze);
        if (detailed) DrawLattice(c, tile, corner);

        var rimWidth = detailed ? 14f : 30f;
        var rimRect = SKRect.Inflate(tile, -rimWidth / 2, -rimWidth / 2);
        using (var rim = Canvas.Stroke(Gold, rimWidth))
        {
            rim.Shader = SKShader.CreateLinearGradient(new SKPoint(tile.Left, tile.Top), new SKPoint(tile.Right, tile.Bottom),
                [GoldShine, GoldAntique, GoldEdge], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            c.DrawRoundRect(rimRect, corner - rimWidth / 2, corner - rimWidth / 2, rim);
        }

        DrawLetterTile(c, typeface, detailed);
    }

    private static void DrawLattice(SKCanvas c, SKRect tile, float corner)
    {
        const float step = 128f;
        c.Save();
        using (var clip = new SKPath())
        {
            clip.AddRoundRect(tile, corner, corner);
            c.ClipPath(clip, antialias: true);
        }
        using var line = Canvas.Stroke(LatticeLine.WithAlpha(0x50), 4f);
        using var fill = Canvas.Fill(LatticeLine.WithAlpha(0x18));
        for (var gy = 0; gy <= 4; gy++)
        for (var gx = 0; gx <= 4; gx++)
        {
            float x = gx * step, y = gy * step;
            using var star = Canvas.EightPointStar(x, y, step * 0.36f, step * 0.19f);
            c.DrawPath(star, fill);
            c.DrawPath(star, line);
            c.DrawLine(x + step * 0.36f, y, x + step - step * 0.36f, y, line);
            c.DrawLine(x, y + step * 0.36f, x, y + step - step * 0.36f, line);
        }
        c.Restore();
    }

    private static void DrawLetterTile(SKCanvas c, SKTypeface typeface, bool detailed)
    {
        const float cx = 256, cy = 250;
        var r = detailed ? 150f : 176f;
        if (detailed)
            GroundShadow.Cast(c, Shape.Circle(cx, cy + 12, r), ShadowDeep.WithAlpha(0x90), 12);

        using (var body = Canvas.Fill(LetterLight))
        {
            body.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - 40, cy - 50), r * 1.5f, [LetterLight, LetterDark], SKShaderTileMode.Clamp);
            c.DrawCircle(cx, cy, r, body);
        }
        using (var edge = Canvas.Stroke(GoldDeep, detailed ? 8 : 14))
            c.DrawCircle(cx, cy, r - (detailed ? 4 : 7), edge);
        if (detailed)
            Gloss.Dome(c, new SKRect(cx - r * 0.7f, cy - r * 0.92f, cx + r * 0.7f, cy - r * 0.05f), cy - r, cy, 0x90, strength: 0x50);

        using var ink = Canvas.Fill(Walnut);
        ink.Typeface = typeface;
        ink.TextSize = detailed ? 250 : 300;
        using var glyph = ink.GetTextPath(Letter, 0, 0);
        // Centre the glyph's ink, not its advance box: mim hangs well below the baseline.
        var bounds = glyph.TightBounds;
        c.Save();
        c.Translate(cx - bounds.MidX, cy - bounds.MidY);
        c.DrawPath(glyph, ink);
        c.Restore();
    }
}
