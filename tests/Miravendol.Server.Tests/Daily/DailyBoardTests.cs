/*
 * Runs one set of daily board tests against each database: the abstract class holds the tests, and
 * each derived class starts a backend on its own database. The manual clock is given to the server
 * and also decides Today, so both sides agree on the day and move together. TodaysLevel reads the
 * day's words from the repository, Entry and Board build the requests, and Read turns a reply into
 * a board.
 */
using System.Net;
using System.Text.Json;
using Miravendol.Contracts.Backend;
using Miravendol.Contracts.Daily;
using Miravendol.Server.Tests.Accounts;
using Miravendol.Server.Tests.Support;

namespace Miravendol.Server.Tests.Daily;

/// <summary>The daily puzzle's board on each database: one finish per player and day, ranked, checked against the day's level.</summary>
public abstract class DailyBoardTests
{
    /// <summary>
    /// An implementation must hand the clock to the server, or the server's day would drift from
    /// Today.
    /// </summary>
    protected abstract Task<TestBackend> StartAsync(TimeProvider time);

    private readonly ManualClock _clock = new();

    private static readonly string[] Names = ["آرش", "بهار", "پویا", "ترانه", "ثمین", "جواد", "چکاوک", "حسین", "خاطره", "داریوش", "ژاله", "سارا"];

    /// <summary>
    /// Worked out from the clock on each read, so it follows Advance. The clock starts at noon UTC,
    /// which is 15:30 in Tehran, on the same date.
    /// </summary>
    private DateOnly Today => DailyCalendar.TehranDate(_clock.GetUtcNow());

    private (string[] Board, string[] Extras) TodaysLevel()
    {
        var file = Path.Combine(RepoLevels(), "Daily", "Level_" + DailyCalendar.LevelOf(Today) + ".json");
        using var json = JsonDocument.Parse(File.ReadAllBytes(file));
        // Both properties hold words joined by a bar. The number of answers matters as well as the
        // words, since it is the least number of seconds the server accepts.
        return (json.RootElement.GetProperty("answers").GetString()!.Split('|'), json.RootElement.GetProperty("validWords").GetString()!.Split('|'));
    }

    private static string RepoLevels()
    {
        // Climbs from the test binaries' folder until a parent contains the levels, so the depth
        // of the build output does not matter.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "assets", "levels", "Daily"))) return Path.Combine(dir.FullName, "assets", "levels");
        throw new DirectoryNotFoundException("assets/levels/Daily");
    }

    private static Form Entry(long id, string secret, string day, int seconds, params string[] extras) => new(
        ("user_id", id.ToString()), ("install_secret", secret), (DailyFieldNames.Day, day),
        (DailyFieldNames.Seconds, seconds.ToString()), (DailyFieldNames.ExtraWords, string.Join('|', extras)));

    private static Form Board(long id, string secret) => new(("user_id", id.ToString()), ("install_secret", secret));

    private static DailyBoard Read(Reply reply)
    {
        Assert.Equal(HttpStatusCode.OK, reply.Status);
        // A refusal fails on the status check above, and a body that does not parse fails here
        // with its raw text.
        return DailyBoardText.Parse(reply.Body) ?? throw new Xunit.Sdk.XunitException("unreadable board: " + reply.Body);
    }

    [DatabaseFact]
    public async Task Finishes_rank_fastest_first_and_more_extra_words_first_and_a_second_finish_changes_nothing()
    {
        await using var backend = await StartAsync(_clock);
        var (board, extras) = TodaysLevel();
        var day = DailyCalendar.DayKey(Today);
        var players = new List<(long Id, string Secret)>();
        // Twelve players are two more than the best list holds, so the cut-off is tested too.
        // Avatars wrap round to stay between 0 and 7.
        for (int i = 0; i < 12; i++)
            players.Add(await backend.RegisterAsync(Form.Progress(name: Names[i], avatar: i % 8)));

        // Player i takes 100 - 5i seconds, so the last registered is fastest; players 3 and 4 tie on time, 4 with more extras.
        for (int i = 0; i < players.Count; i++)
        {
            // Player 4 would take 80 seconds but is given player 3's 85, which makes the tie.
            var seconds = i == 4 ? 100 - 5 * 3 : 100 - 5 * i;
            // Player 3 sends one valid word twice and a word that is not in the level, which must
            // count as 1 extra. Player 4 sends two different valid words and gets 2.
            var found = i == 4 ? extras.Take(2).ToArray() : i == 3 ? [extras[0], extras[0], "نه‌یک‌کلمه"] : [];
            Read(await backend.PostAsync(BackendPaths.DailyEntry, Entry(players[i].Id, players[i].Secret, day, seconds, found)));
        }
        // The slowest sends again, much faster: the first finish stands.
        var again = Read(await backend.PostAsync(BackendPaths.DailyEntry, Entry(players[0].Id, players[0].Secret, day, board.Length)));

        // The slowest player is outside the best list but still learns their own place.
        Assert.Equal((12, 100, 0), (again.Place, again.Seconds, again.Extras));
        Assert.Equal(DailyBoard.BestCount, again.Best.Count);
        // Player 11 leads with 45 seconds and player 2 closes the list with 90. Players 1 and 0,
        // at 95 and 100, drop off.
        Assert.Equal(new[] { 11, 10, 9, 8, 7, 6, 5, 4, 3, 2 }.Select(i => Names[i]), again.Best.Select(r => r.Name));
        Assert.Equal((85, 2), (again.Best[7].Seconds, again.Best[7].Extras));
        Assert.Equal((85, 1), (again.Best[8].Seconds, again.Best[8].Extras));
        // Places count from one, and the tie on time is not a shared place: the extras put player
        // 4 eighth and player 3 ninth.
        Assert.Equal((8, 9), (Read(await backend.PostAsync(BackendPaths.DailyBoard, Board(players[4].Id, players[4].Secret))).Place,
            Read(await backend.PostAsync(BackendPaths.DailyBoard, Board(players[3].Id, players[3].Secret))).Place));
    }

    [DatabaseFact]
    public async Task A_finish_of_another_day_an_unreachable_time_or_a_wrong_secret_is_refused_and_not_kept()
    {
        await using var backend = await StartAsync(_clock);
        var (board, _) = TodaysLevel();
        var (id, secret) = await backend.RegisterAsync();
        var today = DailyCalendar.DayKey(Today);
        // Each case breaks one rule. Day keys use the Persian calendar, whose seventh month has 30
        // days, so a 31st there is malformed and gets BadRequest. The Gregorian text has the right
        // shape and reads as a real Persian date, but not today's, so it gets Conflict like
        // yesterday and tomorrow. The longest time allowed is 86400 seconds, and 86401 is refused.
        var refusals = new (string Case, Form Form, HttpStatusCode Status)[]
        {
            ("yesterday", Entry(id, secret, DailyCalendar.DayKey(Today.AddDays(-1)), 60), HttpStatusCode.Conflict),
            ("tomorrow", Entry(id, secret, DailyCalendar.DayKey(Today.AddDays(1)), 60), HttpStatusCode.Conflict),
            ("faster than a second a word", Entry(id, secret, today, board.Length - 1), (HttpStatusCode)422),
            ("longer than a day", Entry(id, secret, today, 24 * 3600 + 1), HttpStatusCode.BadRequest),
            ("no such date", Entry(id, secret, "1405-07-31", 60), HttpStatusCode.BadRequest),
            ("a Gregorian date", Entry(id, secret, Today.ToString("yyyy-MM-dd"), 60), HttpStatusCode.Conflict),
            ("wrong secret", Entry(id, secret + "x", today, 60), HttpStatusCode.Forbidden),
            ("no secret", new Form(("user_id", id.ToString()), (DailyFieldNames.Day, today), (DailyFieldNames.Seconds, "60")), HttpStatusCode.Forbidden),
        };
        foreach (var (@case, form, status) in refusals)
            Assert.True((await backend.PostAsync(BackendPaths.DailyEntry, form)).Status == status, @case);

        var shown = Read(await backend.PostAsync(BackendPaths.DailyBoard, Board(id, secret)));
        // Place 0 means the player has no finish, so together with the empty list it shows that no
        // refused entry was stored.
        Assert.Equal((0, 0), (shown.Place, shown.Best.Count));
        Assert.Equal(HttpStatusCode.Forbidden, (await backend.PostAsync(BackendPaths.DailyBoard, Board(id, secret + "x"))).Status);
        // An id that is not registered gets OK with an empty body, so the raw reply is compared
        // without parsing it as a board.
        Assert.Equal((HttpStatusCode.OK, ""), await Status(backend.PostAsync(BackendPaths.DailyEntry, Entry(id + 100, secret, today, 60))));

        // The least time a person can reach is taken, and at Tehran's midnight the board starts empty.
        Assert.Equal(1, Read(await backend.PostAsync(BackendPaths.DailyEntry, Entry(id, secret, today, board.Length))).Place);
        // The finish just accepted belongs to the day before now, so the same player is back at
        // place 0.
        _clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal((0, 0), (Read(await backend.PostAsync(BackendPaths.DailyBoard, Board(id, secret))).Place,
            Read(await backend.PostAsync(BackendPaths.DailyBoard, Board(id, secret))).Best.Count));
    }

    private static async Task<(HttpStatusCode, string)> Status(Task<Reply> reply)
    {
        var r = await reply;
        return (r.Status, r.Body);
    }
}

public sealed class SqliteDailyBoardTests : DailyBoardTests
{
    /// <summary>
    /// The zero rate limit lets one test send its many requests in a row.
    /// </summary>
    protected override Task<TestBackend> StartAsync(TimeProvider time) =>
        TestBackend.StartSqliteAsync(folder => new ServerOptions { DataFolder = folder, RateLimitPerMinute = 0, Time = time });
}

/// <summary>
/// Runs the inherited tests on PostgreSQL, passing the test's clock on to the backend.
/// </summary>
[RequiresPostgres]
public sealed class PostgresDailyBoardTests : DailyBoardTests
{
    protected override Task<TestBackend> StartAsync(TimeProvider time) => TestBackend.StartPostgresAsync(time);
}
