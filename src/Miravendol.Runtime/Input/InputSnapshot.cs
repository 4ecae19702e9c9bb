using System.Numerics;

namespace Miravendol.Runtime.Input;

/// <summary>
/// Everything the player did in one frame, filled by the host before each step. The pointer position is in
/// canvas coordinates: y up, origin at the centre of the 1080 × 1920 reference canvas.
/// </summary>
public readonly struct InputSnapshot
{
    public InputSnapshot(
        Vector2 pointerPosition,
        bool pointerDown = false,
        bool pointerHeld = false,
        bool pointerUp = false,
        bool backPressed = false,
        string? typedText = null,
        IReadOnlyList<Key>? keysPressed = null,
        bool focusLost = false)
    {
        PointerPosition = pointerPosition;
        PointerDown = pointerDown;
        PointerHeld = pointerHeld || pointerDown;
        PointerUp = pointerUp;
        BackPressed = backPressed;
        PointerPresent = true;
        _typedText = typedText;
        _keysPressed = keysPressed;
        FocusLost = focusLost;
    }

    /// <summary>No pointer, no keys.</summary>
    public static InputSnapshot Empty => default;

    public Vector2 PointerPosition { get; }

    /// <summary>False for <see cref="Empty"/>: there is no pointer over the canvas to hover with.</summary>
    public bool PointerPresent { get; }

    /// <summary>The primary pointer went down this frame.</summary>
    public bool PointerDown { get; }

    /// <summary>The primary pointer is down (including the frame it went down).</summary>
    public bool PointerHeld { get; }

    /// <summary>The primary pointer was released this frame.</summary>
    public bool PointerUp { get; }

    /// <summary>The back key (Escape on the desktop) was pressed this frame.</summary>
    public bool BackPressed { get; }

    /// <summary>Characters typed this frame, in order; may be Persian.</summary>
    public string TypedText => _typedText ?? string.Empty;
    private readonly string? _typedText;

    /// <summary>Named keys pressed this frame.</summary>
    public IReadOnlyList<Key> KeysPressed => _keysPressed ?? Array.Empty<Key>();
    private readonly IReadOnlyList<Key>? _keysPressed;

    /// <summary>The window lost focus this frame; a held pointer counts as released.</summary>
    public bool FocusLost { get; }

    /// <summary>True when <paramref name="key"/> was pressed this frame.</summary>
    public bool WasPressed(Key key)
    {
        var keys = KeysPressed;
        for (int i = 0; i < keys.Count; i++)
            if (keys[i] == key) return true;
        return false;
    }

    // Pointer helpers for scripted input (tests, smoke runs).
    public static InputSnapshot Press(Vector2 at) => new(at, pointerDown: true);
    public static InputSnapshot Hold(Vector2 at) => new(at, pointerHeld: true);
    public static InputSnapshot Release(Vector2 at) => new(at, pointerUp: true);
    public static InputSnapshot Hover(Vector2 at) => new(at);
    public static InputSnapshot Back => new(Vector2.Zero, backPressed: true);
}
