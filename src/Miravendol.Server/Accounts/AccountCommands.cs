/*
 * Builds the operator's command tree: "accounts" with "list" and "delete" below it. Building only
 * declares options and actions; each action later opens its own store through OpenAsync, works
 * through AccountsAdmin and disposes the store when it ends. The returned number is the process
 * exit code.
 */
using System.CommandLine;
using System.Globalization;

namespace Miravendol.Server.Accounts;

/// <summary>The operator's "accounts list" and "accounts delete --id N", working on the database directly.</summary>
internal static class AccountCommands
{
    public static Command Build(TextWriter output, Func<ParseResult, ServerOptions> options)
    {
        var limit = new Option<int>("--limit") { Description = "How many accounts to show", DefaultValueFactory = _ => 50 };
        var list = new Command("list", "List accounts by id");
        list.Options.Add(limit);
        // The options delegate is called inside the action, so the connection string is resolved
        // only when a command really runs, not while the tree is built.
        list.SetAction(async (parse, token) =>
        {
            await using var store = await OpenAsync(options(parse), token);
            await output.WriteLineAsync("id\tname\tsaved keys\tcreated");
            // Math.Max lifts a zero or negative limit to 1, so "--limit -5" asks for one account.
            foreach (var a in await new AccountsAdmin(store).ListAsync(Math.Max(1, parse.GetValue(limit)), token))
                await output.WriteLineAsync(string.Create(CultureInfo.InvariantCulture, $"{a.Id}\t{a.Name}\t{a.SavedKeys}\t{a.CreatedAt:u}"));
            return 0;
        });

        // Required makes the parser reject a call without an id, so the action never runs with the
        // default 0.
        var id = new Option<long>("--id") { Description = "Id of the account to delete", Required = true };
        var delete = new Command("delete", "Delete an account with its sign-in tokens and saved games");
        delete.Options.Add(id);
        delete.SetAction(async (parse, token) =>
        {
            var accountId = parse.GetValue(id);
            await using var store = await OpenAsync(options(parse), token);
            if (!await new AccountsAdmin(store).DeleteAsync(accountId, token))
            {
                await output.WriteLineAsync($"No account {accountId}");
                // Exit code 1 lets a script tell an unknown id from a completed delete.
                return 1;
            }
            await output.WriteLineAsync($"Account {accountId} deleted");
            return 0;
        });

        var accounts = new Command("accounts", "The players' accounts and saved games");
        accounts.Subcommands.Add(list);
        accounts.Subcommands.Add(delete);
        return accounts;
    }

    private static Task<AccountStore> OpenAsync(ServerOptions options, CancellationToken cancellationToken) =>
        AccountStore.OpenAsync(options.ResolveConnectionString(), options.Time, cancellationToken);
}
