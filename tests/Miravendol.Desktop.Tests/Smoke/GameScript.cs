namespace Miravendol.Desktop.Tests.Smoke;

/// <summary>
/// One of the game's own smoke scripts and what its run must show besides passing: the last picture it
/// takes (so it played to the end) and log lines that must appear in this order. <see cref="Paced"/> runs it to
/// the wall clock: a script that waits on the server's real seconds (a refused sign-in is answered after one) must
/// not race ahead of them.
/// </summary>
public sealed record GameScript(string Path, string LastPicture, string[] LogInOrder, Func<string, Task>? Prepare = null, bool Paced = false)
{
    private const string VideoZone = "9e7d3b1f8a0e5f7d9b3e1a7f";

    public static IReadOnlyList<GameScript> All { get; } =
    [
        new("tests/Miravendol.Game.Tests/Puzzle/Smoke/swipe-world0-level0.json", "level-complete", ["World_0Level_0"]),
        new("tests/Miravendol.Game.Tests/Puzzle/Smoke/keyboard-world0-level0.json", "typed-space", ["World_0Level_0"]),
        new("tests/Miravendol.Game.Tests/Online/Home/Smoke/first-run-home.json", "08-leaderboard", ["user_id = 1 FirstAsign"]),
        // The script stays on the home screen after play only while the update prompt is up. Played in real time: the
        // server's version answer comes in wall time, and a still screen unpaced runs through its game seconds at once.
        new("tests/Miravendol.Game.Tests/Online/Home/Smoke/update-prompt.json", "04-world-selection", [], PublishNewerVersion, Paced: true),
        new("tests/Miravendol.Game.Tests/Story/Smoke/opening-story.json", "after-opening", []),
        new("tests/Miravendol.Game.Tests/Story/Smoke/fresh-profile-into-world-0.json", "g-world0", ["World_0Level_0"]),
        // Level 2 opens only once level 1 is solved: the scripts press it before and after.
        new("tests/Miravendol.Game.Tests/Puzzle/Worlds/Smoke/play-world0-level0.json", "level-2-open", ["World_0Level_0", "World_0Level_1"]),
        new("tests/Miravendol.Game.Tests/Puzzle/Worlds/Smoke/video-world0-level0.json", "level-2-open",
            ["World_0Level_0", "Simulated advert", "onOpenAd " + VideoZone, "onReward " + VideoZone, "onCloseAd " + VideoZone,
             "OnClosed_rewardshow", "World_0Level_1"]),
        // A wrong password is refused, then a new account signs in and the game is saved to it.
        new("tests/Miravendol.Desktop.Tests/CloudSave/account-dialog.json", "06-account-dialog-saved",
            ["Games service: sign-in refused: wrong_name_or_password", "Games service: signed in as account 1"], Paced: true),
        new("src/Miravendol.Desktop/Smoke/Scripts/shell-showcase.json", "shell-leaves-open", []),
        new("tests/Miravendol.Desktop.Tests/Smoke/Scripts/economy-showcase.json", "rate",
            ["Gardone prize", "Simulated advert", "onOpenAd " + VideoZone, "onReward " + VideoZone, "OnClosed_rewardshow"]),
    ];

    public static IEnumerable<object[]> Paths => All.Select(s => new object[] { s.Path });

    public static GameScript Named(string path) => All.Single(s => s.Path == path);

    // The operator publishes 1.7 on the server the game will find in its data folder.
    private static async Task PublishNewerVersion(string dataFolder)
    {
        await using var server = await Miravendol.Server.MiravendolServer.StartAsync(
            new Miravendol.Server.ServerOptions { Port = 0, DataFolder = System.IO.Path.Combine(dataFolder, "miravendol", "server") });
        await server.Admin.SetNewestVersionAsync("1.7");
    }
}
