/*
 * Runs the operator's commands in-process through ServerCommandLine and checks the exit code, the
 * printed text and what the running server answers afterwards. xUnit builds a new instance for
 * each test case, so each gets its own folder and backend. InitializeAsync starts the backend on
 * that folder, RunAsync points each command at the same folder, and DisposeAsync tears both down.
 */
using Miravendol.Contracts.Backend;
using Microsoft.Extensions.Configuration;
using Miravendol.Server.Admin;
using Miravendol.Server.Backend;
using Miravendol.Server.Tests.Support;

namespace Miravendol.Server.Tests.Admin;

/// <summary>The operator's commands, run against the database of a server that keeps serving.</summary>
public sealed class AdminCommandLineTests : IAsyncLifetime
{
    private readonly string _folder = TempFolder.Create();
    /// <summary>
    /// Null until InitializeAsync has run, which xUnit awaits before the test body.
    /// </summary>
    private TestBackend _backend = null!;

    public async Task InitializeAsync() => _backend = await TestBackend.StartSqliteAsync(dataFolder: _folder);

    public async Task DisposeAsync()
    {
        // The backend must stop before its data folder is deleted.
        await _backend.DisposeAsync();
        TempFolder.Delete(_folder);
    }

    private async Task<(int Exit, string Output)> RunAsync(params string[] args)
    {
        var output = new StringWriter();
        // The appended folder makes the command open the running server's data, and the empty
        // configuration keeps settings of the machine out of the result.
        var exit = await ServerCommandLine.RunAsync([.. args, "--data-folder", _folder], output, new ConfigurationBuilder().Build());
        return (exit, output.ToString());
    }

    /// <summary>
    /// Asks the server as the player's client would. The body is the text True or False, so callers
    /// compare strings.
    /// </summary>
    private async Task<string> GiftAsync(long id, string secret) =>
        (await _backend.PostAsync(BackendPaths.GiftCheck, Form.Update(id, secret))).Body;

    [Fact]
    public async Task Gift_grant_flips_one_player_or_all_players()
    {
        var (a, secretA) = await _backend.RegisterAsync();
        var (b, secretB) = await _backend.RegisterAsync();

        var one = await RunAsync("gift", "grant", "--player", a.ToString());
        Assert.Equal((0, $"Gift granted to player {a}"), (one.Exit, one.Output.Trim()));
        Assert.Equal(("True", "False"), (await GiftAsync(a, secretA), await GiftAsync(b, secretB)));

        // A grant toggles the flag and does not just set it: player a, already True, goes back to
        // False, while b goes from False to True.
        var all = await RunAsync("gift", "grant", "--all");
        Assert.Equal((0, "Gift granted to 2 players"), (all.Exit, all.Output.Trim()));
        Assert.Equal(("False", "True"), (await GiftAsync(a, secretA), await GiftAsync(b, secretB)));
    }

    /// <summary>
    /// The rows cover a grant with no target, one with two conflicting targets, a player who does
    /// not exist, a malformed version and an unknown command.
    /// </summary>
    [Theory]
    [InlineData("gift grant")]
    [InlineData("gift grant --player 1 --all")]
    [InlineData("gift grant --player 999")]
    [InlineData("version set 1.7beta")]
    [InlineData("no-such-command")]
    public async Task Bad_admin_commands_fail_and_change_nothing(string command)
    {
        var (id, secret) = await _backend.RegisterAsync();
        var (exit, _) = await RunAsync(command.Split(' '));

        Assert.NotEqual(0, exit);
        // A non-zero exit alone would not show that nothing was written, so the gift flag and the
        // version are read back from the server.
        Assert.Equal("False", await GiftAsync(id, secret));
        Assert.Equal("1.6", (await _backend.PostAsync(BackendPaths.VersionCheck, new Form(("UserVersion", "1.6")))).Body);
    }

    [Fact]
    public async Task Version_set_changes_the_answer_of_the_running_server()
    {
        var shown = await RunAsync("version", "show");
        var set = await RunAsync("version", "set", "1.7");
        var reply = await _backend.PostAsync(BackendPaths.VersionCheck, new Form(("UserVersion", "1.6")));

        // The suffix marks a version nobody has set. After the set command, show prints the bare
        // number.
        Assert.Equal("1.6 (configured default)", shown.Output.Trim());
        Assert.Equal(0, set.Exit);
        Assert.Equal("1.7", reply.Body);
        Assert.Equal("1.7", (await RunAsync("version", "show")).Output.Trim());
    }

    [Fact]
    public async Task Players_list_shows_players_by_score()
    {
        await _backend.RegisterAsync(Form.Progress(name: "آوا", coin: 10));
        // The second to register is expected first in the list, so output in id order would fail.
        await _backend.RegisterAsync(Form.Progress(name: "زهرا", coin: 900, world: 2, level: 4, score: 3000));

        var (exit, output) = await RunAsync("players", "list");
        var lines = output.Trim().Split('\n');

        Assert.Equal(0, exit);
        // One header line and one row for each of the two players.
        Assert.Equal(3, lines.Length);
        Assert.StartsWith("id\tname", lines[0]);
        // The form's 80 duel points were paid by no refereed duel, so the row keeps the progress's 2920.
        Assert.Equal(["2", "زهرا", "3", "2920", "900", "2", "4", "False", "1.6"], lines[1].Split('\t')[..9]);
        Assert.Equal("آوا", lines[2].Split('\t')[1]);
    }
}
