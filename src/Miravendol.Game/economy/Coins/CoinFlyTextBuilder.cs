using System.Numerics;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Animation;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Tweens;

namespace Miravendol.Game.Economy;

/// <summary>
/// Builds the flying reward label of a dialog: a gold "+amount" beside a coin, hidden until it flies, with
/// an animator whose "fade_out" trigger fades it away at the counter.
/// </summary>
public static class CoinFlyTextBuilder
{
    public static Node Create(Node parent, Vector2 position, int amount, string name = "EnergyFlyText")
    {
        ArgumentNullException.ThrowIfNull(parent);
        var node = parent.CreateChild(name);
        node.LocalPosition = position;
        node.Size = new Vector2(260, 110);
        // Above the dialogs it flies out of, under the toasts.
        node.SortOrder = DialogController.Layer + 500;

        var caption = "+" + PersianDigits.Number(amount);
        var shadow = Ui.Text(node, "Shadow", caption, Ui.TitleFont, 72, ShellColors.Shadow, new Vector2(-40, -5), new Vector2(190, 100));
        var text = Ui.Text(node, "Text", caption, Ui.TitleFont, 72, ShellColors.Gold, new Vector2(-40, 0), new Vector2(190, 100));
        text.RightToLeft = shadow.RightToLeft = false;
        text.Enabled = shadow.Enabled = false;
        Ui.Image(node, "Coin", ShellArt.Coin, new Vector2(95, 0), new Vector2(92, 92));
        node.AddComponent(new CoinFlyText { Text = text, Shadow = shadow });

        var anim = node.AddComponent<Animator>();
        anim.AddState(Animator.DefaultState, a => node.Alpha = 1f);
        anim.AddState("FadeOut", a => a.Runtime?.Tweens.Fade(node, 0f, 0.5f).SetEase(Ease.InQuad).SetOwner(a), 0.5f);
        anim.AddTransition(Animator.AnyState, "FadeOut", "fade_out");
        return node;
    }
}
