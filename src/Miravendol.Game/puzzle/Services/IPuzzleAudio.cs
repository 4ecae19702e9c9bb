namespace Miravendol.Game.Puzzle;

/// <summary>Plays the puzzle's sound effects through the screen's sound player.</summary>
public interface IPuzzleAudio
{
    void Play(PuzzleSound sound, float volume = 1f);

    /// <summary>The rising letter tone for a word of <paramref name="letterCount"/> letters (the seventh tone from 7 on).</summary>
    void PlayLetter(int letterCount);
}
