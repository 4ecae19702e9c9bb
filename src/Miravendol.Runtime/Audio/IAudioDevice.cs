namespace Miravendol.Runtime.Audio;

/// <summary>
/// The sound output the host provides. The game's audio manager sits on top of it; when no device exists
/// the silent one stands in, so the game never has to ask.
/// </summary>
public interface IAudioDevice
{
    /// <summary>False when sound goes nowhere (no hardware, or the silent device).</summary>
    bool IsAvailable { get; }

    IAudioClip CreateClip(string name, float[] monoSamples, int sampleRate);

    IPlayingSound Play(IAudioClip clip, float volume, float pitch, bool loop);
}
