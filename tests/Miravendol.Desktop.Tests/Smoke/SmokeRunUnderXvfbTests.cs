/*
 * Runs the game through GameProcess with small scripts and judges it from outside: by exit code,
 * by error text and, for the showcase, by the screenshots it leaves. Each test writes its script
 * into its own TempFolder and awaits the run before looking at anything. Together they cover a
 * script that passes, one that fails midway and one that is refused.
 */
using SkiaSharp;

namespace Miravendol.Desktop.Tests.Smoke;

/// <summary>The real window under a virtual display, driven by unpaced smoke scripts.</summary>
public class SmokeRunUnderXvfbTests
{
    /// <summary>
    /// The drag, key and typed text fall between the two screenshots, whose names become the files
    /// first.png and later.png that the test decodes.
    /// </summary>
    private const string ShowcaseScript = """
        { "steps": [
          { "do": "expectScreen", "screen": "Showcase" },
          { "do": "wait", "seconds": 1.0 },
          { "do": "screenshot", "name": "first" },
          { "do": "pointerDown", "x": 0, "y": -420 },
          { "do": "pointerMove", "x": 150, "y": -560 },
          { "do": "pointerUp" },
          { "do": "key", "key": "Escape" },
          { "do": "text", "text": "سلام" },
          { "do": "wait", "seconds": 0.7 },
          { "do": "screenshot", "name": "later" }
        ] }
        """;

    // Off, every frame that changed is drawn and swapped whole; the pictures must show the same things either way.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Showcase_script_passes_and_writes_pictures_that_are_not_blank_and_show_motion(bool drawChangesOnly)
    {
        using var temp = new TempFolder();
        var script = temp.File("script.json", ShowcaseScript);
        var outFolder = System.IO.Path.Combine(temp.Path, "shots");

        var run = await GameProcess.SmokeAsync(script, outFolder,
            ["--showcase", "true", "--Window:DrawChangesOnly", drawChangesOnly ? "true" : "false"]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        // The message must appear exactly when the option is off, which also proves that the
        // setting reached the game.
        Assert.Equal(!drawChangesOnly, run.Errors.Contains("Frames are swapped whole (Window:DrawChangesOnly is off)"));
        using var first = SKBitmap.Decode(System.IO.Path.Combine(outFolder, "first.png"));
        using var later = SKBitmap.Decode(System.IO.Path.Combine(outFolder, "later.png"));
        Assert.Equal((540, 960), (first.Width, first.Height));
        Assert.True(DistinctColours(first) > 1000, "the first screenshot looks blank");

        // The star is tweened along its path, so the two frames differ; most of the screen stays put.
        var changed = ChangedFraction(first, later);
        // Of 518,400 pixels at least about 518 must change, which rules out a frozen picture, and
        // at most half, which rules out a wholly different one.
        Assert.InRange(changed, 0.001, 0.5);
    }

    [Fact]
    public async Task Failed_step_ends_the_run_with_a_nonzero_exit_and_says_why()
    {
        using var temp = new TempFolder();
        var script = temp.File("script.json", """{ "steps": [ { "do": "wait", "seconds": 0.1 }, { "do": "expectScreen", "screen": "Nowhere" } ] }""");

        var run = await GameProcess.SmokeAsync(script, System.IO.Path.Combine(temp.Path, "shots"));

        // Exit code 1 means a step failed during play, while 2 means the script was refused; steps
        // are numbered from 1.
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("Step 2", run.Errors);
        Assert.Contains("Nowhere", run.Errors);
    }

    [Fact]
    public async Task Unreadable_script_is_refused_before_the_window_opens()
    {
        using var temp = new TempFolder();
        var script = temp.File("script.json", """{ "steps": [ { "do": "jump" } ] }""");

        var run = await GameProcess.RunAsync(["--smoke", script]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("unknown action \"jump\"", run.Errors);
    }

    private static int DistinctColours(SKBitmap bitmap)
    {
        var seen = new HashSet<uint>();
        foreach (var pixel in bitmap.Pixels) seen.Add((uint)pixel);
        return seen.Count;
    }

    private static double ChangedFraction(SKBitmap a, SKBitmap b)
    {
        // The Pixels getter builds a new array on each read, so it is read once per bitmap,
        // outside the loop.
        var pa = a.Pixels;
        var pb = b.Pixels;
        var changed = 0;
        // Pixels are paired by index, so both bitmaps need equal dimensions. Differences of 8 in
        // each channel add up to 24 and are ignored; 9, 8 and 8 count as a change.
        for (var i = 0; i < pa.Length; i++)
            if (Math.Abs(pa[i].Red - pb[i].Red) + Math.Abs(pa[i].Green - pb[i].Green) + Math.Abs(pa[i].Blue - pb[i].Blue) > 24)
                changed++;
        return changed / (double)pa.Length;
    }
}
