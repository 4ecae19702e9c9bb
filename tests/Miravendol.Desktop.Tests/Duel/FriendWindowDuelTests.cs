using System.Diagnostics;
using System.Text.RegularExpressions;
using Miravendol.Contracts.Rooms;
using Miravendol.Server;

namespace Miravendol.Desktop.Tests.Duel;

/// <summary>
/// Two real windows duel as friends: one opens a private room and shows its code, the other types the code on the
/// game's keyboard; they play a friendly duel, press "again" on the results and play a second one in a room of
/// its own. Neither pays a fee or wins a coin or a duel point.
/// </summary>
public sealed partial class FriendWindowDuelTests
{
    /// <summary>Where the run's pictures are kept for people to look at.</summary>
    public const string ShotsFolder = "/tmp/friend-duel-shots";

    [Fact]
    public async Task Two_friends_meet_by_code_duel_and_play_a_rematch()
    {
        using var temp = new TempFolder();
        await using var server = await MiravendolServer.StartAsync(new ServerOptions { Port = 0, DataFolder = Path.Combine(temp.Path, "server") });
        var creatorData = Path.Combine(temp.Path, "creator");
        var joinerData = Path.Combine(temp.Path, "joiner");
        DuelProfile.Write(creatorData, "سارا", 2);
        DuelProfile.Write(joinerData, "بهرام", 6);
        var shots = Path.Combine(temp.Path, "shots");
        var backend = server.BaseAddress.ToString();

        var code = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        var clock = Stopwatch.StartNew();
        var creator = Play(FriendScripts.Creator(temp.Path), shots, creatorData, backend, line =>
        {
            if (CodeLine().Match(line) is { Success: true } m) code.TrySetResult(m.Groups[1].Value);
        });
        var shown = await Task.WhenAny(code.Task, creator, Task.Delay(TimeSpan.FromSeconds(90)));
        Assert.True(shown == code.Task, "the creator's window printed no room code");
        var typed = await code.Task;
        Assert.True(RoomCodes.IsWellFormed(typed), typed);
        var joiner = Play(FriendScripts.Joiner(temp.Path, typed, clock.Elapsed.TotalSeconds), shots, joinerData, backend, null);

        var runs = await Task.WhenAll(creator, joiner);
        TwoWindowDuelTests.Keep(shots, ShotsFolder);
        foreach (var run in runs)
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output[^Math.Min(4000, run.Output.Length)..]}\n{run.Errors[^Math.Min(6000, run.Errors.Length)..]}");

        // Two duels on each window, the same scores on both, and the rematch on a level of its own.
        var (c, j) = (Results(runs[0].Errors), Results(runs[1].Errors));
        Assert.Equal(2, c.Count);
        Assert.Equal(2, j.Count);
        for (int duel = 0; duel < 2; duel++)
        {
            Assert.Equal((c[duel].Slot0, c[duel].Slot1), (j[duel].Slot0, j[duel].Slot1));
            Assert.True(c[duel].Slot0 + c[duel].Slot1 > 0, $"nobody scored in duel {duel + 1}");
        }
        // The second player of each duel picks its level: one line a duel, on one window or the other.
        var levels = Levels(runs[0].Errors).Concat(Levels(runs[1].Errors)).ToList();
        Assert.True(levels.Count == 2 && levels[0] != levels[1], string.Join(", ", levels));
        Assert.Equal((DuelProfile.Coins, 0), DuelProfile.Read(creatorData));
        Assert.Equal((DuelProfile.Coins, 0), DuelProfile.Read(joinerData));
    }

    private static Task<GameProcess.Result> Play(string script, string shots, string dataHome, string backend, Action<string>? line) =>
        GameProcess.RunAsync(["--smoke", script, "--out", shots, "--backend", backend],
            new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = "null", ["XDG_DATA_HOME"] = dataHome }, timeoutSeconds: 300,
            waitForSlot: false, errorLine: line);

    private static List<(string Outcome, int Slot0, int Slot1)> Results(string log) =>
        ResultLine().Matches(log).Select(m => (m.Groups[1].Value, int.Parse(m.Groups[2].Value), int.Parse(m.Groups[3].Value))).ToList();

    private static List<string> Levels(string log) => LevelLine().Matches(log).Select(m => m.Groups[1].Value).ToList();

    [GeneratedRegex(@"Private room code: (\S{6})")]
    private static partial Regex CodeLine();

    [GeneratedRegex(@"Duel result: (\w+) (\d+):(\d+)")]
    private static partial Regex ResultLine();

    [GeneratedRegex(@"(World : \d+------Level : \d+)")]
    private static partial Regex LevelLine();
}
