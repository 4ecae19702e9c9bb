using System.Numerics;
using Miravendol.Runtime.Input;

namespace Miravendol.Desktop.Smoke;

/// <summary>
/// Plays a smoke script one frame at a time: each frame it turns the due steps into that frame's input and
/// asks the target for screen loads and screenshots. A step that cannot be done ends the run as failed.
/// </summary>
public sealed class SmokeRunner(SmokeScript script, ISmokeTarget target)
{
    private readonly List<Key> _keys = new(4);
    private int _next;
    private double _waitUntil;
    private double _time;
    private Vector2 _pointer;
    private bool _held;
    private double? _expectUntil;

    /// <summary>True once a step failed, or every step has run and the last wait is over.</summary>
    public bool Finished => Failure != null || (_next >= script.Steps.Count && _time >= _waitUntil);

    /// <summary>Why the run failed, or null while it is going well.</summary>
    public string? Failure { get; private set; }

    /// <summary>
    /// The input for the frame that starts at <paramref name="time"/> (seconds since the run began). Steps run
    /// in order; a pointer or key step takes one frame, a load ends the frame so the screen can change.
    /// </summary>
    public InputSnapshot NextFrame(double time)
    {
        _time = time;
        bool down = false, up = false, back = false;
        string? typed = null;
        _keys.Clear();

        while (Failure == null && _next < script.Steps.Count && time >= _waitUntil)
        {
            var step = script.Steps[_next];
            if (step.At is { } at && time < at) break;
            _next++;
            var endFrame = true;
            switch (step.Action)
            {
                case SmokeAction.Wait:
                    _waitUntil = time + step.Seconds;
                    break;
                case SmokeAction.PointerDown:
                    _pointer = step.Position;
                    down = !_held;
                    _held = true;
                    break;
                case SmokeAction.PointerMove:
                    _pointer = step.Position;
                    break;
                case SmokeAction.PointerUp:
                    if (!_held) Fail(step, "the pointer is not down");
                    up = true;
                    _held = false;
                    break;
                case SmokeAction.Key:
                    _keys.Add(step.Key);
                    back |= step.Key == Key.Escape;
                    break;
                case SmokeAction.Text:
                    typed = step.Text;
                    break;
                case SmokeAction.Screenshot:
                    target.RequestScreenshot(step.Text);
                    break;
                case SmokeAction.Tone:
                    target.PlayTone(step.Hertz, step.Seconds);
                    break;
                case SmokeAction.Load:
                    if (target.HasScreen(step.Text)) target.LoadScreen(step.Text);
                    else Fail(step, "no such screen");
                    break;
                case SmokeAction.ExpectScreen:
                    endFrame = false;
                    if (target.CurrentScreen == step.Text)
                    {
                        _expectUntil = null;
                        break;
                    }
                    // "within" lets a screen that waits on the network arrive late: the step holds until then.
                    _expectUntil ??= time + step.Seconds;
                    if (time < _expectUntil)
                    {
                        _next--;
                        endFrame = true;
                        break;
                    }
                    _expectUntil = null;
                    Fail(step, $"the screen on show is \"{target.CurrentScreen}\"");
                    break;
            }
            if (endFrame) break;
        }

        return new InputSnapshot(_pointer, pointerDown: down, pointerHeld: _held, pointerUp: up, backPressed: back,
            typedText: typed, keysPressed: _keys.Count > 0 ? _keys.ToArray() : null);
    }

    private void Fail(SmokeStep step, string why) => Failure ??= $"Step {_next} ({step}) failed: {why}";
}
