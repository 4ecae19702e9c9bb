using System.Globalization;

namespace Miravendol.WindowProbe;

/// <summary>
/// Starts the program and reads its window back over and over until it shows a frame with content (not one colour,
/// see <see cref="WindowLook"/>). Prints the seconds from the start to the window's first frame not black (a drawn
/// frame: a fresh window is black here) and to its first frame with content; ends the program.
/// </summary>
public static class FirstContentProbe
{
    public static int Run(ProbeOptions options)
    {
        using var display = new XDisplay();
        using var program = new Launched(options);
        double drawn = double.NaN, content = double.NaN;
        ulong window = 0;
        while (program.Clock.Elapsed.TotalSeconds < options.TimeoutSeconds && !program.Exited)
        {
            if (window == 0) window = display.FindWindow(64);
            if (window == 0) { Thread.Sleep(1); continue; }
            var look = display.Look(window);
            var now = program.Clock.Elapsed.TotalSeconds;
            if (!look.Readable) { window = 0; continue; }
            if (double.IsNaN(drawn) && look.Drawn) drawn = now;
            if (look.HasContent) { content = now; break; }
        }
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "first drawn {0:0.000} s, first content {1:0.000} s", drawn, content));
        return double.IsNaN(drawn) ? 1 : 0;
    }
}
