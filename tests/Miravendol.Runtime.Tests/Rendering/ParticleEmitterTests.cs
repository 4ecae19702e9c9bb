/*
 * Checks the particle emitter's cap, lifetimes, emission rate and launch directions. Setup
 * configures the emitter before adding it to a node, then steps once so it is running when a test
 * calls Burst or Play. The timings rest on frames of 0.02 s.
 */
using System.Numerics;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Tests.Support;

namespace Miravendol.Runtime.Tests.Rendering;

public class ParticleEmitterTests
{
    private static (TestGame game, ParticleEmitter emitter) Setup(Action<ParticleEmitter> configure)
    {
        var game = new TestGame().WithScreen(0, "s");
        game.Load(0);
        var emitter = new ParticleEmitter();
        configure(emitter);
        game.Add("fx").AddComponent(emitter);
        game.Step();
        return (game, emitter);
    }

    [Fact]
    public void Bursts_are_capped_and_particles_die_at_the_end_of_their_life()
    {
        var (game, emitter) = Setup(e => { e.MaxParticles = 10; e.LifeMin = 0.1f; e.LifeMax = 0.2f; });
        emitter.Burst(25);
        Assert.Equal(10, emitter.LiveCount);
        // The shortest life is 0.1 s, so none may die yet; after 12 frames, 0.24 s, even the
        // longest life of 0.2 s is over.
        game.Steps(4);   // 0.08 s: all still alive
        Assert.Equal(10, emitter.LiveCount);
        game.Steps(8);   // past 0.2 s: all gone
        Assert.Equal(0, emitter.LiveCount);
        Assert.False(emitter.IsAlive);
    }

    [Fact]
    public void Emission_follows_the_rate_for_the_duration_and_particles_fall_and_fade()
    {
        var (game, emitter) = Setup(e =>
        {
            e.Rate = 50f; e.Duration = 0.5f; e.LifeMin = e.LifeMax = 10f; e.MaxParticles = 1000;
            // With no launch speed, downward motion can come from gravity alone.
            e.Gravity = new Vector2(0, -1000); e.SpeedMin = e.SpeedMax = 0f;
            e.StartColor = Color4.White; e.EndColor = Color4.White.WithAlpha(0f);
        });
        emitter.Play();
        game.Steps(50);   // 1 s, but emission stops after 0.5 s
        // 50 a second for 0.5 s gives 25, with one either way for rounding at frame edges. The 10
        // s life and cap of 1000 keep deaths and the limit from changing the count.
        Assert.InRange(emitter.LiveCount, 24, 26);
        Assert.False(emitter.IsEmitting);
        foreach (var p in emitter.Particles)
        {
            Assert.True(p.Velocity.Y < 0f && p.Position.Y < 0f);
            Assert.True(p.Color.A < 1f);
        }
    }

    [Fact]
    public void Particles_leave_inside_the_cone()
    {
        var (game, emitter) = Setup(e => { e.Direction = 90f; e.Spread = 60f; e.SpeedMin = 100f; e.SpeedMax = 200f; e.MaxParticles = 200; });
        emitter.Burst(200);
        // Read before another Step, while velocities are still those of launch. A spread of 60
        // around 90 means 30 to each side, so 60 to 120 degrees; the 0.1 margins absorb float
        // error.
        foreach (var p in emitter.Particles)
        {
            float angle = MathF.Atan2(p.Velocity.Y, p.Velocity.X) * 180f / MathF.PI;
            Assert.InRange(angle, 59.9f, 120.1f);
            Assert.InRange(p.Velocity.Length(), 99.9f, 200.1f);
        }
    }
}
