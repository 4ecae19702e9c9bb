using Microsoft.Xna.Framework;
using Miravendol.Runtime.Input;

namespace Miravendol.Desktop.Hosting;

/// <summary>Decides, frame by frame, what input and time the runtime gets and what happens after a frame is drawn.</summary>
public interface IHostDriver
{
    /// <summary>Called once the window, renderer and screens are ready.</summary>
    void Start(IHost host);

    /// <summary>The input and the frame length for the coming step.</summary>
    InputSnapshot NextFrame(GameTime time, out float deltaSeconds);

    /// <summary>Called after each frame has been drawn (before it is presented).</summary>
    void AfterDraw();
}
