using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>The duel's own colours: its plum and dusk, the two players' plates and the gold of its tab.</summary>
internal static class DuelColours
{
    public static readonly SKColor Plum = new(0x4A, 0x26, 0x6E);
    public static readonly SKColor PlumLight = new(0x6E, 0x44, 0x9A);
    public static readonly SKColor PlumGlow = new(0x8A, 0x5A, 0xC0);

    /// <summary>The violet of the duel's shadows; painters pick the strength with WithAlpha.</summary>
    public static readonly SKColor Dusk = new(0x10, 0x04, 0x20);

    /// <summary>The enamel of the clock face, from its lit top to its dark rim.</summary>
    public static readonly SKColor EnamelLight = new(0x5A, 0x3C, 0x8E);
    public static readonly SKColor Enamel = new(0x2A, 0x1A, 0x4A);
    public static readonly SKColor EnamelDark = new(0x1E, 0x12, 0x3A);

    /// <summary>The shadow under the score medal.</summary>
    public static readonly SKColor MedalShadow = new(0x20, 0x08, 0x00);
    public static readonly SKColor MedalShine = new(0xFF, 0xFC, 0xF2);
    public static readonly SKColor MedalFace = new(0xF4, 0xDC, 0xB0);

    public static readonly SKColor TabTop = new(0xFF, 0xD8, 0x6A);
    public static readonly SKColor TabBottom = new(0xD0, 0x7A, 0x1A);

    /// <summary>The dark rim and the gold studs round both players' plates.</summary>
    public static readonly SKColor BadgeRim = new(0x6A, 0x3A, 0x12);
    public static readonly SKColor BadgeStud = new(0xF6, 0xC8, 0x50);

    public static readonly SKColor CreatorTop = new(0x3E, 0xB8, 0xB0);
    public static readonly SKColor CreatorBottom = new(0x12, 0x5E, 0x6A);
    public static readonly SKColor RivalTop = new(0xD8, 0x5A, 0x6A);
    public static readonly SKColor RivalBottom = new(0x7A, 0x1A, 0x32);
}
