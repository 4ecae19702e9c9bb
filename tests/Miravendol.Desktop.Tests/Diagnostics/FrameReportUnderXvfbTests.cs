/*
 * Runs the game as a separate process with a 60-frame report on one screen, then picks the table
 * out of its printed output.
 */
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
        // A table row is known by its 13 cells with the frame count 60 in the second, which drops
        // headings and prose. The order is checked too: the empty baseline comes before the
        // screen.
        var rows = run.Output.Split('\n').Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(cells => cells.Length == 13 && cells[1] == "60").Select(cells => cells[0]).ToList();
        Assert.Equal(["Empty", "Showcase"], rows);
        Assert.Contains("Showcase / Empty: median x", run.Output);
    }
}
