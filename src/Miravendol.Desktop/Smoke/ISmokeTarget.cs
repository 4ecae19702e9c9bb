namespace Miravendol.Desktop.Smoke;

/// <summary>What a smoke run needs from the game it drives.</summary>
public interface ISmokeTarget
{
    /// <summary>The name of the screen on show.</summary>
    string CurrentScreen { get; }

    bool HasScreen(string name);

    /// <summary>Asks for a screen; it shows after the end of the frame.</summary>
    void LoadScreen(string name);

    /// <summary>Saves the next drawn frame under this name.</summary>
    void RequestScreenshot(string name);

    /// <summary>Plays a sine tone on the game's audio device.</summary>
    void PlayTone(double hertz, double seconds);
}
