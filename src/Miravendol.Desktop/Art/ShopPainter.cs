/*
 * Paints the shop's images: Pack draws coin stacks or an open chest depending on the index, Holder
 * a closed chest, and Badge a notched ribbon. Pack and Holder share Chest, and the private helpers
 * CoinEdge, CoinFace and Gem place their shapes from the points they are given. Shapes overlap
 * from back to front, so the order of calls decides what is hidden. Randomness is seeded from the
 * pack index, which gives each pack a repeatable pile.
 */
using Miravendol.Desktop.Art.Kit;
using static Miravendol.Desktop.Art.Kit.ArtPalette;
using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>The shop's pictures: coin piles that grow with the pack, the chest of the special offer, a closed chest for packs still hidden, and the offer's ribbon.</summary>
internal static class ShopPainter
{
    private static readonly SKColor Brass = new(0xE8, 0xB4, 0x48);

    private static readonly SKColor PackColour = new(0x2A, 0xB0, 0x9A);
    private static readonly SKColor PackColour2 = new(0xD0, 0x30, 0x48);
    private static readonly SKColor BadgeShadow = new(0x30, 0x00, 0x00);
    private static readonly SKColor BadgeRibbon = new(0xC8, 0x28, 0x30);
    private static readonly SKColor BadgeRibbonTop = new(0xF0, 0x5A, 0x50);
    private static readonly SKColor BadgeRibbonBottom = new(0xA8, 0x16, 0x26);
    private static readonly SKColor BadgeEdge = new(0xFF, 0xD8, 0x70);
    private static readonly SKColor ChestGlow = new(0xFF, 0xE0, 0x80);
    private static readonly SKColor ChestEdge = new(0x3A, 0x1A, 0x08);
    private static readonly SKColor CoinEdgeEdge = new(0xC2, 0x7A, 0x10);
    private static readonly SKColor CoinEdgeEdgeFrom = new(0x9A, 0x58, 0x08);
    private static readonly SKColor CoinEdgeEdgeMid = new(0xF6, 0xC4, 0x4A);
    private static readonly SKColor CoinEdgeRect = new(0x7A, 0x40, 0x06);
    private static readonly SKColor CoinFaceFace = new(0xF2, 0xB4, 0x2A);
    private static readonly SKColor CoinFaceRect = new(0xA8, 0x68, 0x0A);

    /// <summary>A pile for pack <paramref name="index"/>: more coins in more stacks as the pack grows; the offer is an open chest.</summary>
    public static ArtImage Pack(string id, int index)
    {
        const int w = 192, h = 160;
        return Painting.Paint(id, w, h, c =>
        {
            GroundShadow.Cast(c, Shape.Oval(new SKRect(18, h - 30, w - 18, h - 8)), ShadowDeep.WithAlpha(0x60), 6);
            if (index == 5)
            {
                Chest(c, w, h, open: true);
                // This leaves the drawing callback, not Pack, so the image is still returned with
                // the shadow and chest on it.
                return;
            }
            // Stacks from the back to the front; each stack a column of coin rims topped by a face.
            int stacks = Math.Min(1 + index, 5);
            // Index 0 gives one stack of nominal height 4; index 4 gives five stacks of nominal
            // height 12.
            int height = 4 + index * 2;
            // Stacks and gems draw from this one sequence, so an added or reordered call changes
            // what comes after it.
            var rng = new Random(17 + index);
            for (int s = 0; s < stacks; s++)
            {
                // Stacks are centred on x 96: two of them stand at 77 and 115. From four stacks on
                // the spacing narrows to 30, because five at 38 would start at x 20 and, with
                // coins 22 pixels in radius, run off the left edge.
                float x = w / 2f + (s - (stacks - 1) / 2f) * (stacks > 3 ? 30 : 38);
                // Odd stacks stand 8 pixels higher, which makes them look set further back.
                float baseY = h - 26 - (s % 2 == 0 ? 0 : 8);
                // Up to 2 coins are taken off for an uneven pile; at index 0 that leaves 2 to 4.
                int count = Math.Max(2, height - rng.Next(0, 3));
                // Rims rise 8 pixels apart but are 14 tall, so each covers part of the one below
                // and no gaps show. The face then goes one step above the last rim.
                for (int k = 0; k < count; k++) CoinEdge(c, x, baseY - k * 8);
                CoinFace(c, x, baseY - count * 8, 22);
            }
            // Gems begin at index 3 with two and reach three at index 4, in alternating colours.
            // The random offsets keep them from lining up.
            if (index >= 3)
                for (int g = 0; g < index - 1; g++)
                    Gem(c, 26 + g * 34 + rng.Next(0, 8), h - 20 - rng.Next(0, 10), g % 2 == 0 ? PackColour : PackColour2);
        });
    }

    /// <summary>A closed chest standing in for a pack that is not shown yet.</summary>
    public static ArtImage Holder(string id)
    {
        const int w = 192, h = 168;
        return Painting.Paint(id, w, h, c =>
        {
            GroundShadow.Cast(c, Shape.Oval(new SKRect(18, h - 30, w - 18, h - 8)), ShadowDeep.WithAlpha(0x60), 6);
            Chest(c, w, h, open: false);
        });
    }

    /// <summary>The special offer's ribbon.</summary>
    public static ArtImage Badge(string id)
    {
        const int w = 140, h = 90;
        return Painting.Paint(id, w, h, c =>
        {
            using var ribbon = new SKPath();
            ribbon.MoveTo(6, 14);
            ribbon.LineTo(w - 6, 14);
            // Both ends are notched 14 pixels inward at mid-height, to x 126 on the right and 20
            // on the left.
            ribbon.LineTo(w - 20, 44);
            ribbon.LineTo(w - 6, 74);
            ribbon.LineTo(6, 74);
            ribbon.LineTo(20, 44);
            ribbon.Close();
            GroundShadow.Cast(c, Shape.Path(ribbon), BadgeShadow.WithAlpha(0x80), 4, offset: new SKPoint(0, 4));
            using (var fill = Canvas.Fill(BadgeRibbon))
            {
                fill.Shader = Canvas.Vertical(new SKRect(0, 14, w, 74), BadgeRibbonTop, BadgeRibbonBottom);
                c.DrawPath(ribbon, fill);
            }
            using (var edge = Canvas.Stroke(BadgeEdge, 2.5f))
                c.DrawPath(ribbon, edge);
        });
    }

    /// <summary>
    /// Heights are fractions of h, so the chest fits both callers: the body starts at y 73.6 for h
    /// 160 and about 77.3 for h 168. An open lid is painted before the body and stands behind it; a
    /// closed lid is painted after and overlaps its top.
    /// </summary>
    private static void Chest(SKCanvas c, int w, int h, bool open)
    {
        var body = new SKRect(26, h * 0.46f, w - 26, h - 18);
        if (open)
        {
            // The lid stands open behind a heap of coins.
            var lid = new SKRect(30, 22, w - 30, h * 0.46f);
            using (var lidPaint = Canvas.Fill(WalnutLight))
            {
                lidPaint.Shader = Canvas.Vertical(lid, Canvas.Mix(WalnutLight, SKColors.Black, 0.35f), WalnutLight);
                c.DrawRoundRect(lid, 14, 14, lidPaint);
            }
            // The glow reaches 18 pixels below the body's top edge, and the body painted next
            // covers that part, so the light seems to come from inside.
            Gloss.Halo(c, Shape.Oval(new SKRect(36, body.Top - 30, w - 36, body.Top + 18)), ChestGlow.WithAlpha(0xC0), 14);
            // The remainder of i by 3 lifts the coins by 0, 7 or 14 pixels in turn, for a bumpy
            // heap from x 48 to 144.
            for (int i = 0; i < 7; i++) CoinFace(c, 48 + i * 16, body.Top - 8 - (i % 3) * 7, 16);
            Gem(c, w / 2f, body.Top - 26, PackColour);
        }
        using (var bodyPaint = Canvas.Fill(WalnutLight))
        {
            bodyPaint.Shader = Canvas.Vertical(body, WalnutLight, Walnut);
            c.DrawRoundRect(body, 10, 10, bodyPaint);
        }
        if (!open)
        {
            // The lid is 4 pixels wider than the body on each side and ends at half of h, below
            // the body's top at 0.46, so no gap opens between them.
            var lid = new SKRect(22, h * 0.24f, w - 22, h * 0.5f);
            using var lidPaint = Canvas.Fill(WalnutLight);
            lidPaint.Shader = Canvas.Vertical(lid, Canvas.Mix(WalnutLight, SKColors.White, 0.15f), WalnutLight);
            c.DrawRoundRect(lid, 26, 26, lidPaint);
            using var band = Canvas.Fill(Brass);
            c.DrawRect(new SKRect(lid.Left, lid.Bottom - 8, lid.Right, lid.Bottom), band);
        }
        using (var bands = Canvas.Fill(Brass))
        {
            c.DrawRect(new SKRect(body.Left + 22, body.Top, body.Left + 34, body.Bottom), bands);
            c.DrawRect(new SKRect(body.Right - 34, body.Top, body.Right - 22, body.Bottom), bands);
        }
        // The lock starts 6 pixels above the body, so on a closed chest it spans the lid's lower
        // edge.
        using (var lockPaint = Canvas.Fill(Brass))
            c.DrawRoundRect(new SKRect(w / 2f - 14, body.Top - 6, w / 2f + 14, body.Top + 24), 6, 6, lockPaint);
        using (var keyhole = Canvas.Fill(Walnut))
            c.DrawCircle(w / 2f, body.Top + 8, 4, keyhole);
        using var edge = Canvas.Stroke(ChestEdge, 2.5f);
        c.DrawRoundRect(body, 10, 10, edge);
    }

    private static void CoinEdge(SKCanvas c, float x, float y)
    {
        var rect = new SKRect(x - 22, y - 7, x + 22, y + 7);
        using var edge = Canvas.Fill(CoinEdgeEdge);
        // Dark ends and a bright middle make the flat oval read as the curved side of a coin.
        edge.Shader = SKShader.CreateLinearGradient(new SKPoint(rect.Left, y), new SKPoint(rect.Right, y),
            [CoinEdgeEdgeFrom, CoinEdgeEdgeMid, CoinEdgeEdgeFrom], SKShaderTileMode.Clamp);
        c.DrawOval(rect, edge);
        using var line = Canvas.Stroke(CoinEdgeRect.WithAlpha(0xB0), 1.2f);
        c.DrawOval(rect, line);
    }

    private static void CoinFace(SKCanvas c, float x, float y, float r)
    {
        // The height is 0.36 of the width, a circle seen at a slant: radius 22 gives an oval about
        // 16 pixels tall.
        var rect = new SKRect(x - r, y - r * 0.36f, x + r, y + r * 0.36f);
        using var face = Canvas.Fill(CoinFaceFace);
        face.Shader = SKShader.CreateRadialGradient(new SKPoint(x - r * 0.3f, y - 2), r,
            [GoldShine, CoinFaceFace], SKShaderTileMode.Clamp);
        c.DrawOval(rect, face);
        using var line = Canvas.Stroke(CoinFaceRect, 1.5f);
        c.DrawOval(rect, line);
    }

    private static void Gem(SKCanvas c, float x, float y, SKColor colour)
    {
        using var gem = new SKPath();
        gem.MoveTo(x, y - 10);
        gem.LineTo(x + 9, y - 2);
        gem.LineTo(x, y + 10);
        gem.LineTo(x - 9, y - 2);
        gem.Close();
        using var fill = Canvas.Fill(colour);
        // The light and dark ends are mixed from the given colour, so a caller picks one colour
        // and gets a shaded gem.
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(x - 9, y - 10), new SKPoint(x + 9, y + 10),
            [Canvas.Mix(colour, SKColors.White, 0.5f), colour, Canvas.Mix(colour, SKColors.Black, 0.3f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        c.DrawPath(gem, fill);
        using var edge = Canvas.Stroke(SKColors.White.WithAlpha(0xA0), 1.2f);
        c.DrawPath(gem, edge);
    }
}
