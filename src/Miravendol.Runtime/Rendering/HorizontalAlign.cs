/*
 * Aligns a label's text horizontally; Center is zero, matching Label's initial value.
 */
namespace Miravendol.Runtime.Rendering;

public enum HorizontalAlign { Center, Left, Right }
