/*
 * Posts hand-made bad, borderline and oversized bodies to a test backend and checks both the exact
 * status and the rows left behind. Each test walks a table of named cases against one backend and
 * looks at the stored players at the end, so a single stray write by any case fails the test. The
 * case name goes into the assertion message, since the loop would otherwise not tell which entry
 * failed. Unsized and ChunkedContent build a form body that does not announce its length.
 */
using Miravendol.Contracts.Backend;
using System.Net;
using System.Text;
using Miravendol.Server.Backend;
using Miravendol.Server.Tests.Support;

namespace Miravendol.Server.Tests;

/// <summary>Bad input is answered 4xx, never 500, and leaves the database as it was.</summary>
public sealed class FormValidationTests
{
    /// <summary>
    /// One character over the longest accepted name; the next test shows that 20 of the same letter
    /// pass.
    /// </summary>
    private static readonly string TwentyOne = new('ب', 21);

    [Fact]
    public async Task Malformed_fields_are_refused_with_400_and_nothing_is_stored()
    {
        await using var backend = await TestBackend.StartSqliteAsync();
        // This player gives the update and name cases a real id and secret, so they are refused
        // for the bad field and not for an unknown player.
        var (id, secret) = await backend.RegisterAsync(Form.Progress(name: "آوا", score: 100));
        var update = Form.Update(id, secret, name: "آوا", score: 100);
        var guarded = new Form(("user_id", id.ToString()), ("userName2", "آوا"), ("install_secret", secret));

        // The registration cases each break one field of a form that is otherwise accepted, so a
        // 400 can be traced to that field. Entries built from update and guarded share those
        // forms, which relies on With and Without leaving the form they are called on unchanged. A
        // new entry should likewise carry one defect only.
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
            Assert.True(reply.Status == HttpStatusCode.BadRequest, $"{name}: {path} answered {(int)reply.Status} {reply.Body}");
            // A refused registration must not hand out a secret, as no player was stored that it
            // could belong to.
            Assert.Null(reply.Secret);
        }

        // Single fails on any second row, so it covers all the registration cases at once; the
        // next line checks that the seeded player kept its name and score.
        var row = Assert.Single(await backend.Server.Admin.ListPlayersAsync(10));
        Assert.Equal((id, "آوا", 100), (row.Id, row.Name, row.Score));
    }

    [Fact]
    public async Task Edge_values_the_game_really_sends_are_accepted()
    {
        await using var backend = await TestBackend.StartSqliteAsync();
        // These lie just inside the rules that the refusal table tests from outside: 20 characters
        // against 21, "false" against "yes", a trailing blank against a name of blanks only.
        var cases = new (string Case, Form Form)[]
        {
            ("name of 20 characters", Form.Progress(name: new string('ب', 20))),
            ("bot name with a trailing blank and a zero-width non-joiner", Form.Progress(name: "شهرزاد عبدالله\u200cزاده ")),
            ("boolean in other case", Form.Progress().With("gift_100", "false")),
            ("score of a full leaderboard form", Form.Progress(score: 6075)),
            ("extra fields the server does not know", Form.Progress().With("extra", "1")),
        };
        foreach (var (name, form) in cases)
        {
            var reply = await backend.PostAsync(BackendPaths.Registration, form);
            Assert.True(reply.Status == HttpStatusCode.OK, $"{name}: answered {(int)reply.Status} {reply.Body}");
        }
        // Every case must add a row of its own, five in all. The 10 asked for has to stay above
        // the number of cases when the table grows.
        Assert.Equal(cases.Length, (await backend.Server.Admin.ListPlayersAsync(10)).Count);
    }

    [Fact]
    public async Task Oversized_and_foreign_bodies_are_refused_before_anything_is_stored()
    {
        await using var backend = await TestBackend.StartSqliteAsync();
        var valid = Form.Progress();
        // Each entry holds a function, so its body is created only when its turn comes. Some
        // bodies break two limits, and the expected status then fixes which check wins: the
        // 5000-character value is also over 256, yet 413 is expected, so size comes before field
        // rules. The 40 extra fields add only about 230 bytes, so that case stays far below 4 KB
        // and tests the field count alone.
        var cases = new (string Case, Func<HttpContent> Content, HttpStatusCode Expected)[]
        {
            ("JSON body", () => new StringContent("{\"coin\":1}", Encoding.UTF8, "application/json"), HttpStatusCode.UnsupportedMediaType),
            ("multipart form", () => new MultipartFormDataContent { { new StringContent("1"), "coin" } }, HttpStatusCode.UnsupportedMediaType),
            ("no content type", () => new ByteArrayContent("coin=1"u8.ToArray()), HttpStatusCode.UnsupportedMediaType),
            ("body over 4 KB", () => valid.With("padding", new string('x', 5000)).ToContent(), HttpStatusCode.RequestEntityTooLarge),
            ("body over 4 KB without a length", () => Unsized(valid.With("p1", new string('x', 200)).ToContent(), 30), HttpStatusCode.RequestEntityTooLarge),
            ("one value over 256 characters", () => valid.With("padding", new string('x', 300)).ToContent(), HttpStatusCode.BadRequest),
            ("too many fields", () => Enumerable.Range(0, 40).Aggregate(valid, (f, i) => f.With($"f{i}", "1")).ToContent(), HttpStatusCode.BadRequest),
        };

        foreach (var (name, content, expected) in cases)
        {
            var reply = await backend.SendAsync(BackendPaths.Registration, content());
            Assert.True(reply.Status == expected, $"{name}: answered {(int)reply.Status} {reply.Body}, expected {(int)expected}");
        }

        // A plain GET on the same path must be turned away by its method, before any form is read.
        using var get = await backend.Http.GetAsync(BackendPaths.Registration.TrimStart('/'));
        Assert.Equal(HttpStatusCode.MethodNotAllowed, get.StatusCode);
        // The table started empty and no player was registered here, so a single row would mean
        // that one of the refused requests was stored.
        Assert.Empty(await backend.Server.Admin.ListPlayersAsync(10));
    }

    // The same form repeated, sent chunked so that the request carries no Content-Length.
    private static HttpContent Unsized(HttpContent form, int times)
    {
        // The table's functions are not async, so the text is read with a blocking call.
        var once = form.ReadAsStringAsync().Result;
        // Joining with "&" keeps the result a well-formed form. The p1 values alone come to 30
        // times 200, or 6000 characters, which passes 4 KB while each value stays under 256.
        return new ChunkedContent(Encoding.UTF8.GetBytes(string.Join("&", Enumerable.Repeat(once, times))));
    }

    /// <summary>
    /// Holds a ready body but keeps its length from HttpClient, which then sends it chunked. The
    /// server cannot refuse it from a header and has to notice the size while reading.
    /// </summary>
    private sealed class ChunkedContent : HttpContent
    {
        private readonly byte[] _body;

        public ChunkedContent(byte[] body)
        {
            _body = body;
            // Without this type the request would be refused with 415, as in the case with no
            // content type, and the size limit would not be reached.
            Headers.ContentType = new("application/x-www-form-urlencoded");
        }

        protected override Task SerializeToStreamAsync(Stream stream, System.Net.TransportContext? context) => stream.WriteAsync(_body).AsTask();

        /// <summary>
        /// Returning false tells HttpContent that the length is unknown, so no Content-Length
        /// header is sent; the zero only satisfies the out parameter.
        /// </summary>
        protected override bool TryComputeLength(out long length)
        {
            length = 0;
            return false;
        }
    }
}
