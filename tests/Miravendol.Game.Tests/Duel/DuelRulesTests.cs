using Miravendol.Game.Duel;
using Miravendol.Game.Online;

namespace Miravendol.Game.Tests.Duel;

public class DuelRulesTests
{
    [Theory]
    [InlineData(1, 0, "آرزو اسدی")]   // both carry a trailing blank
    [InlineData(0, 0, "آوا اسدی")]    // "آوا" has none: the names must not run together
    [InlineData(1, 1, "آرزو اکبری")]  // " اکبری" brings its blank in front: still one space
    [InlineData(0, 1, "آوا اکبری")]
    public void A_bot_name_is_a_given_name_and_a_family_name_with_one_space_between(int first, int last, string expected)
    {
        var random = new ScriptedRandom(first, last);

        Assert.Equal(expected, DuelBotNames.GetBotName(random));
        // The last entry of each list is never drawn.
        Assert.Equal([(0, BotNameLists.FirstNames.Length - 1), (0, BotNameLists.LastNames.Length - 1)], random.Asked);
    }

    /// <summary>The score texts are the duel's score store: what the screen writes in Persian digits must read back.</summary>
    [Theory]
    [InlineData("۱۰", 10)]
    [InlineData("10", 10)]   // a text set by hand or by an older build
    [InlineData("٣", 3)]     // Arabic-Indic digits count too
    [InlineData("-۸", -8)]
    [InlineData("", 0)]
    [InlineData("...", 0)]
    public void A_score_text_reads_back_in_either_kind_of_digit(string text, int expected)
    {
        Assert.Equal(expected, DuelNumbers.Read(text));
        Assert.Equal(Math.Abs(expected), DuelNumbers.Read(DuelNumbers.Show(Math.Abs(expected))));
    }

    [Theory]
    [InlineData(10, 7, true, 2, DuelResult.Won)]   // the creator's device
    [InlineData(10, 7, false, 2, DuelResult.Lost)] // the joiner's device
    [InlineData(7, 7, true, 2, DuelResult.Draw)]
    [InlineData(7, 7, false, 2, DuelResult.Draw)]
    [InlineData(6, 9, true, 1, DuelResult.Lost)]   // against the bot (one player in the room), or the joiner left alone
    [InlineData(6, 9, false, 2, DuelResult.Won)]
    [InlineData(6, 9, true, 2, DuelResult.Lost)]
    [InlineData(9, 6, true, 1, DuelResult.Won)]    // slot 0 ahead: whoever is entry 0 now wins
    public void Each_device_decides_from_the_scores_it_shows(int s0, int s1, bool localIsFirst, int players, DuelResult expected)
    {
        Assert.Equal(expected, DuelOutcome.Decide(s0, s1, localIsFirst, players));
    }

    [Fact]
    public void During_the_duel_a_taunt_gets_one_of_four_retorts_and_a_retort_one_of_seven_taunts()
    {
        var random = new ScriptedRandom(3, 6);
        var taunts = DuelPhrases.textWinForBot;
        var retorts = DuelPhrases.textLoseForBot;

        Assert.Equal("شاخ نشو", BotChat.ReplyDuringDuel("ضعیفی", taunts, retorts, random));
        Assert.Equal("بلد نیستی", BotChat.ReplyDuringDuel("هیس بابا", taunts, retorts, random));
        Assert.Equal([(0, 4), (0, 7)], random.Asked);
        Assert.Null(BotChat.ReplyDuringDuel("سلام", taunts, retorts, new ScriptedRandom()));
        Assert.Null(BotChat.ReplyDuringDuel("", taunts, retorts, new ScriptedRandom()));
    }

    [Theory]
    [InlineData("هه هه", 8, 7, new[] { 49 }, "شانس آوردی")]        // lost by one: "you got lucky" half the time
    [InlineData("هه هه", 8, 7, new[] { 50, 2 }, "هیس بابا")]        // …else a retort of the first four
    [InlineData("هه هه", 9, 7, new[] { 0 }, "حالتو می گیرم")]       // lost by more: always a retort
    [InlineData("هه هه", 7, 7, new int[0], null)]                   // the bot did not lose: no answer to a taunt
    [InlineData("شاخ نشو", 6, 9, new[] { 4 }, "هه هه")]             // the bot won: a retort gets a taunt
    [InlineData("شاخ نشو", 9, 6, new int[0], null)]
    [InlineData("سلام", 9, 6, new int[0], null)]
    public void After_the_duel_the_bot_only_answers_what_fits_the_result(string said, int human, int bot, int[] draws, string? expected)
    {
        var random = new ScriptedRandom(draws);

        // The lists the game answers from after the duel: the duel screen's own (see the bot duel tests).
        var ui = new UIGame();
        Assert.Equal(expected, BotChat.ReplyAfterDuel(said, human, bot, ui.textWinForBot, ui.textLoseForBot, random));
        Assert.Equal(draws.Length, random.Asked.Count);
    }
}
