namespace Miravendol.Game.Puzzle;

/// <summary>Plays nothing: what the puzzle uses when no sound player is installed.</summary>
public sealed class SilentPuzzleAudio : IPuzzleAudio
{
    public static readonly SilentPuzzleAudio Instance = new();

    public void Play(PuzzleSound sound, float volume = 1f) { }

    public void PlayLetter(int letterCount) { }
}
