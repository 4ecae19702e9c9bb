using Miravendol.Game.Core;

namespace Miravendol.Game.Shell;

/// <summary>
/// The colour-grading camera effect setting (protected key "CameraEffect", mirrored in
/// <see cref="GameState.cameraEffect"/>) and the quality level it goes with on mid-sized screens.
/// </summary>
public static class CameraEffect
{
    public const string Key = "CameraEffect";

    public static bool IsOn => CPlayerPrefs.GetBool(Key, false);

    /// <summary>
    /// The quality level after switching the effect <paramref name="on"/> on a <paramref name="width"/> ×
    /// <paramref name="height"/> screen: phones up to 1080 wide and under 1600 high step one level up or down,
    /// every other screen keeps <paramref name="current"/>.
    /// </summary>
    public static int QualityFor(bool on, int width, int height, int current)
    {
        if (width >= 630 && width < 1080 && height < 1600) return on ? 2 : 1;
        if (width >= 400 && width < 630 && height < 1600) return on ? 1 : 0;
        return current;
    }

    /// <summary>Stores the setting and applies the quality level for the current screen.</summary>
    public static void Set(GraphicsQuality graphics, bool on)
    {
        ArgumentNullException.ThrowIfNull(graphics);
        CPlayerPrefs.SetBool(Key, on);
        GameState.cameraEffect = on;
        int level = QualityFor(on, graphics.ScreenWidth, graphics.ScreenHeight, graphics.QualityLevel);
        if (level != graphics.QualityLevel) graphics.SetQualityLevel(level);
    }
}
