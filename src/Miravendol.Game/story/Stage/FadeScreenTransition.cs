/*
 * Covers the screen by fading the node's alpha to 1 in RunOut and uncovers it by fading back to 0
 * in RunIn. IsCovering spans both fades, while RaiseCovered runs only once the colour is fully in.
 */
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Tweens;

namespace Miravendol.Game.Story;

/// <summary>Fades a full-screen colour in (out half) and away again (in half).</summary>
public sealed class FadeScreenTransition : StoryScreenTransition
{
    private Sprite? _sprite;

    protected override void OnCreated()
    {
        _sprite = Node.GetComponent<Sprite>() ?? Node.AddComponent<Sprite>();
        Node.Alpha = 0f;
    }

    public override void RunOut()
    {
        IsCovering = true;
        IsCovered = false;
        _sprite!.Tint = Color;
        Runtime!.Tweens.Fade(Node, 1f, OutTime).SetEase(Ease.InOutSine).SetOwner(this).OnComplete(RaiseCovered);
    }

    public override void RunIn()
    {
        IsCovered = false;
        _sprite!.Tint = Color;
        // Cleared on completion, so IsCovering still holds while the colour is fading away.
        Runtime!.Tweens.Fade(Node, 0f, InTime).SetEase(Ease.InOutSine).SetOwner(this).OnComplete(() => IsCovering = false);
    }
}
