using Miravendol.Game.Puzzle;

namespace Miravendol.Game.Tests.Puzzle;

/// <summary>Remembers every sound the puzzle asked for, in order.</summary>
internal sealed class RecordingAudio : IPuzzleAudio
{
    public List<string> Played { get; } = [];

    public void Play(PuzzleSound sound, float volume = 1f) => Played.Add(sound.ToString());

    public void PlayLetter(int letterCount) => Played.Add("letter" + letterCount);

    public int Count(string name) => Played.Count(p => p == name);

    public List<string> Letters() => Played.Where(p => p.StartsWith("letter", StringComparison.Ordinal)).ToList();
}
