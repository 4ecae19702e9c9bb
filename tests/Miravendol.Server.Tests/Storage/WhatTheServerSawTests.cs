/*
 * Checks what the server stores when a game claims more than it can show: an inflated score, a
 * name someone else holds, an old progress update. Each test starts its own backend and registers
 * players over HTTP, then posts further forms and reads the outcome from my place, the leaderboard
 * or the stored row. My place answers rank_avatar_name_score, so a whole row can be compared as
 * one string. Refereed duel wins go straight to IPlayerStore instead, which takes the hash of the
 * secret and not the secret itself.
 */
using System.Net;
using Microsoft.Extensions.DependencyInjection;
using Miravendol.Contracts.Backend;
using Miravendol.Server.Storage;
using Miravendol.Server.Tests.Support;

namespace Miravendol.Server.Tests.Storage;

/// <summary>
/// The leaderboard holds what the server saw: scores bounded by stored progress and refereed duels,
/// one holder per name, and progress numbered by the install that sends it. Run against each database.
/// </summary>
public abstract class WhatTheServerSawTests
{
    protected abstract Task<TestBackend> StartAsync();

    /// <summary>
    /// Avatar 2 differs from the 3 that registration stores by default, so a later reply shows
    /// whether this form was applied.
    /// </summary>
    private static Form Board(long id, string secret, int score, string name = "آوا", int avatar = 2) => new(
        ("user_id", id.ToString()), ("avatar", avatar.ToString()), ("userName2", name), ("score", score.ToString()), ("install_secret", secret));

    private static Form Place(long id, string secret) => new(("user_id", id.ToString()), ("install_secret", secret));

    /// <summary>
    /// The claim is answered with the id and its avatar is stored, but the score stays at the 0
    /// that 0 coins give, below the honest player's 3,000 + 3,000 + 35 = 6,035.
    /// </summary>
    [DatabaseFact]
    public async Task A_leaderboard_registration_cannot_claim_more_than_the_stored_progress_and_refereed_duels()
    {
        await using var backend = await StartAsync();
        var (honest, honestSecret) = await backend.RegisterAsync(Form.Progress(name: "بهار", coin: 5000, world: 3, level: 7));
        var (forger, secret) = await backend.RegisterAsync(Form.Progress(name: "آوا", coin: 0));

        var forged = await backend.PostAsync(BackendPaths.LeaderboardRegistration, Board(forger, secret, 118200));
        var top = await backend.PostAsync(BackendPaths.LeaderboardList, new Form(("avatar", "2"), ("userName2", "آوا"), ("score", "0")));
        var place = await backend.PostAsync(BackendPaths.MyPlace, Place(forger, secret));

        Assert.Equal(forger.ToString(), forged.Body);
        Assert.Equal("3_بهار_6035,2_آوا_0", top.Body);
        Assert.Equal("2_2_آوا_0", place.Body);
        Assert.Equal("1_3_بهار_6035", (await backend.PostAsync(BackendPaths.MyPlace, Place(honest, honestSecret))).Body);
    }

    [DatabaseFact]
    public async Task Duel_points_reach_the_leaderboard_only_from_refereed_wins()
    {
        await using var backend = await StartAsync();
        var store = backend.Server.Services.GetRequiredService<IPlayerStore>();
        // The leaderboard dialog registers with the device's duel points in the score: 100,000 of them here.
        var (id, secret) = await backend.RegisterAsync(Form.Progress(name: "آوا", coin: 10, score: 10 + 100_000));
        Assert.Equal("1_3_آوا_10", (await backend.PostAsync(BackendPaths.MyPlace, Place(id, secret))).Body);

        // Each recorded win adds 10 points, so two raise the score from 10 to 30. The calls with a
        // wrong secret and an unknown id return results of their own and add nothing.
        Assert.Equal(RowWrite.Written, await store.RecordRefereedDuelWinAsync(id, InstallSecretHash(secret)));
        Assert.Equal(RowWrite.Written, await store.RecordRefereedDuelWinAsync(id, InstallSecretHash(secret)));
        Assert.Equal(RowWrite.WrongSecret, await store.RecordRefereedDuelWinAsync(id, InstallSecretHash(secret + "x")));
        Assert.Equal(RowWrite.UnknownPlayer, await store.RecordRefereedDuelWinAsync(id + 100, InstallSecretHash(secret)));
        Assert.Equal("1_3_آوا_30", (await backend.PostAsync(BackendPaths.MyPlace, Place(id, secret))).Body);

        // Later writes keep the refereed points on top of whatever the progress gives.
        await backend.PostAsync(BackendPaths.ProgressUpdate, Form.Update(id, secret, name: "آوا", coin: 500, world: 1, level: 2));
        // 500 + 1,000 + 10 from progress, plus 20 from the two duels.
        Assert.Equal("1_3_آوا_1530", (await backend.PostAsync(BackendPaths.MyPlace, Place(id, secret))).Body);
        // Claims 1,550, which is 20 more than the server can account for: the avatar changes to 2
        // and the score stays 1,530.
        await backend.PostAsync(BackendPaths.LeaderboardRegistration, Board(id, secret, 1510 + 40));
        Assert.Equal("1_2_آوا_1530", (await backend.PostAsync(BackendPaths.MyPlace, Place(id, secret))).Body);
    }

    /// <summary>
    /// The largest int is accepted, not refused, and must not overflow. Coins are stored as
    /// 10,000,000, and the score counts 3,000 of them plus 2,000 for world 2, which makes 5,000.
    /// </summary>
    [DatabaseFact]
    public async Task Coins_beyond_what_play_reaches_are_kept_at_the_cap()
    {
        await using var backend = await StartAsync();
        var (id, secret) = await backend.RegisterAsync(Form.Progress(name: "آوا", coin: int.MaxValue));

        var update = await backend.PostAsync(BackendPaths.ProgressUpdate, Form.Update(id, secret, name: "آوا", coin: int.MaxValue, world: 2));

        Assert.Equal((HttpStatusCode.OK, id.ToString()), (update.Status, update.Body));
        var row = Assert.Single(await backend.Server.Admin.ListPlayersAsync(10));
        Assert.Equal((10_000_000, 5000), (row.Coin, row.Score));
    }

    /// <summary>
    /// Names are compared after folding, so spellings that look alike count as one. What happens on
    /// a clash depends on the endpoint: a registration gets a changed name, a rename answers 409,
    /// and a progress update or leaderboard registration leaves the old name in place.
    /// </summary>
    [DatabaseFact]
    public async Task A_name_that_folds_to_a_held_one_is_not_taken_from_its_holder()
    {
        await using var backend = await StartAsync();
        var (holder, holderSecret) = await backend.RegisterAsync(Form.Progress(name: "علی\u200cرضا"));
        // With the Arabic yeh: the same name to a reader.
        var (copy, copySecret) = await backend.RegisterAsync(Form.Progress(name: "علي\u200cرضا"));
        var (other, otherSecret) = await backend.RegisterAsync(Form.Progress(name: "مریم"));

        var copyName = (await backend.PostAsync(BackendPaths.MyPlace, Place(copy, copySecret))).Body.Split('_')[2];
        // The copy's name gets a space and its id in Persian digits: id 12 would add ۱۲.
        // Subtracting '0' from a digit and adding '۰' shifts it into that range.
        Assert.Equal("علي\u200cرضا " + string.Concat(copy.ToString().Select(d => (char)('۰' + d - '0'))), copyName);

        // Without the joiner, as it is, with a kashida, in Arabic presentation forms with alef maksura.
        var lookalikes = new[] { "علیرضا", "علی\u200cرضا", "عـلی\u200cرضا", "\uFECB\uFEE0\uFEF0\u200cرضا" };
        foreach (var name in lookalikes)
        {
            var rename = await backend.PostAsync(BackendPaths.NameChange, new Form(("user_id", other.ToString()), ("userName2", name), ("install_secret", otherSecret)));
            Assert.True((rename.Status, rename.Body) == (HttpStatusCode.Conflict, BackendRefusals.NameTaken), $"renaming to {name} answered {rename.Status} {rename.Body}");
            var update = await backend.PostAsync(BackendPaths.ProgressUpdate, Form.Update(other, otherSecret, name: name));
            Assert.Equal(other.ToString(), update.Body);
            await backend.PostAsync(BackendPaths.LeaderboardRegistration, Board(other, otherSecret, 170, name));
        }
        // Read once after the loop, so it covers all twelve attempts to take the name.
        Assert.Equal("مریم", (await backend.PostAsync(BackendPaths.MyPlace, Place(other, otherSecret))).Body.Split('_')[2]);

        // The holder may write its own name in another form, and once it lets the name go another may take it.
        var own = await backend.PostAsync(BackendPaths.NameChange, new Form(("user_id", holder.ToString()), ("userName2", "علیرضا"), ("install_secret", holderSecret)));
        Assert.Equal(holder.ToString(), own.Body);
        await backend.PostAsync(BackendPaths.NameChange, new Form(("user_id", holder.ToString()), ("userName2", "رضا"), ("install_secret", holderSecret)));
        // The copy does not block this, since its stored name ends in its id and so is a different
        // name.
        var taken = await backend.PostAsync(BackendPaths.NameChange, new Form(("user_id", other.ToString()), ("userName2", "علی\u200cرضا"), ("install_secret", otherSecret)));
        Assert.Equal(other.ToString(), taken.Body);
    }

    /// <summary>
    /// The refused names mix Latin letters with a Cyrillic or Greek one. A name wholly in Cyrillic
    /// passes, and so does Persian beside Latin.
    /// </summary>
    [DatabaseFact]
    public async Task A_name_mixing_lookalike_scripts_is_refused()
    {
        await using var backend = await StartAsync();
        var (id, secret) = await backend.RegisterAsync(Form.Progress(name: "Sara"));

        // "Sаra" with a Cyrillic а, "Ѕara" with a Cyrillic Ѕ, "Sαra" with a Greek alpha.
        foreach (var name in new[] { "S\u0430ra", "\u0405ara", "S\u03B1ra" })
        {
            var registration = await backend.PostAsync(BackendPaths.Registration, Form.Progress(name: name));
            var rename = await backend.PostAsync(BackendPaths.NameChange, new Form(("user_id", id.ToString()), ("userName2", name), ("install_secret", secret)));
            Assert.Equal((HttpStatusCode.BadRequest, HttpStatusCode.BadRequest), (registration.Status, rename.Status));
        }
        Assert.Equal(HttpStatusCode.OK, (await backend.PostAsync(BackendPaths.Registration, Form.Progress(name: "Сергей"))).Status);
        Assert.Equal(HttpStatusCode.OK, (await backend.PostAsync(BackendPaths.Registration, Form.Progress(name: "سارا Sara"))).Status);
    }

    /// <summary>
    /// An unnumbered update may not move back. A numbered one may, as a restore does, provided its
    /// number is higher than the last one accepted; otherwise it answers 409, so a replayed form
    /// cannot overwrite newer progress.
    /// </summary>
    [DatabaseFact]
    public async Task Numbered_progress_updates_take_a_restore_and_refuse_a_replay()
    {
        await using var backend = await StartAsync();
        var (id, secret) = await backend.RegisterAsync(Form.Progress(name: "آوا"));
        Form Numbered(int sequence, int world, int coin = 170) =>
            Form.Update(id, secret, name: "آوا", coin: coin, world: world).With("progress_sequence", sequence.ToString());

        // The steps build on one another and must stay in order. World is what the row holds after
        // the step, so a refused step repeats the world before it.
        var steps = new (string Case, Form Form, HttpStatusCode Status, int World)[]
        {
            ("an unnumbered update as before", Form.Update(id, secret, name: "آوا", world: 3), HttpStatusCode.OK, 3),
            ("an unnumbered update may not move back", Form.Update(id, secret, name: "آوا", world: 2), HttpStatusCode.Conflict, 3),
            ("the first numbered update, a restore to world 1", Numbered(5, 1), HttpStatusCode.OK, 1),
            ("the same number again", Numbered(5, 4), HttpStatusCode.Conflict, 1),
            ("an older number", Numbered(4, 4), HttpStatusCode.Conflict, 1),
            ("the next number, further back still", Numbered(6, 0, coin: 20), HttpStatusCode.OK, 0),
            ("an unnumbered update from an older game version", Form.Update(id, secret, name: "آوا", world: 2), HttpStatusCode.OK, 2),
            ("a number that is not a positive integer", Numbered(0, 5), HttpStatusCode.BadRequest, 2),
        };
        foreach (var (name, form, status, world) in steps)
        {
            var reply = await backend.PostAsync(BackendPaths.ProgressUpdate, form);
            var row = Assert.Single(await backend.Server.Admin.ListPlayersAsync(10));
            Assert.True((reply.Status, row.World) == (status, world), $"{name}: answered {reply.Status}, row at world {row.World}");
        }
        // The last accepted step was unnumbered, with world 2 and 170 coins: 170 + 2,000 = 2,170.
        // The refused step after it changed nothing.
        Assert.Equal("1_3_آوا_2170", (await backend.PostAsync(BackendPaths.MyPlace, Place(id, secret))).Body);
    }

    /// <summary>
    /// Gives the store the hash it compares; the endpoints take the plain secret.
    /// </summary>
    private static byte[] InstallSecretHash(string secret) => Miravendol.Server.Backend.InstallSecret.Hash(secret);
}
