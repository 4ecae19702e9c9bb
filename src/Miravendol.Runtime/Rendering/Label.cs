using System.Numerics;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Text;

namespace Miravendol.Runtime.Rendering;

/// <summary>
/// Text drawn in its node's rectangle. <see cref="Text"/> is the logical, unshaped string (what the game
/// stores and compares); shaping and bidi happen only when it is measured or drawn.
/// </summary>
public sealed class Label : Visual
{
    public string Text { get; set; } = string.Empty;

    public string Font { get; set; } = "Vazirmatn-Regular";

    public float FontSize { get; set; } = 48f;

    public Color4 Color { get; set; } = Color4.White;

    public HorizontalAlign HorizontalAlign { get; set; } = HorizontalAlign.Center;

    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;

    public bool RightToLeft { get; set; } = true;

    /// <summary>Wrap at <see cref="MaxWidth"/> (or the node's width when that is 0).</summary>
    public bool Wrap { get; set; }

    public float MaxWidth { get; set; }

    /// <summary>
    /// A wrapped text breaks into lines of about equal length (never a lone word under full lines) rather
    /// than filling each line up to the width. On by default.
    /// </summary>
    public bool BalanceLines { get; set; } = true;

    /// <summary>The width the wrapping uses, or null when the text runs on one line.</summary>
    public float? WrapWidth
    {
        get
        {
            if (!Wrap) return null;
            float? width = MaxWidth > 0f ? MaxWidth : Node?.Size.X is > 0f and var w ? w : null;
            if (width is not { } limit || !BalanceLines || Text.Length == 0) return width;
            return TextEngine.BalancedWidth(Text, Font, FontSize, limit, RightToLeft);
        }
    }

    /// <summary>Measured size of the laid-out text in reference pixels.</summary>
    public Vector2 PreferredSize => Text.Length == 0
        ? Vector2.Zero
        : TextEngine.Measure(Text, Font, FontSize, WrapWidth, RightToLeft);

    public float PreferredWidth => PreferredSize.X;

    public float PreferredHeight => PreferredSize.Y;
}
