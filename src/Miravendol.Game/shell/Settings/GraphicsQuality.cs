namespace Miravendol.Game.Shell;

/// <summary>
/// The graphics quality presets (0 low … 2 high) and the screen size in pixels they are chosen from. The
/// host sets the size and follows <see cref="Changed"/>; the game picks the level.
/// </summary>
public static class GraphicsQuality
{
    public const int Lowest = 0;
    public const int Highest = 2;

    public static int ScreenWidth { get; private set; } = 1080;

    public static int ScreenHeight { get; private set; } = 1920;

    public static int QualityLevel { get; private set; } = Highest;

    /// <summary>Raised with the new level when it changes.</summary>
    public static event Action<int>? Changed;

    public static void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    public static void SetQualityLevel(int level)
    {
        level = Math.Clamp(level, Lowest, Highest);
        if (level == QualityLevel) return;
        QualityLevel = level;
        Changed?.Invoke(level);
    }

    /// <summary>Back to a 1080 × 1920 screen at the highest level (tests).</summary>
    public static void Reset()
    {
        ScreenWidth = 1080;
        ScreenHeight = 1920;
        QualityLevel = Highest;
    }
}
