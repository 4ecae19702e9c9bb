using Miravendol.Runtime.Core;

namespace Miravendol.Desktop.Hosting;

/// <summary>What a driver may do with the running host.</summary>
public interface IHost
{
    GameRuntime Runtime { get; }

    /// <summary>Reads back the last drawn canvas: width, height and RGBA pixels, top row first.</summary>
    (int Width, int Height, byte[] Rgba) CaptureCanvas();

    /// <summary>
    /// Reads back what the window shows now (the frame last put on screen), as <see cref="CaptureCanvas"/> does the
    /// canvas; null where the window cannot be read (the frame then went on screen whole anyway).
    /// </summary>
    (int Width, int Height, byte[] Rgba)? CaptureWindow();

    /// <summary>Texture switches and draw calls of the last drawn frame.</summary>
    (int TextureSwitches, int DrawCalls) LastFrameCounts { get; }

    /// <summary>First uploads (images and text) since start-up, and whether art painted ahead is still on its way to the GPU.</summary>
    (long Uploads, bool PaintingAhead) ArtActivity { get; }

    /// <summary>Work the start screen does while it shows its loading bar, before any other screen.</summary>
    Miravendol.Game.Online.WarmUpList WarmUps { get; }

    /// <summary>Frames drawn and put on screen since start-up (a frame that looked as the one on screen is not).</summary>
    long PresentedFrames { get; }

    /// <summary>True to keep the frame loop to the 60 Hz timer, false to draw frames as fast as they come.</summary>
    bool Paced { get; set; }

    /// <summary>Ends the program with this exit code after the current frame.</summary>
    void Quit(int exitCode);
}
