namespace Miravendol.Desktop.Tests.Smoke;

/// <summary>
/// The game's own smoke scripts, each played in the real window from a fresh profile with a local server of
/// its own: the level by swipe and by keyboard, the first run through the start screen to home and its
/// leaderboard, the update prompt, and the opening story into world 0. The scripts check the screens on
/// show themselves (expectScreen); a failed step, an error in the log or a blank picture fails the run.
/// The shell's and the economy's showcase screens picture the dialogs, toasts, leaves, wheel, shop and advert.
/// </summary>
[Collection(nameof(GameWindowRuns))]
public class GameScriptsUnderXvfbTests
{
    [Theory]
    [InlineData("tests/Miravendol.Game.Tests/Puzzle/Smoke/swipe-world0-level0.json", "level-complete")]
    [InlineData("tests/Miravendol.Game.Tests/Puzzle/Smoke/keyboard-world0-level0.json", "typed-space")]
    [InlineData("tests/Miravendol.Game.Tests/Home/Smoke/first-run-home.json", "08-leaderboard")]
    [InlineData("tests/Miravendol.Game.Tests/Story/Smoke/opening-story.json", "after-opening")]
    [InlineData("tests/Miravendol.Game.Tests/Story/Smoke/fresh-profile-into-world-0.json", "g-world0")]
    [InlineData("src/Miravendol.Desktop/Smoke/Scripts/shell-showcase.json", "shell-leaves-open")]
    [InlineData("tests/Miravendol.Desktop.Tests/Billing/economy-showcase.json", "rate")]
    public void Script_plays_through_from_a_fresh_profile(string script, string lastPicture)
    {
        using var temp = new TempFolder();
        Play(temp, script, lastPicture);
    }

    [Fact]
    public async Task Update_prompt_shows_when_the_local_server_publishes_a_newer_version()
    {
        using var temp = new TempFolder();
        // The operator publishes 1.7 on the server the game will find in its data folder.
        var serverFolder = Path.Combine(temp.Path, "data", "miravendol", "server");
        await using (var server = await Miravendol.Server.MiravendolServer.StartAsync(
                         new Miravendol.Server.ServerOptions { Port = 0, DataFolder = serverFolder }))
            await server.Admin.SetNewestVersionAsync("1.7");

        Play(temp, "tests/Miravendol.Game.Tests/Home/Smoke/update-prompt.json", "04-world-selection");
    }

    private static void Play(TempFolder temp, string script, string lastPicture)
    {
        var shots = Path.Combine(temp.Path, "shots");
        var data = Path.Combine(temp.Path, "data");
        var path = Path.Combine(RepoPaths.Root, script);

        var run = GameProcess.Run(["--smoke", path, "--out", shots],
            new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = "null", ["XDG_DATA_HOME"] = data }, timeoutSeconds: 240);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
        Assert.NotEmpty(Directory.GetFiles(shots, "*.png"));
        Assert.True(File.Exists(Path.Combine(shots, lastPicture + ".png")), $"the run never reached {lastPicture}");
    }
}
