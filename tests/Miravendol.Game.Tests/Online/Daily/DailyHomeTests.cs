/*
 * Follows the daily button through visits to home against a real backend. Home() prepares a player
 * who has already been on home once, and each test then stores a daily record or a pending entry,
 * leaves and comes back, because the pending entry is dealt with on entering home. The results are
 * read from the button's note and panels, from the pending entry and from the list of requests
 * sent.
 */
using Miravendol.Contracts.Daily;
using Miravendol.Game.Core;
using Miravendol.Game.Online;
using Miravendol.Game.Tests.Online.Home;

namespace Miravendol.Game.Tests.Online.Daily;

/// <summary>The daily button on home, with the real backend: a finish made offline reaches today's board on the next visit.</summary>
public sealed class DailyHomeTests
{
    /// <summary>
    /// The daily button must be added to the contributors before the visit that builds home. The
    /// three stored values keep the invitation and the wheel from opening over it, the wheel being
    /// due only in five hours.
    /// </summary>
    private static Task<HomeWorld> Home() => HomeWorld.WithServerAsync(world =>
    {
        world.HomeContributors.Add(DailyHome.AddTo);
        CPlayerPrefs.SetBool("InviteFriends", true);
        CPlayerPrefs.SetInt("Gardone_Avalin_Charkhesh", 1);
        StoredMoment.Write("NextGardoneTime", world.Wall.LocalNow.AddHours(5));
        // The first visit registers the player with the backend.
        world.VisitHome();
    });

    private static DailyHomeButton Button(HomeWorld home) => home.Home.Screen.GetComponent<DailyHomeButton>()!;

    [Fact]
    public async Task A_finish_made_offline_is_sent_on_the_next_visit_once_and_home_shows_the_place()
    {
        await using var home = await Home();
        // The server's today is the real one.
        CUtils.Clock = new Miravendol.Runtime.Timing.ManualClock(DateTime.UtcNow);
        Prefs.unlockedWorld = 1;
        var today = DailyPuzzle.Today(CUtils.Clock);
        // The record marks today as done for the button, while the entry is the finish still owed
        // to the server. Both are needed here.
        DailyStore.Save(new DailyRecord(today.DayNumber, 1));
        DailyEntry.Keep(new DailyEntry(today, 75, []));
        home.LeaveHome();

        home.VisitHome();
        Assert.Null(DailyEntry.Pending());
        Assert.Equal(DailyTexts.SolvedPlace(1), Button(home).note.Text);
        Assert.Single(home.Requests.Sent, r => r.Path == Contracts.Backend.BackendPaths.DailyEntry);

        // Done today: the button opens today's board instead of the puzzle.
        HomeWorld.Click(Button(home).button);
        home.Settle();
        Assert.True(Button(home).board.panel.IsShown);
        Assert.Equal([CPlayerPrefs.GetString("userName2")], Button(home).board.rows.Where(r => r.Row.ActiveSelf).Select(r => r.Name.Text));
    }

    [Fact]
    public async Task A_finish_of_an_earlier_day_is_dropped_and_before_the_first_world_the_button_only_says_when_it_opens()
    {
        await using var home = await Home();
        // Yesterday's finish is cleared on the visit without a request, as its day is over.
        DailyEntry.Keep(new DailyEntry(DailyPuzzle.Today(CUtils.Clock).AddDays(-1), 75, []));
        Prefs.unlockedWorld = 1;
        home.LeaveHome();
        home.VisitHome();
        Assert.Null(DailyEntry.Pending());
        Assert.DoesNotContain(home.Requests.Sent, r => r.Path == Contracts.Backend.BackendPaths.DailyEntry);

        // The world is changed after the visit, so the click itself has to look at it. The day is
        // not done, so the note shows the date and not a place.
        Prefs.unlockedWorld = 0;
        HomeWorld.Click(Button(home).button);
        Assert.True(Button(home).lockedPanel.IsShown);
        Assert.Equal(DailyTexts.Date(DailyPuzzle.Today(CUtils.Clock)), Button(home).note.Text);
    }
}
