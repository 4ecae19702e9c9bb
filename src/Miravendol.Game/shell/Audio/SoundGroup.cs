namespace Miravendol.Game.Shell;

/// <summary>
/// A named sound with one or more variations (one is picked at random each time it plays), its own volume and
/// mute, played through a mixer channel and a bus. Animation events and story scenes address sounds by group.
/// </summary>
public sealed class SoundGroup(string name, IReadOnlyList<string> variations, MixerGroup output, string bus)
{
    public string Name { get; } = name;

    /// <summary>Names of the clips in the sound library.</summary>
    public IReadOnlyList<string> Variations { get; } = variations;

    public MixerGroup Output { get; } = output;

    public string BusName { get; } = bus;

    /// <summary>Plays as a loop rather than once.</summary>
    public bool Loop { get; init; }

    /// <summary>The group's own volume, 0..1 (what group fades move).</summary>
    public float Volume { get; init; } = 1f;
}
