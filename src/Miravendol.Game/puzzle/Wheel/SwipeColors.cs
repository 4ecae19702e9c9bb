using Miravendol.Runtime.Core;

namespace Miravendol.Game.Puzzle;

/// <summary>Colours of the swipe line: while forming a word, and for each outcome.</summary>
public static class SwipeColors
{
    public static readonly Color4 Yellow = Color4.FromBytes(0xFF, 0xC8, 0x2E);
    public static readonly Color4 Green = Color4.FromBytes(0x5C, 0xC0, 0x4E);
    public static readonly Color4 Red = Color4.FromBytes(0xE0, 0x48, 0x3A);
    public static readonly Color4 Grey = Color4.FromBytes(0xA8, 0xA2, 0x98);
}
