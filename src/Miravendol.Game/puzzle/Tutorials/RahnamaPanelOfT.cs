using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// A tutorial panel that publishes itself as <see cref="instance"/> while it lives, so the board and the
/// dialogs can tell it what the player did. A destroyed panel clears the slot if it still holds it.
/// </summary>
public abstract class RahnamaPanel<TSelf> : RahnamaPanel, ISingleInstance where TSelf : RahnamaPanel<TSelf>
{
    public static TSelf? instance => RuntimeInstance<TSelf>.Get();
}
