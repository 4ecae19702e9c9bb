using System.Numerics;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// A finger that swipes the wheel over and over: presses on the first letter, drags round through every
/// letter, lets go, rests, and starts again. It drives the level screen's frame-time report, so the figures
/// are taken while a word is being formed, drawn and checked.
/// </summary>
public sealed class SwipeRehearsal : Component, IPointerSource
{
    public const float DragSeconds = 1.2f;
    public const float RestSeconds = 0.3f;

    private float _time;
    private bool _wasHeld;

    public Pan wheel = null!;

    public InputSnapshot Current { get; private set; }

    /// <summary>Puts a rehearsal on <paramref name="parts"/>' swipe input.</summary>
    public static SwipeRehearsal Attach(LevelScreenParts parts)
    {
        var rehearsal = parts.Screen.AddComponent<SwipeRehearsal>();
        rehearsal.wheel = parts.Wheel;
        parts.Swipe.pointerSource = rehearsal;
        return rehearsal;
    }

    // Early in the frame is not guaranteed, so the swipe input may see this frame's finger or the last one's;
    // either way it sees a steady, believable drag.
    protected override void OnUpdate(float dt)
    {
        var slots = wheel.letterPositions;
        if (slots.Count == 0) { Current = InputSnapshot.Empty; return; }
        _time = (_time + dt) % (DragSeconds + RestSeconds);
        bool held = _time < DragSeconds;
        var at = PointAlong(slots, held ? _time / DragSeconds : 1f);
        Current = held
            ? new InputSnapshot(at, pointerDown: !_wasHeld, pointerHeld: true)
            : new InputSnapshot(at, pointerUp: _wasHeld);
        _wasHeld = held;
    }

    private static Vector2 PointAlong(IReadOnlyList<Vector3> slots, float t)
    {
        float f = t * (slots.Count - 1);
        int i = Math.Min((int)f, slots.Count - 2);
        var a = PuzzleSpace.ToCanvas(slots[Math.Max(i, 0)]);
        var b = PuzzleSpace.ToCanvas(slots[Math.Min(i + 1, slots.Count - 1)]);
        return Vector2.Lerp(a, b, Math.Clamp(f - i, 0f, 1f));
    }
}
