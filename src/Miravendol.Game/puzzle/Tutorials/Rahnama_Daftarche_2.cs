using Miravendol.Game.Shell;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// The second notebook tutorial: the first time the extra-word points reach the target in world 1, the guide
/// shows where to collect the coins. The claim dialog stores the key.
/// </summary>
public sealed class Rahnama_Daftarche_2 : RahnamaPanel<Rahnama_Daftarche_2>
{
    public override string Key => RahnamaKeys.Daftarche_2;

    /// <summary>The panel has been started on this screen (its first collection is under way).</summary>
    public bool collecting;

    /// <summary>It was due while another tutorial had the screen; it starts once that one is over.</summary>
    public bool waiting;

    /// <summary>True while another tutorial of the screen is up or still pointing at its control.</summary>
    public Func<bool> screenBusy = () => false;

    /// <summary>
    /// Started by the extra-word flow; false when the tutorial is done or under way already, or when another
    /// tutorial has the screen (then it waits for it, one guide at a time).
    /// </summary>
    public bool Activate()
    {
        if (collecting || !ShouldShow()) return false;
        if (screenBusy())
        {
            waiting = true;
            return false;
        }
        waiting = false;
        collecting = true;
        Open();
        return true;
    }

    public void Continue() => ContinueToControl(LevelControls.Control.Notebook, "go_7", spotlight: true);

    /// <summary>The claim dialog opened: the hand and the cover go.</summary>
    public void ClaimOpened() => PutAwayPointer();
}
