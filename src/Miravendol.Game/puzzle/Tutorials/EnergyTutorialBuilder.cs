using System.Numerics;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using RuntimeButton = Miravendol.Runtime.Input.Button;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// Puts the coin-counter tutorial on the home screen: the guide's panel, a hand on the counter ("go_5") and one
/// on the coin button ("go_6"), and the dark cover. Call <see cref="Rahnama_Energy.OpenIfDue"/> when the screen starts.
/// </summary>
public static class EnergyTutorialBuilder
{
    public static readonly Vector2 PanelPosition = new(0, -380);

    public static Rahnama_Energy Create(Node screenRoot, Node coinCounter, RuntimeButton? coinButton, RuntimeButton? settingsButton)
    {
        ArgumentNullException.ThrowIfNull(screenRoot);
        ArgumentNullException.ThrowIfNull(coinCounter);
        var layer = screenRoot.CreateChild("Rahnama_Energy_Layer");
        var cover = TutorialPanelBuilder.Cover(layer);
        var hand = TutorialPanelBuilder.Hand(layer, "HandGuide1");
        var hand2 = TutorialPanelBuilder.Hand(layer, "HandGuide2");
        hand.Define("go_5", () => HandMotion.Tap(coinCounter));
        var second = coinButton?.Node ?? coinCounter;
        hand2.Define("go_6", () => HandMotion.Tap(second));
        var panel = TutorialPanelBuilder.Create<Rahnama_Energy>(layer, "Rahnama_Energy", TutorialTexts.Energy, PanelPosition, hand, cover);
        panel.hand2 = hand2;
        panel.coinButton = coinButton;
        panel.settingsButton = settingsButton;
        // The counter and its button are what the guide talks about: they stay in the light.
        panel.spotlight = [coinCounter, coinButton?.Node];
        return panel;
    }
}
