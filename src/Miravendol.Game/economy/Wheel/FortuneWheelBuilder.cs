using System.Numerics;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Economy;

/// <summary>
/// Builds the wheel itself: the rim, the turning disc with its twelve sectors, their prizes (kept upright) and
/// coins, the pegs between them, and the star cap in the middle. Sector k is drawn where the pointer at the top
/// finds it after the wheel has turned clockwise by the sector's stop angle.
/// </summary>
public static class FortuneWheelBuilder
{
    public const float Radius = 380f;

    /// <summary>Where a prize's number and its coin stand, as shares of the radius (the number clear of the pointer's tip).</summary>
    public const float PrizeRadius = 0.64f;
    public const float CoinRadius = 0.4f;

    private static readonly Color4 PrizeInk = ShellColors.Cream;
    private static readonly Color4 JackpotInk = Color4.FromBytes(0x5A, 0x2A, 0x06);

    /// <summary>Returns the wheel's root (centre) and the disc that turns.</summary>
    public static (Node Root, Node Circle) Build(Node parent, Vector2 centre)
    {
        var root = parent.CreateChild("Wheel");
        root.LocalPosition = centre;
        root.Size = new Vector2(Radius * 2 + 80, Radius * 2 + 80);

        Ui.Image(root, "Rim", EconomyArt.Rim, Vector2.Zero, new Vector2(Radius * 2 + 80, Radius * 2 + 80));
        var circle = root.CreateChild("Circle");
        circle.Size = new Vector2(Radius * 2, Radius * 2);

        var coins = WheelPrizes.Coins;
        float wedgeHeight = 2f * Radius * MathF.Sin(WheelPrizes.SectorDegrees / 2f * MathF.PI / 180f) + 6f;
        for (int k = 0; k < WheelPrizes.SectorCount; k++)
        {
            float angle = WheelPrizes.DrawAngle(k);
            bool jackpot = coins[k] == coins.Max();
            var sector = Ui.Image(circle, "Sector " + k, jackpot ? EconomyArt.SectorGold : k % 2 == 0 ? EconomyArt.SectorRuby : EconomyArt.SectorTeal,
                Vector2.Zero, new Vector2(Radius + 2, wedgeHeight));
            sector.Pivot = new Vector2(0f, 0.5f);
            sector.LocalRotation = angle;

            // The prize stays upright on screen as the wheel turns, so every number reads the right way up;
            // its coin sits further in, towards the middle.
            var prize = circle.CreateChild("Prize " + k);
            prize.LocalPosition = Polar(Radius * PrizeRadius, angle);
            prize.Size = new Vector2(150, 84);
            var label = Ui.ShadowedText(prize, "Amount", PersianDigits.Number(coins[k]), Ui.TitleFont, 62,
                jackpot ? JackpotInk : PrizeInk, Vector2.Zero, new Vector2(150, 84));
            label.RightToLeft = false;
            if (Ui.ShadowOf(label) is { } shadow) shadow.RightToLeft = false;
            prize.AddComponent<KeepUpright>().Straighten();
            Ui.Image(circle, "Coin " + k, ShellArt.Coin, Polar(Radius * CoinRadius, angle), new Vector2(58, 58));

            var peg = Ui.Image(circle, "Peg " + k, EconomyArt.Peg, Polar(Radius - 14f, angle + WheelPrizes.SectorDegrees / 2f), new Vector2(30, 30));
            peg.Tag = Gardone_SFX.PegTag;
        }
        Ui.Image(root, "Hub", EconomyArt.Hub, Vector2.Zero, new Vector2(190, 190));
        return (root, circle);
    }

    private static Vector2 Polar(float radius, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(r), MathF.Sin(r)) * radius;
    }
}
