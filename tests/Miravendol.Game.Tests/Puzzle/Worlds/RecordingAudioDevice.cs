/*
 * Notes clip names in play order and makes no sound. Played sounds report at once that they are
 * not playing, so nothing here models a clip running its length.
 */
using Miravendol.Runtime.Audio;

namespace Miravendol.Game.Tests.Puzzle.Worlds;

/// <summary>An audio device that notes the name of every clip it is asked to play.</summary>
internal sealed class RecordingAudioDevice : IAudioDevice
{
    public List<string> Played { get; } = [];

    public bool IsAvailable => true;

    /// <summary>
    /// Length is in seconds: 22050 samples at 44100 give 0.5. The cast keeps the division from
    /// truncating.
    /// </summary>
    public IAudioClip CreateClip(string name, float[] monoSamples, int sampleRate) => new Clip(name, monoSamples.Length / (float)sampleRate);

    public IPlayingSound Play(IAudioClip clip, float volume, float pitch, bool loop)
    {
        Played.Add(clip.Name);
        return new Sound();
    }

    public int Count(string clip) => Played.Count(p => p == clip);

    private sealed record Clip(string Name, float Length) : IAudioClip;

    private sealed class Sound : IPlayingSound
    {
        public float Volume { get; set; }
        public bool IsPlaying => false;
        public void Stop() { }
    }
}
