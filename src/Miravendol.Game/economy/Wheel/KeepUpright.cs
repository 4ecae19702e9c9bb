using Miravendol.Runtime.Core;

namespace Miravendol.Game.Economy;

/// <summary>
/// Keeps its node upright on screen whatever its parents turn by: a prize on the turning wheel reads the same
/// at the bottom as at the top. Set after every frame's turning, so the text never lags a frame behind.
/// </summary>
public sealed class KeepUpright : Component
{
    protected override void OnStarted() => Straighten();

    protected override void OnLateUpdate(float dt) => Straighten();

    /// <summary>Turns the node back by everything above it.</summary>
    public void Straighten()
    {
        float turned = 0f;
        for (var p = Node.Parent; p is not null; p = p.Parent) turned += p.LocalRotation;
        Node.LocalRotation = -turned;
    }
}
