using Microsoft.Xna.Framework;
using Miravendol.Desktop.Hosting;
using Miravendol.Runtime.Diagnostics;
using Miravendol.Runtime.Input;

namespace Miravendol.Desktop.Smoke;

/// <summary>
/// Plays a smoke script against the real window, each frame stepping 1/60 s of game time whether the window
/// keeps to the wall clock (a paced run, so sounds have time to play) or draws as fast as it can (unpaced),
/// writes the screenshots it asks for, and quits with 0 when every step worked, or 1 on a failed step, a
/// blank screenshot or an error logged by the game.
/// </summary>
public sealed class SmokeDriver(SmokeScript script, string outFolder, Func<int> errorsLogged) : IHostDriver, ISmokeTarget
{
    private const float FrameSeconds = 1f / 60f;
    private const double TimeLimitSeconds = 600;

    private readonly List<string> _pendingShots = new();
    private (string Name, int Width, int Height, byte[] Rgba)? _windowCheck;
    private readonly List<string> _failures = new();
    private IHost? _host;
    private SmokeRunner? _runner;
    private double _time;
    private bool _done;
    private readonly System.Diagnostics.Stopwatch _wall = System.Diagnostics.Stopwatch.StartNew();

    public string CurrentScreen => _host?.Runtime.Screens.Current.Name ?? "";

    public bool HasScreen(string name) => _host?.Runtime.Screens.IsRegistered(name) == true;

    public void LoadScreen(string name) => _host?.Runtime.Screens.Load(name);

    public void RequestScreenshot(string name) => _pendingShots.Add(name);

    public void PlayTone(double hertz, double seconds)
    {
        const int rate = 44100;
        var samples = new float[(int)(rate * seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            // Short fades at both ends keep the tone free of clicks.
            var fade = Math.Min(1.0, Math.Min(i, samples.Length - 1 - i) / (rate * 0.01));
            samples[i] = (float)(0.5 * fade * Math.Sin(2 * Math.PI * hertz * i / rate));
        }
        var audio = _host!.Runtime.Audio;
        audio.Play(audio.CreateClip($"tone-{hertz}", samples, rate), 1f, 1f, loop: false);
        Log.Info($"Playing a {hertz} Hz tone for {seconds} s on {(audio.IsAvailable ? "the sound device" : "the silent device")}");
    }

    // The window shows the frame of the last screenshot now that it is on screen: it must be what the canvas
    // held, however much of it was put there in parts.
    private void CheckWindow()
    {
        if (_windowCheck is not var (name, w, h, canvas)) return;
        _windowCheck = null;
        if (_host!.CaptureWindow() is not var (ww, wh, shown) || ww != w || wh != h) return;
        var stale = Screenshot.StalePixels(canvas, shown, w);
        if (stale == 0) return;
        var path = Path.Combine(outFolder, name + ".window.png");
        Screenshot.SavePng(path, w, h, shown);
        _failures.Add($"the window does not show the frame of screenshot \"{name}\": {stale} pixels lie in patches that differ ({path})");
    }

    public void Start(IHost host)
    {
        _host = host;
        _runner = new SmokeRunner(script, this);
        Directory.CreateDirectory(outFolder);
    }

    public InputSnapshot NextFrame(GameTime time, out float deltaSeconds)
    {
        deltaSeconds = FrameSeconds;
        CheckWindow();
        // The script starts once the first screen is showing (it loads at the end of the first frame).
        if (_host!.Runtime.Screens.Current == Runtime.Core.ScreenInfo.None)
            return InputSnapshot.Empty;
        var input = _runner!.NextFrame(_time);
        _time += FrameSeconds;
        return input;
    }

    public void AfterDraw()
    {
        if (_done || _host == null) return;
        foreach (var name in _pendingShots)
        {
            var (w, h, rgba) = _host.CaptureCanvas();
            var path = Path.Combine(outFolder, name + ".png");
            Screenshot.SavePng(path, w, h, rgba);
            var colours = Screenshot.DistinctColours(rgba);
            Log.Info($"Screenshot {path}: {w}x{h}, {colours} colours");
            if (colours < Screenshot.MinDistinctColours)
                _failures.Add($"screenshot \"{name}\" is blank ({colours} colours)");
            _windowCheck = (name, w, h, rgba);
        }
        _pendingShots.Clear();

        var runner = _runner!;
        if (runner.Failure != null) _failures.Add(runner.Failure);
        if (_time > TimeLimitSeconds) _failures.Add($"the script did not finish within {TimeLimitSeconds} s of game time");
        if (!runner.Finished && _failures.Count == 0) return;

        if (errorsLogged() > 0) _failures.Add($"the game logged {errorsLogged()} error(s)");
        _done = true;
        foreach (var failure in _failures) Console.Error.WriteLine("SMOKE FAILED: " + failure);
        if (_failures.Count == 0) Console.WriteLine($"Smoke run passed: {script.Steps.Count} steps, {_time:0.00} s of game time in {_wall.Elapsed.TotalSeconds:0.00} s");
        _host.Quit(_failures.Count == 0 ? 0 : 1);
    }
}
