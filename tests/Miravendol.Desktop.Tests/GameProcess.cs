using System.Diagnostics;

namespace Miravendol.Desktop.Tests;

/// <summary>Runs the built game under a virtual X display (xvfb-run) and collects what it printed.</summary>
internal static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    public static Result Run(IEnumerable<string> args, IDictionary<string, string>? environment = null, int timeoutSeconds = 120)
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
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet", game }.Concat(args))
            start.ArgumentList.Add(a);
        // Keep the player's own settings, saved game and local server out of the run: every run starts from a
        // fresh profile and its own server on a free port.
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(Path.GetTempPath(), "miravendol-tests-config");
        start.Environment["XDG_DATA_HOME"] = Path.Combine(Path.GetTempPath(), "miravendol-tests-data", Guid.NewGuid().ToString("N"));
        start.Environment["MIRAVENDOL_Backend__LocalPort"] = "0";
        if (environment != null)
            foreach (var (k, v) in environment) start.Environment[k] = v;

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not exit within {timeoutSeconds} s");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);
}
