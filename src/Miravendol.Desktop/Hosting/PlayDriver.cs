using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Miravendol.Desktop.Input;
using Miravendol.Runtime.Input;

namespace Miravendol.Desktop.Hosting;

/// <summary>
/// A player at the window: real mouse and keyboard, real frame time. The game's time starts with the window's first
/// frame: the first screen, built before the window opened, shows its first moment there, not the window's opening.
/// </summary>
public sealed class PlayDriver(InputCollector input, Func<Rendering.CanvasViewport> viewport, Func<bool> isActive) : IHostDriver
{
    private bool _shown;

    public void Start(IHost host) { }

    public InputSnapshot NextFrame(GameTime time, out float deltaSeconds)
    {
        deltaSeconds = _shown ? (float)time.ElapsedGameTime.TotalSeconds : 0f;
        return input.Collect(Mouse.GetState(), Keyboard.GetState(), isActive(), viewport());
    }

    public void AfterDraw() => _shown = true;
}
