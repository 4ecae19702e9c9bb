/*
 * Drives the host from live devices, passing the elapsed time on in seconds and doing nothing at
 * start or after drawing.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Miravendol.Desktop.Input;
using Miravendol.Runtime.Input;

namespace Miravendol.Desktop.Hosting;

/// <summary>A player at the window: real mouse and keyboard, real frame time.</summary>
public sealed class PlayDriver(InputCollector input, Func<Rendering.CanvasViewport> viewport, Func<bool> isActive) : IHostDriver
{
    public void Start(IHost host) { }

    public InputSnapshot NextFrame(GameTime time, out float deltaSeconds)
    {
        deltaSeconds = (float)time.ElapsedGameTime.TotalSeconds;
        // Both delegates are asked on each frame, so a resize or focus change counts from the next
        // step.
        return input.Collect(Mouse.GetState(), Keyboard.GetState(), isActive(), viewport());
    }

    public void AfterDraw() { }
}
