using Miravendol.Game.Duel;
using Miravendol.Server;

namespace Miravendol.Desktop.Tests.Duel;

/// <summary>
/// A real window alone on the server: nobody joins, so the bot takes the seat after its wait, scores, answers a
/// taunt with a retort, and leaves the results window.
/// </summary>
public sealed class BotWindowDuelTests
{
    [Fact]
    public async Task The_bot_arrives_scores_answers_a_taunt_and_leaves_after_the_results()
    {
        using var temp = new TempFolder();
        await using var server = await MiravendolServer.StartAsync(new ServerOptions { Port = 0, DataFolder = Path.Combine(temp.Path, "server") });
        var data = Path.Combine(temp.Path, "player");
        DuelProfile.Write(data, "سارا", 2);
        var shots = Path.Combine(temp.Path, "shots");

        var run = await TwoWindowDuelTests.Play(DuelScripts.Bot(temp.Path, "bot"), shots, data, server.BaseAddress.ToString());
        TwoWindowDuelTests.Keep(shots);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output[^Math.Min(4000, run.Output.Length)..]}\n{run.Errors}");
        var log = run.Errors + run.Output; // the game logs to standard error
        Assert.Contains("Duel: the bot ", log, StringComparison.Ordinal);
        int arrived = log.IndexOf("takes slot 1", StringComparison.Ordinal);
        int result = log.IndexOf("Duel result: ", StringComparison.Ordinal);
        int left = log.IndexOf("Duel: the bot has left", StringComparison.Ordinal);
        Assert.True(arrived >= 0 && result > arrived && left > result, "arrival, result and departure in that order");

        // During the duel a taunt gets one of the four retorts.
        var said = log[..result].Split('\n').Where(l => l.Contains("Duel: the bot says ", StringComparison.Ordinal)).ToList();
        Assert.Contains(said, l => DuelPhrases.textLoseForBot[..4].Any(r => l.TrimEnd().EndsWith(r, StringComparison.Ordinal)));
        var (_, _, bot) = TwoWindowDuelTests.Result(log);
        Assert.True(bot > 0, "the bot never scored");
    }
}
