using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Text;

namespace Miravendol.Desktop.Rendering;

/// <summary>What makes two labels look the same: rasterised text is shared between them.</summary>
public readonly record struct LabelKey(string Text, string Font, float Size, float WrapWidth, bool RightToLeft,
    TextLineAlign Align, float PixelScale)
{
    /// <summary>The key of a label's text rasterised at <paramref name="textScale"/> window pixels per canvas unit.</summary>
    public static LabelKey Of(Label label, float textScale)
    {
        var align = label.HorizontalAlign switch
        {
            HorizontalAlign.Left => TextLineAlign.Left,
            HorizontalAlign.Right => TextLineAlign.Right,
            _ => TextLineAlign.Center,
        };
        return new LabelKey(label.Text, label.Font, label.FontSize, label.WrapWidth ?? float.NaN, label.RightToLeft, align, textScale);
    }
}
