namespace Miravendol.Runtime.Audio;

/// <summary>A sound loaded into an audio device, ready to play any number of times.</summary>
public interface IAudioClip
{
    string Name { get; }

    /// <summary>Length in seconds.</summary>
    float Length { get; }
}
