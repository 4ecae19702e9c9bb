using Miravendol.Game.Duel;

namespace Miravendol.Game.Tests.Duel;

/// <summary>The room goes away under the duel (its server node died): nothing freezes, coins go as the Parts say.</summary>
public sealed class DuelRoomLostTests
{
    [Fact]
    public void A_running_duel_plays_on_to_its_results_as_if_the_opponent_had_left()
    {
        using var pair = new DuelPair();
        pair.Meet();
        var (creator, joiner) = (pair.Creator, pair.Joiner);
        joiner.Submit(pair.BoardWord(0));
        DuelDevice.Run(0.2, pair.Both);
        Assert.Equal((0, 1), creator.Scores);

        pair.Hub.LoseRoomOf(creator.Service);
        DuelDevice.Run(1, pair.Both);
        foreach (var device in pair.Both)
        {
            Assert.True(device.OnDuel && device.Ui.CountdownStarted && device.Ui.RoomLost);
            Assert.False(device.Service.IsConnected);
        }

        // Each keeps scoring on its own slot; nothing crosses any more.
        creator.Submit(pair.BoardWord(1));
        joiner.Submit(pair.BoardWord(2));
        DuelDevice.Run(0.2, pair.Both);
        Assert.Equal((1, 1), creator.Scores);
        Assert.Equal((0, 2), joiner.Scores);

        DuelDevice.RunUntil(() => creator.Results is not null && joiner.Results is not null, 62, pair.Both);
        DuelDevice.Run(0.5, pair.Both);
        // As with an opponent gone: a draw gives the fee back; slot 1 ahead with one player left is a loss.
        Assert.Equal((DuelResult.Draw, 100), (creator.Results!.Result, creator.Coins));
        Assert.Equal((DuelResult.Lost, 92), (joiner.Results!.Result, joiner.Coins));
        Assert.False(creator.Results.disconnectBox_Panel.ActiveSelf);

        DuelDevice.Run(46, pair.Both);
        Assert.Equal((DuelDevice.Home, DuelDevice.Home), (creator.Screen, joiner.Screen));
    }

    [Fact]
    public void A_room_lost_before_the_clock_sends_the_player_home_and_a_new_match_can_start_at_once()
    {
        using var pair = new DuelPair();
        pair.CreatorSearches();
        var creator = pair.Creator;

        pair.Hub.LoseRoomOf(creator.Service);
        DuelDevice.RunUntil(() => creator.Screen == DuelDevice.Home, 5, creator);
        DuelDevice.Run(2, creator);

        pair.CreatorSearches();
        Assert.True(creator.Service.InRoom);
        Assert.Single(creator.Service.PlayerList);
    }
}
