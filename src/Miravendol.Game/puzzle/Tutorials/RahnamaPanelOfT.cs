using Miravendol.Game.Shell;
namespace Miravendol.Game.Puzzle;

/// <summary>
/// A tutorial panel that publishes itself as <see cref="instance"/> while it lives, so the board and the
/// dialogs can tell it what the player did. A destroyed panel clears the slot if it still holds it.
/// </summary>
public abstract class RahnamaPanel<TSelf> : RahnamaPanel where TSelf : RahnamaPanel<TSelf>
{
    public static TSelf? instance { get; private set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        instance = (TSelf)this;
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }
}
