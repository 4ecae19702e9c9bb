using System.Numerics;
using Miravendol.Runtime.Core;

namespace Miravendol.Runtime.Rendering;

/// <summary>
/// A simple particle effect simulated in the runtime: particles are born at the node (within
/// <see cref="SpawnRadius"/>), fly out in a cone, fall with gravity, and grow/fade from start to end values.
/// The host draws each live particle as a small image. No allocation after the first emission.
/// </summary>
public sealed class ParticleEmitter : Visual
{
    private Particle[] _particles = Array.Empty<Particle>();
    private float _emitDebt;
    private float _playTime;

    /// <summary>Image each particle is drawn with; empty means a soft round dot.</summary>
    public string Image { get; set; } = string.Empty;

    public int MaxParticles { get; set; } = 64;

    /// <summary>Particles per second while playing.</summary>
    public float Rate { get; set; } = 10f;

    /// <summary>Seconds the emitter keeps emitting after <see cref="Play"/>; 0 or less emits until stopped.</summary>
    public float Duration { get; set; }

    public bool PlayOnStart { get; set; }

    public float LifeMin { get; set; } = 1f;
    public float LifeMax { get; set; } = 1f;
    public float SpeedMin { get; set; } = 100f;
    public float SpeedMax { get; set; } = 200f;

    /// <summary>Direction of the cone's axis in degrees (counter-clockwise from +x; 90 is up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Full cone angle in degrees; 360 sprays in every direction.</summary>
    public float Spread { get; set; } = 360f;

    public float SpawnRadius { get; set; }

    /// <summary>Reference pixels per second squared (y up, so falling is negative).</summary>
    public Vector2 Gravity { get; set; }

    public float StartSize { get; set; } = 16f;
    public float EndSize { get; set; } = 16f;
    public Color4 StartColor { get; set; } = Color4.White;
    public Color4 EndColor { get; set; } = Color4.White.WithAlpha(0f);

    /// <summary>Degrees per second each particle spins (random sign).</summary>
    public float Spin { get; set; }

    public bool IsEmitting { get; private set; }

    public int LiveCount { get; private set; }

    /// <summary>The live particles, valid until the next update.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, LiveCount);

    /// <summary>True while emitting or while particles are still alive.</summary>
    public bool IsAlive => IsEmitting || LiveCount > 0;

    public void Play()
    {
        IsEmitting = true;
        _playTime = 0f;
        _emitDebt = 0f;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear) LiveCount = 0;
    }

    /// <summary>Emits <paramref name="count"/> particles at once.</summary>
    public void Burst(int count)
    {
        for (int i = 0; i < count; i++) Spawn();
    }

    protected override void OnStarted()
    {
        if (PlayOnStart) Play();
    }

    protected override void OnUpdate(float dt) => Simulate(dt);

    /// <summary>Moves the simulation on by <paramref name="dt"/> seconds.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f) return;
        for (int i = 0; i < LiveCount;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                _particles[i] = _particles[--LiveCount];
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            float t = p.Progress;
            p.Size = StartSize + (EndSize - StartSize) * t;
            p.Color = Color4.Lerp(StartColor, EndColor, t);
            i++;
        }

        if (!IsEmitting) return;
        _playTime += dt;
        if (Duration > 0f && _playTime >= Duration) IsEmitting = false;
        _emitDebt += Rate * dt;
        while (_emitDebt >= 1f)
        {
            _emitDebt -= 1f;
            Spawn();
        }
    }

    private void Spawn()
    {
        if (MaxParticles <= 0) return;
        if (_particles.Length < MaxParticles) Array.Resize(ref _particles, MaxParticles);
        if (LiveCount >= MaxParticles) return;

        var random = Runtime?.Random;
        float Next(float min, float max) => random is null ? (min + max) * 0.5f : random.Range(min, max);

        float angle = (Direction + Next(-Spread * 0.5f, Spread * 0.5f)) * (MathF.PI / 180f);
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float spawnAngle = Next(0f, MathF.Tau);
        float spawnDist = SpawnRadius > 0f ? Next(0f, SpawnRadius) : 0f;

        _particles[LiveCount++] = new Particle
        {
            Position = new Vector2(MathF.Cos(spawnAngle), MathF.Sin(spawnAngle)) * spawnDist,
            Velocity = dir * Next(SpeedMin, SpeedMax),
            Size = StartSize,
            AngularVelocity = Next(-1f, 1f) >= 0f ? Spin : -Spin,
            Color = StartColor,
            Life = MathF.Max(0.0001f, Next(LifeMin, LifeMax)),
        };
    }
}
