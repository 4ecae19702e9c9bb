/*
 * Tests how plain-text backend replies are turned into numbers, flags, version outcomes and
 * leaderboard rows. Replies may hold stray whitespace, cut-off rows or a whole HTML error page,
 * and these cases fix which of them still count as an answer and what the parser gives for the
 * rest.
 */
using Miravendol.Game.Online;
using Miravendol.Game.Platform;

namespace Miravendol.Game.Tests.Online;

public sealed class BackendRepliesTests
{
    /// <summary>
    /// Zero and negative numbers parse, so a caller that needs a valid id must check the range
    /// itself. The last case is above the int maximum of 2147483647 and fails instead of wrapping.
    /// </summary>
    [Theory]
    [InlineData("42", true, 42)]
    [InlineData(" 42\n", true, 42)]
    [InlineData("0", true, 0)]
    [InlineData("-1", true, -1)]
    [InlineData("4.2", false, 0)]
    [InlineData("42abc", false, 0)]
    [InlineData("", false, 0)]
    [InlineData("<html><body>500 Internal Server Error</body></html>", false, 0)]
    [InlineData("99999999999", false, 0)]
    public void Integer_replies(string text, bool parses, int expected)
    {
        Assert.Equal(parses, BackendReplies.TryParseInt(text, out var value));
        if (parses)
            Assert.Equal(expected, value);
    }

    [Theory]
    [InlineData("True", true, true)]
    [InlineData("false", true, false)]
    [InlineData("  TRUE \r\n", true, true)]
    [InlineData("1", false, false)]
    [InlineData("yes", false, false)]
    [InlineData("", false, false)]
    [InlineData("<html>True</html>", false, false)]
    public void Boolean_replies(string text, bool parses, bool expected)
    {
        Assert.Equal(parses, BackendReplies.TryParseBool(text, out var value));
        // Compared on failure too, so an unreadable reply must leave the value false.
        Assert.Equal(expected, value);
    }

    /// <summary>
    /// A version is read as one decimal number, not as dotted parts: 1.10 is 1.1 and so below 1.9,
    /// while 1.61 is above 1.6. Equal versions count as not newer.
    /// </summary>
    [Theory]
    [InlineData("1.6", "1.6", VersionCheckOutcome.NotNewer)]
    [InlineData("1.61", "1.6", VersionCheckOutcome.Newer)]
    [InlineData("1.7", "1.6", VersionCheckOutcome.Newer)]
    [InlineData("1.5", "1.6", VersionCheckOutcome.NotNewer)]
    [InlineData("1.10", "1.9", VersionCheckOutcome.NotNewer)]
    [InlineData(" 1.7\n", "1.6", VersionCheckOutcome.Newer)]
    [InlineData("1,7", "1.6", VersionCheckOutcome.Unreadable)]
    [InlineData("NaN", "1.6", VersionCheckOutcome.Unreadable)]
    [InlineData("Infinity", "1.6", VersionCheckOutcome.Unreadable)]
    [InlineData("<html>1.7</html>", "1.6", VersionCheckOutcome.Unreadable)]
    public void Versions_compare_as_numbers(string reply, string installed, VersionCheckOutcome expected)
    {
        Assert.Equal(expected, VersionCheck.From(WebReply.Success(reply), installed).Outcome);
    }

    [Fact]
    public void A_failed_version_check_is_not_mistaken_for_an_answer()
    {
        Assert.Equal(VersionCheckOutcome.Failed, VersionCheck.From(WebReply.Failure("HTTP 500"), "1.6").Outcome);
    }

    /// <summary>
    /// Parsing stops at the first bad piece and drops the valid ones after it, as with the row of
    /// score 5 in the second case. A trailing comma does no harm.
    /// </summary>
    [Theory]
    [InlineData("3_آوا_6075,0_زهرا_120,", "3:آوا:6075|0:زهرا:120")]
    [InlineData("3_آوا_6075,_زهرا_120,1_وحید_5", "3:آوا:6075")]
    [InlineData("3_آوا_6075,1_زهرا,2_وحید_5", "3:آوا:6075")]
    [InlineData("3_آوا_6075,8_زهرا_1,2_وحید_5", "3:آوا:6075")]
    [InlineData("x_آوا_6075", "")]
    [InlineData("", "")]
    [InlineData("<html>error</html>", "")]
    public void Leaderboard_list_ends_at_the_first_piece_it_cannot_show(string reply, string expected)
    {
        var rows = LeaderboardReply.Parse(reply).Select(r => $"{r.Avatar}:{r.Name}:{r.Score}");
        Assert.Equal(expected, string.Join("|", rows));
    }

    /// <summary>
    /// The fields are place, avatar, name and score. A missing place or too few fields gives null,
    /// not a partly filled row.
    /// </summary>
    [Theory]
    [InlineData("7_3_آوا_6075", "7|3|آوا|6075")]
    [InlineData("", null)]
    [InlineData("_3_آوا_6075", null)]
    [InlineData("7_3", null)]
    public void My_place_reply_is_a_row_or_nothing(string reply, string? expected)
    {
        var row = MyPlaceReply.Parse(reply);
        Assert.Equal(expected, row is null ? null : $"{row.Place}|{row.Avatar}|{row.Name}|{row.Score}");
    }
}
