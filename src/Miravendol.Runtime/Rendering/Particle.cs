using System.Numerics;
using Miravendol.Runtime.Core;

namespace Miravendol.Runtime.Rendering;

/// <summary>One live particle of a <see cref="ParticleEmitter"/>, in the emitter node's space.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Size;
    public float Rotation;
    /// <summary>Degrees per second this particle turns.</summary>
    public float AngularVelocity;
    public Color4 Color;
    public float Age;
    public float Life;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float Progress => Life <= 0f ? 1f : Age / Life;
}
