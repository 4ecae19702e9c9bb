/*
 * Follows the matchmaking object through a return home, a build without the duel screen, a room
 * whose game is over and a lost connection, and then checks the video button on the results. The
 * devices meet on an in-memory hub. DuelDevice.Run and RunUntil play time only on the devices they
 * are given, so both phones are passed where one has to hear the other. Static members such as
 * NetworkManagerCustom.instance are reached through a device's Read or Use.
 */
using Miravendol.Game.Duel;
using Miravendol.Rooms.Testing.InMemory;
using Miravendol.Game.Tests.Core;
using Miravendol.Game.Tests.Duel.Network;
using Miravendol.Game.Tests.Economy.Rewarded;
using Miravendol.Game.Tests.Economy;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Tests.Duel;

/// <summary>The matchmaking object's life and its reactions when the room cannot go on.</summary>
public sealed class MatchmakingTests
{
    [Fact]
    public void Coming_home_again_keeps_the_first_matchmaking_object_and_it_still_hears_the_room()
    {
        using var process = new CoreTestEnvironment();
        var device = new DuelDevice(new InMemoryRoomHub(), "سارا", seed: 3);
        var first = device.Manager;

        // Loading home again is what could put a second matchmaking object in the first one's
        // place.
        device.Runtime.Screens.Load(DuelDevice.Home);
        device.Step(2);

        Assert.Same(first, device.Manager);
        Assert.False(first.IsDestroyed);
        Assert.Same(first, device.Read(() => NetworkManagerCustom.instance));
        // Getting from the press to the search panel takes the room's events, so arriving there
        // shows that the kept object still hears them.
        device.PressDuel();
        DuelDevice.RunUntil(() => device.OnDuel && device.Ui.search_Panel.ActiveSelf, 5, device);
    }

    [Fact]
    public void Without_a_duel_screen_in_the_build_the_room_is_opened_and_the_player_stays_home()
    {
        using var process = new CoreTestEnvironment();
        var device = new DuelDevice(new InMemoryRoomHub(), "سارا", seed: 3, withDuelScreen: false);

        device.PressDuel();
        DuelDevice.Run(1, device);

        // The press did reach the room service; only the change of screen did not follow.
        Assert.True(device.Service.InRoom);
        Assert.Equal(DuelDevice.Home, device.Screen);
    }

    /// <summary>
    /// A phone still on a duel screen (its game manager stands) that lands in a room whose "score" has an entry
    /// of 30 or more leaves it at once; below 30 it stays. The creator sets the room's score while it waits.
    /// </summary>
    [Theory]
    [InlineData(30, 0, true)]
    [InlineData(0, 31, true)]
    [InlineData(29, 29, false)]
    public void Joining_from_a_duel_screen_a_room_whose_game_is_over_disconnects_at_once(int score0, int score1, bool leaves)
    {
        using var pair = new DuelPair();
        pair.CreatorSearches();
        var creator = pair.Creator;
        creator.InFrame(() =>
        {
            // Two entries of 29 add up to 58 and the joiner still stays, so each entry is judged
            // by itself and not their sum.
            creator.Service.AddScore(0, score0);
            creator.Service.AddScore(1, score1);
        });
        var joiner = pair.Joiner;
        // The duel screen is loaded before joining, so that a game manager already stands when the
        // room is entered.
        joiner.Runtime.Screens.Load(DuelScreenBuilder.BuildNumber);
        joiner.Step(2);
        Assert.NotNull(joiner.Read(() => GameManager.instance));

        // The log sits on a persistent root to outlive changes of screen, and it listens before
        // the press so that no room event is missed.
        var heard = joiner.Runtime.AddPersistentRoot(new Node("room log")).AddComponent(new RoomEventLog());
        joiner.Network.Listen(heard);

        joiner.PressDuel();
        // Waiting for "joined" proves that the joiner did get in; without it, a join that failed
        // would look the same as leaving at once.
        DuelDevice.RunUntil(() => heard.Lines.Contains("joined"), 5, pair.Both);
        DuelDevice.Run(1, pair.Both);

        Assert.Equal(!leaves, joiner.Service.InRoom);
        Assert.Equal(!leaves, joiner.Service.IsConnected);
        Assert.Equal(leaves ? 1 : 2, creator.Service.PlayerList.Count);
        // The creator never heard of a second player: it is still searching, alone in slot 0.
        Assert.Equal(leaves ? [1, 0] : [1, 1], creator.Service.GetSize());
        // The creator's search ends only when the joiner stays.
        Assert.Equal(leaves, creator.Ui.search_Panel.ActiveSelf);
    }

    [Fact]
    public void A_dropped_connection_takes_the_player_home_and_tells_whoever_listens()
    {
        using var pair = new DuelPair();
        pair.Meet();
        int failures = 0;
        void Count() => failures++;
        // The event is static and would hold the handler after this test, so the finally below
        // removes it even when a step throws.
        pair.Creator.Use(() => NetworkManagerCustom.connectionFailedEvent += Count);
        try
        {
            pair.Creator.InFrame(() => pair.Creator.Service.DropConnection());
            DuelDevice.Run(1, pair.Both);
        }
        finally
        {
            pair.Creator.Use(() => NetworkManagerCustom.connectionFailedEvent -= Count);
        }

        // One drop is reported once, not again on the way home.
        Assert.Equal(1, failures);
        Assert.Equal(DuelDevice.Home, pair.Creator.Screen);
        // The joiner is master now and plays on alone.
        Assert.True(pair.Joiner.OnDuel);
        Assert.True(pair.Joiner.Service.IsMasterClient);
    }

    [Fact]
    public void A_video_that_cannot_be_shown_leaves_the_results_as_continue_does()
    {
        using var pair = new DuelPair();
        pair.Meet();
        var creator = pair.Creator;
        DuelDevice.RunUntil(() => creator.Results is not null, 62, pair.Both);
        DuelDevice.Run(0.2, pair.Both);

        // No adverts are scripted on this device, unlike in the next test, so the click finds no
        // video and must still lead out of the results.
        creator.InFrame(() => creator.Results!.TablighClick());
        DuelDevice.Run(1.5, pair.Both);

        Assert.Equal(DuelDevice.Home, creator.Screen);
        Assert.False(creator.Service.IsConnected);
    }

    [Fact]
    public void The_video_offer_stands_once_a_video_is_found_and_pays_12_coins()
    {
        using var pair = new DuelPair();
        var creator = pair.Creator;
        var adverts = new ScriptedAdverts(creator.Runtime);
        // Set before the duel starts, so that the request made by the time the results stand goes
        // to the scripted adverts.
        creator.Services.Adverts = adverts;
        pair.Meet();
        // The score texts are where the scores are kept, so writing 3 into slot 0 on both phones
        // puts the creator ahead on each of them.
        foreach (var device in pair.Both) device.Ui.scoreCounter[0].Text = "3";
        DuelDevice.RunUntil(() => creator.Results is not null, 62, pair.Both);
        DuelDevice.Run(0.2, pair.Both);
        var results = creator.Results!;
        Assert.Equal([MP_WinDialog.ZONE_ID1], adverts.Requests);
        Assert.True(results.videoButton!.ActiveSelf);
        Assert.Equal(115, creator.Coins);

        creator.InFrame(results.TablighClick);
        adverts.WatchThrough();
        DuelDevice.Run(2, pair.Both);

        // 115 + 12 = 127: nothing but the video's pay has been added since the results opened.
        Assert.Equal(127, creator.Coins);
        Assert.Equal(1, creator.Read(() => Miravendol.Game.Core.CPlayerPrefs.GetInt("userclickedtabligh")));
        // A watched video leaves the player on the duel screen, whereas one that cannot be shown
        // takes the player home.
        Assert.True(creator.OnDuel);
    }
}
