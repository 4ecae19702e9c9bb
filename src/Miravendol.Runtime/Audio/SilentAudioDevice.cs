namespace Miravendol.Runtime.Audio;

/// <summary>An audio device that plays nothing. Clips keep their length so timing code still works.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public bool IsAvailable => false;

    /// <summary>The host has already said why there is no sound, so the game need not say it again.</summary>
    public bool Explained { get; init; }

    public IAudioClip CreateClip(string name, float[] monoSamples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(monoSamples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        // The cast keeps the fraction: 11025 samples at 22050 per second give 0.5, where integer
        // division would give 0.
        return new SilentClip(name, monoSamples.Length / (float)sampleRate);
    }

    public IPlayingSound Play(IAudioClip clip, float volume, float pitch, bool loop) => new SilentSound(volume);

    private sealed record SilentClip(string Name, float Length) : IAudioClip;

    private sealed class SilentSound(float volume) : IPlayingSound
    {
        public float Volume { get; set; } = volume;
        public bool IsPlaying => false;
        public void Stop() { }
    }
}
