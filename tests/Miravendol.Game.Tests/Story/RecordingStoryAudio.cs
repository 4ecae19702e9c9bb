using Miravendol.Game.Story;

namespace Miravendol.Game.Tests.Story;

/// <summary>Writes down every story sound and audio event instead of playing them.</summary>
internal sealed class RecordingStoryAudio : IStoryAudio
{
    public List<(StorySound Sound, float Volume)> Sounds { get; } = [];
    public List<string> Events { get; } = [];
    public HashSet<string> ClipsInPlaylist { get; } = [];

    public void Play(StorySound sound, float volume = 1f) => Sounds.Add((sound, volume));

    public void FireEvent(string name) => Events.Add(name);

    public bool PlaylistHoldsClip(string clip) => ClipsInPlaylist.Contains(clip);
}
