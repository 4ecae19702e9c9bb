/*
 * Checks text shaping, measuring, font lookup and rasterising through the static TextEngine,
 * mostly with Persian text. Measure returns a size, GetRuns returns the shaped runs with their
 * place in the string and on the line, and Rasterize returns RGBA pixels. The tests compare these
 * results with one another, such as joined against isolated letters or a bitmap against its
 * measured size, so few absolute pixel sizes are fixed here.
 */
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Text;

namespace Miravendol.Runtime.Tests.Text;

public class TextEngineTests
{
    private const string Font = "Vazirmatn-Regular";

    [Fact]
    public void Joined_word_is_not_measured_as_its_isolated_letters()
    {
        var joined = TextEngine.Measure("سلام", Font, 48, null).X;
        // Measuring one character at a time gives the shaper no neighbours to join, so the sum is
        // the width of the unjoined forms.
        var isolated = "سلام".Sum(c => TextEngine.Measure(c.ToString(), Font, 48, null).X);

        Assert.True(joined > 0);
        // Joined forms of س and ل are much narrower than the letters standing alone.
        Assert.True(isolated - joined > 10, $"joined {joined}, isolated letters {isolated}");
    }

    [Fact]
    public void Zero_width_non_joiner_breaks_the_join_without_drawing_anything()
    {
        var withZwnj = TextEngine.Measure("می\u200Cخواهم", Font, 48, null).X;
        var withoutZwnj = TextEngine.Measure("میخواهم", Font, 48, null).X;

        // ی takes its wider final form before the non-joiner.
        Assert.NotEqual(withoutZwnj, withZwnj);
        // Start and Length index the string: the two letters are 0 and 1 and the non-joiner is 2,
        // so this picks the run that covers it.
        var zwnjRun = TextEngine.GetRuns("می\u200Cخواهم", Font, 48).Where(r => r.Start <= 2 && 2 < r.Start + r.Length);
        Assert.All(zwnjRun, r => Assert.Equal(0, r.MissingGlyphs));
    }

    [Theory]
    [InlineData("سلام 123 دنیا")]
    [InlineData("سطح ۱۲ از ۴۰")]
    [InlineData("بازی Miravendol، خوب است!")]
    [InlineData("می‌خواهم؟ «نه»")]
    [InlineData("ك ي ی ک گ چ پ ژ")]
    public void Mixed_text_is_shaped_with_the_game_font_and_no_missing_glyphs(string text)
    {
        var runs = TextEngine.GetRuns(text, Font, 40);

        Assert.NotEmpty(runs);
        Assert.All(runs, r => Assert.Equal(0, r.MissingGlyphs));
        Assert.All(runs, r => Assert.Equal("Vazirmatn", r.Typeface));
        // Run lengths count UTF-16 units, as string.Length does, so the sum fails if characters
        // are dropped or reported twice.
        Assert.Equal(text.Length, runs.Sum(r => r.Length));
    }

    [Fact]
    public void Right_to_left_paragraph_puts_the_first_word_on_the_right_and_keeps_latin_and_digits_left_to_right()
    {
        var runs = TextEngine.GetRuns("سلام Miravendol 42", Font, 40);

        var persian = runs.Single(r => r.Start == 0);
        // The length test, at least 10, keeps a separate run for "42" from matching, since digits
        // also run left to right.
        var latin = runs.Single(r => !r.RightToLeft && r.Length >= "Miravendol".Length);
        Assert.True(persian.RightToLeft);
        // X grows to the right, so the right edge of the Latin run must not pass the left edge of
        // the Persian one; half a pixel is allowed for rounding.
        Assert.True(latin.X + latin.Width <= persian.X + 0.5f, "Latin word should sit left of the first Persian word");
    }

    [Fact]
    public void Left_to_right_paragraph_reverses_the_order_of_the_words()
    {
        var rtl = TextEngine.GetRuns("abc سلام", Font, 40, rtl: true);
        var ltr = TextEngine.GetRuns("abc سلام", Font, 40, rtl: false);

        // Start is the position in the string, not on screen, so 0 finds "abc" in both layouts.
        float LatinX(IReadOnlyList<TextRunInfo> runs) => runs.Single(r => r.Start == 0).X;
        float PersianX(IReadOnlyList<TextRunInfo> runs) => runs.Single(r => r.RightToLeft).X;
        Assert.True(LatinX(rtl) > PersianX(rtl));
        Assert.True(LatinX(ltr) < PersianX(ltr));
    }

    [Fact]
    public void Wrapping_at_a_max_width_adds_lines_and_keeps_within_the_width()
    {
        const string text = "این یک متن بلند است که باید در چند خط شکسته شود تا جا شود";
        var single = TextEngine.Measure(text, Font, 40, null);
        var wrapped = TextEngine.Measure(text, Font, 40, 300);

        Assert.True(wrapped.X <= 300);
        // More than twice the single-line height is required, so a wrap into just two lines of
        // that height would fail.
        Assert.True(wrapped.Y >= 2.5f * single.Y, $"one line {single.Y}, wrapped {wrapped.Y}");
    }

    [Fact]
    public void Measure_scales_with_font_size_and_empty_text_has_no_width()
    {
        var small = TextEngine.Measure("کلمه", Font, 20, null);
        var large = TextEngine.Measure("کلمه", Font, 40, null);

        // Doubling the size from 20 to 40 should double the width; the range leaves room for
        // rounding of glyph advances.
        Assert.InRange(large.X / small.X, 1.9f, 2.1f);
        Assert.Equal(0, TextEngine.Measure("", Font, 40, null).X);
    }

    [Fact]
    public void Board_font_name_maps_to_a_shipped_font_and_unknown_names_fall_back()
    {
        Assert.Equal("Vazirmatn", TextEngine.Fonts.Resolve("Fonts/morvarid2").FamilyName);
        // The board name must select the bold face, not just the right family.
        Assert.True(TextEngine.Fonts.Resolve("Fonts/morvarid2").IsBold);
        Assert.Equal("Vazirmatn", TextEngine.Fonts.Resolve("No Such Font").FamilyName);
        Assert.True(TextEngine.Measure("کلمه", "Fonts/morvarid2", 40, null).X > 0);
    }

    [Fact]
    public void Rasterised_text_has_coloured_coverage_inside_a_box_of_the_measured_size()
    {
        var colour = new Color4(1f, 0.5f, 0f);
        var size = TextEngine.Measure("سلام ۱۲۳", Font, 40, null);
        var bitmap = TextEngine.Rasterize("سلام ۱۲۳", Font, 40, colour, pixelScale: 2f);

        Assert.False(bitmap.IsEmpty);
        Assert.Equal(bitmap.Width * bitmap.Height * 4, bitmap.Rgba.Length);
        // At pixelScale 2 the bitmap has two pixels per measured unit, so it must be at least
        // twice the measured size.
        Assert.True(bitmap.Width >= 2 * size.X && bitmap.Height >= 2 * size.Y);
        // The upper bound allows a margin of OriginX pixels on both sides and two more for
        // rounding up.
        Assert.True(bitmap.Width <= 2 * size.X + 2 * bitmap.OriginX + 2);

        // A fully covered pixel carries the label colour (premultiplied, so equal at full alpha).
        var opaque = Enumerable.Range(0, bitmap.Width * bitmap.Height).First(i => bitmap.Rgba[i * 4 + 3] == 255);
        // Pixels take four bytes in the order R, G, B, A, so pixel i starts at i * 4. Green 0.5
        // becomes 127.5 of 255, hence the small range around 127 and 128.
        Assert.Equal(255, bitmap.Rgba[opaque * 4]);
        Assert.InRange(bitmap.Rgba[opaque * 4 + 1], 126, 129);
        Assert.Equal(0, bitmap.Rgba[opaque * 4 + 2]);
    }

    [Fact]
    public void Whitespace_rasterises_to_an_empty_bitmap()
    {
        Assert.True(TextEngine.Rasterize("   ", Font, 40, Color4.White).IsEmpty);
        Assert.True(TextEngine.Rasterize("", Font, 40, Color4.White).IsEmpty);
    }

    /// <summary>
    /// NaN needs its own case because it compares false with everything, so a plain "size &lt;= 0"
    /// test would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    public void Bad_font_size_is_refused(float size)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => TextEngine.Measure("a", Font, size, null));
    }
}
