/*
 * Drives the server through its game endpoints: a test starts a backend, usually registers
 * players, posts forms and compares the plain-text replies, then checks the stored rows through
 * Admin or the player store. SqliteBackendTests and PostgresBackendTests inherit the tests and
 * supply only StartAsync. The tests share no state, but many rely on an empty database, because
 * they count rows or expect exact ranks. Registration yields the id and the secret that later
 * forms must carry. Many expected scores follow one formula: coins up to 3,000, plus 1,000 per
 * world, plus 5 per level.
 */
using Miravendol.Contracts.Backend;
using System.Net;
using Microsoft.Extensions.DependencyInjection;
using Miravendol.Server.Backend;
using Miravendol.Server.Storage;
using Miravendol.Server.Tests.Support;

namespace Miravendol.Server.Tests.Storage;

/// <summary>What every endpoint does for the game, run against each database the server supports.</summary>
public abstract class BackendContractTests
{
    protected abstract Task<TestBackend> StartAsync();

    /// <summary>
    /// Ids are positive decimals without leading zeros and rise from one registration to the next.
    /// The last assertion registers a third player only to see the reply's content type.
    /// </summary>
    [DatabaseFact]
    public async Task Registration_hands_each_install_a_new_id_and_its_own_secret()
    {
        await using var backend = await StartAsync();
        var first = await backend.PostAsync(BackendPaths.Registration, Form.Progress());
        var second = await backend.PostAsync(BackendPaths.Registration, Form.Progress(name: "امیر احدی"));

        Assert.Equal(HttpStatusCode.OK, first.Status);
        Assert.Matches("^[1-9][0-9]*$", first.Body);
        Assert.Matches("^[1-9][0-9]*$", second.Body);
        Assert.True(long.Parse(second.Body) > long.Parse(first.Body));
        Assert.NotNull(first.Secret);
        Assert.True(first.Secret!.Length >= 40);
        Assert.NotEqual(first.Secret, second.Secret);
        Assert.Equal("text/plain; charset=utf-8", await ContentTypeOf(backend, BackendPaths.Registration, Form.Progress()));
    }

    /// <summary>
    /// Two updates in a row show that the second overwrites the first. Coins fall from 5,000 to
    /// 4,000 and the update is still accepted, because world and level do not go back.
    /// </summary>
    [DatabaseFact]
    public async Task Progress_update_rewrites_the_one_row_and_answers_the_id()
    {
        await using var backend = await StartAsync();
        var (id, secret) = await backend.RegisterAsync();

        var reply = await backend.PostAsync(BackendPaths.ProgressUpdate, Form.Update(id, secret, coin: 5000, world: 3, level: 7, score: 6035));
        var again = await backend.PostAsync(BackendPaths.ProgressUpdate, Form.Update(id, secret, coin: 4000, world: 3, level: 8, score: 6040));

        Assert.Equal((HttpStatusCode.OK, id.ToString()), (reply.Status, reply.Body));
        Assert.Equal(id.ToString(), again.Body);
        var row = Assert.Single(await backend.Server.Admin.ListPlayersAsync(10));
        // Coins count in the score only up to 3,000, so 4,000 coins at world 3, level 8 give 3,000
        // + 3,000 + 40 = 6,040, while the coin column keeps 4,000.
        Assert.Equal((id, 4000, 3, 8, 6040), (row.Id, row.Coin, row.World, row.Level, row.Score));
    }

    /// <summary>
    /// Crosses three writes with four bad secrets, twelve requests in all, and each must answer
    /// 403. The second player exists to supply a secret that is valid, but for another id.
    /// </summary>
    [DatabaseFact]
    public async Task Writes_that_name_an_id_refuse_a_missing_or_wrong_secret_and_change_nothing()
    {
        await using var backend = await StartAsync();
        var (id, secret) = await backend.RegisterAsync(Form.Progress(name: "آوا", coin: 100));
        var (_, otherSecret) = await backend.RegisterAsync(Form.Progress(name: "زهرا", coin: 50));

        var writes = new (string Path, Form Form)[]
        {
            (BackendPaths.ProgressUpdate, Form.Update(id, secret, name: "دزد", coin: 9999)),
            (BackendPaths.LeaderboardRegistration, new Form(("user_id", id.ToString()), ("avatar", "1"), ("userName2", "دزد"), ("score", "9999"), ("install_secret", secret))),
            (BackendPaths.NameChange, new Form(("user_id", id.ToString()), ("userName2", "دزد"), ("install_secret", secret))),
        };
        // The wrong secret keeps its length and differs in the last character alone: an A becomes
        // B and anything else becomes A, so it can never equal the real one.
        var forgeries = new (string Case, Func<Form, Form> Forge)[]
        {
            ("missing", f => f.Without("install_secret")),
            ("empty", f => f.With("install_secret", "")),
            ("wrong", f => f.With("install_secret", secret[..^1] + (secret[^1] == 'A' ? 'B' : 'A'))),
            ("another player's", f => f.With("install_secret", otherSecret)),
        };

        foreach (var (path, form) in writes)
        {
            foreach (var (name, forge) in forgeries)
            {
                var reply = await backend.PostAsync(path, forge(form));
                Assert.True(reply.Status == HttpStatusCode.Forbidden, $"{path} with a {name} secret answered {reply.Status}");
            }
        }

        var rows = await backend.Server.Admin.ListPlayersAsync(10);
        var row = Assert.Single(rows, r => r.Id == id);
        Assert.Equal(("آوا", 100), (row.Name, row.Score));
    }

    /// <summary>
    /// Unknown ids are told apart from wrong secrets: the writes answer 0 rather than 403, my place
    /// answers 200 with an empty body, and the gift check answers 404.
    /// </summary>
    [DatabaseFact]
    public async Task An_unknown_player_gets_0_from_writes_no_row_from_my_place_and_no_gift_answer()
    {
        await using var backend = await StartAsync();
        var (id, secret) = await backend.RegisterAsync();
        var stranger = id + 1000;

        var update = await backend.PostAsync(BackendPaths.ProgressUpdate, Form.Update(stranger, secret));
        var board = await backend.PostAsync(BackendPaths.LeaderboardRegistration, new Form(("user_id", stranger.ToString()), ("avatar", "1"), ("userName2", "کسی"), ("score", "1"), ("install_secret", secret)));
        var rename = await backend.PostAsync(BackendPaths.NameChange, new Form(("user_id", stranger.ToString()), ("userName2", "کسی"), ("install_secret", secret)));
        var place = await backend.PostAsync(BackendPaths.MyPlace, new Form(("user_id", stranger.ToString()), ("install_secret", secret)));
        var gift = await backend.PostAsync(BackendPaths.GiftCheck, Form.Update(stranger, secret));

        Assert.Equal("0", update.Body);
        Assert.Equal("0", board.Body);
        Assert.Equal("0", rename.Body);
        Assert.Equal((HttpStatusCode.OK, ""), (place.Status, place.Body));
        Assert.Equal(HttpStatusCode.NotFound, gift.Status);
        // Still the one registered row: an update or a leaderboard registration for an unknown id
        // must not insert one.
        Assert.Single(await backend.Server.Admin.ListPlayersAsync(10));
    }

    /// <summary>
    /// List rows read avatar_name_score and are joined by commas; my place puts the rank in front.
    /// The list stops at 100, but my place still ranks the players below it.
    /// </summary>
    [DatabaseFact]
    public async Task Leaderboard_lists_the_best_100_and_my_place_gives_the_same_rank()
    {
        await using var backend = await StartAsync();
        var ids = new List<(long Id, string Secret)>();
        // 105 players with scores 0, 3, 6 … 312, except that two of them tie at 150, so the older player must come first.
        for (var i = 0; i < 105; i++)
        {
            // These scores stay under the 3,000 coin limit, so coins equal score. Player 51 would
            // have 153 and gets 150 instead, the same as player 50.
            var score = i is 50 or 51 ? 150 : i * 3;
            ids.Add(await backend.RegisterAsync(Form.Progress(name: $"بازیکن {i}", avatar: i % 8, coin: score)));
        }

        var list = await backend.PostAsync(BackendPaths.LeaderboardList, new Form(("avatar", "0"), ("userName2", "x"), ("score", "1")));
        var rows = list.Body.Split(',');

        Assert.Equal(100, rows.Length);
        Assert.Equal("0_بازیکن 104_312", rows[0]);
        var scores = rows.Select(r => int.Parse(r.Split('_')[2])).ToList();
        Assert.Equal(scores.OrderByDescending(s => s), scores);
        var tied = rows.Where(r => r.EndsWith("_150")).ToList();
        Assert.Equal(["2_بازیکن 50_150", "3_بازیکن 51_150"], tied);

        Task<Reply> Place((long Id, string Secret) player) =>
            backend.PostAsync(BackendPaths.MyPlace, new Form(("user_id", player.Id.ToString()), ("install_secret", player.Secret)));
        var best = await Place(ids[104]);
        var tieSecond = await Place(ids[51]);
        var last = await Place(ids[0]);
        Assert.Equal("1_0_بازیکن 104_312", best.Body);
        Assert.Equal($"{Array.IndexOf(rows, "3_بازیکن 51_150") + 1}_3_بازیکن 51_150", tieSecond.Body);
        // Players 52 to 104 are 53 rows, and player 50 wins the tie as the older one, which puts
        // player 51 at 53 + 1 + 1 = 55.
        Assert.Equal("55_3_بازیکن 51_150", tieSecond.Body);
        Assert.Equal("105_0_بازیکن 0_0", last.Body);
    }

    /// <summary>
    /// Works on the store directly, without HTTP, and compares two ways to a rank: the position in
    /// the full ordered list and the Place that GetPlaceAsync returns. The moves must run in order,
    /// because player 17 first ties with player 1500 and then passes it.
    /// </summary>
    [DatabaseFact]
    public async Task Ranks_kept_with_each_write_match_the_order_of_the_whole_list()
    {
        await using var backend = await StartAsync();
        var store = (SqlPlayerStore)backend.Server.Services.GetRequiredService<IPlayerStore>();
        var secret = new byte[32];
        // 2,600 players: ids over three blocks of 1,024 and many ties (three in ten are fresh installs at 170).
        await store.SeedAsync(2600, secret);
        // By the formula the moves score 15,370, 18,200, 15,200, 15,200, 15,201 and 15,370. The
        // last one ties with player 5, who stays ahead as the older player.
        var moves = new (long Id, int Coin, int World, int Level)[]
        {
            (5, 170, 15, 40),     // to the top
            (2000, 3000, 15, 40), // past the one above
            (1500, 0, 15, 40),    // ties with an older player in another id block
            (17, 0, 15, 40),
            (17, 1, 15, 40),      // and one point past both
            (2599, 170, 15, 40),
        };
        foreach (var (id, coin, world, level) in moves)
        {
            // The final argument is the score, worked out here with the formula so that it fits
            // the coins, world and level beside it.
            var progress = new PlayerProgress(coin, world, level, 0, false, 0, "cafebazaar", 0, "1.6", 1, "بازیکن", Math.Min(coin, 3000) + world * 1000 + level * 5);
            Assert.Equal(RowWrite.Written, await store.UpdateProgressAsync(id, secret, progress));
        }

        var order = await store.ListPlayersAsync(5000);
        Assert.Equal(2600, order.Count);
        // Checks the first 40 places one by one, then steps by 37: 40 + 70 = 110 look-ups instead
        // of 2,600.
        for (var i = 0; i < order.Count; i += i < 40 ? 1 : 37)
        {
            var (access, place) = await store.GetPlaceAsync(order[i].Id, secret);
            Assert.Equal(RowWrite.Written, access);
            Assert.True(place!.Place == i + 1, $"player {order[i].Id} with {order[i].Score} is {i + 1}th in the list but ranked {place.Place}");
        }
        Assert.Equal(1, (await store.GetPlaceAsync(2000, secret)).Place!.Place);
    }

    /// <summary>
    /// The final reply mixes both writes: avatar 6 comes from the leaderboard registration and the
    /// name from the later rename, which also carries a zero-width non-joiner that must come back
    /// unchanged.
    /// </summary>
    [DatabaseFact]
    public async Task Name_change_and_leaderboard_registration_show_up_in_my_place()
    {
        await using var backend = await StartAsync();
        var (id, secret) = await backend.RegisterAsync(Form.Progress(name: "آوا", avatar: 1, coin: 10));

        var board = await backend.PostAsync(BackendPaths.LeaderboardRegistration, new Form(("user_id", id.ToString()), ("avatar", "6"), ("userName2", "آوا"), ("score", "6075"), ("install_secret", secret)));
        var rename = await backend.PostAsync(BackendPaths.NameChange, new Form(("user_id", id.ToString()), ("userName2", "شهرزاد\u200cنو"), ("install_secret", secret)));
        var place = await backend.PostAsync(BackendPaths.MyPlace, new Form(("user_id", id.ToString()), ("install_secret", secret)));

        Assert.Equal(id.ToString(), board.Body);
        Assert.Equal(id.ToString(), rename.Body);
        // The claimed 6075 is more than 10 coins at world 0 level 0 give: the row keeps what the progress gives.
        Assert.Equal("1_6_شهرزاد\u200cنو_10", place.Body);
    }

    /// <summary>
    /// These two reads need the secret as much as the writes do. Both forms are posted again with
    /// the real secret at the end, so With and Without must leave the form they start from
    /// unchanged.
    /// </summary>
    [DatabaseFact]
    public async Task My_place_and_the_gift_check_answer_only_with_the_players_own_secret()
    {
        await using var backend = await StartAsync();
        var (id, secret) = await backend.RegisterAsync(Form.Progress(name: "آوا"));
        var (_, otherSecret) = await backend.RegisterAsync(Form.Progress(name: "زهرا"));
        var place = new Form(("user_id", id.ToString()), ("install_secret", secret));
        var gift = Form.Update(id, secret);

        foreach (var (name, forge) in new (string, Func<Form, Form>)[]
                 {
                     ("missing", f => f.Without("install_secret")),
                     ("wrong", f => f.With("install_secret", secret[..^1] + (secret[^1] == 'A' ? 'B' : 'A'))),
                     ("another player's", f => f.With("install_secret", otherSecret)),
                 })
        {
            var placeReply = await backend.PostAsync(BackendPaths.MyPlace, forge(place));
            var giftReply = await backend.PostAsync(BackendPaths.GiftCheck, forge(gift));
            Assert.True(placeReply.Status == HttpStatusCode.Forbidden && !placeReply.Body.Contains("آوا"), $"my place with a {name} secret: {placeReply}");
            Assert.True(giftReply.Status == HttpStatusCode.Forbidden, $"gift check with a {name} secret: {giftReply}");
        }
        Assert.Equal("1_3_آوا_170", (await backend.PostAsync(BackendPaths.MyPlace, place)).Body);
        Assert.Equal("False", (await backend.PostAsync(BackendPaths.GiftCheck, gift)).Body);
    }

    /// <summary>
    /// Moving back answers 409, and values that the score and world limits rule out answer 400. The
    /// cases must follow the first update, since they are judged against the stored world 9, level
    /// 4.
    /// </summary>
    [DatabaseFact]
    public async Task Progress_that_goes_back_or_a_score_the_progress_cannot_reach_is_refused()
    {
        await using var backend = await StartAsync();
        var (id, secret) = await backend.RegisterAsync();
        Assert.Equal(id.ToString(), (await backend.PostAsync(BackendPaths.ProgressUpdate, Form.Update(id, secret, coin: 9000, world: 9, level: 4))).Body);

        // World is compared before level: world 5, level 30 is behind world 9, level 4. The
        // formula gives 3,000 + 9,000 + 20 = 12,020 for the stored progress, so a progress update
        // claiming 12,021 is already one too many.
        var refused = new (string Case, string Path, Form Form, HttpStatusCode Status)[]
        {
            ("an older world (a replayed update)", BackendPaths.ProgressUpdate, Form.Update(id, secret, coin: 1000, world: 5, level: 30, name: "دزد"), HttpStatusCode.Conflict),
            ("an older level in the same world", BackendPaths.ProgressUpdate, Form.Update(id, secret, world: 9, level: 3), HttpStatusCode.Conflict),
            ("a score above the formula", BackendPaths.ProgressUpdate, Form.Update(id, secret, coin: 9000, world: 9, level: 4, score: 12_021), HttpStatusCode.BadRequest),
            ("a score below the formula", BackendPaths.ProgressUpdate, Form.Update(id, secret, coin: 9000, world: 9, level: 4, score: 100), HttpStatusCode.BadRequest),
            ("the largest integer as score", BackendPaths.ProgressUpdate, Form.Update(id, secret, coin: 9000, world: 9, level: 4, score: int.MaxValue), HttpStatusCode.BadRequest),
            ("a world past the last", BackendPaths.ProgressUpdate, Form.Update(id, secret, world: 16), HttpStatusCode.BadRequest),
            ("a registration far above the formula", BackendPaths.Registration, Form.Progress(score: 2_000_000_000), HttpStatusCode.BadRequest),
            ("a leaderboard score no progress reaches", BackendPaths.LeaderboardRegistration,
                new Form(("user_id", id.ToString()), ("avatar", "1"), ("userName2", "آوا"), ("score", "2147483647"), ("install_secret", secret)), HttpStatusCode.BadRequest),
        };
        foreach (var (name, path, form, status) in refused)
        {
            var reply = await backend.PostAsync(path, form);
            Assert.True(reply.Status == status, $"{name}: answered {(int)reply.Status} {reply.Body}");
        }

        var row = Assert.Single(await backend.Server.Admin.ListPlayersAsync(10));
        Assert.Equal((9000, 9, 4, 12_020, "آرزو اسدی "), (row.Coin, row.World, row.Level, row.Score, row.Name));
        // The same place again, fewer coins (spent on hints) and duel points on a leaderboard form are fine.
        Assert.Equal(id.ToString(), (await backend.PostAsync(BackendPaths.ProgressUpdate, Form.Update(id, secret, coin: 40, world: 9, level: 4))).Body);
        // The row now gives 40 + 9,000 + 20 = 9,060, and 9,100 is 40 more. Unlike a progress
        // update, a leaderboard registration or a first registration may claim more than the
        // formula; the last assertion does so with 6,075 over 6,035.
        Assert.Equal(id.ToString(), (await backend.PostAsync(BackendPaths.LeaderboardRegistration,
            new Form(("user_id", id.ToString()), ("avatar", "1"), ("userName2", "آوا"), ("score", "9100"), ("install_secret", secret)))).Body);
        Assert.Equal(HttpStatusCode.OK, (await backend.PostAsync(BackendPaths.Registration, Form.Progress(coin: 5000, world: 3, level: 7, score: 6075))).Status);
    }

    /// <summary>
    /// The value is a toggle, not a counter: granting to all turns player a from True back to False
    /// and b from False to True. Asking does not change it, and a grant to an unknown id returns
    /// false.
    /// </summary>
    [DatabaseFact]
    public async Task Each_gift_grant_flips_the_players_gift_value()
    {
        await using var backend = await StartAsync();
        var (a, secretA) = await backend.RegisterAsync();
        var (b, secretB) = await backend.RegisterAsync();

        async Task<string> Gift(long id, string secret) => (await backend.PostAsync(BackendPaths.GiftCheck, Form.Update(id, secret))).Body;

        Assert.Equal(("False", "False"), (await Gift(a, secretA), await Gift(b, secretB)));
        Assert.True(await backend.Server.Admin.GrantGiftAsync(a));
        Assert.Equal(("True", "False"), (await Gift(a, secretA), await Gift(b, secretB)));
        Assert.Equal(2, await backend.Server.Admin.GrantGiftToAllAsync());
        Assert.Equal(("False", "True"), (await Gift(a, secretA), await Gift(b, secretB)));
        Assert.False(await backend.Server.Admin.GrantGiftAsync(b + 100));
    }

    /// <summary>
    /// Setting a version takes effect on the next request, without a restart, and text such as
    /// 1.6&lt;b&gt; is rejected with an ArgumentException.
    /// </summary>
    [DatabaseFact]
    public async Task Version_check_answers_the_configured_version_until_an_operator_sets_one()
    {
        await using var backend = await StartAsync();
        var before = await backend.PostAsync(BackendPaths.VersionCheck, new Form(("UserVersion", "1.6")));
        await backend.Server.Admin.SetNewestVersionAsync("1.61");
        var after = await backend.PostAsync(BackendPaths.VersionCheck, new Form(("UserVersion", "1.6")));

        Assert.Equal((HttpStatusCode.OK, "1.6"), (before.Status, before.Body));
        Assert.Equal("1.61", after.Body);
        await Assert.ThrowsAsync<ArgumentException>(() => backend.Server.Admin.SetNewestVersionAsync("1.6<b>"));
    }

    /// <summary>
    /// Posts with the raw HttpClient to reach the response headers. The leading slash is cut so
    /// that the path resolves relative to the client's base address, not from the host's root.
    /// </summary>
    private static async Task<string?> ContentTypeOf(TestBackend backend, string path, Form form)
    {
        using var reply = await backend.Http.PostAsync(path.TrimStart('/'), form.ToContent());
        return reply.Content.Headers.ContentType?.ToString();
    }
}
