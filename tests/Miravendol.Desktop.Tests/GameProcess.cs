using System.Diagnostics;

namespace Miravendol.Desktop.Tests;

/// <summary>
/// Runs the built game under a virtual X display (xvfb-run) and collects what it printed. Windows from
/// different tests run side by side, a few at a time: an unpaced run draws flat out, so more at once would
/// only share the same cores.
/// </summary>
internal static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    private static readonly SemaphoreSlim Windows = new(WindowSlots, WindowSlots);

    private static int WindowSlots => Math.Clamp(Environment.ProcessorCount / 3, 1, 5);

    /// <summary>
    /// Plays a smoke script. Unpaced unless <paramref name="paced"/>: frames as fast as they draw, each still
    /// 1/60 s of game time, so only a run that listens to its sound needs the wall clock.
    /// </summary>
    public static Task<Result> SmokeAsync(string script, string outFolder, IEnumerable<string>? extraArgs = null,
        IDictionary<string, string>? environment = null, bool paced = false, int timeoutSeconds = 120)
    {
        var args = new List<string> { "--smoke", script, "--out", outFolder };
        if (!paced) args.AddRange(["--Host:Unpaced", "true"]);
        if (extraArgs != null) args.AddRange(extraArgs);
        return RunAsync(args, environment, timeoutSeconds);
    }

    /// <summary>
    /// Runs the game with <paramref name="args"/>. A run that must overlap another one in time (the two windows of a
    /// duel meet only while both run) passes <paramref name="waitForSlot"/> false, so it never queues behind others.
    /// <paramref name="errorLine"/>, when given, hears each line of standard error (the game's log) as it comes.
    /// </summary>
    public static async Task<Result> RunAsync(IEnumerable<string> args, IDictionary<string, string>? environment = null,
        int timeoutSeconds = 120, bool waitForSlot = true, Action<string>? errorLine = null)
    {
        var game = Path.Combine(RepoPaths.GameFolder, "Miravendol.dll");
        Assert.True(File.Exists(game), $"Build the game first: {game} is missing");
        var xvfb = FindOnPath("xvfb-run") ?? throw new InvalidOperationException("xvfb-run is not installed (.ci/run installs it: apt-get install xvfb xauth)");

        var start = new ProcessStartInfo(xvfb)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = RepoPaths.GameFolder,
        };
        // The game's own exit code is printed last: xvfb-run replaces it with 5 when cleaning up its temporary
        // folder fails, which happens now and then with several displays starting side by side.
        const string report = "dotnet \"$0\" \"$@\"; code=$?; echo \"" + ExitMark + "$code]\" >&2; exit $code";
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "sh", "-c", report, game }.Concat(args))
            start.ArgumentList.Add(a);
        // Keep the player's own settings, saved game and local server out of the run: every run starts from a
        // fresh profile and its own server on a free port.
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(Path.GetTempPath(), "miravendol-tests-config");
        start.Environment["XDG_DATA_HOME"] = Path.Combine(Path.GetTempPath(), "miravendol-tests-data", Guid.NewGuid().ToString("N"));
        start.Environment["MIRAVENDOL_Backend__LocalPort"] = "0";
        // Mesa's software renderer starts a thread per core for each window; a few windows side by side go
        // further with two each.
        start.Environment["LP_NUM_THREADS"] = "2";
        if (environment != null)
            foreach (var (k, v) in environment) start.Environment[k] = v;

        if (waitForSlot) await Windows.WaitAsync();
        try
        {
            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = errorLine is null ? process.StandardError.ReadToEndAsync() : ReadLinesAsync(process.StandardError, errorLine);
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds));
            try
            {
                await process.WaitForExitAsync(timeout.Token);
            }
            catch (OperationCanceledException)
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"The game did not exit within {timeoutSeconds} s");
            }
            var (said, err) = (await output, await errors);
            return new Result(GameExitCode(err) ?? process.ExitCode, said, err);
        }
        finally
        {
            if (waitForSlot) Windows.Release();
        }
    }

    private static async Task<string> ReadLinesAsync(StreamReader reader, Action<string> line)
    {
        var all = new System.Text.StringBuilder();
        while (await reader.ReadLineAsync() is { } next)
        {
            all.AppendLine(next);
            line(next);
        }
        return all.ToString();
    }

    private const string ExitMark = "[game exit ";

    private static int? GameExitCode(string errors)
    {
        int at = errors.LastIndexOf(ExitMark, StringComparison.Ordinal);
        if (at < 0) return null;
        int start = at + ExitMark.Length, end = errors.IndexOf(']', start);
        return end > start && int.TryParse(errors.AsSpan(start, end - start), out int code) ? code : null;
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);
}
