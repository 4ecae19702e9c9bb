/*
 * Posts randomly damaged forms to a SQLite test backend one at a time and compares the stored rows
 * before and after each request. ValidRequest picks an endpoint and a form, Damage spoils the form
 * one to three times, and OddBody now and then takes the place of the whole body. SnapshotAsync
 * turns the rows into one string, so a write by a refused request shows as a changed string. One
 * Random drives the choices, so adding, dropping or reordering a draw changes what a given seed
 * replays.
 */
using System.Net;
using System.Text;
using Miravendol.Contracts.Backend;
using Miravendol.Server.Tests.Support;
using Xunit.Abstractions;

namespace Miravendol.Server.Tests.Backend;

/// <summary>
/// Sends the game's forms with random damage to every endpoint: no request may get a 5xx, and a
/// request that is refused must leave every row as it was. MIRAVENDOL_FUZZ_SEED replays a run,
/// MIRAVENDOL_FUZZ_REQUESTS makes it longer.
/// </summary>
public sealed class FuzzTests(ITestOutputHelper output)
{
    /// <summary>
    /// Values are picked by index, so inserting, removing or moving an entry also changes what an
    /// old seed replays.
    /// </summary>
    private static readonly string[] NastyValues =
    [
        "", " ", "0", "-1", "-0", "+5", " 5", "5 ", "1e3", "0x10", "2147483647", "2147483648", "-2147483649", "99999999999999999999",
        "1.5", "NaN", "True", "false", "TRUE ", "1 OR 1=1", "'; DROP TABLE players; --", "%00", "\0", "\u200b", "\u202eabc", "\u3164",
        "آوا_زهرا", "a,b", new string('x', 255), new string('x', 300), new string('ب', 21), "<script>", "1.6<b>", "\ud800", "🙂",
        "\r\n", "user_id=1&coin=5",
    ];

    [Fact]
    public async Task Damaged_forms_get_no_5xx_and_refused_ones_write_nothing()
    {
        // An unset variable or one that is not an integer falls back to the tick count, so each
        // plain run tries other requests.
        var seed = int.TryParse(Environment.GetEnvironmentVariable("MIRAVENDOL_FUZZ_SEED"), out var given) ? given : Environment.TickCount;
        var requests = int.TryParse(Environment.GetEnvironmentVariable("MIRAVENDOL_FUZZ_REQUESTS"), out var count) ? count : 1500;
        // Written before the backend starts, so a run that fails later has already reported its
        // seed.
        output.WriteLine($"seed {seed} (replay with MIRAVENDOL_FUZZ_SEED={seed})");
        var random = new Random(seed);
        await using var backend = await TestBackend.StartSqliteAsync();
        var players = new List<(long Id, string Secret)>();
        for (var i = 0; i < 5; i++)
            players.Add(await backend.RegisterAsync(Form.Progress(name: $"بازیکن {i}", coin: 100 + i)));

        var serverErrors = 0;
        var refused = 0;
        var writesByRefused = new List<string>();
        // Taken after the five registrations, so these rows belong to the baseline and not to the
        // first request.
        var before = await SnapshotAsync(backend);
        for (var n = 0; n < requests; n++)
        {
            var (path, form) = ValidRequest(random, players);
            var damage = new List<string>();
            // The start value is drawn once, giving 1, 2 or 3 rounds; each round damages the
            // result of the one before.
            for (var k = random.Next(1, 4); k > 0; k--)
                form = Damage(random, form, damage);
            // One request in twenty on average drops the damaged form and sends OddBody instead;
            // the damage list then names both.
            using var content = random.Next(20) == 0 ? OddBody(random, damage) : form.ToContent();
            var reply = await backend.SendAsync(path, content);
            var after = await SnapshotAsync(backend);
            if ((int)reply.Status >= 500)
                serverErrors++;
            // Every status but 200 counts as refused here, a 5xx included, so it is checked for
            // writes as well.
            if (reply.Status != HttpStatusCode.OK)
            {
                refused++;
                if (after != before)
                    writesByRefused.Add($"{path} [{string.Join("; ", damage)}] answered {(int)reply.Status} and changed the rows");
            }
            // An accepted request may change rows, so the baseline moves on each round and a
            // difference is blamed only on the request just sent.
            before = after;
        }

        output.WriteLine($"{requests} requests, {refused} refused, {serverErrors} answered 5xx, {writesByRefused.Count} writes by refused requests");
        Assert.Equal(0, serverErrors);
        Assert.Empty(writesByRefused);
        // Guards against a run that proves nothing: of 1500 requests at least 375 must be refused,
        // or the damage hardly reaches the checks.
        Assert.InRange(refused, requests / 4, requests);
    }

    private static (string Path, Form Form) ValidRequest(Random random, List<(long Id, string Secret)> players)
    {
        var (id, secret) = players[random.Next(players.Count)];
        var guarded = new Form(("user_id", id.ToString()), ("install_secret", secret));
        // Id and secret come from the same player, so a guarded form is refused for its damage and
        // not for a mismatched pair.
        return random.Next(8) switch
        {
            0 => (BackendPaths.Registration, Form.Progress()),
            1 => (BackendPaths.ProgressUpdate, Form.Update(id, secret, coin: random.Next(0, 5000))),
            2 => (BackendPaths.GiftCheck, Form.Update(id, secret)),
            3 => (BackendPaths.LeaderboardRegistration, guarded.With("avatar", "1").With("userName2", "آوا").With("score", "170")),
            4 => (BackendPaths.NameChange, guarded.With("userName2", "آوا")),
            5 => (BackendPaths.MyPlace, guarded),
            6 => (BackendPaths.LeaderboardList, new Form(("avatar", "1"), ("userName2", "آوا"), ("score", "170"))),
            _ => (BackendPaths.VersionCheck, new Form(("UserVersion", "1.6"))),
        };
    }

    private static Form Damage(Random random, Form form, List<string> damage)
    {
        var fields = form.Fields;
        // Earlier damage can empty a form: a version check has one field, and once that is removed
        // the next round falls back to "coin".
        var key = fields.Count == 0 ? "coin" : fields[random.Next(fields.Count)].Key;
        var value = NastyValues[random.Next(NastyValues.Length)];
        // Draws 2 and 3 both land in the default branch, so replacing a value is twice as likely
        // as removing or repeating a field.
        switch (random.Next(4))
        {
            case 0:
                damage.Add($"without {key}");
                return form.Without(key);
            case 1:
                damage.Add($"{key} twice");
                return form.Repeat(key, value);
            default:
                damage.Add($"{key}={Printable(value)}");
                return form.With(key, value);
        }
    }

    private static HttpContent OddBody(Random random, List<string> damage)
    {
        // The length runs from 0 to 599, so an empty body can occur. The bytes are drawn for every
        // kind, even when the fixed body is sent.
        var bytes = new byte[random.Next(0, 600)];
        random.NextBytes(bytes);
        var kind = random.Next(3);
        damage.Add(kind switch { 0 => "random bytes", 1 => "random bytes as JSON", _ => "invalid UTF-8 in a value" });
        var content = kind == 2
            ? new ByteArrayContent([.. "coin=1&userName2="u8, 0xC3, 0x28, 0xFF, .. "&x=1"u8])
            : new ByteArrayContent(bytes);
        content.Headers.ContentType = new(kind == 1 ? "application/json" : "application/x-www-form-urlencoded");
        return content;
    }

    /// <summary>
    /// Keeps the failure text readable: 300 letters become "300 characters", and a short value has
    /// its control and non-ASCII characters escaped. Escaping goes by UTF-16 unit, so an emoji
    /// gives two escapes and a lone surrogate still prints.
    /// </summary>
    private static string Printable(string value) =>
        value.Length > 24 ? $"{value.Length} characters" : string.Concat(value.Select(c => char.IsControl(c) || c > 0x7e ? $"\\u{(int)c:x4}" : c.ToString()));

    // Every stored value of every row, in one text.
    private static async Task<string> SnapshotAsync(TestBackend backend)
    {
        // Accepted registrations add rows during the run, so this number has to stay above five
        // plus the request count.
        var rows = await backend.Server.Admin.ListPlayersAsync(100_000);
        var text = new StringBuilder();
        // Sorting by id keeps a mere change in listing order from looking like a write.
        foreach (var r in rows.OrderBy(r => r.Id))
            text.Append($"{r.Id}|{r.Name}|{r.Avatar}|{r.Score}|{r.Coin}|{r.World}|{r.Level}|{r.GiftValue}|{r.AppVersion}|{r.UpdatedAt:O}\n");
        return text.ToString();
    }
}
