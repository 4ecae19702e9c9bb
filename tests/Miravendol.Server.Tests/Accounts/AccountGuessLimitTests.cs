using System.Net;
using Miravendol.Server.Accounts;
using static Miravendol.Server.Tests.Accounts.AccountServer;

namespace Miravendol.Server.Tests.Accounts;

/// <summary>Password guesses are counted per account as well as per address.</summary>
public sealed class AccountGuessLimitTests
{
    private static readonly AccountLimits Limits = new()
    {
        AttemptsPerMinute = 2,
        FailedSignInDelay = TimeSpan.Zero,
        FailedSignInsPerAccount = 3,
        SlowedSignInInterval = TimeSpan.FromSeconds(1),
        SlowedSignInMaxWait = TimeSpan.FromMilliseconds(200),
    };

    [Fact]
    public async Task Guesses_spread_over_many_addresses_are_slowed_and_the_right_password_still_signs_in()
    {
        await using var server = await StartAsync(Limits, knownProxies: ["127.0.0.1"]);
        await server.CreateAsync("Sara_1", "secret-1");

        // Each address stays under its own limit of two a minute.
        for (var i = 1; i <= 3; i++)
            Assert.Equal(HttpStatusCode.Unauthorized, (await server.SignInFromAsync($"198.51.100.{i}", "Sara_1", "guess-" + i)).Status);
        var burst = await Task.WhenAll(Enumerable.Range(10, 6).Select(i => server.SignInFromAsync($"198.51.100.{i}", "sara_1", "guess-" + i)));

        // Past the account's three failures its checks run one a second: most of the burst is turned away unchecked.
        var refused = burst.Count(r => (r.Status, Error(r.Body)) == (HttpStatusCode.TooManyRequests, AccountErrors.TooManyAttempts));
        Assert.True(refused >= 4, $"{refused} of the burst refused: {string.Join(", ", burst.Select(r => r.Status))}");
        Assert.DoesNotContain(burst, r => r.Status == HttpStatusCode.OK);

        await Task.Delay(Limits.SlowedSignInInterval);
        var (status, body) = await server.SignInFromAsync("203.0.113.77", "Sara_1", "secret-1");
        Assert.Equal(HttpStatusCode.OK, status);

        // The right password cleared the account's count: guesses are checked at once again.
        Assert.Equal(HttpStatusCode.Unauthorized, (await server.SignInFromAsync("198.51.100.40", "Sara_1", "guess-40")).Status);
        Assert.NotNull((string?)body["token"]);
    }

    [Fact]
    public async Task Guesses_at_one_account_do_not_slow_another()
    {
        await using var server = await StartAsync(Limits with { SlowedSignInInterval = TimeSpan.FromMinutes(5) }, knownProxies: ["127.0.0.1"]);
        await server.CreateAsync("Sara_1", "secret-1");
        await server.CreateAsync("Omid_2", "secret-2");
        for (var i = 1; i <= 4; i++)
            await server.SignInFromAsync($"198.51.100.{i}", "Sara_1", "guess-" + i);

        var (status, _) = await server.SignInFromAsync("198.51.100.50", "Omid_2", "secret-2");

        Assert.Equal(HttpStatusCode.OK, status);
    }
}
