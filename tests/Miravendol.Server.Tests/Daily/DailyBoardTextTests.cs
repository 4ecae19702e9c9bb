/*
 * Pins the text form of a day's board: a header line of place, seconds and extras, then one line
 * for each best entry, with "_" between fields.
 */
using Miravendol.Contracts.Daily;

namespace Miravendol.Server.Tests.Daily;

/// <summary>The day's board as it travels: read back as written, names with "_" included, and nothing half-read.</summary>
public sealed class DailyBoardTextTests
{
    [Fact]
    public void A_board_reads_back_as_written()
    {
        // The second name itself holds "_", so "7_علی_رضا_۲_35_0" reads back only if one number is
        // taken from the front, two from the end, and the rest is the name.
        var board = new DailyBoard(3, 42, 2, [new(1, "سارا", 30, 4), new(7, "علی_رضا_۲", 35, 0), new(0, "Sam", 42, 2)]);
        var text = DailyBoardText.Format(board);
        Assert.Equal("3_42_2\n1_سارا_30_4\n7_علی_رضا_۲_35_0\n0_Sam_42_2", text);
        var read = DailyBoardText.Parse(text)!;
        Assert.Equal((board.Place, board.Seconds, board.Extras), (read.Place, read.Seconds, read.Extras));
        Assert.Equal(board.Best, read.Best);
        // A header alone is a whole board: its list is empty, not null.
        Assert.Empty(DailyBoardText.Parse("0_0_0")!.Best);
    }

    [Theory]
    [InlineData("")]
    [InlineData("3_42")]
    [InlineData("3_42_x")]
    [InlineData("-1_42_2")]
    [InlineData("3_42_2\n1_سارا_30")]
    [InlineData("3_42_2\n1__30_4")]
    [InlineData("3_42_2\nیک_سارا_30_4")]
    [InlineData("<html>error</html>")]
    public void A_reply_that_is_not_a_board_is_not_read(string text) => Assert.Null(DailyBoardText.Parse(text));
}
