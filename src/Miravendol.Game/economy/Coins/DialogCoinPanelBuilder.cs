using System.Numerics;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Tweens;

namespace Miravendol.Game.Economy;

/// <summary>
/// Builds a dialog's coin panel at the top of the screen, where the screen's own counter sits under the
/// dimmer: a coin counter that drops in (tween "1") and flies back up (tween "2").
/// </summary>
public static class DialogCoinPanelBuilder
{
    public static DialogCoinPanel Create(Node dialogWindow, CoinPanelRule showOn, CoinPanelRule exitOnBack, Vector2? position = null)
    {
        ArgumentNullException.ThrowIfNull(dialogWindow);
        var at = position ?? new Vector2(330, 850);
        var holder = dialogWindow.CreateChild("EnergyShow");
        holder.LocalPosition = at;
        holder.Size = new Vector2(340, 120);
        var counter = CoinCounterBuilder.Create(holder, Vector2.Zero, "Panel");
        var panel = counter.Node.Parent!;
        var component = holder.AddComponent(new DialogCoinPanel { panel = panel, counter = counter, ShowOn = showOn, ExitOnBack = exitOnBack });

        holder.AddComponent(new OnAttach(c =>
        {
            var tweens = c.Runtime!.Tweens;
            tweens.MoveLocal(panel, Vector2.Zero, 0.4f).From(new Vector2(0, 220)).SetEase(Ease.OutBack).SetId("1").SetOwner(component).Pause();
            tweens.MoveLocal(panel, new Vector2(0, 220), 0.3f).From(Vector2.Zero).SetEase(Ease.InBack).SetId("2").SetOwner(component).Pause();
        }));
        return component;
    }
}
