using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Text;

namespace Miravendol.Game.Shell;

/// <summary>Shrinks one-line texts that would run out of their frame (long numbers on medals, long titles on ribbons).</summary>
public static class TextFit
{
    /// <summary>The smallest size a fitted text is shrunk to, as a share of its own size.</summary>
    public const float MinShare = 0.5f;

    /// <summary>
    /// The largest font size, at most <paramref name="size"/>, at which <paramref name="text"/> is no wider
    /// than <paramref name="width"/> on one line; never below <see cref="MinShare"/> of <paramref name="size"/>.
    /// </summary>
    public static float SizeFor(string text, string font, float size, float width, bool rtl = true)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length == 0 || width <= 0) return size;
        float floor = size * MinShare;
        float measured = TextEngine.Measure(text, font, size, null, rtl).X;
        if (measured <= width) return size;
        // Width grows about in step with the size; round down and check, a point at a time.
        float fitted = MathF.Max(floor, MathF.Floor(size * width / measured));
        while (fitted > floor && TextEngine.Measure(text, font, fitted, null, rtl).X > width) fitted -= 1f;
        return MathF.Max(floor, fitted);
    }

    /// <summary>Sets <paramref name="label"/>'s size to the largest, at most <paramref name="size"/>, that fits <paramref name="width"/>.</summary>
    public static void Fit(Label label, float width, float size)
    {
        ArgumentNullException.ThrowIfNull(label);
        label.FontSize = SizeFor(label.Text, label.Font, size, width, label.RightToLeft);
    }
}
