namespace Miravendol.Desktop.Tests.Smoke;

/// <summary>
/// The game's own smoke scripts, each played unpaced in the real window from a fresh profile with a local
/// server of its own: the level by swipe and by keyboard, the first run through the start screen to home and
/// its leaderboard, the update prompt, the opening story into world 0, the first level to the level list (by
/// Next and through the video offer), and the shell's and the economy's showcase screens. The scripts check
/// the screens on show themselves (expectScreen); a failed step, an error in the log or a blank picture fails
/// the run, and the log must tell the run's story in order.
/// </summary>
public class GameScriptsUnderXvfbTests(GameScriptRuns runs) : IClassFixture<GameScriptRuns>
{
    [Theory]
    [MemberData(nameof(GameScript.Paths), MemberType = typeof(GameScript))]
    public async Task Script_plays_through_from_a_fresh_profile(string path)
    {
        var script = GameScript.Named(path);
        var (run, shots) = await runs.Of(path);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
        Assert.True(File.Exists(Path.Combine(shots, script.LastPicture + ".png")), $"the run never reached {script.LastPicture}");
        var from = 0;
        foreach (var line in script.LogInOrder)
        {
            var at = run.Errors.IndexOf(line, from, StringComparison.Ordinal);
            Assert.True(at >= 0, $"\"{line}\" is missing from the log after position {from}:\n{run.Errors}");
            from = at + line.Length;
        }
    }
}
