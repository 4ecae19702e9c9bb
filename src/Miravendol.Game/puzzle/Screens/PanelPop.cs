using Miravendol.Runtime.Core;
using Miravendol.Runtime.Tweens;

namespace Miravendol.Game.Puzzle;

/// <summary>The show animation of small message panels: a springy scale-up, kept under an id so it can be restarted.</summary>
public static class PanelPop
{
    public const float Seconds = 0.3f;

    /// <summary>Restarts the panel's tween <paramref name="id"/>, creating it the first time.</summary>
    public static void Restart(Node panel, string id)
    {
        var runtime = panel.Runtime;
        if (runtime is null) return;
        if (runtime.Tweens.Restart(panel, id) > 0) return;
        runtime.Tweens.Scale(panel, 1f, Seconds).From(new System.Numerics.Vector2(0.6f)).SetEase(Ease.OutBack).SetId(id);
    }
}
