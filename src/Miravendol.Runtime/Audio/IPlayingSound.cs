namespace Miravendol.Runtime.Audio;

/// <summary>One sound that is playing (or has played) on an audio device.</summary>
public interface IPlayingSound
{
    float Volume { get; set; }
    bool IsPlaying { get; }
    void Stop();
}
