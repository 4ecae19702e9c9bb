/*
 * Turns the arguments into a command tree and runs the chosen action, whose integer result
 * RunAsync returns: 0 for success, 1 when a command rejects its value or finds no such player, 2
 * for invalid settings. Settings are read only inside an action, through the Options function that
 * Build hands to the command builders, so a faulty one surfaces where InvokeAsync can catch it.
 * Serving starts a host and waits for a stop signal. The gift, version and players commands open
 * the store through AdminSession, do their one piece of work and close it again.
 */
using System.CommandLine;
using System.Globalization;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Options;
using Miravendol.Server.Storage;

namespace Miravendol.Server.Admin;

/// <summary>
/// The server's command line: with no command it serves; "gift", "version", "players" and "accounts" are the
/// operator's commands and work on the database directly, with or without a running server.
/// </summary>
public static class ServerCommandLine
{
    public static Task<int> RunAsync(string[] args, TextWriter output, CancellationToken cancellationToken = default) =>
        RunAsync(args, output, ServerSettings.Load(), cancellationToken);

    internal static Task<int> RunAsync(string[] args, TextWriter output, IConfiguration configuration, CancellationToken cancellationToken = default)
    {
        var root = Build(output, configuration);
        return InvokeAsync(root.Parse(args), output, cancellationToken);
    }

    // A bad setting stops every command before it touches anything, with one line per fault and exit code 2.
    private static async Task<int> InvokeAsync(ParseResult parse, TextWriter output, CancellationToken cancellationToken)
    {
        try
        {
            // With the default handler off, an exception from an action reaches the catch below
            // instead of being printed by the library; anything but a settings fault goes on to
            // the caller. The null timeout leaves SIGINT and SIGTERM to the handlers in
            // ServeAsync. Parse errors go to the same writer as normal output.
            return await parse.InvokeAsync(new InvocationConfiguration { Output = output, Error = output, ProcessTerminationTimeout = null, EnableDefaultExceptionHandler = false }, cancellationToken);
        }
        catch (OptionsValidationException bad)
        {
            await output.WriteLineAsync("The server's settings are not valid:");
            foreach (var failure in bad.Failures)
                await output.WriteLineAsync("  " + failure);
            return 2;
        }
    }

    private static RootCommand Build(TextWriter output, IConfiguration configuration)
    {
        // Recursive lets this option and the next follow any subcommand, as in "gift grant --all
        // --data-folder x". The three listening options are not recursive, so they are added to
        // the root and to "serve" separately.
        var dataFolder = new Option<string?>("--data-folder") { Description = "Folder of the SQLite database", Recursive = true };
        var connection = new Option<string?>("--connection-string") { Description = "Database connection string (Host=... for PostgreSQL)", Recursive = true };
        var host = new Option<string?>("--host") { Description = "Address to listen on (default 127.0.0.1)" };
        var port = new Option<int?>("--port") { Description = $"Port to listen on (default {ServerOptions.DefaultPort})" };
        var urls = new Option<string?>("--urls") { Description = "URLs to listen on, separated by ';' (instead of --host and --port)" };

        // Runs when an action calls it, not while the tree is built, because it needs the parsed
        // values and throws on a bad setting. An option that was not given reads as null, which
        // Over takes as "keep what the configuration says".
        ServerOptions Options(ParseResult parse)
        {
            var given = ServerSettings.Over(configuration, parse.GetValue(urls), parse.GetValue(host), parse.GetValue(port),
                parse.GetValue(dataFolder), parse.GetValue(connection));
            var options = ServerSettings.Read(given);
            // Log levels come from the top-level "Logging" section, outside the section that is
            // bound to ServerOptions, so they have to be attached here.
            options.ConfigureLogging = logging => logging
                .AddConfiguration(configuration.GetSection("Logging"))
                .AddConsole();
            return options;
        }

        var root = new RootCommand("Miravendol backend server. Without a command it serves.");
        root.Options.Add(dataFolder);
        root.Options.Add(connection);
        root.Options.Add(host);
        root.Options.Add(port);
        root.Options.Add(urls);
        root.SetAction((parse, token) => ServeAsync(Options(parse), token));

        var serve = new Command("serve", "Run the server until stopped");
        // These are the same option objects the root holds, so Options finds their values whether
        // or not "serve" was typed.
        serve.Options.Add(host);
        serve.Options.Add(port);
        serve.Options.Add(urls);
        serve.SetAction((parse, token) => ServeAsync(Options(parse), token));
        root.Subcommands.Add(serve);

        root.Subcommands.Add(GiftCommand(output, Options));
        root.Subcommands.Add(VersionCommand(output, Options));
        root.Subcommands.Add(PlayersCommand(output, Options));
        root.Subcommands.Add(Accounts.AccountCommands.Build(output, Options));
        return root;
    }

    // Serves until Ctrl+C or SIGTERM, then stops cleanly so the database is closed and checkpointed.
    // The host's own log lines say where it listens.
    private static async Task<int> ServeAsync(ServerOptions options, CancellationToken cancellationToken)
    {
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        void Stop(PosixSignalContext signal)
        {
            // Suppresses the default handling of the signal, which would end the process before
            // the server could be disposed.
            signal.Cancel = true;
            stop.Cancel();
        }
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);

        // Declared after the signal registrations and so disposed before them: a second Ctrl+C
        // during the shutdown still meets Stop and does not cut it short.
        await using var server = await MiravendolServer.StartAsync(options, stop.Token);
        try
        {
            // The delay has no end of its own; cancellation is the normal way out, hence the empty
            // catch and the exit code 0.
            await Task.Delay(Timeout.Infinite, stop.Token);
        }
        catch (OperationCanceledException)
        {
        }
        return 0;
    }

    private static Command GiftCommand(TextWriter output, Func<ParseResult, ServerOptions> options)
    {
        var player = new Option<long?>("--player") { Description = "Id of the player to give a gift" };
        var all = new Option<bool>("--all") { Description = "Give every player a gift" };
        var grant = new Command("grant", "Grant a gift of 100 coins (the game pays it on the next home screen)");
        grant.Options.Add(player);
        grant.Options.Add(all);
        grant.Validators.Add(result =>
        {
            var hasPlayer = result.GetValue(player) is not null;
            // Equal values mean both or neither were given: no options is false == false and
            // "--player 5 --all" is true == true, both refused. "--player 5" alone is true against
            // false and passes.
            if (hasPlayer == result.GetValue(all))
                result.AddError("Give either --player <id> or --all.");
        });
        grant.SetAction(async (parse, token) =>
        {
            await using var admin = await AdminSession.OpenAsync(options(parse), token);
            if (parse.GetValue(all))
            {
                var count = await admin.Admin.GrantGiftToAllAsync(token);
                await output.WriteLineAsync($"Gift granted to {count} players");
                return 0;
            }
            // Cannot be null here: with --all false, the validator let the command through only
            // because --player had a value.
            var id = parse.GetValue(player)!.Value;
            if (!await admin.Admin.GrantGiftAsync(id, token))
            {
                await output.WriteLineAsync($"No player {id}");
                return 1;
            }
            await output.WriteLineAsync($"Gift granted to player {id}");
            return 0;
        });
        var gift = new Command("gift", "Gifts for players");
        gift.Subcommands.Add(grant);
        return gift;
    }

    private static Command VersionCommand(TextWriter output, Func<ParseResult, ServerOptions> options)
    {
        var value = new Argument<string>("version") { Description = "The newest published version, for example 1.7" };
        var set = new Command("set", "Set the version the version check answers");
        set.Arguments.Add(value);
        set.SetAction(async (parse, token) =>
        {
            var version = parse.GetValue(value)!;
            // Checked before the settings are read or the database is opened.
            // SetNewestVersionAsync applies the same rule but throws ArgumentException, which
            // InvokeAsync does not catch, so this check is what gives the operator a plain message
            // and exit code 1.
            if (!Backend.FieldRules.IsVersion(version))
            {
                await output.WriteLineAsync($"'{version}' is not a version such as 1.7");
                return 1;
            }
            await using var admin = await AdminSession.OpenAsync(options(parse), token);
            await admin.Admin.SetNewestVersionAsync(version, token);
            await output.WriteLineAsync($"Newest version is now {version}");
            return 0;
        });
        var show = new Command("show", "Show the version the version check answers");
        show.SetAction(async (parse, token) =>
        {
            // Kept in a variable because the configured version is also the answer when the store
            // holds none.
            var settings = options(parse);
            await using var admin = await AdminSession.OpenAsync(settings, token);
            var stored = await admin.Admin.GetNewestVersionAsync(token);
            await output.WriteLineAsync(stored is null ? $"{settings.NewestVersion} (configured default)" : stored);
            return 0;
        });
        var version = new Command("version", "The newest published version of the game");
        version.Subcommands.Add(set);
        version.Subcommands.Add(show);
        return version;
    }

    private static Command PlayersCommand(TextWriter output, Func<ParseResult, ServerOptions> options)
    {
        var limit = new Option<int>("--limit") { Description = "How many players to show", DefaultValueFactory = _ => 50 };
        var list = new Command("list", "List players by score");
        list.Options.Add(limit);
        list.SetAction(async (parse, token) =>
        {
            await using var admin = await AdminSession.OpenAsync(options(parse), token);
            // Zero or a negative limit is raised to 1, so "--limit -5" lists at most one player.
            var players = await admin.Admin.ListPlayersAsync(Math.Max(1, parse.GetValue(limit)), token);
            await output.WriteLineAsync("id\tname\tavatar\tscore\tcoins\tworld\tlevel\tgift\tversion\tupdated");
            foreach (var p in players)
            {
                // The invariant culture keeps numbers and dates the same on every machine, for
                // scripts that split on tabs. The columns must stay in the order of the header
                // line above.
                await output.WriteLineAsync(string.Create(CultureInfo.InvariantCulture,
                    $"{p.Id}\t{p.Name}\t{p.Avatar}\t{p.Score}\t{p.Coin}\t{p.World}\t{p.Level}\t{p.GiftValue}\t{p.AppVersion}\t{p.UpdatedAt:u}"));
            }
            return 0;
        });
        var players = new Command("players", "The players the backend knows");
        players.Subcommands.Add(list);
        return players;
    }

    /// <summary>The database opened for one admin command.</summary>
    private sealed class AdminSession(IPlayerStore store) : IAsyncDisposable
    {
        public BackendAdmin Admin { get; } = new(store);

        /// <summary>
        /// Opens the store directly, without starting a host. The session owns it from then on, so
        /// callers hold the session in "await using" to close the store even when the command
        /// fails.
        /// </summary>
        public static async Task<AdminSession> OpenAsync(ServerOptions options, CancellationToken cancellationToken) =>
            new(await PlayerStoreFactory.OpenAsync(options.ResolveConnectionString(), options.Time, cancellationToken));

        public ValueTask DisposeAsync() => store.DisposeAsync();
    }
}
