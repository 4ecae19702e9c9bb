/*
 * Checks that the account endpoints refuse unfit input with the right HTTP status and error code,
 * and that refused input leaves nothing stored. Each test starts its own AccountServer with very
 * low limits, so a short request is enough to cross one. Tests that need a signed-in player first
 * create an account and pass its token with later requests. Most then read the state back through
 * the server to confirm what was kept.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Miravendol.Server.Accounts;

namespace Miravendol.Server.Tests.Accounts;

/// <summary>What the account endpoints refuse: bad names and passwords, oversized keys, values and requests, too many keys or attempts.</summary>
public sealed class AccountLimitsTests
{
    /// <summary>
    /// Zero attempts per minute switches that limit off, so the other tests can create accounts
    /// freely; the sign-in test sets its own number. Zero delay keeps failed sign-ins from slowing
    /// the run.
    /// </summary>
    private static readonly AccountLimits Small = new()
    {
        AttemptsPerMinute = 0,
        FailedSignInDelay = TimeSpan.Zero,
        MaxKeysPerAccount = 3,
        MaxKeyLength = 16,
        MaxTextLength = 8,
        MaxRequestBytes = 512,
    };

    [Theory]
    [InlineData("ab", "secret-1", AccountErrors.InvalidName)]
    [InlineData("name;DROP TABLE", "secret-1", AccountErrors.InvalidName)]
    [InlineData("tab\tname", "secret-1", AccountErrors.InvalidName)]
    [InlineData("Sara_1", "12345", AccountErrors.InvalidPassword)]
    public async Task Unfit_names_and_passwords_are_refused(string name, string password, string error)
    {
        await using var server = await AccountServer.StartAsync(Small);

        var (status, body) = await server.PostAsync(AccountPaths.Create, AccountServer.Credentials(name, password));

        Assert.Equal((HttpStatusCode.BadRequest, error), (status, AccountServer.Error(body)));
        // The status alone would not show whether an account was created before the refusal, so
        // the list is checked too.
        Assert.Empty(await server.Server.Accounts.ListAsync(10));
    }

    /// <summary>
    /// The first key has 17 characters against a limit of 16, and the text value has 9 against 8.
    /// 99999999999 is valid JSON but beyond the int maximum of 2147483647. The last two bodies are
    /// an array instead of an object and JSON that is cut off.
    /// </summary>
    [Theory]
    [InlineData("""{"key":"0123456789abcdefX","value":1}""", AccountPaths.SetInt, AccountErrors.InvalidKey)]
    [InlineData("""{"key":"","value":1}""", AccountPaths.SetInt, AccountErrors.InvalidKey)]
    [InlineData("""{"key":"code","value":"123456789"}""", AccountPaths.SetText, AccountErrors.ValueTooLong)]
    [InlineData("""{"key":"coins","value":"many"}""", AccountPaths.SetInt, AccountErrors.BadRequest)]
    [InlineData("""{"key":"coins","value":99999999999}""", AccountPaths.SetInt, AccountErrors.BadRequest)]
    [InlineData("""[1,2]""", AccountPaths.SetInt, AccountErrors.BadRequest)]
    [InlineData("""{"key":""", AccountPaths.SetInt, AccountErrors.BadRequest)]
    public async Task Unfit_saved_games_writes_are_refused_and_store_nothing(string json, string path, string error)
    {
        await using var server = await AccountServer.StartAsync(Small);
        var (_, token) = await server.CreateAsync("Sara_1");

        // The body goes out as raw text because a JsonObject could not express the malformed
        // cases.
        var (status, body) = await server.SendAsync(path, new StringContent(json, Encoding.UTF8, "application/json"), token);

        Assert.Equal((HttpStatusCode.BadRequest, error), (status, AccountServer.Error(body)));
        Assert.Empty((JsonArray)(await server.PostAsync(AccountPaths.All, token: token)).Body["values"]!);
    }

    [Fact]
    public async Task A_full_account_refuses_new_keys_but_still_replaces_its_own()
    {
        await using var server = await AccountServer.StartAsync(Small);
        var (_, token) = await server.CreateAsync("Sara_1");
        // Three keys fill the allowance exactly, so the next new key is the first to be refused.
        foreach (var key in new[] { "a", "b", "c" })
            Assert.Equal(HttpStatusCode.OK, (await server.PostAsync(AccountPaths.SetInt, new JsonObject { ["key"] = key, ["value"] = 1 }, token)).Status);

        var (status, body) = await server.PostAsync(AccountPaths.SetInt, new JsonObject { ["key"] = "d", ["value"] = 1 }, token);
        Assert.Equal((HttpStatusCode.Conflict, AccountErrors.TooManyKeys), (status, AccountServer.Error(body)));

        // Replacing "c" leaves the count at three, so a full account must still accept it.
        Assert.Equal(HttpStatusCode.OK, (await server.PostAsync(AccountPaths.SetInt, new JsonObject { ["key"] = "c", ["value"] = 2 }, token)).Status);
        Assert.Equal(2, (int)(await server.PostAsync(AccountPaths.GetInt, new JsonObject { ["key"] = "c" }, token)).Body["value"]!);

        // Another account has its own allowance.
        var (_, other) = await server.CreateAsync("Omid_1");
        Assert.Equal(HttpStatusCode.OK, (await server.PostAsync(AccountPaths.SetInt, new JsonObject { ["key"] = "d", ["value"] = 1 }, other)).Status);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task An_oversized_request_is_refused_with_or_without_its_length(bool announced)
    {
        await using var server = await AccountServer.StartAsync(Small);
        var (_, token) = await server.CreateAsync("Sara_1");
        // The 600 characters exceed the 512 bytes allowed for a request and also the 8 allowed for
        // a text value. The expected answer is TooLarge, so the size of the request must be judged
        // before its content.
        var json = Encoding.UTF8.GetBytes($$"""{"key":"code","value":"{{new string('x', 600)}}"}""");
        // ByteArrayContent announces its length in a header, so the server can refuse early; the
        // stream variant makes it count bytes as it reads.
        HttpContent content = announced ? new ByteArrayContent(json) : new StreamContent(new UnannouncedStream(json));

        var (status, body) = await server.SendAsync(AccountPaths.SetText, content, token);

        Assert.Equal((HttpStatusCode.RequestEntityTooLarge, AccountErrors.TooLarge), (status, AccountServer.Error(body)));
    }

    [Fact]
    public async Task Sign_in_attempts_are_limited_per_minute_and_the_limit_holds_for_a_right_password_too()
    {
        // Creating the account uses up one of the three attempts and the two wrong guesses the
        // rest, so the fourth request is refused although its password is right.
        await using var server = await AccountServer.StartAsync(Small with { AttemptsPerMinute = 3 });
        await server.CreateAsync("Sara_1", "secret-1");

        Assert.Equal(HttpStatusCode.Unauthorized, (await server.PostAsync(AccountPaths.SignIn, AccountServer.Credentials("Sara_1", "guess-1"))).Status);
        Assert.Equal(HttpStatusCode.Unauthorized, (await server.PostAsync(AccountPaths.SignIn, AccountServer.Credentials("Sara_1", "guess-2"))).Status);

        var (status, body) = await server.PostAsync(AccountPaths.SignIn, AccountServer.Credentials("Sara_1", "secret-1"));
        Assert.Equal((HttpStatusCode.TooManyRequests, AccountErrors.TooManyAttempts), (status, AccountServer.Error(body)));
    }

    /// <summary>A body sent in chunks with no Content-Length, so only reading it shows its size.</summary>
    private sealed class UnannouncedStream(byte[] bytes) : MemoryStream(bytes)
    {
        /// <summary>
        /// StreamContent takes the length from a seekable stream; reporting false leaves it
        /// unknown, so no Content-Length is sent.
        /// </summary>
        public override bool CanSeek => false;
    }
}
