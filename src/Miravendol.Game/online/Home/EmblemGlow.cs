using System.Numerics;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Online;

/// <summary>Lets the emblem breathe: a slow, slight swell and a quarter-degree sway.</summary>
public sealed class EmblemGlow : Component
{
    public float period = 4f;
    public float swell = 0.025f;

    private float _time;

    protected override void OnUpdate(float dt)
    {
        _time = (_time + dt) % period;
        float phase = MathF.Sin(_time / period * MathF.Tau);
        Node.LocalScale = new Vector2(1f + swell * phase);
        Node.LocalRotation = 0.8f * phase;
    }
}
