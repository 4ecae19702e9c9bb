using System.Collections.Concurrent;

namespace Miravendol.Runtime.Text;

public static partial class TextEngine
{
    private const int BalanceCacheLimit = 4096;

    // A little room over the narrowest width found, so that a bitmap drawn at another pixel scale (whose widths
    // round differently) does not break one more line.
    private const float BalanceSlack = 2f;

    private static readonly ConcurrentDictionary<LayoutKey, float> BalanceCache = new();

    /// <summary>How many lines the text takes when it wraps at <paramref name="maxWidth"/>.</summary>
    public static int LineCount(string text, string? font, float size, float? maxWidth, bool rtl = true)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length == 0) return 0;
        return Layout(text, font, size, maxWidth, rtl, TextLineAlign.Center, Core.Color4.White, 1f).Lines.Count;
    }

    /// <summary>
    /// The narrowest wrap width, at most <paramref name="maxWidth"/>, that keeps the text on as many lines as
    /// <paramref name="maxWidth"/> gives: wrapped there, the lines come out about equally long and the last
    /// one never holds a single word while the others are full. A text on one line keeps
    /// <paramref name="maxWidth"/>. Results are cached.
    /// </summary>
    public static float BalancedWidth(string text, string? font, float size, float maxWidth, bool rtl = true)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length == 0 || maxWidth <= 0 || float.IsNaN(maxWidth)) return maxWidth;
        var key = new LayoutKey(text, font ?? "", size, maxWidth, rtl);
        if (BalanceCache.TryGetValue(key, out var cached)) return cached;

        int lines = LineCount(text, font, size, maxWidth, rtl);
        float result = maxWidth;
        if (lines >= 2)
        {
            // Fewer than lines × width cannot hold the text; search between that and the full width.
            float low = maxWidth / lines, high = maxWidth;
            while (high - low > 1f)
            {
                float mid = (low + high) / 2f;
                if (LineCount(text, font, size, mid, rtl) <= lines) high = mid;
                else low = mid;
            }
            result = Math.Min(maxWidth, high + BalanceSlack);
        }
        if (BalanceCache.Count >= BalanceCacheLimit) BalanceCache.Clear();
        BalanceCache[key] = result;
        return result;
    }
}
