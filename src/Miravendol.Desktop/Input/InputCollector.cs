using System.Text;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Miravendol.Desktop.Rendering;
using Miravendol.Runtime.Input;
using Key = Miravendol.Runtime.Input.Key;

namespace Miravendol.Desktop.Input;

/// <summary>
/// Reads the mouse and keyboard once per frame into the runtime's input snapshot: the left button is the
/// primary pointer (in canvas coordinates), Escape is the back key, typed characters come from the window's
/// text events (so Persian keyboard layouts work), and losing focus releases a held pointer.
/// </summary>
public sealed class InputCollector
{
    private static readonly (Keys Xna, Key Ours)[] NamedKeys =
    [
        (Keys.Enter, Key.Enter), (Keys.Back, Key.Backspace), (Keys.Delete, Key.Delete), (Keys.Space, Key.Space),
        (Keys.Escape, Key.Escape), (Keys.Left, Key.Left), (Keys.Right, Key.Right), (Keys.Up, Key.Up),
        (Keys.Down, Key.Down), (Keys.Tab, Key.Tab), (Keys.Home, Key.Home), (Keys.End, Key.End),
    ];

    private readonly StringBuilder _typed = new();
    private readonly List<Key> _keys = new(4);
    private KeyboardState _previousKeys;
    private bool _held;
    private bool _wasActive = true;

    /// <summary>Listens to the window's text events.</summary>
    public void Attach(GameWindow window) => window.TextInput += (_, e) => AddTyped(e.Character);

    /// <summary>A character typed since the last frame; control characters come as named keys instead.</summary>
    public void AddTyped(char character)
    {
        if (!char.IsControl(character)) _typed.Append(character);
    }

    /// <summary>Builds this frame's snapshot and clears what was gathered.</summary>
    public InputSnapshot Collect(MouseState mouse, KeyboardState keyboard, bool windowActive, CanvasViewport viewport)
    {
        var focusLost = _wasActive && !windowActive;
        _wasActive = windowActive;

        var position = viewport.WindowToCanvas(mouse.X, mouse.Y);
        var pressed = windowActive && mouse.LeftButton == ButtonState.Pressed;
        var down = pressed && !_held && CanvasViewport.IsOnCanvas(position);
        var up = _held && (!pressed || focusLost);
        _held = (_held || down) && pressed && !focusLost;

        _keys.Clear();
        if (windowActive)
            foreach (var (xna, ours) in NamedKeys)
                if (keyboard.IsKeyDown(xna) && !_previousKeys.IsKeyDown(xna))
                    _keys.Add(ours);
        _previousKeys = windowActive ? keyboard : default;

        var typed = _typed.Length > 0 ? _typed.ToString() : null;
        _typed.Clear();

        return new InputSnapshot(position, pointerDown: down, pointerHeld: _held, pointerUp: up,
            backPressed: _keys.Contains(Key.Escape), typedText: typed, keysPressed: _keys.Count > 0 ? _keys.ToArray() : null,
            focusLost: focusLost);
    }
}
