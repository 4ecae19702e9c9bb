using Miravendol.Game.Duel;

namespace Miravendol.Game.Tests.Duel;

/// <summary>Two players of the same name: each screen marks the opponent's, so the badges never read alike.</summary>
public sealed class DuelNamesTests
{
    [Fact]
    public void An_opponent_with_the_players_own_name_is_marked_on_each_screen_and_other_names_are_not()
    {
        using (var twins = new DuelPair(joinerName: "سارا"))
        {
            twins.Meet();
            Assert.Equal(("سارا", "سارا" + DuelNames.OpponentMark), (twins.Creator.Ui.playerName[0].Text, twins.Creator.Ui.playerName[1].Text));
            Assert.Equal(("سارا" + DuelNames.OpponentMark, "سارا"), (twins.Joiner.Ui.playerName[0].Text, twins.Joiner.Ui.playerName[1].Text));
        }
        using var pair = new DuelPair();
        pair.Meet();
        Assert.Equal(("سارا", "بهرام"), (pair.Creator.Ui.playerName[0].Text, pair.Creator.Ui.playerName[1].Text));
    }
}
