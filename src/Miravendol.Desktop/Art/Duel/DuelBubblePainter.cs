using Miravendol.Desktop.Art.Kit;
using SkiaSharp;
using static Miravendol.Desktop.Art.Kit.ArtPalette;

namespace Miravendol.Desktop.Art;

/// <summary>The duel's chat pieces: the speech bubble and its tail, the round chat button and the "you" tab over a badge.</summary>
internal static class DuelBubblePainter
{
    /// <summary>A plum speech bubble with a gold edge (a nine-slice; its tail points up at the badges).</summary>
    public static ArtImage Bubble(string id)
    {
        const int w = 160, h = 112;
        return Painting.Paint(id, w, h, c =>
        {
            var body = new SKRect(6, 6, w - 6, h - 8);
            GroundShadow.Cast(c, Shape.RoundRect(body, 40, 40), DuelColours.Dusk.WithAlpha(0x80), 4, new SKPoint(0, 4));
            Plate.Draw(c, body, 40, DuelColours.PlumLight, DuelColours.Plum);
            GildedRim.Draw(c, Shape.RoundRect(SKRect.Inflate(body, -3, -3), 37, 37), 3, Gold);
        }, border: 50);
    }

    /// <summary>The bubble's tail: a plum point with a gold edge, pointing up (drawn under the bubble's top edge).</summary>
    public static ArtImage Tail(string id)
    {
        const int w = 64, h = 44;
        return Painting.Paint(id, w, h, c =>
        {
            using var path = new SKPath();
            path.MoveTo(8, h);
            path.LineTo(w / 2f, 3);
            path.LineTo(w - 8, h);
            path.Close();
            using (var fill = Canvas.Fill(DuelColours.PlumLight)) c.DrawPath(path, fill);
            GildedRim.Draw(c, Shape.Path(path), 3, Gold);
        });
    }

    /// <summary>The round chat button: a cream bubble with three dots on a plum face in a gold ring.</summary>
    public static ArtImage ChatButton(string id)
    {
        const float cx = 96, cy = 92;
        return Painting.Paint(id, 192, c =>
        {
            new Medallion(cx, cy, 80)
            {
                ShadowY = cy + 6,
                ShadowColour = DuelColours.Dusk.WithAlpha(0x90),
                ShadowBlur = 6,
                Ring = [GoldLight, Gold, GoldDeep],
                Inset = 10,
                Face = [DuelColours.PlumGlow, DuelColours.Plum],
                Light = new SKPoint(-10, -24),
            }.Draw(c);
            using var bubble = new SKPath();
            bubble.AddRoundRect(new SKRect(cx - 42, cy - 32, cx + 42, cy + 22), 22, 22);
            bubble.MoveTo(cx - 18, cy + 18);
            bubble.LineTo(cx - 30, cy + 40);
            bubble.LineTo(cx + 2, cy + 20);
            bubble.Close();
            using (var cream = Canvas.Fill(Cream)) c.DrawPath(bubble, cream);
            using var dot = Canvas.Fill(DuelColours.Plum);
            for (int i = -1; i <= 1; i++) c.DrawCircle(cx + i * 22, cy - 5, 7, dot);
        });
    }

    /// <summary>A small gold tab with a pointer underneath, over the local player's badge.</summary>
    public static ArtImage Tab(string id)
    {
        const int w = 170, h = 76;
        return Painting.Paint(id, w, h, c =>
        {
            using var path = new SKPath();
            path.AddRoundRect(new SKRect(4, 4, w - 4, h - 20), 26, 26);
            path.MoveTo(w / 2f - 14, h - 22);
            path.LineTo(w / 2f, h - 4);
            path.LineTo(w / 2f + 14, h - 22);
            path.Close();
            using (var fill = Canvas.Fill(Gold))
            {
                fill.Shader = Canvas.Vertical(new SKRect(0, 0, w, h), DuelColours.TabTop, DuelColours.TabBottom);
                c.DrawPath(path, fill);
            }
            GildedRim.Draw(c, Shape.Path(path), 2.5f, DuelColours.BadgeRim);
        });
    }
}
