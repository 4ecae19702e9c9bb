/*
 * Translates the puzzle's sound requests into calls on Sound_Seda, looking the player up afresh on
 * each call, so the shared Instance keeps no reference to a player that has gone. Without a player
 * both methods do nothing.
 */
using Miravendol.Game.Shell;

namespace Miravendol.Game.Puzzle;

/// <summary>The puzzle's sounds played through the screen's sound player (<see cref="Sound_Seda.instance"/>).</summary>
public sealed class SoundSedaAudio : IPuzzleAudio
{
    public static readonly SoundSedaAudio Instance = new();

    public void Play(PuzzleSound sound, float volume = 1f)
    {
        var player = Sound_Seda.instance;
        if (player is null) return;
        // Only the Others clips receive the volume: Play(Hint, 0.5f) drops the 0.5. A value
        // without a case plays nothing, so a new PuzzleSound needs its own line here.
        switch (sound)
        {
            case PuzzleSound.Default: player.PlayButton(Sound_Seda.Button.Default); break;
            case PuzzleSound.Hint: player.PlayButton(Sound_Seda.Button.Hint); break;
            case PuzzleSound.HintFire: player.PlayButton(Sound_Seda.Button.HintFire); break;
            case PuzzleSound.ExtraWin: player.PlayButton(Sound_Seda.Button.ExtraWin); break;
            case PuzzleSound.Match_Origin: player.Play(Sound_Seda.Others.Match_Origin, volume); break;
            case PuzzleSound.Win: player.Play(Sound_Seda.Others.Win, volume); break;
            case PuzzleSound.mistake: player.Play(Sound_Seda.Others.mistake, volume); break;
            case PuzzleSound.tekrari: player.Play(Sound_Seda.Others.tekrari, volume); break;
            case PuzzleSound.Match_Extra: player.Play(Sound_Seda.Others.Match_Extra, volume); break;
            case PuzzleSound.Shuffle: player.PlayButtonShufle(Sound_Seda.ShufleSound.One); break;
        }
    }

    /// <summary>
    /// The cast is unchecked, so IndexFor's results must match the numeric values of Words.
    /// </summary>
    public void PlayLetter(int letterCount) =>
        Sound_Seda.instance?.PlayWordSound((Sound_Seda.Words)LetterTones.IndexFor(letterCount));
}
