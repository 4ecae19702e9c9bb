/*
 * Checks the key-value store that each account has behind its token: setting, reading, listing and
 * erasing keys, and keeping accounts apart. Tests build request bodies with Key and Entry and send
 * them through an AccountServer of their own. The last test also runs the operator's command line,
 * through RunAsync, on the data folder of the running server, and then checks over HTTP what the
 * deletion did.
 */
using System.Net;
using System.Text.Json.Nodes;
using Miravendol.Server.Accounts;

namespace Miravendol.Server.Tests.Accounts;

/// <summary>The saved-games operations of a signed-in account, and that one account never sees another's.</summary>
public sealed class SavedGamesTests
{
    private static JsonObject Key(string key) => new() { ["key"] = key };

    /// <summary>
    /// The implicit conversions to JsonNode let callers pass an int or a string directly.
    /// </summary>
    private static JsonObject Entry(string key, JsonNode value) => new() { ["key"] = key, ["value"] = value };

    [Fact]
    public async Task Integers_and_texts_are_kept_read_back_and_replaced()
    {
        await using var server = await AccountServer.StartAsync();
        var (_, token) = await server.CreateAsync("Sara_1");

        Assert.False((bool)(await server.PostAsync(AccountPaths.Has, Key("EnergyNumberSaved"), token)).Body["has"]!);
        // Reading a missing key is not an error: the reply has "has" set to false.
        Assert.False((bool)(await server.PostAsync(AccountPaths.GetInt, Key("EnergyNumberSaved"), token)).Body["has"]!);

        Assert.Equal(HttpStatusCode.OK, (await server.PostAsync(AccountPaths.SetInt, Entry("EnergyNumberSaved", 150), token)).Status);
        Assert.Equal(HttpStatusCode.OK, (await server.PostAsync(AccountPaths.SetText, Entry("invite_code", "AB12CD"), token)).Status);
        // Replaces 150 with a negative number, so the read below shows both that the last write
        // wins and that the sign is kept.
        await server.PostAsync(AccountPaths.SetInt, Entry("EnergyNumberSaved", -3), token);

        Assert.True((bool)(await server.PostAsync(AccountPaths.Has, Key("invite_code"), token)).Body["has"]!);
        var coins = (await server.PostAsync(AccountPaths.GetInt, Key("EnergyNumberSaved"), token)).Body;
        Assert.Equal((true, -3), ((bool)coins["has"]!, (int)coins["value"]!));
        var code = (await server.PostAsync(AccountPaths.GetText, Key("invite_code"), token)).Body;
        Assert.Equal((true, "AB12CD"), ((bool)code["has"]!, (string)code["value"]!));

        // A key holds one kind of value: read as the other kind it is missing, written as the other kind it changes kind.
        Assert.False((bool)(await server.PostAsync(AccountPaths.GetText, Key("EnergyNumberSaved"), token)).Body["has"]!);
        // Turns the text "AB12CD" into the integer 7 under the same key; the text read that
        // follows must then find nothing.
        await server.PostAsync(AccountPaths.SetInt, Entry("invite_code", 7), token);
        Assert.False((bool)(await server.PostAsync(AccountPaths.GetText, Key("invite_code"), token)).Body["has"]!);

        var all = (JsonArray)(await server.PostAsync(AccountPaths.All, token: token)).Body["values"]!;
        // The order counts in this comparison. Two entries, not three, also show that changing the
        // kind of a key leaves no second entry behind.
        Assert.Equal(["EnergyNumberSaved", "invite_code"], all.Select(v => (string)v!["key"]!));
    }

    [Fact]
    public async Task Erase_removes_every_key_and_the_account_goes_on_working()
    {
        await using var server = await AccountServer.StartAsync();
        var (_, token) = await server.CreateAsync("Sara_1");
        await server.PostAsync(AccountPaths.SetInt, Entry("unlocked_world", 2), token);
        await server.PostAsync(AccountPaths.SetText, Entry("invite_code", "X"), token);

        // The reply counts the removed keys, here "unlocked_world" and "invite_code".
        var (status, erased) = await server.PostAsync(AccountPaths.Erase, token: token);

        Assert.Equal((HttpStatusCode.OK, 2), (status, (int)erased["erased"]!));
        Assert.Empty((JsonArray)(await server.PostAsync(AccountPaths.All, token: token)).Body["values"]!);
        // Erasing touches the saved keys only: the token still works, and the same key can be
        // written again.
        Assert.Equal(HttpStatusCode.OK, (await server.PostAsync(AccountPaths.Token, token: token)).Status);
        await server.PostAsync(AccountPaths.SetInt, Entry("unlocked_world", 3), token);
        Assert.Equal(3, (int)(await server.PostAsync(AccountPaths.GetInt, Key("unlocked_world"), token)).Body["value"]!);
    }

    [Fact]
    public async Task An_account_never_reads_or_erases_another_accounts_keys()
    {
        await using var server = await AccountServer.StartAsync();
        var (_, sara) = await server.CreateAsync("Sara_1");
        var (_, omid) = await server.CreateAsync("Omid_1");
        await server.PostAsync(AccountPaths.SetInt, Entry("EnergyNumberSaved", 500), sara);
        // Both accounts use the same key name, so a store that looked keys up by name alone would
        // return or overwrite the wrong value.
        await server.PostAsync(AccountPaths.SetInt, Entry("EnergyNumberSaved", 20), omid);

        Assert.Equal(20, (int)(await server.PostAsync(AccountPaths.GetInt, Key("EnergyNumberSaved"), omid)).Body["value"]!);
        Assert.Single((JsonArray)(await server.PostAsync(AccountPaths.All, token: omid)).Body["values"]!);
        // Only Omid_1's entry may go; Sara_1's 500 is read back at the end to prove it.
        await server.PostAsync(AccountPaths.Erase, token: omid);

        Assert.False((bool)(await server.PostAsync(AccountPaths.Has, Key("EnergyNumberSaved"), omid)).Body["has"]!);
        Assert.Equal(500, (int)(await server.PostAsync(AccountPaths.GetInt, Key("EnergyNumberSaved"), sara)).Body["value"]!);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not-a-token")]
    public async Task Saved_games_want_a_valid_token(string? token)
    {
        // A null token sends no Authorization header at all, while "not-a-token" sends one the
        // server does not know. Both must get the same refusal.
        await using var server = await AccountServer.StartAsync();
        var (_, real) = await server.CreateAsync("Sara_1");
        await server.PostAsync(AccountPaths.SetInt, Entry("unlocked_world", 4), real);

        foreach (var path in new[] { AccountPaths.Has, AccountPaths.GetInt, AccountPaths.SetInt, AccountPaths.Erase, AccountPaths.All })
        {
            // One body serves all five paths. It carries the value 9, so a write that slipped
            // through would show in the final read.
            var (status, body) = await server.PostAsync(path, Entry("unlocked_world", 9), token);
            Assert.Equal((HttpStatusCode.Unauthorized, AccountErrors.SignedOut), (status, AccountServer.Error(body)));
        }
        // Still 4: the refused SetInt did not store 9, and the refused Erase did not remove the
        // key.
        Assert.Equal(4, (int)(await server.PostAsync(AccountPaths.GetInt, Key("unlocked_world"), real)).Body["value"]!);
    }

    [Fact]
    public async Task Deleting_an_account_from_the_command_line_removes_its_tokens_and_saved_games()
    {
        await using var server = await AccountServer.StartAsync();
        var (sara, saraToken) = await server.CreateAsync("Sara_1");
        var (_, omidToken) = await server.CreateAsync("Omid_1");
        await server.PostAsync(AccountPaths.SetInt, Entry("unlocked_world", 4), saraToken);

        // The command works on the same data folder while the server goes on running.
        var list = await RunAsync(server, "accounts", "list");
        Assert.Equal(0, list.Exit);
        // The columns are separated by tabs: id, name, then the number of saved keys, 1 for Sara_1
        // and 0 for Omid_1.
        Assert.Contains($"{sara}\tSara_1\t1\t", list.Output);
        Assert.Contains("\tOmid_1\t0\t", list.Output);

        var deleted = await RunAsync(server, "accounts", "delete", "--id", sara.ToString());
        Assert.Equal((0, $"Account {sara} deleted"), (deleted.Exit, deleted.Output.Trim()));
        // Deleting the same id again finds no account and must end with exit code 1.
        Assert.Equal(1, (await RunAsync(server, "accounts", "delete", "--id", sara.ToString())).Exit);

        // The running server must refuse the deleted account's token at once, without a restart,
        // and go on accepting the other account's.
        Assert.Equal(HttpStatusCode.Unauthorized, (await server.PostAsync(AccountPaths.Token, token: saraToken)).Status);
        Assert.Equal(HttpStatusCode.OK, (await server.PostAsync(AccountPaths.Token, token: omidToken)).Status);
        Assert.DoesNotContain("Sara_1", (await RunAsync(server, "accounts", "list")).Output);
        // The name is free again.
        await server.CreateAsync("Sara_1");
    }

    private static async Task<(int Exit, string Output)> RunAsync(AccountServer server, params string[] args)
    {
        var output = new StringWriter();
        // The data folder is added to every command so that it reaches this server's database; the
        // configuration is empty, so no setting comes from there.
        var exit = await Miravendol.Server.Admin.ServerCommandLine.RunAsync([.. args, "--data-folder", server.Folder], output,
            new Microsoft.Extensions.Configuration.ConfigurationBuilder().Build());
        return (exit, output.ToString());
    }
}
