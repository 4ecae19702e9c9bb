using System.Numerics;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Tweens;

namespace Miravendol.Game.Online;

/// <summary>
/// A panel of the home screen that pops over it (no-internet, duel notices, wait, quit, update prize).
/// <see cref="Show"/> brings it up at full size; its exit animation (tween "2") shrinks and fades it,
/// then switches it off. The panel node stays inactive while hidden.
/// </summary>
public sealed class HomePanel : Component
{
    public const float ExitSeconds = 0.25f;

    /// <summary>The framed part that pops; the node itself when not set.</summary>
    public Node? window;

    private Tween? _exit;

    public bool IsShown => Node.ActiveSelf;

    /// <summary>Shows the panel at scale (1, 1, 1), with a short pop.</summary>
    public void Show()
    {
        _exit?.Pause();
        var target = window ?? Node;
        Node.SetActive(true);
        Node.LocalScale = Vector2.One;
        Node.Alpha = 1f;
        target.LocalScale = Vector2.One;
        if (Runtime is { } rt && window is not null)
            rt.Tweens.Scale(window, 1f, 0.3f).From(new Vector2(0.7f)).SetEase(Ease.OutBack).SetOwner(this);
    }

    /// <summary>Switches the panel off at once.</summary>
    public void Hide()
    {
        _exit?.Pause();
        Node.SetActive(false);
    }

    /// <summary>Plays the exit animation (tween "2"), after which the panel is off.</summary>
    public void PlayExit()
    {
        if (!Node.ActiveSelf) return;
        if (_exit is null || _exit.IsKilled)
        {
            _exit = Runtime!.Tweens.Scale(Node, 0f, ExitSeconds).From(Vector2.One).SetEase(Ease.InBack).SetId("2").SetOwner(this);
            _exit.OnComplete(() => Node.SetActive(false));
        }
        Runtime!.Tweens.Restart(Node, "2");
    }

    /// <summary>True while the exit animation runs.</summary>
    public bool IsLeaving => _exit is { IsPlaying: true, IsComplete: false };
}
