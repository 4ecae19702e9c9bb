using Miravendol.Runtime.Core;

namespace Miravendol.Game.Core;

public static partial class CUtils
{
    /// <summary>
    /// Loads the screen with build number <paramref name="screen"/>: at the end of this frame, or with
    /// <paramref name="useScreenFader"/> after the screen fader has faded to black (it fades back in on the new
    /// screen).
    /// </summary>
    public static void LoadScene(int screen, bool useScreenFader)
    {
        var runtime = GameRuntime.Stepping
            ?? throw new InvalidOperationException("LoadScene needs a running frame; outside one, name the runtime.");
        LoadScene(runtime, screen, useScreenFader);
    }

    /// <inheritdoc cref="LoadScene(int, bool)"/>
    public static void LoadScene(GameRuntime runtime, int screen, bool useScreenFader)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (useScreenFader) ScreenFader.For(runtime).FadeOutThenLoad(screen);
        else runtime.Screens.Load(screen);
    }
}
