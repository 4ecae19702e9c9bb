/*
 * Starts looping tweens on its own node according to Motion, each running back and forth without
 * end and owned by this component. Motion and Phase are read once at start, so later changes have
 * no effect, and None starts nothing. Distances are in world units, since the camera scales the
 * parent node.
 */
using System.Numerics;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Tweens;

namespace Miravendol.Game.Story;

/// <summary>Starts the endless idle movement of a prop's picture (the child the camera does not move).</summary>
public sealed class StagePropAnimator : Component
{
    public StagePropMotion Motion { get; set; }

    /// <summary>Seconds the movement is shifted by, so neighbours do not move in step.</summary>
    public float Phase { get; set; }

    protected override void OnStarted()
    {
        var tweens = Runtime!.Tweens;
        var n = Node;
        switch (Motion)
        {
            case StagePropMotion.Bob:
                tweens.MoveLocal(n, n.LocalPosition + new Vector2(0f, 0.06f), 1.4f).SetEase(Ease.InOutSine)
                    .SetLoops(-1, LoopType.Yoyo).SetDelay(Phase).SetOwner(this);
                break;
            case StagePropMotion.Sway:
                // Starting at one extreme makes the swing even around upright, from -1.2 to 1.2;
                // the tilt is already there during the delay.
                n.LocalRotation = -1.2f;
                tweens.Rotate(n, 1.2f, 2.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(Phase).SetOwner(this);
                break;
            case StagePropMotion.Flicker:
                tweens.Fade(n, 0.78f, 0.17f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(Phase).SetOwner(this);
                break;
            case StagePropMotion.Shimmer:
                // The scale takes 1.1 s each way and the fade below 0.9 s, so the two slip out of
                // step and the repetition shows less.
                tweens.Scale(n, new Vector2(1.015f, 0.985f), 1.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(Phase).SetOwner(this);
                tweens.Fade(n, 0.86f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(Phase).SetOwner(this);
                break;
            case StagePropMotion.Drift:
                // The drift goes 0.9 units to one side of the starting place and back, 18 s for
                // the round trip.
                tweens.MoveLocal(n, n.LocalPosition + new Vector2(0.9f, 0f), 9f).SetEase(Ease.InOutSine)
                    .SetLoops(-1, LoopType.Yoyo).SetDelay(Phase).SetOwner(this);
                break;
        }
    }
}
