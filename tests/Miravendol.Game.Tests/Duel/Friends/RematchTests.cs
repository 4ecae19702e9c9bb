/*
 * Presses Again on the results of finished duels and follows both phones to the outcome. Played
 * gives the friendly starting point: a duel joined by code and played to its results, with 100
 * coins on each side. From there the tests vary who presses and when, and read the answer from
 * each device's rematch Status. An accepted rematch brings new duel screens, so whatever is to be
 * compared with the old ones must be taken before the press.
 */
using Miravendol.Game.Duel;
using Miravendol.Game.Online;

namespace Miravendol.Game.Tests.Duel.Friends;

/// <summary>"Again" on the results of a friendly duel: both within 15 s, one alone, or one who leaves.</summary>
public sealed class RematchTests
{
    private static FriendPair Played()
    {
        var pair = new FriendPair(coins: 100);
        // Opens the room and joins it by its code; a refusal fails here, before a test could go on
        // without results.
        Assert.Null(pair.Join(pair.Open()));
        pair.PlayToResults();
        return pair;
    }

    public static TheoryData<bool, double> BothInTime => new()
    {
        // the creator presses first, the friend so many seconds later (and the other way round)
        { true, 0.5 },
        { true, 14 },
        { false, 14 },
    };

    [Theory]
    [MemberData(nameof(BothInTime))]
    public void Again_on_both_within_15_s_starts_a_new_friendly_duel_for_the_pair_on_a_new_level(bool creatorFirst, double later)
    {
        var pair = Played();
        // From here on the phones are named by who presses first, so the same steps serve both
        // orders.
        var (first, second) = creatorFirst ? (pair.Creator, pair.Joiner) : (pair.Joiner, pair.Creator);
        // Ui gives the new duel's screen after the rematch, so the old screens and the old level
        // are kept now.
        var oldScreens = pair.Both.Select(d => d.Ui).ToArray();
        var oldLevel = (pair.Creator.Ui.mp_World, pair.Creator.Ui.mp_Level);

        first.InFrame(pair.Rematch(first).Again);
        Assert.Equal(FriendTexts.AgainWaiting, pair.Rematch(first).Status);
        DuelDevice.Run(later, pair.Both);
        // The request has reached the second phone, which shows it before its own player presses.
        Assert.Equal(FriendTexts.AgainAsked, pair.Rematch(second).Status);
        second.InFrame(pair.Rematch(second).Again);

        // A started countdown alone could still be the old duel's, so each phone must also show a
        // screen that is neither of the two kept above.
        DuelDevice.RunUntil(() => pair.Both.All(d => d.OnDuel && d.Ui != oldScreens[0] && d.Ui != oldScreens[1] && d.Ui.CountdownStarted), 15, pair.Both);
        foreach (var device in pair.Both)
        {
            Assert.Equal(2, device.Service.PlayerList.Count);
            // The same pair, whichever of them reached the new room first.
            Assert.Equal(["بهرام", "سارا"], device.Service.PlayerList.Select(p => p.NickName).Order());
            Assert.True(device.Manager.friendly);
            Assert.Equal(100, device.Coins);
            Assert.False(device.Ui.botPlayerIsPlaying);
        }
        // Each slot shows its own player's name and avatar on both phones.
        var avatars = new Dictionary<string, string> { ["سارا"] = Avatars.Image(2), ["بهرام"] = Avatars.Image(6) };
        foreach (var device in pair.Both)
            foreach (var player in device.Service.PlayerList)
            {
                // The slot comes from the player's team and not from the place in the list, since
                // either of the two may have entered the new room first.
                int slot = player.GetTeam();
                Assert.Equal(player.NickName, device.Ui.playerName[slot].Text);
                Assert.Equal(avatars[player.NickName], device.Ui.avatar[slot].Image);
            }
        var level = (pair.Creator.Ui.mp_World, pair.Creator.Ui.mp_Level);
        // Both phones must agree on the level, or the two would be answering different puzzles; it
        // must also differ from the one just played.
        Assert.Equal(level, (pair.Joiner.Ui.mp_World, pair.Joiner.Ui.mp_Level));
        Assert.NotEqual(oldLevel, level);

        // The new duel is friendly to its end, and offers its own rematch.
        pair.PlayToResults();
        Assert.Equal((100, 0), (pair.Creator.Coins, pair.Creator.DuelPoints));
        Assert.True(pair.Rematch(pair.Creator).again.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Again_on_one_device_only_is_declined_after_15_s(bool creatorAsks)
    {
        var pair = Played();
        var (asker, other) = creatorAsks ? (pair.Creator, pair.Joiner) : (pair.Joiner, pair.Creator);
        asker.InFrame(pair.Rematch(asker).Again);
        // 14 s is inside the limit, so the asker still waits. The 4.5 s below make 18.5, past the
        // 15 with some time left for the refusal to show.
        DuelDevice.Run(14, pair.Both);
        Assert.Equal(FriendTexts.AgainWaiting, pair.Rematch(asker).Status);

        DuelDevice.Run(4.5, pair.Both);
        Assert.Equal(FriendTexts.AgainDeclined, pair.Rematch(asker).Status);
        Assert.False(pair.Rematch(other).again.Node.ActiveSelf);
        // Too late now: the other's press starts nothing.
        other.InFrame(pair.Rematch(other).Again);
        DuelDevice.Run(5, pair.Both);
        Assert.Equal("", pair.Rematch(other).Status);
        Assert.False(pair.Rematch(other).Underway);
        // Both phones still have their results, so the late press moved neither of them.
        Assert.All(pair.Both, d => Assert.NotNull(d.Results));
    }

    [Fact]
    public void A_friend_who_leaves_the_results_is_said_to_have_left()
    {
        var pair = Played();
        pair.Creator.InFrame(pair.Rematch(pair.Creator).Again);
        pair.Joiner.InFrame(pair.Joiner.Results!.Bashe_Button);
        // Five seconds is well short of the 15 s wait, so this status comes from the friend
        // leaving and not from the time running out.
        DuelDevice.RunUntil(() => pair.Rematch(pair.Creator).Status == FriendTexts.AgainLeft, 5, pair.Both);
        Assert.False(pair.Rematch(pair.Creator).again.Node.ActiveSelf);
        DuelDevice.RunUntil(() => pair.Joiner.Screen == DuelDevice.Home, 5, pair.Both);
    }

    [Fact]
    public void A_random_duel_offers_no_rematch()
    {
        var pair = new DuelPair();
        pair.Meet();
        DuelDevice.RunUntil(() => pair.Creator.Results is not null && pair.Joiner.Results is not null, 70, pair.Both);
        pair.Creator.Step(2);
        // The rematch component is present on a random duel's results too; what must be missing is
        // its visible button.
        Assert.All(pair.Both, d => Assert.False(d.Results!.rematch!.again.Node.ActiveSelf));
    }
}
