using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Text;
using Vector2 = System.Numerics.Vector2;

namespace Miravendol.Desktop.Rendering;

/// <summary>
/// Places a label's rasterised text inside its node as the label's alignment asks; drawing the label and measuring
/// where it draws both go through here, so the two always agree.
/// </summary>
public sealed class LabelPlacement(LabelCache labels)
{
    /// <summary>Where a label's text lands, in the node's own units; false when it draws nothing (or is not rasterised yet).</summary>
    public bool TryPlace(in DrawItem item, Label label, float textScale, out LabelTexture text, out ImageQuad quad)
    {
        quad = default;
        if (label.Text.Length == 0 || label.FontSize <= 0)
        {
            text = default;
            return false;
        }
        if (!labels.TryGet(LabelKey.Of(label, textScale), out text) || text.IsEmpty) return false;

        var (min, max) = item.Node.LocalRect;
        var s = 1f / text.PixelScale;
        float boxW = text.BoxWidth * s, boxH = text.BoxHeight * s;
        var left = label.HorizontalAlign switch
        {
            HorizontalAlign.Left => min.X,
            HorizontalAlign.Right => max.X - boxW,
            _ => (min.X + max.X - boxW) / 2,
        };
        var top = label.VerticalAlign switch
        {
            VerticalAlign.Top => max.Y,
            VerticalAlign.Bottom => min.Y + boxH,
            _ => (min.Y + max.Y + boxH) / 2,
        };
        var x0 = left - text.OriginX * s;
        var y1 = top + text.OriginY * s;
        quad = new ImageQuad(x0, y1 - text.Region.Height * s, x0 + text.Region.Width * s, y1, 0, 1, 1, 0);
        return true;
    }
}
