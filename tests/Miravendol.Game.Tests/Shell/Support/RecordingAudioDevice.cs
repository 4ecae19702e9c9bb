/*
 * Stands in for a real audio device in tests: it makes no sound and records each clip created and
 * each play request in call order. Play returns the recorded sound itself, so a test sees later
 * changes to its volume or a stop.
 */
using Miravendol.Runtime.Audio;

namespace Miravendol.Game.Tests.Shell.Support;

/// <summary>An audio device that keeps every clip it was given and every sound it was asked to play.</summary>
internal sealed class RecordingAudioDevice : IAudioDevice
{
    public bool IsAvailable => true;

    public List<RecordedClip> Clips { get; } = [];

    public List<RecordedSound> Played { get; } = [];

    public IEnumerable<string> PlayedNames => Played.Select(p => p.Clip.Name);

    public IAudioClip CreateClip(string name, float[] monoSamples, int sampleRate)
    {
        var clip = new RecordedClip(name, monoSamples, sampleRate);
        Clips.Add(clip);
        return clip;
    }

    public IPlayingSound Play(IAudioClip clip, float volume, float pitch, bool loop)
    {
        // The cast means that only clips made by CreateClip can be played here; a deferred clip
        // must be resolved first.
        var sound = new RecordedSound((RecordedClip)clip, volume, pitch, loop);
        Played.Add(sound);
        return sound;
    }

    internal sealed record RecordedClip(string Name, float[] Samples, int SampleRate) : IAudioClip
    {
        public float Length => Samples.Length / (float)SampleRate;
    }

    internal sealed class RecordedSound(RecordedClip clip, float volume, float pitch, bool loop) : IPlayingSound
    {
        public RecordedClip Clip { get; } = clip;
        /// <summary>
        /// Fixed at the moment of playing, while Volume can change later.
        /// </summary>
        public float StartVolume { get; } = volume;
        public float Volume { get; set; } = volume;
        public float Pitch { get; } = pitch;
        public bool Loop { get; } = loop;
        public bool Stopped { get; private set; }
        /// <summary>
        /// No time passes for a recorded sound: it counts as playing until Stop is called, even
        /// when not looped.
        /// </summary>
        public bool IsPlaying => !Stopped;
        public void Stop() => Stopped = true;
    }
}
