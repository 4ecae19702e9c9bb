/*
 * Checks that the game's clock and the server's clock lead to the same daily puzzle around
 * Tehran's midnight and the Persian new year. One table of moments feeds both tests: the first
 * compares the game's day key and level with expected values, the second posts finishes to a real
 * server started in a temporary folder. In the second test the server's MovableTime and the game's
 * CUtils.Clock are set to the same instant before anything is sent. Send drives the game's frames
 * until the answer to a finish arrives.
 */
using Miravendol.Contracts.Backend;
using Miravendol.Contracts.Daily;
using Miravendol.Game.Core;
using Miravendol.Game.Online;
using Miravendol.Game.Puzzle;
using Miravendol.Game.Tests.Core;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Timing;
using Miravendol.Server;

namespace Miravendol.Game.Tests.Online.Daily;

/// <summary>
/// The day of the daily puzzle, as the game and the server see it, on both sides of Nowruz and of midnight in
/// Tehran: the game picks the day and its level from its clock, and the server, its own clock at the same moment,
/// takes the game's finish of that day and refuses the day before and after.
/// </summary>
public sealed class DailyDayTests
{
    /// <summary>
    /// Tehran is 3:30 ahead of UTC, so its day changes at 20:30 UTC. The level is the zero-based
    /// day of the Persian year: the first six months have 31 days, so 06-31 is 6 * 31 - 1 = 185 and
    /// 07-01 is 186. Level 365 is reached only on Esfand 30 of a leap year.
    /// </summary>
    public static TheoryData<string, string, string, int> Moments => new()
    {
        // case, moment (UTC), Persian day, level of the pack
        { "last minute of a leap year's Esfand 30", "2025-03-20T20:29:59Z", "1403-12-30", 365 },
        { "Nowruz 1404 at midnight in Tehran, still the 20th in UTC", "2025-03-20T20:30:00Z", "1404-01-01", 0 },
        { "Esfand 29 closes a common year", "2026-03-20T20:29:59Z", "1404-12-29", 364 },
        { "Nowruz 1405", "2026-03-20T20:30:00Z", "1405-01-01", 0 },
        { "Nowruz 1403 fell on the 20th of March", "2024-03-19T20:30:00Z", "1403-01-01", 0 },
        { "noon on Nowruz", "2026-03-21T08:30:00Z", "1405-01-01", 0 },
        { "the second day of spring", "2026-03-21T20:30:00Z", "1405-01-02", 1 },
        { "the last day of a 31-day month", "2026-09-22T20:29:59Z", "1405-06-31", 185 },
        { "Mehr 1 at Tehran's midnight", "2026-09-22T20:30:00Z", "1405-07-01", 186 },
        { "a winter night, before and after Tehran's midnight", "2027-01-02T20:29:59Z", "1405-10-12", 287 },
        { "a winter night, just after", "2027-01-02T20:30:00Z", "1405-10-13", 288 },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void The_game_picks_the_day_and_its_level_from_the_clock(string @case, string moment, string day, int level)
    {
        var at = DateTimeOffset.Parse(moment, System.Globalization.CultureInfo.InvariantCulture);
        var today = DailyPuzzle.Today(new ManualClock(at.UtcDateTime));
        Assert.True((day, level) == (DailyCalendar.DayKey(today), DailyCalendar.LevelOf(today)), @case);
        Assert.Equal(Folder + "/Level_" + level, DailyPuzzle.LevelPath(today));
        // The key must also parse back to the same date, so that writing and reading a day agree.
        Assert.True(DailyCalendar.TryParseDayKey(day, out var parsed) && parsed == today, @case);
    }

    private const string Folder = "Daily";

    [Fact]
    public async Task The_server_takes_the_games_day_at_each_moment_and_refuses_its_neighbours()
    {
        var serverTime = new MovableTime();
        var folder = Path.Combine(Path.GetTempPath(), "miravendol-daily-" + Guid.NewGuid().ToString("N"));
        // The server reads its time from serverTime, which lets the loop below move its day
        // without a restart.
        await using var server = await MiravendolServer.StartAsync(new ServerOptions { DataFolder = folder, RateLimitPerMinute = 0, Time = serverTime });
        using var web = new HttpWebRequests(server.BaseAddress);
        using var env = new CoreTestEnvironment();
        env.Services.Web = web;
        env.Services.Reachability = new FixedReachability(true);
        var owner = env.Runtime.Screens.Root.CreateChild("owner").AddComponent<Owner>();

        // The name has to be stored before the form is built, because the form takes it from the
        // preferences. The id and the reply are then stored for the entries that follow.
        CPlayerPrefs.SetString("userName2", "سارا");
        var registration = await web.PostFormAsync(BackendPaths.Registration, BackendForms.Progress("1.6", withUserId: false).Fields);
        Assert.True(registration.Succeeded, registration.Error + " " + registration.Refusal);
        Assert.True(BackendAccount.StoreUserId(int.Parse(registration.Text), registration));

        // The rows are not in order of time, so both clocks also jump back, from 2026 to 2024. Two
        // rows fall on 1405-01-01, so the same player finishes that day twice and must still be
        // first with 60 seconds.
        foreach (var row in Moments)
        {
            var (@case, moment) = ((string)row[0], DateTimeOffset.Parse((string)row[1], System.Globalization.CultureInfo.InvariantCulture));
            serverTime.Now = moment;
            CUtils.Clock = new ManualClock(moment.UtcDateTime);
            var today = DailyPuzzle.Today(CUtils.Clock);

            // The neighbours go first, while today's finish has not yet been sent for this row. A
            // null board is how a refusal shows.
            Assert.True(Send(env, owner, today.AddDays(-1)) is null, @case + ": the day before was taken");
            Assert.True(Send(env, owner, today.AddDays(1)) is null, @case + ": the day after was taken");
            var board = Send(env, owner, today);
            Assert.True(board is { Place: 1, Seconds: 60 }, @case + ": today's finish was not taken");
            Assert.Null(DailyEntry.Pending());
        }
        Directory.Delete(folder, recursive: true);
    }

    private static DailyBoard? Send(CoreTestEnvironment env, Component owner, DateOnly day)
    {
        // The entry is kept as pending before it is sent, and an accepted one must leave nothing
        // pending afterwards.
        var entry = new DailyEntry(day, 60, []);
        DailyEntry.Keep(entry);
        DailyBoard? board = null;
        // A refusal also calls back, with a null board, so a separate flag is needed to tell it
        // from no answer yet.
        var answered = false;
        env.InFrame(() => DailyBackend.SendEntry(owner, entry, b => (board, answered) = (b, true)));
        // The answer comes over real HTTP, so the limit is 20 seconds of real time, while each
        // pass sleeps briefly and steps one game frame to let the callback run.
        var limit = DateTime.UtcNow.AddSeconds(20);
        while (!answered && DateTime.UtcNow < limit)
        {
            Thread.Sleep(2);
            env.Runtime.Step(0.016f);
        }
        Assert.True(answered, "no answer from the server");
        return board;
    }

    private sealed class Owner : Component;

    private sealed class MovableTime : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = DateTimeOffset.UtcNow;

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
