namespace Miravendol.Runtime.Text;

/// <summary>
/// One shaped run of a laid-out text, in visual order: the logical characters it covers, where it sits on
/// its line (reference pixels from the box's left edge), its direction and how many of its glyphs the font lacked.
/// </summary>
public readonly record struct TextRunInfo(
    int Line, int Start, int Length, float X, float Width, bool RightToLeft, string Typeface, int MissingGlyphs);
