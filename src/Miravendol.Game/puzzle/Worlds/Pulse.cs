using System.Numerics;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Puzzle;

/// <summary>A gentle breathing scale and glow, for the thing the player should press next.</summary>
public sealed class Pulse : Component
{
    public float amount = 0.06f;
    public float period = 1.6f;
    public float minAlpha = 0.55f;

    private float _t;
    private Vector2 _base = Vector2.One;

    protected override void OnStarted() => _base = Node.LocalScale;

    protected override void OnUpdate(float dt)
    {
        _t += dt;
        float wave = 0.5f + 0.5f * MathF.Sin(_t * MathF.Tau / period);
        Node.LocalScale = _base * (1f + amount * wave);
        Node.Alpha = minAlpha + (1f - minAlpha) * wave;
    }
}
