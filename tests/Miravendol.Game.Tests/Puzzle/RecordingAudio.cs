using Miravendol.Game.Shell;
using Miravendol.Runtime.Audio;

namespace Miravendol.Game.Tests.Puzzle;

/// <summary>An audio device that remembers the clip behind every sound the screen played, in order.</summary>
internal sealed class RecordingAudio : IAudioDevice
{
    public List<string> Played { get; } = [];

    public bool IsAvailable => true;

    public IAudioClip CreateClip(string name, float[] monoSamples, int sampleRate) => new Clip(name);

    public IPlayingSound Play(IAudioClip clip, float volume, float pitch, bool loop)
    {
        Played.Add(clip.Name);
        return new Sound();
    }

    public int Count(string clip) => Played.Count(p => p == clip);

    /// <summary>The sound player's effects among what was played (the screen's music left out).</summary>
    public List<string> Effects() => Played.Where(p => Sound_Seda.ButtonClipNames.Concat(Sound_Seda.OtherClipNames)
        .Concat(Sound_Seda.WordClipNames).Concat(Sound_Seda.ShufleClipNames).Contains(p)).ToList();

    /// <summary>The rising letter tones played, as their clip names ("letter_1" …).</summary>
    public List<string> Letters() => Played.Where(p => p.StartsWith("letter_", StringComparison.Ordinal)).ToList();

    private sealed record Clip(string Name) : IAudioClip
    {
        public float Length => 0.1f;
    }

    private sealed class Sound : IPlayingSound
    {
        public float Volume { get; set; }
        public bool IsPlaying => false;
        public void Stop() { }
    }
}
