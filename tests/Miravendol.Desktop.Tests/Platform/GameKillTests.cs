using System.Diagnostics;
using Miravendol.Game.Core;
using Miravendol.Runtime.Core;
using Xunit.Abstractions;

namespace Miravendol.Desktop.Tests.Platform;

/// <summary>
/// Kills the real game with SIGKILL while a level is being played (the level script under Xvfb), at a
/// moment drawn from the seed after its first found word reached the disk. The preference files must
/// then open cleanly and hold at least the progress seen on disk before the kill, and the game must
/// start again from them. MIRAVENDOL_GAME_KILL_SEED replays a run.
/// </summary>
// It swaps the process-wide preference stores to read the files it killed the game over.
[Collection(nameof(CloudSave.ProcessStores))]
public class GameKillTests(ITestOutputHelper output)
{
    private const string Script = "tests/Miravendol.Game.Tests/Puzzle/Smoke/swipe-world0-level0.json";

    [Fact]
    public async Task A_kill_mid_level_keeps_every_found_word_that_reached_the_disk()
    {
        var seed = int.TryParse(Environment.GetEnvironmentVariable("MIRAVENDOL_GAME_KILL_SEED"), out var given) ? given : Environment.TickCount;
        output.WriteLine($"seed {seed} (replay with MIRAVENDOL_GAME_KILL_SEED={seed})");
        var delay = new Random(seed).Next(0, 4000);
        using var temp = new TempFolder();
        var data = Path.Combine(temp.Path, "data");
        var prefs = Path.Combine(data, "miravendol");
        var key = ShippedSettings.Load()["Store:ProtectionKey"]!;

        var seen = (Level: 0, Found: 0);
        using (var game = Start(["--smoke", Path.Combine(RepoPaths.Root, Script), "--out", Path.Combine(temp.Path, "shots")], data))
        {
            var firstWord = Stopwatch.StartNew();
            var killAt = TimeSpan.MaxValue;
            while (firstWord.Elapsed < killAt)
            {
                Assert.False(game.HasExited, "the level script ended before the kill");
                Assert.True(firstWord.Elapsed < TimeSpan.FromSeconds(120), "no found word reached the disk");
                var now = Progress(prefs, key);
                if (now.CompareTo(seen) > 0) seen = now;
                if (seen.Found > 0 && killAt == TimeSpan.MaxValue) killAt = firstWord.Elapsed + TimeSpan.FromMilliseconds(delay);
                Thread.Sleep(15);
            }
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
        output.WriteLine($"killed {delay} ms after the first found word reached the disk; last progress seen: level {seen.Level}, {seen.Found} letters found");

        using (var log = new Capture())
        {
            // Opening the files installs them as a game's stores: a game of its own for this reading.
            using var reader = new GameRuntime().Enter();
            using var files = PrefsFiles.Open(new StoreSettings { DataFolder = prefs, ProtectionKey = key });
            var after = (int.TryParse(files.Protected.GetString("unlocked_level"), out var level) ? level : 0, FoundLetters(files.Protected.GetString("level_progress")));
            Assert.True(after.CompareTo(seen) >= 0, $"after the kill: level {after.Item1}, {after.Item2} letters; before it: level {seen.Level}, {seen.Found}");
            Assert.Empty(log.Errors);
            Assert.Empty(Directory.GetFiles(prefs, "*.damaged-*"));
        }

        var restart = await GameProcess.RunAsync(["--smoke", Path.Combine(RepoPaths.Root, "tests/Miravendol.Desktop.Tests/Platform/after-kill.json"), "--out", Path.Combine(temp.Path, "after")],
            new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = "null", ["XDG_DATA_HOME"] = data }, timeoutSeconds: 120);
        Assert.True(restart.ExitCode == 0, $"the game did not start again after the kill: exit {restart.ExitCode}\n{restart.Errors}");
    }

    // The frontier level and the letters found on its board, as the protected file on disk holds them now.
    private static (int Level, int Found) Progress(string folder, string key)
    {
        var path = Path.Combine(folder, PrefsFiles.ProtectedFileName);
        if (!File.Exists(path)) return (0, 0);
        var store = new ProtectedKeyValueStore(new FileKeyValueStore(path, ProtectedKeyValueStore.KeyCheck(key)), key);
        return (int.TryParse(store.GetString("unlocked_level"), out var level) ? level : 0, FoundLetters(store.GetString("level_progress")));
    }

    private static int FoundLetters(string? progress) => progress?.Count(c => c == '1') ?? 0;

    private static Process Start(IEnumerable<string> args, string data)
    {
        var start = new ProcessStartInfo("xvfb-run") { UseShellExecute = false, WorkingDirectory = RepoPaths.GameFolder, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet", Path.Combine(RepoPaths.GameFolder, "Miravendol.dll") }.Concat(args))
            start.ArgumentList.Add(a);
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(Path.GetTempPath(), "miravendol-tests-config");
        start.Environment["XDG_DATA_HOME"] = data;
        start.Environment["MIRAVENDOL_Backend__LocalPort"] = "0";
        start.Environment["ALSOFT_DRIVERS"] = "null";
        var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private sealed class Capture : IDisposable
    {
        private readonly IDisposable _redirect;
        private readonly List<string> _errors = [];

        public Capture() => _redirect = Miravendol.Runtime.Diagnostics.Log.Redirect((level, message) =>
        {
            if (level == Miravendol.Runtime.Diagnostics.LogLevel.Error) lock (_errors) _errors.Add(message);
        });

        public IReadOnlyList<string> Errors
        {
            get { lock (_errors) return _errors.ToList(); }
        }

        public void Dispose() => _redirect.Dispose();
    }
}
