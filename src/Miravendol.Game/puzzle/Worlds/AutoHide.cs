using Miravendol.Runtime.Core;
using Miravendol.Runtime.Tweens;

namespace Miravendol.Game.Puzzle;

/// <summary>Fades its node away a while after it is shown (celebrations).</summary>
public sealed class AutoHide : Component
{
    public float seconds = 3f;
    public float fadeSeconds = 0.6f;

    protected override void OnEnabled()
    {
        Node.Alpha = 1f;
        StopAllRoutines();
        Timer.Schedule(this, seconds, () =>
            Runtime?.Tweens.Fade(Node, 0f, fadeSeconds).SetEase(Ease.InQuad).SetOwner(this).OnComplete(() => Node.SetActive(false)));
    }
}
