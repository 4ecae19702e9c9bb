/*
 * Checks how numbers reach the player in Persian script. One test feeds values to
 * PersianDigits.Grouped and asks the text engine how the title font draws the expected text; the
 * other builds the win dialog with no scene around it and searches its labels. The expected prizes
 * are formed from the WinDialog constants, so a changed amount needs no edit here.
 */
using System.Numerics;
using Miravendol.Game.Puzzle;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Tests.Shell.Text;

public sealed class PersianDigitsTests
{
    [Theory]
    [InlineData(0L, "۰")]
    [InlineData(999L, "۹۹۹")]
    [InlineData(1000L, "۱٬۰۰۰")]
    [InlineData(15000L, "۱۵٬۰۰۰")]
    [InlineData(1234567L, "۱٬۲۳۴٬۵۶۷")]
    [InlineData(-2500L, "-۲٬۵۰۰")]
    public void Grouped_numbers_use_Persian_digits_and_the_Persian_thousands_separator(long value, string expected)
    {
        Assert.Equal(expected, PersianDigits.Grouped(value));
        // The game's font draws the separator itself; no fallback face, no empty box.
        Assert.All(Miravendol.Runtime.Text.TextEngine.GetRuns(expected, Ui.TitleFont, 40), run =>
        {
            Assert.Equal(0, run.MissingGlyphs);
            Assert.StartsWith("Vazirmatn", run.Typeface, StringComparison.Ordinal);
        });
    }

    [Fact]
    public void The_level_complete_dialog_shows_no_Western_digit()
    {
        var window = WinDialogBuilder.Build(Vector2.Zero);
        var labels = new List<Label>();
        // Inactive nodes are included, so a label that starts hidden is searched as well.
        window.Root.GetComponentsInChildren(labels, includeInactive: true);

        // Only 0 to 9 are ASCII digits, so ۵ passes. The node name goes in front to show which
        // label failed.
        var western = labels.Where(l => l.Text.Any(char.IsAsciiDigit)).Select(l => l.Node.Name + ": " + l.Text).ToList();

        Assert.Empty(western);
        // The prizes are there, in Persian digits.
        Assert.Contains(labels, l => l.Text == "+" + PersianDigits.Number(WinDialog.FirstFinishPrize));
        Assert.Contains(labels, l => l.Text == "+" + PersianDigits.Number(WinDialog.AdvertPrize));
        Assert.Contains(labels, l => l.Text.Contains(PersianDigits.Number(WinDialog.AdvertPrize) + " سکه", StringComparison.Ordinal));
    }
}
