/*
 * Advances the rotation by elapsed time, so the speed does not depend on the frame rate.
 */
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Shell;

/// <summary>Turns its node steadily (waiting indicators).</summary>
public sealed class Spinner : Component
{
    public float DegreesPerSecond { get; set; } = -180f;

    protected override void OnUpdate(float dt) => Node.LocalRotation = (Node.LocalRotation + DegreesPerSecond * dt) % 360f;
}
