namespace Miravendol.Game.Shell;

/// <summary>A named volume shared by several sound groups (the "SFX" bus, for one), faded as a whole.</summary>
public sealed class AudioBus(string name)
{
    public string Name { get; } = name;

    /// <summary>Linear 0..1, multiplied into every sound routed through the bus.</summary>
    public float Volume { get; set; } = 1f;
}
