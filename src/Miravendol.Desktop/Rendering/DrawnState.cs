using System.Numerics;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Desktop.Rendering;

/// <summary>
/// Everything that decides how one collected item looks: two equal states draw the same pixels. Lines and
/// particles move on their own and are never equal to anything (<see cref="Still"/> is false).
/// </summary>
public readonly record struct DrawnState(
    Visual Visual, Matrix3x2 World, float Alpha, Color4 NodeColor, Vector2 Min, Vector2 Max,
    string? Text, Color4 Colour, int Mode, SliceBorder Slice, float Amount, string? Font, float Size, float Wrap, int Flags)
{
    /// <summary>False for what can change without any of these fields changing.</summary>
    public bool Still => Visual is Sprite or Label;

    public static DrawnState Of(in DrawItem item)
    {
        var node = item.Node;
        var (min, max) = node.LocalRect;
        return item.Visual switch
        {
            Sprite s => new DrawnState(s, item.World, item.Alpha, node.Color, min, max, s.Image, s.Tint, (int)s.Mode, s.Slice,
                s.FillAmount, null, 0, 0, (int)s.FillOrigin | (s.PreserveAspect ? 1 << 8 : 0)),
            Label l => new DrawnState(l, item.World, item.Alpha, node.Color, min, max, l.Text, l.Color, 0, default, 0, l.Font,
                l.FontSize, l.WrapWidth ?? float.NaN, (int)l.HorizontalAlign | (int)l.VerticalAlign << 4 | (l.RightToLeft ? 1 << 8 : 0)),
            _ => new DrawnState(item.Visual, item.World, item.Alpha, node.Color, min, max, null, default, 0, default, 0, null, 0, 0, 0),
        };
    }

    /// <summary>Same look, field by field (strings by value; NaN wrap widths equal).</summary>
    public bool SameLook(in DrawnState other) =>
        Still && other.Still && ReferenceEquals(Visual, other.Visual) && World == other.World && Alpha == other.Alpha
        && NodeColor == other.NodeColor && Min == other.Min && Max == other.Max && string.Equals(Text, other.Text, StringComparison.Ordinal)
        && Colour == other.Colour && Mode == other.Mode && Slice == other.Slice && Amount == other.Amount
        && string.Equals(Font, other.Font, StringComparison.Ordinal) && Size == other.Size
        && (Wrap == other.Wrap || (float.IsNaN(Wrap) && float.IsNaN(other.Wrap))) && Flags == other.Flags;
}
