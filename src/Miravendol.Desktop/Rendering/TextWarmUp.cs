using Miravendol.Game.Online;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Text;

namespace Miravendol.Desktop.Rendering;

/// <summary>
/// Loads each of the game's typefaces and lays a line of Persian out once while the start screen loads, so
/// the first screen with text on it does not stall on it (the first text of a run costs some 40 ms otherwise).
/// </summary>
public static class TextWarmUp
{
    private const string Sample = "میراوندول ۱۲۳ abc";

    public static void Register(WarmUpList warmUps)
    {
        ArgumentNullException.ThrowIfNull(warmUps);
        foreach (var font in Fonts()) warmUps.Add(() => TextEngine.Rasterize(Sample, font, 48, Color4.White));
    }

    /// <summary>One name per font file (several names share a file).</summary>
    public static IReadOnlyList<string> Fonts() =>
        [FontLibrary.DefaultFont, "Vazirmatn-Medium", "Vazirmatn-Bold", "Vazirmatn-Black"];
}
