using Miravendol.Game.Core;
using Miravendol.Game.Puzzle;
using Miravendol.Game.Shell;
using RuntimeButton = Miravendol.Runtime.Input.Button;

namespace Miravendol.Game.Online;

/// <summary>Puts the coin-counter tutorial on the home screen, opens it when it is due, and keeps it out of sight behind dialogs.</summary>
public static class HomeTutorials
{
    public static void AddTo(HomeScreenParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        if (GameState.Story) return;
        var pill = parts.Coins.Node.Parent ?? parts.Coins.Node;
        var panel = EnergyTutorialBuilder.Create(parts.Screen, pill, pill.GetComponent<RuntimeButton>(), parts.SettingsButton);
        // The wheel, the offers and the other prompts come over the home screen; the guide steps aside for them.
        parts.Screen.AddComponent(new HideBehindDialogs { layer = panel.Node.Parent!, dialogs = parts.Dialogs });
        parts.Screen.AddComponent(new EnergyTutorialStarter { panel = panel });
    }
}
