/*
 * Posts bad, borderline and malformed requests to the backend's form endpoints and checks both the
 * status and what was stored. Most tests are tables of named cases run in a loop against one
 * TestBackend, with the case name in the failure message; the player list is read afterwards,
 * through the server's Admin object, to show what reached the database. Two kinds of request need
 * more than the usual form helper: ChunkedContent sends a body without a length, and the
 * broken-chunk test writes its HTTP request straight to a socket.
 */
using Miravendol.Contracts.Backend;
using System.Net;
using System.Text;
using Microsoft.Extensions.Logging;
using Miravendol.Server.Backend;
using Miravendol.Server.Tests.Support;

namespace Miravendol.Server.Tests.Backend;

/// <summary>Bad input is answered 4xx, never 500, and leaves the database as it was.</summary>
public sealed class FormValidationTests
{
    /// <summary>
    /// One character over the limit; 20 of the same letter are accepted in the edge-value test.
    /// Each takes two bytes in UTF-8, so the limit counts characters, not bytes.
    /// </summary>
    private static readonly string TwentyOne = new('ب', 21);

    [Fact]
    public async Task Malformed_fields_are_refused_with_400_and_nothing_is_stored()
    {
        await using var backend = await TestBackend.StartSqliteAsync();
        var (id, secret) = await backend.RegisterAsync(Form.Progress(name: "آوا", coin: 100));
        // A valid update with the right secret. The cases below spoil one field of it, so the
        // refusal comes from that field and not from a failed secret check.
        var update = Form.Update(id, secret, name: "آوا", coin: 100);
        // The same idea for a name change: the id and secret are right, and only the new name is
        // replaced.
        var guarded = new Form(("user_id", id.ToString()), ("userName2", "آوا"), ("install_secret", secret));

        // Where a case starts from a valid form, it spoils a single field, so a 400 points at that
        // field's rule. The numbers cover different ways to fail: "1.5" and " 5" are not plain
        // digits, "99999999999" does not fit in 32 bits, and "-1" parses but is out of range.
        var cases = new (string Case, string Path, Form Form)[]
        {
            ("coin not a number", BackendPaths.Registration, Form.Progress().With("coin", "abc")),
            ("coin negative", BackendPaths.Registration, Form.Progress().With("coin", "-1")),
            ("coin with a fraction", BackendPaths.Registration, Form.Progress().With("coin", "1.5")),
            ("coin with a blank", BackendPaths.Registration, Form.Progress().With("coin", " 5")),
            ("coin too large", BackendPaths.Registration, Form.Progress().With("coin", "99999999999")),
            ("coin empty", BackendPaths.Registration, Form.Progress().With("coin", "")),
            ("world past the last", BackendPaths.Registration, Form.Progress().With("world", "100")),
            ("level out of range", BackendPaths.Registration, Form.Progress().With("level", "1000")),
            ("avatar 8", BackendPaths.Registration, Form.Progress().With("avatar", "8")),
            ("avatar -1", BackendPaths.Registration, Form.Progress().With("avatar", "-1")),
            ("gift flag not a boolean", BackendPaths.Registration, Form.Progress().With("gift_100", "yes")),
            ("market with a blank", BackendPaths.Registration, Form.Progress().With("market", "cafe bazaar")),
            ("version with two dots", BackendPaths.Registration, Form.Progress().With("app_version", "1..6")),
            ("version with markup", BackendPaths.Registration, Form.Progress().With("app_version", "1.6<b>")),
            ("name with a comma", BackendPaths.Registration, Form.Progress(name: "آوا,زهرا")),
            ("name with an underscore", BackendPaths.Registration, Form.Progress(name: "آوا_زهرا")),
            ("name of 21 characters", BackendPaths.Registration, Form.Progress(name: TwentyOne)),
            ("name empty", BackendPaths.Registration, Form.Progress(name: "")),
            ("name all blanks", BackendPaths.Registration, Form.Progress(name: "   ")),
            ("name with a line break", BackendPaths.Registration, Form.Progress(name: "آوا\nزهرا")),
            ("score missing", BackendPaths.Registration, Form.Progress().Without("score")),
            ("coin sent twice", BackendPaths.Registration, Form.Progress().Repeat("coin", "9")),
            ("id 0", BackendPaths.ProgressUpdate, update.With("user_id", "0")),
            ("id negative", BackendPaths.ProgressUpdate, update.With("user_id", "-3")),
            ("id missing", BackendPaths.ProgressUpdate, update.Without("user_id")),
            ("update with a bad score", BackendPaths.ProgressUpdate, update.With("score", "lots")),
            ("new name with an underscore", BackendPaths.NameChange, guarded.With("userName2", "a_b")),
            ("new name too long", BackendPaths.NameChange, guarded.With("userName2", TwentyOne)),
            ("leaderboard avatar too big", BackendPaths.LeaderboardRegistration,
                new Form(("user_id", id.ToString()), ("avatar", "12"), ("userName2", "آوا"), ("score", "1"), ("install_secret", secret))),
            ("my place with a bad id", BackendPaths.MyPlace, new Form(("user_id", "1 OR 1=1"))),
            ("gift check without an id", BackendPaths.GiftCheck, update.Without("user_id")),
        };

        foreach (var (name, path, form) in cases)
        {
            var reply = await backend.PostAsync(path, form);
            // Demands exactly 400: a 500 would mean that the bad value got past validation, and
            // any other 4xx that something else refused it.
            Assert.True(reply.Status == HttpStatusCode.BadRequest, $"{name}: {path} answered {(int)reply.Status} {reply.Body}");
            // A refused request must not hand out an install secret, since no player was created
            // for it.
            Assert.Null(reply.Secret);
        }

        // Single proves that no refused registration added a player; the comparison below proves
        // that no refused update or rename changed the existing one.
        var row = Assert.Single(await backend.Server.Admin.ListPlayersAsync(10));
        Assert.Equal((id, "آوا", 100), (row.Id, row.Name, row.Score));
    }

    [Fact]
    public async Task Edge_values_the_game_really_sends_are_accepted()
    {
        await using var backend = await TestBackend.StartSqliteAsync();
        // Values close to what the other tests refuse, which must pass: the full 20 characters, a
        // trailing blank, a non-joiner between letters, a lower-case boolean and an unknown field.
        var cases = new (string Case, Form Form)[]
        {
            ("name of 20 characters", Form.Progress(name: new string('ب', 20))),
            ("bot name with a trailing blank and a zero-width non-joiner", Form.Progress(name: "شهرزاد عبدالله\u200cزاده ")),
            ("boolean in other case", Form.Progress().With("gift_100", "false")),
            ("score of a full leaderboard form", Form.Progress(coin: 5000, world: 3, level: 7, score: 6075)),
            ("extra fields the server does not know", Form.Progress().With("extra", "1")),
        };
        foreach (var (name, form) in cases)
        {
            var reply = await backend.PostAsync(BackendPaths.Registration, form);
            Assert.True(reply.Status == HttpStatusCode.OK, $"{name}: answered {(int)reply.Status} {reply.Body}");
        }
        // Every case must have added its own player: five, which is below the 10 asked for, so the
        // list is not cut short.
        Assert.Equal(cases.Length, (await backend.Server.Admin.ListPlayersAsync(10)).Count);
    }

    [Fact]
    public async Task Oversized_and_foreign_bodies_are_refused_before_anything_is_stored()
    {
        await using var backend = await TestBackend.StartSqliteAsync();
        var valid = Form.Progress();
        // Each body breaks one limit of the form reader, and the expected status tells which. The
        // 5000-character padding is also over the 256-character value limit, yet 413 is expected,
        // so size is judged first. The body without a length has 20 fields of 253 or 254 bytes and
        // 19 separators, 5089 bytes in all, over the 4096 allowed. The 40 short fields stay far
        // below that size, so their count has to be what refuses them.
        var cases = new (string Case, Func<HttpContent> Content, HttpStatusCode Expected)[]
        {
            ("JSON body", () => new StringContent("{\"coin\":1}", Encoding.UTF8, "application/json"), HttpStatusCode.UnsupportedMediaType),
            ("multipart form", () => new MultipartFormDataContent { { new StringContent("1"), "coin" } }, HttpStatusCode.UnsupportedMediaType),
            ("no content type", () => new ByteArrayContent("coin=1"u8.ToArray()), HttpStatusCode.UnsupportedMediaType),
            ("body over 4 KB", () => valid.With("padding", new string('x', 5000)).ToContent(), HttpStatusCode.RequestEntityTooLarge),
            // Twenty fields of 250 characters: within the field limits, so only the size can refuse it.
            ("body over 4 KB without a length", () => Unsized(Enumerable.Range(0, 20).Aggregate(new Form(), (f, i) => f.With($"p{i}", new string('x', 250))).ToContent(), 1), HttpStatusCode.RequestEntityTooLarge),
            ("one value over 256 characters", () => valid.With("padding", new string('x', 300)).ToContent(), HttpStatusCode.BadRequest),
            ("too many fields", () => Enumerable.Range(0, 40).Aggregate(valid, (f, i) => f.With($"f{i}", "1")).ToContent(), HttpStatusCode.BadRequest),
        };

        foreach (var (name, content, expected) in cases)
        {
            // The factory is called here, so each request gets fresh content made just before it
            // is sent.
            var reply = await backend.SendAsync(BackendPaths.Registration, content());
            Assert.True(reply.Status == expected, $"{name}: answered {(int)reply.Status} {reply.Body}, expected {(int)expected}");
        }

        // The registration path takes POST only; a GET must be refused and not treated as an empty
        // form.
        using var get = await backend.Http.GetAsync(BackendPaths.Registration.TrimStart('/'));
        Assert.Equal(HttpStatusCode.MethodNotAllowed, get.StatusCode);
        Assert.Empty(await backend.Server.Admin.ListPlayersAsync(10));
    }

    [Fact]
    public async Task Names_that_show_nothing_or_steer_the_text_direction_are_refused()
    {
        await using var backend = await TestBackend.StartSqliteAsync();
        // This player's name must survive the refused renames below, which is checked at the end.
        var (id, secret) = await backend.RegisterAsync(Form.Progress(name: "آوا"));
        // Each name either has nothing visible in it or holds a character that is not allowed
        // where it stands. Some of these characters are fine elsewhere: the non-joiner and the
        // vowel mark are refused alone but accepted inside a word further down, so a rule that
        // bans them outright would break real names.
        var invisible = new (string Case, string Name)[]
        {
            ("zero-width spaces", "\u200b\u200b"),
            ("zero-width non-joiners alone", "\u200c\u200c\u200c"),
            ("a Hangul filler", "\u3164"),
            ("a halfwidth Hangul filler", "\uffa0\uffa0"),
            ("a braille blank", "\u2800"),
            ("a lone combining mark", "\u064e"),
            ("a combining mark before any letter", "\u0301آوا"),
            ("a right-to-left override", "آوا\u202eزهرا"),
            ("a left-to-right isolate", "\u2066آوا"),
            ("a byte-order mark", "آوا\ufeff"),
            ("a word joiner", "آ\u2060وا"),
            ("a soft hyphen", "آوا\u00ad"),
            ("punctuation only", "!!!"),
            ("a no-break space only", "\u00a0"),
            ("a zero-width joiner at the start", "\u200dآوا"),
        };
        foreach (var (name, text) in invisible)
        {
            var reply = await backend.PostAsync(BackendPaths.Registration, Form.Progress(name: text));
            Assert.True(reply.Status == HttpStatusCode.BadRequest, $"{name}: answered {(int)reply.Status} {reply.Body}");
        }
        // Names also come in through the name change and the leaderboard registration. Both get a
        // valid id and secret here, so the invisible name is the reason for the 400.
        var rename = await backend.PostAsync(BackendPaths.NameChange, new Form(("user_id", id.ToString()), ("userName2", "\u3164"), ("install_secret", secret)));
        var board = await backend.PostAsync(BackendPaths.LeaderboardRegistration,
            new Form(("user_id", id.ToString()), ("avatar", "1"), ("userName2", "\u200b"), ("score", "170"), ("install_secret", secret)));
        Assert.Equal((HttpStatusCode.BadRequest, HttpStatusCode.BadRequest), (rename.Status, board.Status));

        // What Persian names really hold: a non-joiner inside a word, vowel marks on letters, digits.
        foreach (var text in new[] { "شهرزاد عبدالله\u200cزاده ", "مَهسا", "آوا۲", "Ali 7", "۱۲۳" })
            Assert.Equal(HttpStatusCode.OK, (await backend.PostAsync(BackendPaths.Registration, Form.Progress(name: text))).Status);
        // Six players exist by now, the first and the five accepted names, so the list is filtered
        // by id.
        Assert.Equal("آوا", Assert.Single(await backend.Server.Admin.ListPlayersAsync(10), r => r.Id == id).Name);
    }

    [Fact]
    public async Task A_broken_chunked_body_is_a_400_logged_as_information_without_a_stack_trace()
    {
        // Captures from Trace upwards, so the checks at the end see every level the server writes.
        var logs = new CapturingLoggerProvider();
        await using var backend = await TestBackend.StartSqliteAsync(logging: l => l.AddProvider(logs).SetMinimumLevel(LogLevel.Trace));
        // The first line of each body is the chunk size in hexadecimal. Twenty F digits are 80
        // bits and overflow a 64-bit number; 7FFFFFFFFFFFFFFF is the largest signed 64-bit value,
        // so adding to it overflows; "zz" is not hexadecimal.
        var bodies = new[]
        {
            "FFFFFFFFFFFFFFFFFFFF\r\ncoin=1\r\n0\r\n\r\n",
            "7FFFFFFFFFFFFFFF\r\ncoin=1\r\n0\r\n\r\n",
            "zz\r\ncoin=1\r\n0\r\n\r\n",
        };
        foreach (var body in bodies)
        {
            // Uses a bare socket, because HttpClient writes the chunk sizes itself and could not
            // send a wrong one.
            using var client = new System.Net.Sockets.TcpClient();
            await client.ConnectAsync(backend.Server.BaseAddress.Host, backend.Server.Port);
            var stream = client.GetStream();
            // "Connection: close" makes the server end the connection after its answer; without
            // it, ReadToEndAsync below could wait for more data.
            var request = $"POST {BackendPaths.Registration} HTTP/1.1\r\nHost: localhost\r\nContent-Type: application/x-www-form-urlencoded\r\n" +
                          $"Transfer-Encoding: chunked\r\nConnection: close\r\n\r\n{body}";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(request));
            var answer = await new StreamReader(stream, Encoding.ASCII).ReadToEndAsync();
            Assert.StartsWith("HTTP/1.1 400", answer);
        }

        // The "coin=1" inside the broken chunks must not have been read as a registration.
        Assert.Empty(await backend.Server.Admin.ListPlayersAsync(10));
        var events = logs.Events;
        // The duel rooms' silo starts beside the backend and has start-up notes of its own; the requests must not warn.
        Assert.DoesNotContain(events, e => e.Level >= LogLevel.Warning && !e.Category.StartsWith("Orleans", StringComparison.Ordinal));
        // The refusal must still leave a trace, at Information, so that an operator can find it
        // without a client's bad request raising a warning.
        Assert.Contains(events, e => e.Level == LogLevel.Information && e.Text.Contains("refused with 400"));
    }

    // The same form repeated, sent chunked so that the request carries no Content-Length.
    private static HttpContent Unsized(HttpContent form, int times)
    {
        // Reads the encoded form back as text, so that it can be joined with "&" into one longer
        // form. With times at 1, as in the call above, the text stays as it is.
        var once = form.ReadAsStringAsync().Result;
        return new ChunkedContent(Encoding.UTF8.GetBytes(string.Join("&", Enumerable.Repeat(once, times))));
    }

    /// <summary>
    /// A form body that does not tell its length. HttpClient then sends it chunked, and the server
    /// cannot refuse it by Content-Length but has to count the bytes as they arrive.
    /// </summary>
    private sealed class ChunkedContent : HttpContent
    {
        private readonly byte[] _body;

        public ChunkedContent(byte[] body)
        {
            _body = body;
            // The form content type is needed for the size check to be what answers: without it
            // the request would get 415 instead of 413, as the "no content type" case shows.
            Headers.ContentType = new("application/x-www-form-urlencoded");
        }

        protected override Task SerializeToStreamAsync(Stream stream, System.Net.TransportContext? context) => stream.WriteAsync(_body).AsTask();

        /// <summary>
        /// Returning false tells HttpClient that the length is unknown, so no Content-Length header
        /// is sent; the 0 is only there because an out parameter must be assigned.
        /// </summary>
        protected override bool TryComputeLength(out long length)
        {
            length = 0;
            return false;
        }
    }
}
