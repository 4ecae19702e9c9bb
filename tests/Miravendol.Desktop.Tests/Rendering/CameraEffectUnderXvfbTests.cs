using SkiaSharp;

namespace Miravendol.Desktop.Tests.Rendering;

/// <summary>The settings dialog's camera-effect switch, seen in the real window.</summary>
public class CameraEffectUnderXvfbTests
{
    // The switch of the third row of the settings dialog, in canvas units.
    private const string Script = """
        { "steps": [
          { "do": "load", "screen": "ShellDialog" },
          { "do": "wait", "seconds": 1.2 },
          { "do": "screenshot", "name": "off" },
          { "do": "pointerDown", "x": -270, "y": -70 }, { "do": "pointerUp" },
          { "do": "wait", "seconds": 0.5 },
          { "do": "screenshot", "name": "on" },
          { "do": "pointerDown", "x": -270, "y": -70 }, { "do": "pointerUp" },
          { "do": "wait", "seconds": 0.5 },
          { "do": "screenshot", "name": "off-again" }
        ] }
        """;

    [Fact]
    public async Task Switching_the_effect_on_grades_and_vignettes_the_scene_and_switching_it_off_takes_both_away()
    {
        using var temp = new TempFolder();
        var outFolder = Path.Combine(temp.Path, "shots");
        var run = await GameProcess.SmokeAsync(temp.File("script.json", Script), outFolder);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");

        using var off = SKBitmap.Decode(Path.Combine(outFolder, "off.png"));
        using var on = SKBitmap.Decode(Path.Combine(outFolder, "on.png"));
        using var offAgain = SKBitmap.Decode(Path.Combine(outFolder, "off-again.png"));

        // Corners: the vignette darkens them well beyond what the grade alone does.
        var corners = new[] { (4, 4), (off.Width - 5, 4), (4, off.Height - 5), (off.Width - 5, off.Height - 5) };
        foreach (var (x, y) in corners)
        {
            Assert.True(Luma(on.GetPixel(x, y)) < Luma(off.GetPixel(x, y)) * 0.75,
                $"corner ({x},{y}): {on.GetPixel(x, y)} with the effect, {off.GetPixel(x, y)} without");
            Assert.Equal(off.GetPixel(x, y), offAgain.GetPixel(x, y));
        }

        // The middle of the dialog keeps its brightness but turns warmer: blue drops more than red.
        var (cx, cy) = (off.Width / 2 + 40, off.Height / 2 + 120);
        SKColor plain = off.GetPixel(cx, cy), graded = on.GetPixel(cx, cy);
        Assert.True(plain.Red - graded.Red <= 4, $"{plain} became {graded}");
        Assert.True(plain.Blue - graded.Blue >= 15, $"{plain} became {graded}");
        Assert.Equal(plain, offAgain.GetPixel(cx, cy));
    }

    private static float Luma(SKColor c) => 0.299f * c.Red + 0.587f * c.Green + 0.114f * c.Blue;
}
