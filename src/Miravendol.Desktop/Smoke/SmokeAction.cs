namespace Miravendol.Desktop.Smoke;

/// <summary>What one step of a smoke script does.</summary>
public enum SmokeAction
{
    Wait,
    PointerDown,
    PointerMove,
    PointerUp,
    Key,
    Text,
    Screenshot,
    Load,
    ExpectScreen,

    /// <summary>Plays a generated sine tone through the game's audio device.</summary>
    Tone,
}
