namespace Miravendol.Game.Shell;

/// <summary>
/// The graphics quality presets (0 low … 2 high) and the screen size in pixels they are chosen from. One per game, on the
/// services object: the host sets the size and follows <see cref="Changed"/>; the game picks the level.
/// </summary>
public sealed class GraphicsQuality
{
    public const int Lowest = 0;
    public const int Highest = 2;

    public int ScreenWidth { get; private set; } = 1080;

    public int ScreenHeight { get; private set; } = 1920;

    public int QualityLevel { get; private set; } = Highest;

    /// <summary>Raised with the new level when it changes.</summary>
    public event Action<int>? Changed;

    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    public void SetQualityLevel(int level)
    {
        level = Math.Clamp(level, Lowest, Highest);
        if (level == QualityLevel) return;
        QualityLevel = level;
        Changed?.Invoke(level);
    }
}
