/*
 * Pins the two halves of the separator format used for saved lists: CUtils.BuildListFromString
 * splits text into pieces and CUtils.BuildStringFromCollection joins items again. Reading
 * tolerates null, empty and unreadable pieces, while writing must give the same text whatever
 * culture the machine uses.
 */
using Miravendol.Game.Core;

namespace Miravendol.Game.Tests.Core;

public class ListHelpersTests
{
    [Theory]
    [InlineData("a|b||c|", new[] { "a", "b", "c" })]
    [InlineData("", new string[0])]
    [InlineData(null, new string[0])]
    [InlineData("|||", new string[0])]
    [InlineData(" a |b", new[] { " a ", "b" })]               // pieces are not trimmed
    [InlineData("Ab|ab|آب", new[] { "Ab", "ab", "آب" })]      // no case change, Persian kept as is
    [InlineData("ي|ی", new[] { "ي", "ی" })]                   // Arabic and Persian yeh stay distinct
    public void BuildListFromString_drops_only_empty_pieces(string? text, string[] expected) =>
        Assert.Equal(expected, CUtils.BuildListFromString(text, '|'));

    [Fact]
    public void BuildListFromString_converts_pieces_and_skips_the_unreadable()
    {
        using var log = new LogCapture();
        // The empty piece and "x" both drop out without shifting or zeroing the others, while the
        // genuine 0 stays.
        Assert.Equal([3, 0, -2], CUtils.BuildListFromString<int>("3|0||x|-2", '|'));
        Assert.Contains(log.Lines, l => l.Message.Contains("\"x\""));
    }

    [Theory]
    [InlineData(new int[0], "")]
    [InlineData(new[] { 7 }, "7")]
    [InlineData(new[] { 2, 0, 11 }, "2|0|11")]
    public void BuildStringFromCollection_puts_separators_between_items_only(int[] values, string expected) =>
        Assert.Equal(expected, CUtils.BuildStringFromCollection(values, '|'));

    [Fact]
    public void Numbers_are_written_the_same_under_a_Persian_culture()
    {
        var old = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("fa-IR");
            // A minus sign and a decimal point are both included because a culture may replace
            // either of them.
            Assert.Equal("-1|1.5", CUtils.BuildStringFromCollection(new object[] { -1, 1.5 }, '|'));
        }
        finally
        {
            // The culture belongs to the running thread, so it is put back even when the assert
            // fails.
            System.Globalization.CultureInfo.CurrentCulture = old;
        }
    }
}
