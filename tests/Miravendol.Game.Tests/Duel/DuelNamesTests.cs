using Miravendol.Game.Duel;

namespace Miravendol.Game.Tests.Duel;

/// <summary>Two players whose names read alike: each screen marks the opponent's, so the badges never read the same.</summary>
public sealed class DuelNamesTests
{
    [Theory]
    [InlineData("سارا")]        // the very same name
    [InlineData("سا\u200cرا")]  // the same name with an invisible joiner-breaker inside
    public void An_opponent_whose_name_reads_as_the_players_own_is_marked_on_each_screen(string joinerName)
    {
        using var twins = new DuelPair(joinerName: joinerName);
        twins.Meet();
        Assert.Equal(("سارا", joinerName + DuelNames.OpponentMark), (twins.Creator.Ui.playerName[0].Text, twins.Creator.Ui.playerName[1].Text));
        Assert.Equal(("سارا" + DuelNames.OpponentMark, joinerName), (twins.Joiner.Ui.playerName[0].Text, twins.Joiner.Ui.playerName[1].Text));
    }

    [Fact]
    public void Names_that_differ_are_shown_as_they_are()
    {
        using var pair = new DuelPair();
        pair.Meet();
        Assert.Equal(("سارا", "بهرام"), (pair.Creator.Ui.playerName[0].Text, pair.Creator.Ui.playerName[1].Text));
    }
}
