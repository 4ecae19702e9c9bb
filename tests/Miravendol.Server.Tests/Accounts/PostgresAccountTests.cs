/*
 * Runs one long scenario through the account endpoints with the store on PostgreSQL, in a schema
 * made for this test. The steps depend on each other: the account is created, fills its key limit,
 * erases its keys, changes its password and signs out, and is then listed and deleted through the
 * server's Accounts object. The schema is dropped at the end, whatever the outcome.
 */
using System.Net;
using System.Text.Json.Nodes;
using Miravendol.Server.Accounts;
using Miravendol.Server.Tests.Support;

namespace Miravendol.Server.Tests.Accounts;

/// <summary>The accounts on PostgreSQL: every statement of the store once; skipped unless MIRAVENDOL_TEST_POSTGRES names a database.</summary>
[RequiresPostgres]
public sealed class PostgresAccountTests
{
    [DatabaseFact]
    public async Task Accounts_tokens_and_saved_games_work_on_postgres()
    {
        var (connectionString, drop) = await PostgresDatabase.CreateSchemaAsync();
        try
        {
            var limits = new AccountLimits { AttemptsPerMinute = 0, FailedSignInDelay = TimeSpan.Zero, MaxKeysPerAccount = 2 };
            // The server is declared inside the try, so it is disposed before the finally block
            // drops the schema it uses.
            await using var server = await AccountServer.StartAsync(limits, connectionString: connectionString);
            var (id, token) = await server.CreateAsync("Sara_1", "secret-1");
            Assert.Equal(HttpStatusCode.Conflict, (await server.PostAsync(AccountPaths.Create, AccountServer.Credentials("SARA_1", "secret-2"))).Status);
            Assert.Equal(HttpStatusCode.Unauthorized, (await server.PostAsync(AccountPaths.SignIn, AccountServer.Credentials("Sara_1", "secret-2"))).Status);

            await server.PostAsync(AccountPaths.SetInt, new JsonObject { ["key"] = "coins", ["value"] = 150 }, token);
            await server.PostAsync(AccountPaths.SetText, new JsonObject { ["key"] = "invite_code", ["value"] = "AB12" }, token);
            // Writing "coins" again replaces its value and takes no new slot: two keys are stored,
            // which is the limit, so "third" is refused next.
            await server.PostAsync(AccountPaths.SetInt, new JsonObject { ["key"] = "coins", ["value"] = 160 }, token);
            var full = await server.PostAsync(AccountPaths.SetInt, new JsonObject { ["key"] = "third", ["value"] = 1 }, token);
            Assert.Equal(AccountErrors.TooManyKeys, AccountServer.Error(full.Body));
            Assert.Equal(160, (int)(await server.PostAsync(AccountPaths.GetInt, new JsonObject { ["key"] = "coins" }, token)).Body["value"]!);
            Assert.Equal("AB12", (string)(await server.PostAsync(AccountPaths.GetText, new JsonObject { ["key"] = "invite_code" }, token)).Body["value"]!);
            Assert.Equal(2, ((JsonArray)(await server.PostAsync(AccountPaths.All, token: token)).Body["values"]!).Count);
            // Erase reports the two stored keys; the refused third is not among them.
            Assert.Equal(2, (int)(await server.PostAsync(AccountPaths.Erase, token: token)).Body["erased"]!);

            var changed = await server.PostAsync(AccountPaths.Password, new JsonObject { ["name"] = "Sara_1", ["password"] = "secret-1", ["newPassword"] = "secret-9" });
            // The password change has ended the old token, so the steps after it need the fresh
            // one from the reply.
            Assert.Equal(HttpStatusCode.Unauthorized, (await server.PostAsync(AccountPaths.Token, token: token)).Status);
            var fresh = (string)changed.Body["token"]!;
            Assert.Equal(HttpStatusCode.OK, (await server.PostAsync(AccountPaths.SignOut, token: fresh)).Status);
            Assert.Equal(HttpStatusCode.Unauthorized, (await server.PostAsync(AccountPaths.Token, token: fresh)).Status);

            // The account outlives its erased keys and is listed with a count of 0.
            Assert.Equal(0, Assert.Single(await server.Server.Accounts.ListAsync(10)).SavedKeys);
            Assert.True(await server.Server.Accounts.DeleteAsync(id));
            Assert.Empty(await server.Server.Accounts.ListAsync(10));
        }
        finally
        {
            await drop();
        }
    }
}
