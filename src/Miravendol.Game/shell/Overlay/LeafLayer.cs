using System.Numerics;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Tweens;

namespace Miravendol.Game.Shell;

/// <summary>
/// One layer of the leaves overlay: where it rests open (off screen) and covered, and its two tweens,
/// "1" to cover and "2" to uncover, made once and restarted by id.
/// </summary>
public sealed class LeafLayer : Component
{
    public Vector2 OpenPosition { get; set; }
    public Vector2 CoveredPosition { get; set; }

    /// <summary>Tilt while open; the layer straightens as it covers.</summary>
    public float OpenRotation { get; set; }

    public float CoverSeconds { get; set; } = 0.7f;
    public float CoverDelay { get; set; }
    public float UncoverSeconds { get; set; } = 0.65f;
    public float UncoverDelay { get; set; }

    /// <summary>Run when this layer's uncover tween ends.</summary>
    public Action? Uncovered { get; set; }

    protected override void OnCreated()
    {
        Node.LocalPosition = OpenPosition;
        Node.LocalRotation = OpenRotation;
        var tweens = Runtime!.Tweens;

        tweens.MoveLocal(Node, CoveredPosition, CoverSeconds).From(OpenPosition).SetDelay(CoverDelay)
            .SetEase(Ease.OutCubic).SetId("1").SetOwner(this).Pause();
        tweens.Rotate(Node, 0f, CoverSeconds).From(OpenRotation).SetDelay(CoverDelay)
            .SetEase(Ease.OutCubic).SetId("1").SetOwner(this).Pause();

        var uncover = tweens.MoveLocal(Node, OpenPosition, UncoverSeconds).From(CoveredPosition).SetDelay(UncoverDelay)
            .SetEase(Ease.InCubic).SetId("2").SetOwner(this).Pause();
        tweens.Rotate(Node, OpenRotation, UncoverSeconds).From(0f).SetDelay(UncoverDelay)
            .SetEase(Ease.InCubic).SetId("2").SetOwner(this).Pause();
        uncover.OnComplete(() => Uncovered?.Invoke());
    }
}
