using Miravendol.Runtime.Core;

namespace Miravendol.Game.Shell;

/// <summary>The shell's palette: dark walnut ink on parchment, cream on the buttons, gold for coins.</summary>
public static class ShellColors
{
    public static readonly Color4 Ink = Color4.FromBytes(0x4A, 0x26, 0x10);
    public static readonly Color4 InkSoft = Color4.FromBytes(0x6E, 0x45, 0x25);
    public static readonly Color4 Cream = Color4.FromBytes(0xFF, 0xF8, 0xE8);
    public static readonly Color4 Gold = Color4.FromBytes(0xFF, 0xD2, 0x5A);
    public static readonly Color4 RibbonText = Color4.FromBytes(0xFF, 0xF4, 0xD6);
    public static readonly Color4 Shadow = new(0.16f, 0.07f, 0.02f, 0.45f);
    public static readonly Color4 Dim = new(0.05f, 0.03f, 0.08f, 1f);
}
