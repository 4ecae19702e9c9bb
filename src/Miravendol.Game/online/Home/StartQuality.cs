using Miravendol.Game.Core;
using Miravendol.Game.Shell;

namespace Miravendol.Game.Online;

/// <summary>The graphics quality preset the start screen chooses from the screen size and the camera effect.</summary>
public static class StartQuality
{
    /// <summary>A phone's preset by its screen: narrow ones low, full-HD ones high, the rest in between.</summary>
    public static int ForScreen(int width, int height)
    {
        if (width < 550) return 0;
        if (width >= 1080 || height >= 1600) return 2;
        return 1;
    }

    /// <summary>
    /// The preset after both steps: the screen's own on a phone (else <paramref name="current"/>), then, when
    /// the camera effect is stored, one level up or down for mid-sized screens.
    /// </summary>
    public static int Choose(bool isPhone, int width, int height, int current)
    {
        int level = isPhone ? ForScreen(width, height) : current;
        if (CPlayerPrefs.HasKey(CameraEffect.Key))
            level = CameraEffect.QualityFor(CPlayerPrefs.GetBool(CameraEffect.Key), width, height, level);
        return level;
    }
}
