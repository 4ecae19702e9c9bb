/*
 * Checks how the leaderboard dialog turns a backend reply into rows, which score and avatar it
 * sends, and how its button opens it. Malformed or failed replies come from a scripted world,
 * while ordering and the player's own row use a running test backend. A test creates its world,
 * calls NoPrompt, visits home and opens the board, then compares the rows or the last leaderboard
 * request. Values changed between the home visit and the opening show what the dialog reads at the
 * moment it asks.
 */
using Miravendol.Contracts.Backend;
using Miravendol.Game.Core;
using Miravendol.Game.Online;
using Miravendol.Game.Platform;
using Miravendol.Game.Shell;
using Miravendol.Game.Tests.Online.Home;

namespace Miravendol.Game.Tests.Online.Leaderboard;

/// <summary>The leaderboard dialog and its button, with scripted replies for malformed lists and the real backend for the rest.</summary>
public sealed class LeaderboardTests
{
    /// <summary>
    /// Needs an existing world, because the stored moment is counted from that world's clock.
    /// </summary>
    private static void NoPrompt(HomeWorld world)
    {
        CPlayerPrefs.SetBool("InviteFriends", true);
        CPlayerPrefs.SetInt("Gardone_Avalin_Charkhesh", 1);
        StoredMoment.Write("NextGardoneTime", world.Wall.LocalNow.AddHours(5));
    }

    /// <summary>
    /// Settle comes before the dialog is returned, so the list reply has been handled and the rows
    /// can be read at once.
    /// </summary>
    private static JadvalDialog OpenBoard(HomeWorld world)
    {
        DialogController.instance!.ShowDialog(DialogType.JadvalDialog);
        world.Step(2);
        world.Settle();
        return world.OpenDialog<JadvalDialog>();
    }

    /// <summary>
    /// Fields are avatar, name and score. A trailing comma is harmless, but a bad piece also
    /// discards the good rows after it: in the second case علی is lost behind _x_y. A 9 in the
    /// first field ends the list as well, where 3 and 5 are accepted.
    /// </summary>
    [Theory]
    [InlineData("3_سارا_1200,5_علی_900,", "سارا|علی")]
    [InlineData("3_سارا_1200,_x_y,5_علی_900", "سارا")]
    [InlineData("3_سارا_1200,9_علی_900", "سارا")]
    [InlineData("3_سارا_1200,5_علی", "سارا")]
    [InlineData("x_سارا_1200", "")]
    [InlineData("", "")]
    public async Task The_list_ends_at_the_first_piece_that_is_not_a_whole_row(string reply, string names)
    {
        await using var world = HomeWorld.WithScript(path =>
            path == BackendPaths.LeaderboardList ? WebReply.Success(reply) : WebReply.Success(""));
        NoPrompt(world);
        CPlayerPrefs.SetInt("user_id", 5);
        world.VisitHome();

        var board = OpenBoard(world);

        // Splitting an empty string gives one empty name, not none, so the empty case is handled
        // apart.
        var expected = names.Length == 0 ? [] : names.Split('|');
        Assert.Equal(expected, board.Rows.Select(r => r.userName.Text));
        // The reply carries no rank; the numbers follow the position, from 1, in Persian digits.
        Assert.Equal(Enumerable.Range(1, expected.Length).Select(PersianDigits.Number), board.Rows.Select(r => r.number.Text));
        Assert.False(board.myPlaceInJadval.Node.ActiveSelf);
    }

    [Fact]
    public async Task The_board_from_the_backend_shows_the_players_own_row_with_the_local_avatar()
    {
        await using var world = await HomeWorld.WithServerAsync();
        NoPrompt(world);
        // Two other players with more coins.
        foreach (var (name, avatar, coins) in new[] { ("نگار", 4, 2000), ("بهرام", 1, 900) })
        {
            // Score equals coins here, so 2000 and 900 place both players above the local player's
            // 300.
            var form = new BackendForm().Add("coin", coins).Add("world", 0).Add("level", 0).Add("userclickedtabligh", 0)
                .Add("gift_100", false).Add("gift_count", 0).Add("market", "cafebazaar").Add("purchase_count", 0)
                .Add("app_version", "1.6").Add("avatar", avatar).Add("userName2", name).Add("score", coins);
            await world.Services.Web.PostFormAsync(BackendPaths.Registration, form.Fields);
        }
        // Set before the home visit, so the backend knows this player when the board is asked for.
        CurrencyController.SetBalance(300);
        CPlayerPrefs.SetString("userName2", "مسافر");
        CPlayerPrefs.SetInt("avatar", 2);
        world.VisitHome();
        // Chosen after the backend learnt avatar 2; the backend does not know it yet.
        CPlayerPrefs.SetInt("avatar", 6);

        var board = OpenBoard(world);

        Assert.Equal(["نگار", "بهرام", "مسافر"], board.Rows.Select(r => r.userName.Text));
        Assert.Equal(["avatar/4", "avatar/1", "avatar/6"], board.Rows.Select(r => r.avatar.Image));
        Assert.Equal(["۲۰۰۰", "۹۰۰", "۳۰۰"], board.Rows.Select(r => r.score.Text));
        var own = board.myPlaceInJadval;
        Assert.True(own.Node.ActiveSelf);
        Assert.Equal(("۳", "avatar/6", "مسافر", "۳۰۰"), (own.number.Text, own.avatar.Image, own.userName.Text, own.score.Text));
        // Takes the latest list request, which must already carry avatar 6, chosen after the home
        // visit.
        var sent = world.Requests.Sent.Last(r => r.Path == BackendPaths.LeaderboardList);
        Assert.Equal(("6", "مسافر", "300"), (sent["avatar"], sent["userName2"], sent["score"]));
    }

    [Fact]
    public async Task The_board_adds_duel_points_to_the_score_it_sends()
    {
        await using var world = await HomeWorld.WithServerAsync();
        NoPrompt(world);
        world.VisitHome();
        // Changed after the home visit, so the score has to be worked out when the board asks. Of
        // the expected 6075, 5000 are coins; the other 1075 come from world, level and duel points
        // together.
        CurrencyController.SetBalance(5000);
        Prefs.unlockedWorld = 3;
        Prefs.unlockedLevel = 7;
        CPlayerPrefs.SetInt("Mp_Score", 40);

        OpenBoard(world);

        Assert.Equal("6075", world.Requests.Sent.Last(r => r.Path == BackendPaths.LeaderboardList)["score"]);
    }

    [Fact]
    public async Task A_failed_list_closes_the_dialog()
    {
        await using var world = HomeWorld.WithScript(path =>
            path == BackendPaths.LeaderboardList ? WebReply.Failure("HTTP 500") : WebReply.Success(""));
        NoPrompt(world);
        world.VisitHome();

        // Opened without OpenBoard, which ends by fetching the open dialog; here the failed reply
        // is expected to close it.
        DialogController.instance!.ShowDialog(DialogType.JadvalDialog);
        world.Step(2);
        world.Settle();
        world.StepSeconds(0.5);

        Assert.Null(world.CurrentDialog);
    }

    [Fact]
    public async Task The_button_waits_three_seconds_before_the_board_and_offline_only_says_so()
    {
        await using var world = await HomeWorld.WithServerAsync();
        NoPrompt(world);
        var home = world.VisitHome();
        var wait = home.Controller.Panel_SabrKonid!;

        HomeWorld.Click(home.LeaderboardButton);
        Assert.True(wait.IsShown);
        // 2.9 and then 0.2 seconds fall on both sides of the three-second wait.
        world.StepSeconds(2.9);
        Assert.Null(world.CurrentDialog);
        world.StepSeconds(0.2);
        Assert.False(wait.IsShown);
        Assert.IsType<JadvalDialog>(world.CurrentDialog);
        world.Back();
        world.StepSeconds(0.5);
        Assert.Null(world.CurrentDialog);

        world.Network.IsReachable = false;
        HomeWorld.Click(home.LeaderboardButton);
        // Longer than the online wait, so a board that opened late despite being offline would be
        // caught.
        world.StepSeconds(3.5);
        Assert.Null(world.CurrentDialog);
        Assert.False(wait.IsShown);
        Assert.Equal("عدم دسترسی به اینترنت !!! ", home.Toast.CurrentText);
    }
}
