using Miravendol.Game.Puzzle;

namespace Miravendol.Game;

/// <summary>Wires the game's parts to the facilities they talk to: the sound player and the dialog controller of each screen.</summary>
public static class GameServices
{
    public static void Install(IServiceProvider services)
    {
        ArgumentNullException.ThrowIfNull(services);
        PuzzleServices.Audio = SoundSedaAudio.Instance;
        PuzzleServices.Dialogs = ShellPuzzleDialogs.Instance;
    }
}
