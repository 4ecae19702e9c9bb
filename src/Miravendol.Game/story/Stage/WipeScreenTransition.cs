using System.Numerics;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Tweens;

namespace Miravendol.Game.Story;

/// <summary>
/// Wipes a full-screen colour across: the out half slides it in from the right edge (the way Persian reads),
/// the in half slides it on out to the left.
/// </summary>
public sealed class WipeScreenTransition : StoryScreenTransition
{
    private Sprite? _sprite;

    private static float Width => Canvas.ReferenceWidth + 160f;

    protected override void OnCreated()
    {
        _sprite = Node.GetComponent<Sprite>() ?? Node.AddComponent<Sprite>();
        Node.LocalPosition = new Vector2(Width, 0f);
    }

    public override void RunOut()
    {
        IsCovering = true;
        IsCovered = false;
        _sprite!.Tint = Color;
        Node.LocalPosition = new Vector2(Width, 0f);
        Runtime!.Tweens.MoveLocal(Node, Vector2.Zero, OutTime).SetEase(Ease.InOutCubic).SetOwner(this).OnComplete(RaiseCovered);
    }

    public override void RunIn()
    {
        IsCovered = false;
        _sprite!.Tint = Color;
        Runtime!.Tweens.MoveLocal(Node, new Vector2(-Width, 0f), InTime).SetEase(Ease.InOutCubic).SetOwner(this)
            .OnComplete(() =>
            {
                Node.LocalPosition = new Vector2(Width, 0f);
                IsCovering = false;
            });
    }
}
