using System.Collections.Concurrent;
using System.Numerics;
using Miravendol.Runtime.Core;
using SkiaSharp;
using Topten.RichTextKit;

namespace Miravendol.Runtime.Text;

/// <summary>
/// Lays out, measures and rasterises label text: Unicode bidi, HarfBuzz shaping and line breaking through
/// RichTextKit with the game's Vazirmatn fonts. Labels keep unshaped logical text; this is the only place it
/// gets shaped. Works without a window. Measuring may run on any thread (the host warms text on workers);
/// choose the fonts before the first use.
/// </summary>
public static partial class TextEngine
{
    private const int MeasureCacheLimit = 4096;

    private static FontLibrary? _fonts;
    private static GameFontMapper? _mapper;
    private static readonly ConcurrentDictionary<LayoutKey, Vector2> MeasureCache = new();

    /// <summary>The fonts in use; found under assets/fonts on first use unless <see cref="UseFonts"/> was called.</summary>
    public static FontLibrary Fonts
    {
        get
        {
            if (_fonts == null)
            {
                var folder = FontLibrary.FindFolder()
                    ?? throw new DirectoryNotFoundException("assets/fonts not found above " + AppContext.BaseDirectory);
                UseFonts(new FontLibrary(folder));
            }
            return _fonts!;
        }
    }

    /// <summary>Uses another font library (the host may point at a different folder).</summary>
    public static void UseFonts(FontLibrary fonts)
    {
        _fonts = fonts ?? throw new ArgumentNullException(nameof(fonts));
        _mapper = new GameFontMapper(fonts);
        MeasureCache.Clear();
        BalanceCache.Clear();
    }

    /// <summary>
    /// Size of the laid-out text box in reference pixels: the widest line and the total line height.
    /// With <paramref name="maxWidth"/> the text wraps at that width. Results are cached.
    /// </summary>
    public static Vector2 Measure(string text, string? font, float size, float? maxWidth, bool rtl = true)
    {
        ArgumentNullException.ThrowIfNull(text);
        var key = new LayoutKey(text, font ?? "", size, maxWidth ?? float.NaN, rtl);
        if (MeasureCache.TryGetValue(key, out var cached))
            return cached;

        var block = Layout(text, font, size, maxWidth, rtl, TextLineAlign.Center, Color4.White, 1f);
        var result = new Vector2(block.MeasuredWidth, block.MeasuredHeight);
        if (MeasureCache.Count >= MeasureCacheLimit)
            MeasureCache.Clear();
        MeasureCache[key] = result;
        return result;
    }

    /// <summary>
    /// Draws the text into a premultiplied RGBA buffer. <paramref name="pixelScale"/> is the number of bitmap
    /// pixels per reference pixel, so text stays sharp when the window is not at reference size.
    /// </summary>
    public static TextBitmap Rasterize(string text, string? font, float size, Color4 color, float? maxWidth = null,
        bool rtl = true, TextLineAlign align = TextLineAlign.Center, float pixelScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (pixelScale <= 0 || float.IsNaN(pixelScale)) throw new ArgumentOutOfRangeException(nameof(pixelScale));

        var block = Layout(text, font, size, maxWidth, rtl, align, color, pixelScale);
        var padding = block.MeasuredPadding;
        var overhang = block.MeasuredOverhang;
        var marginLeft = MathF.Ceiling(Math.Max(0, overhang.Left)) + 1;
        var marginTop = MathF.Ceiling(Math.Max(0, overhang.Top)) + 1;
        var marginRight = MathF.Ceiling(Math.Max(0, overhang.Right)) + 1;
        var marginBottom = MathF.Ceiling(Math.Max(0, overhang.Bottom)) + 1;

        var width = Math.Max(1, (int)MathF.Ceiling(block.MeasuredWidth + marginLeft + marginRight));
        var height = Math.Max(1, (int)MathF.Ceiling(block.MeasuredHeight + marginTop + marginBottom));

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            block.Paint(canvas, new SKPoint(marginLeft - padding.Left, marginTop), PaintOptions);
        }
        return new TextBitmap(width, height, bitmap.Bytes, marginLeft, marginTop, pixelScale);
    }

    /// <summary>The shaped runs of a text in visual order, for caret placement and checks of bidi and shaping.</summary>
    public static IReadOnlyList<TextRunInfo> GetRuns(string text, string? font, float size, float? maxWidth = null, bool rtl = true)
    {
        ArgumentNullException.ThrowIfNull(text);
        var block = Layout(text, font, size, maxWidth, rtl, TextLineAlign.Start, Color4.White, 1f);
        var utf16 = CodePointToUtf16(text);
        var runs = new List<TextRunInfo>();
        var lineIndex = 0;
        foreach (var line in block.Lines)
        {
            foreach (var run in line.Runs)
            {
                if (run.Length == 0) continue;
                var missing = 0;
                foreach (var glyph in run.Glyphs)
                    if (glyph == 0) missing++;
                var start = utf16[run.Start];
                runs.Add(new TextRunInfo(lineIndex, start, utf16[run.Start + run.Length] - start,
                    run.XCoord - block.MeasuredPadding.Left, run.Width, run.Direction == TextDirection.RTL,
                    run.Typeface?.FamilyName ?? "", missing));
            }
            lineIndex++;
        }
        return runs;
    }

    private static readonly TextPaintOptions PaintOptions = new()
    {
        Edging = SKFontEdging.Antialias,
        SubpixelPositioning = true,
        Hinting = SKFontHinting.None,
    };

    private static TextBlock Layout(string text, string? font, float size, float? maxWidth, bool rtl,
        TextLineAlign align, Color4 color, float pixelScale)
    {
        if (size <= 0 || float.IsNaN(size)) throw new ArgumentOutOfRangeException(nameof(size));
        _ = Fonts;
        var block = new TextBlock
        {
            FontMapper = _mapper,
            BaseDirection = rtl ? TextDirection.RTL : TextDirection.LTR,
            Alignment = align switch
            {
                TextLineAlign.Left => TextAlignment.Left,
                TextLineAlign.Right => TextAlignment.Right,
                TextLineAlign.Start => TextAlignment.Auto,
                _ => TextAlignment.Center,
            },
            MaxWidth = maxWidth is { } w && w > 0 ? w * pixelScale : null,
        };
        var style = new Style
        {
            FontFamily = string.IsNullOrEmpty(font) ? FontLibrary.DefaultFont : font,
            FontSize = size * pixelScale,
            TextColor = ToSkia(color),
        };
        block.AddText(text, style);
        return block;
    }

    private static SKColor ToSkia(Color4 c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    // RichTextKit counts code points; callers think in string indices.
    private static int[] CodePointToUtf16(string text)
    {
        var map = new List<int>(text.Length + 1);
        for (var i = 0; i < text.Length; i++)
        {
            map.Add(i);
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                i++;
        }
        map.Add(text.Length);
        return map.ToArray();
    }

    private readonly record struct LayoutKey(string Text, string Font, float Size, float MaxWidth, bool Rtl);
}
