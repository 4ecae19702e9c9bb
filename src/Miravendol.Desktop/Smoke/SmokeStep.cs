using System.Numerics;
using Miravendol.Runtime.Input;

namespace Miravendol.Desktop.Smoke;

/// <summary>
/// One step of a smoke script. <see cref="At"/> (seconds of game time since the script began) holds the step
/// back until then; steps otherwise run one per frame, in order.
/// </summary>
public sealed record SmokeStep(SmokeAction Action, double? At = null, double Seconds = 0, Vector2 Position = default,
    Key Key = Key.None, string Text = "", double Hertz = 0)
{
    /// <summary>The step as the script file writes it, for error messages.</summary>
    public override string ToString() => Action switch
    {
        SmokeAction.Wait => $"wait {Seconds}s",
        SmokeAction.PointerDown or SmokeAction.PointerMove => $"{Action} at ({Position.X}, {Position.Y})",
        SmokeAction.Key => $"key {Key}",
        SmokeAction.Tone => $"tone {Hertz} Hz for {Seconds}s",
        _ => string.IsNullOrEmpty(Text) ? Action.ToString() : $"{Action} \"{Text}\"",
    };
}
