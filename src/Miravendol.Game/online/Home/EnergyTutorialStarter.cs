using Miravendol.Game.Puzzle;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Online;

/// <summary>
/// Opens the coin-counter tutorial when the home screen starts: the screen is built detached, and the guide's
/// slide and the cover's fade need the running game.
/// </summary>
public sealed class EnergyTutorialStarter : Component
{
    public Rahnama_Energy panel = null!;

    protected override void OnStarted() => panel.OpenIfDue();
}
