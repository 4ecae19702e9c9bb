using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;
using Miravendol.Runtime.Text;

namespace Miravendol.Desktop.Rendering;

/// <summary>
/// Loads each of the game's typefaces and lays a line of Persian out once on a worker while the window opens, so the
/// start screen's first text does not stall its frame on it (the first text of a run costs some 25–40 ms otherwise).
/// The window waits for it before its first frame, so the text engine is never used from two threads at once.
/// </summary>
public static class TextWarmUp
{
    private const string Sample = "میراوندول ۱۲۳ abc";

    /// <summary>Starts the warm-up; a failure is logged and left for the first real text to report.</summary>
    public static Task Start() => Task.Run(() =>
    {
        try
        {
            foreach (var font in Fonts()) TextEngine.Rasterize(Sample, font, 48, Color4.White);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning("The typefaces could not be loaded ahead: " + e.Message);
        }
    });

    /// <summary>One name per font file (several names share a file).</summary>
    public static IReadOnlyList<string> Fonts() =>
        [FontLibrary.DefaultFont, "Vazirmatn-Medium", "Vazirmatn-Bold", "Vazirmatn-Black"];
}
