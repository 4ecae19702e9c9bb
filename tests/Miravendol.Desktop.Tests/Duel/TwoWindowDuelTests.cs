using System.Text.RegularExpressions;
using Miravendol.Server;

namespace Miravendol.Desktop.Tests.Duel;

/// <summary>
/// Two real game windows duel on one machine: one local server on a free port, two game processes under Xvfb
/// with fresh profiles pointed at it. Both press the duel button, meet in one room, play the same level, see
/// each other's score rise and reach the results with opposite outcomes; the coins they save match. A third
/// client tries to cheat its way into what they see meanwhile, and changes nothing.
/// </summary>
public sealed partial class TwoWindowDuelTests
{
    /// <summary>Where the run's pictures are kept for people to look at.</summary>
    public const string ShotsFolder = "/tmp/duel-shots";

    [Fact]
    public async Task Two_windows_meet_in_one_room_and_finish_with_opposite_results()
    {
        using var temp = new TempFolder();
        await using var server = await MiravendolServer.StartAsync(new ServerOptions { Port = 0, DataFolder = Path.Combine(temp.Path, "server") });
        var creatorData = Path.Combine(temp.Path, "creator");
        var joinerData = Path.Combine(temp.Path, "joiner");
        DuelProfile.Write(creatorData, "سارا", 2);
        DuelProfile.Write(joinerData, "بهرام", 6);
        var shots = Path.Combine(temp.Path, "shots");
        var creatorScript = DuelScripts.Creator(temp.Path, "creator");
        var joinerScript = DuelScripts.Joiner(temp.Path, "joiner");

        var backend = server.BaseAddress.ToString();
        var creator = Play(creatorScript, shots, creatorData, backend);
        var joiner = Play(joinerScript, shots, joinerData, backend);
        // Mid-duel, once both windows are in their room and its clock runs.
        await Task.Delay(TimeSpan.FromSeconds(DuelScripts.PressAt + DuelScripts.JoinerDelay + 12));
        await using var cheat = await CheatClient.ConnectAsync(server.BaseAddress);
        await cheat.TryEverythingAsync();
        var runs = await Task.WhenAll(creator, joiner);
        Keep(shots);

        foreach (var run in runs)
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output[^Math.Min(4000, run.Output.Length)..]}\n{run.Errors}");
        var (c, j) = (Result(runs[0].Errors), Result(runs[1].Errors));

        // Each window shows the other's score as it arrived (slot 0 is the creator), the creator well ahead.
        Assert.Equal((c.Slot0, c.Slot1), (j.Slot0, j.Slot1));
        Assert.True(j.Slot1 > 0, "the joiner scored nothing");
        Assert.True(c.Slot0 > j.Slot1, $"creator {c.Slot0}, joiner {j.Slot1}");
        Assert.Equal(("Won", "Lost"), (c.Outcome, j.Outcome));
        Assert.Equal((DuelProfile.Coins - 8 + 23, 10), DuelProfile.Read(creatorData));
        Assert.Equal((DuelProfile.Coins - 8, 0), DuelProfile.Read(joinerData));

        // The cheat found no room to get into, and every request that needed one was refused.
        Assert.False(cheat.Join!.Ok, "the cheat joined the duel's room");
        Assert.Equal(14, cheat.Refusals.Count);
    }

    // Paced to the wall clock: the two windows (and the creator's wait for a bot) must agree on how long a second is.
    internal static Task<GameProcess.Result> Play(string script, string shots, string dataHome, string backend) =>
        GameProcess.RunAsync(["--smoke", script, "--out", shots, "--backend", backend],
            new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = "null", ["XDG_DATA_HOME"] = dataHome }, timeoutSeconds: 240,
            waitForSlot: false);

    internal static (string Outcome, int Slot0, int Slot1) Result(string output)
    {
        var m = ResultLine().Match(output);
        Assert.True(m.Success, "no duel result in the log");
        return (m.Groups[1].Value, int.Parse(m.Groups[2].Value), int.Parse(m.Groups[3].Value));
    }

    internal static void Keep(string shots, string folder = ShotsFolder)
    {
        if (!Directory.Exists(shots)) return;
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.GetFiles(shots, "*.png"))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)), overwrite: true);
    }

    [GeneratedRegex(@"Duel result: (\w+) (\d+):(\d+)")]
    private static partial Regex ResultLine();
}
