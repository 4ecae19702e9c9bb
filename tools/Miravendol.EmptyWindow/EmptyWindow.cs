using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Miravendol.EmptyWindow;

/// <summary>
/// The baseline the game is measured against: a MonoGame window of the game's size that only clears itself (to the
/// game's letterbox colour, so a poll of the window can tell its first frame from a window not drawn yet). It prints
/// when its first frame is drawn; with a running time it keeps clearing and presenting for that long, at 60 Hz as the
/// game's player loop does or unpaced, and prints its own process CPU per frame and frames per second.
/// </summary>
public sealed class EmptyWindow : Game
{
    private static readonly Color Background = new(0x1A, 0x10, 0x0A);

    private readonly DateTime _processStart;
    private readonly EmptyWindowOptions _options;
    private readonly System.Diagnostics.Stopwatch _running = new();
    private TimeSpan _cpuFrom;
    private int _frames;
    private int _measured;

    public EmptyWindow(DateTime processStart, EmptyWindowOptions options)
    {
        _processStart = processStart;
        _options = options;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 540,
            PreferredBackBufferHeight = 960,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = options.Paced;
        TargetElapsedTime = TimeSpan.FromSeconds(1 / 60.0);
        Window.Title = "Miravendol.EmptyWindow";
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Background);
        if (_frames++ == 0)
        {
            Console.WriteLine(FormattableString.Invariant($"Process start to first drawn frame: {(DateTime.Now - _processStart).TotalSeconds:0.000} s"));
            _running.Start();
        }
        base.Draw(gameTime);
        if (_options.Seconds <= 0)
        {
            if (_frames > 5) Exit();
            return;
        }
        var now = _running.Elapsed.TotalSeconds;
        if (now < _options.SettleSeconds) return;
        if (_measured++ == 0)
        {
            _cpuFrom = ProcessCpu();
            _running.Restart();
            return;
        }
        if (now < _options.Seconds) return;
        var cpu = (ProcessCpu() - _cpuFrom).TotalMilliseconds;
        var frames = _measured - 1;
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "Empty window, {0}: {1:0.0} % of one core, {2:0.00} ms process CPU per frame, {3:0.0} frames/s over {4:0.0} s",
            _options.Paced ? "60 Hz" : "unpaced", cpu / 10 / now, cpu / frames, frames / now, now));
        Exit();
    }

    // All threads of the process: the GL driver's rasteriser threads do most of a frame's work.
    private static TimeSpan ProcessCpu()
    {
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }
}
