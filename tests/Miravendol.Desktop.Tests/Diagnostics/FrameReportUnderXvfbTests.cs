using System.Globalization;
using System.Text.RegularExpressions;

namespace Miravendol.Desktop.Tests.Diagnostics;

/// <summary>The frame-time report of the real window under a virtual display.</summary>
public class FrameReportUnderXvfbTests
{
    [Fact]
    public async Task Frame_report_prints_percentiles_for_the_screen_and_the_empty_baseline()
    {
        var run = await GameProcess.RunAsync(["--showcase", "true", "--frame-report", "60", "--screen", "Showcase"]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Contains("Process start to first drawn frame:", run.Output);
        var rows = run.Output.Split('\n').Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(cells => cells.Length == 15 && cells[1] == "60").ToList();
        Assert.Equal(["Empty", "Showcase"], rows.Select(cells => cells[0]));
        Assert.Contains("Showcase / Empty: median x", run.Output);
        // The whole process's CPU per frame (all threads) is there beside the main thread's, and is never less.
        var showcase = rows[1];
        Assert.True(double.Parse(showcase[5], CultureInfo.InvariantCulture) >= double.Parse(showcase[2], CultureInfo.InvariantCulture),
            string.Join(' ', showcase));
        // Each named screen is kept up at the player's pacing, and what the process paid then is printed.
        var paced = Regex.Match(run.Output, @"At the player's 60 Hz, ""Showcase"": ([0-9.]+) % of one core .*, ([0-9.]+) frames/s put on screen");
        Assert.True(paced.Success, run.Output);
        Assert.InRange(double.Parse(paced.Groups[2].Value, CultureInfo.InvariantCulture), 0, 61);
    }
}
