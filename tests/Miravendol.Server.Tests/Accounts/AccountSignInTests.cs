/*
 * Drives the account endpoints over HTTP and checks who may sign in, which tokens stay valid and
 * what is kept of the secrets. Each test starts its own AccountServer, creates an account through
 * CreateAsync and then posts to the sign-in, token, sign-out or password paths, comparing the
 * status with the error code or the returned token. The expiry test also hands the server a
 * ManualClock, so that days pass without waiting. The last test looks behind the endpoints, at the
 * files in the data folder and the captured log.
 */
using System.Net;
using System.Text.Json.Nodes;
using Miravendol.Server.Accounts;
using static Miravendol.Server.Tests.Accounts.AccountServer;

namespace Miravendol.Server.Tests.Accounts;

/// <summary>Creating accounts, signing in with a password or a token, and what ends a token.</summary>
public sealed class AccountSignInTests
{
    [Fact]
    public async Task Created_account_signs_in_by_password_and_by_either_token()
    {
        await using var server = await StartAsync();
        var (id, created) = await server.CreateAsync("Sara_1", "sesame-42");

        // Signs in with the name in lower case; the reply must still show it as it was created,
        // "Sara_1".
        var (status, signedIn) = await server.PostAsync(AccountPaths.SignIn, Credentials("sara_1", "sesame-42"));
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal(id, (long)signedIn["accountId"]!);
        Assert.Equal("Sara_1", (string)signedIn["name"]!);
        var second = (string)signedIn["token"]!;
        Assert.NotEqual(created, second);

        // Signing in adds a token and does not replace the first one, so both must lead to the
        // same account id.
        foreach (var token in new[] { created, second })
        {
            var (tokenStatus, account) = await server.PostAsync(AccountPaths.Token, token: token);
            Assert.Equal((HttpStatusCode.OK, id), (tokenStatus, (long)account["accountId"]!));
        }
    }

    [Theory]
    [InlineData("Sara_1")]
    [InlineData("SARA_1")]
    [InlineData("  sara_1 ")]
    public async Task A_name_is_taken_whatever_its_case_or_spaces(string again)
    {
        await using var server = await StartAsync();
        await server.CreateAsync("Sara_1");

        // The password differs from the first account's, so the conflict has to come from the name
        // alone: "  sara_1 " counts as "Sara_1" once blanks and case are ignored.
        var (status, body) = await server.PostAsync(AccountPaths.Create, Credentials(again, "another-1"));

        Assert.Equal((HttpStatusCode.Conflict, AccountErrors.NameTaken), (status, Error(body)));
    }

    [Fact]
    public async Task Persian_names_are_accounts_too()
    {
        await using var server = await StartAsync();
        var (id, _) = await server.CreateAsync("مهسا رضایی");

        // "secret-1" is the default password of CreateAsync.
        var (status, body) = await server.PostAsync(AccountPaths.SignIn, Credentials("مهسا رضایی", "secret-1"));

        Assert.Equal((HttpStatusCode.OK, id), (status, (long)body["accountId"]!));
    }

    [Fact]
    public async Task Wrong_password_and_unknown_name_get_the_same_answer_after_the_wait()
    {
        // Replaces the zero delay StartAsync would choose, so failed sign-ins here run with a 300
        // ms delay.
        var limits = new AccountLimits { AttemptsPerMinute = 0, FailedSignInDelay = TimeSpan.FromMilliseconds(300) };
        await using var server = await StartAsync(limits);
        await server.CreateAsync("Sara_1", "sesame-42");

        var wrongPassword = await server.PostAsync(AccountPaths.SignIn, Credentials("Sara_1", "sesame-43"));
        var unknownName = await server.PostAsync(AccountPaths.SignIn, Credentials("Nobody_1", "sesame-42"));

        Assert.Equal(HttpStatusCode.Unauthorized, wrongPassword.Status);
        Assert.Equal(AccountErrors.WrongNameOrPassword, Error(wrongPassword.Body));
        // Compares the whole JSON text, so an extra field or another wording for an unknown name
        // would fail too; either would tell a caller which names exist.
        Assert.Equal((wrongPassword.Status, wrongPassword.Body.ToJsonString()), (unknownName.Status, unknownName.Body.ToJsonString()));
    }

    [Fact]
    public async Task A_token_stops_working_when_it_expires()
    {
        var clock = new ManualClock();
        var limits = new AccountLimits { AttemptsPerMinute = 0, FailedSignInDelay = TimeSpan.Zero, TokenLifetime = TimeSpan.FromDays(30) };
        await using var server = await StartAsync(limits, clock);
        var (_, token) = await server.CreateAsync("Sara_1");

        // The clock now stands 29 days, 23 hours and 59 minutes after creation, inside the 30-day
        // lifetime.
        clock.Advance(TimeSpan.FromDays(30) - TimeSpan.FromMinutes(1));
        Assert.Equal(HttpStatusCode.OK, (await server.PostAsync(AccountPaths.Token, token: token)).Status);

        // Two more minutes make 30 days and 1 minute. The successful call just before must not
        // have renewed the token, or it would still work here.
        clock.Advance(TimeSpan.FromMinutes(2));
        var token401 = await server.PostAsync(AccountPaths.Token, token: token);
        // Saved-game calls must refuse an expired token as well, with the same error as the token
        // check.
        var saved401 = await server.PostAsync(AccountPaths.Has, new JsonObject { ["key"] = "coins" }, token);
        Assert.Equal((HttpStatusCode.Unauthorized, AccountErrors.SignedOut), (token401.Status, Error(token401.Body)));
        Assert.Equal((HttpStatusCode.Unauthorized, AccountErrors.SignedOut), (saved401.Status, Error(saved401.Body)));
    }

    [Fact]
    public async Task Signing_out_revokes_that_token_only()
    {
        await using var server = await StartAsync();
        var (_, first) = await server.CreateAsync("Sara_1");
        // A second token for the same account, needed to show that signing out leaves the
        // account's other sessions alone.
        var second = (string)(await server.PostAsync(AccountPaths.SignIn, Credentials("Sara_1", "secret-1"))).Body["token"]!;

        Assert.Equal(HttpStatusCode.OK, (await server.PostAsync(AccountPaths.SignOut, token: first)).Status);

        Assert.Equal(HttpStatusCode.Unauthorized, (await server.PostAsync(AccountPaths.Token, token: first)).Status);
        Assert.Equal(HttpStatusCode.OK, (await server.PostAsync(AccountPaths.Token, token: second)).Status);
    }

    [Fact]
    public async Task Changing_the_password_revokes_every_token_and_the_old_password()
    {
        await using var server = await StartAsync();
        var (_, before) = await server.CreateAsync("Sara_1", "old-secret");

        // A change with the wrong current password must be refused and must leave the existing
        // token working.
        var wrong = await server.PostAsync(AccountPaths.Password, new JsonObject { ["name"] = "Sara_1", ["password"] = "not-it", ["newPassword"] = "new-secret" });
        Assert.Equal(HttpStatusCode.Unauthorized, wrong.Status);
        Assert.Equal(HttpStatusCode.OK, (await server.PostAsync(AccountPaths.Token, token: before)).Status);

        var (status, changed) = await server.PostAsync(AccountPaths.Password, new JsonObject { ["name"] = "Sara_1", ["password"] = "old-secret", ["newPassword"] = "new-secret" });
        Assert.Equal(HttpStatusCode.OK, status);

        Assert.Equal(HttpStatusCode.Unauthorized, (await server.PostAsync(AccountPaths.Token, token: before)).Status);
        // The reply to a successful change carries a new token, so the caller who changed the
        // password stays signed in.
        Assert.Equal(HttpStatusCode.OK, (await server.PostAsync(AccountPaths.Token, token: (string)changed["token"]!)).Status);
        Assert.Equal(HttpStatusCode.Unauthorized, (await server.PostAsync(AccountPaths.SignIn, Credentials("Sara_1", "old-secret"))).Status);
        Assert.Equal(HttpStatusCode.OK, (await server.PostAsync(AccountPaths.SignIn, Credentials("Sara_1", "new-secret"))).Status);
    }

    [Fact]
    public async Task Neither_password_nor_token_reaches_the_database_file_or_the_log_in_clear()
    {
        await using var server = await StartAsync();
        const string password = "Unmistakable-Pa55word";
        var (_, token) = await server.CreateAsync("Sara_1", password);
        // The wrong password contains the right one, so a log line quoting the failed attempt
        // would also be caught by the search below.
        await server.PostAsync(AccountPaths.SignIn, Credentials("Sara_1", "wrong-" + password));

        // Reads the files directly in the data folder while the server is still running, once, so
        // that both secrets are searched for in the same bytes.
        var files = Directory.GetFiles(server.Folder).Select(File.ReadAllBytes).ToList();
        Assert.NotEmpty(files);
        foreach (var secret in new[] { password, token })
        {
            var bytes = System.Text.Encoding.UTF8.GetBytes(secret);
            // IndexOf gives -1 when the UTF-8 bytes of the secret occur nowhere in the file.
            Assert.All(files, file => Assert.Equal(-1, file.AsSpan().IndexOf(bytes)));
            Assert.DoesNotContain(server.Log.Events, e => e.Text.Contains(secret, StringComparison.Ordinal));
        }
        // Proves that account events were captured at all; with an empty log the search above
        // would pass without checking anything.
        Assert.Contains(server.Log.Events, e => e.Category == AccountLog.Category);
    }
}
