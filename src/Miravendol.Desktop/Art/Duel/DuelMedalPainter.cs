using Miravendol.Desktop.Art.Kit;
using SkiaSharp;
using static Miravendol.Desktop.Art.Kit.ArtPalette;

namespace Miravendol.Desktop.Art;

/// <summary>The duel's round pieces: the gold score medal, the clock face and the turning search ring.</summary>
internal static class DuelMedalPainter
{
    private const int Size = 160;
    private const float C = 80;

    /// <summary>A gilded medal with an eight-pointed star rim and a cream centre for the number.</summary>
    public static ArtImage Score(string id) => Painting.Paint(id, Size, c =>
    {
        GroundShadow.Cast(c, Shape.Circle(C, C + 5, 70), DuelColours.MedalShadow.WithAlpha(0x80), 6);
        using (var star = Canvas.EightPointStar(C, C, 76, 62))
        using (var gold = GoldPaint())
            c.DrawPath(star, gold);
        using (var face = Canvas.Fill(Cream))
        {
            face.Shader = SKShader.CreateRadialGradient(new SKPoint(C - 12, C - 14), 60,
                [DuelColours.MedalShine, DuelColours.MedalFace], SKShaderTileMode.Clamp);
            c.DrawCircle(C, C, 52, face);
        }
        GildedRim.Draw(c, Shape.Circle(C, C, 52), 3, GoldDeep);
        GildedRim.Draw(c, Shape.Circle(C, C, 46), 1.5f, Gold.WithAlpha(0xA0));
    });

    /// <summary>A dark enamel clock face in a gold bezel with twelve ticks.</summary>
    public static ArtImage Clock(string id) => Painting.Paint(id, Size, c =>
    {
        GroundShadow.Cast(c, Shape.Circle(C, C + 6, 72), DuelColours.Dusk.WithAlpha(0x90), 8);
        using (var bezel = GoldPaint())
            c.DrawCircle(C, C, 74, bezel);
        using (var face = Canvas.Fill(DuelColours.Enamel))
        {
            face.Shader = SKShader.CreateRadialGradient(new SKPoint(C, C - 20), 70,
                [DuelColours.EnamelLight, DuelColours.EnamelDark], SKShaderTileMode.Clamp);
            c.DrawCircle(C, C, 62, face);
        }
        using var tick = Canvas.Stroke(GoldLight.WithAlpha(0xC0), 3);
        for (int i = 0; i < 12; i++)
        {
            double a = i * Math.PI / 6;
            float s = (float)Math.Sin(a), co = (float)Math.Cos(a);
            float inner = i % 3 == 0 ? 48 : 53;
            c.DrawLine(C + s * inner, C - co * inner, C + s * 58, C - co * 58, tick);
        }
        using var knob = Canvas.Fill(Gold);
        c.DrawCircle(C, 8, 8, knob);
    });

    /// <summary>A gold ring of beads with one bright arc, turned while the search runs.</summary>
    public static ArtImage SearchRing(string id) => Painting.Paint(id, Size, c =>
    {
        for (int i = 0; i < 16; i++)
        {
            double a = i * Math.PI / 8;
            byte alpha = (byte)(60 + i * 12);
            using var bead = Canvas.Fill(Gold.WithAlpha(alpha));
            c.DrawCircle(C + (float)Math.Sin(a) * 66, C - (float)Math.Cos(a) * 66, 5 + i * 0.35f, bead);
        }
    });

    private static SKPaint GoldPaint()
    {
        var p = Canvas.Fill(Gold);
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(C - 70, C - 70), new SKPoint(C + 70, C + 70),
            [GoldLight, Gold, GoldDeep], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        return p;
    }
}
