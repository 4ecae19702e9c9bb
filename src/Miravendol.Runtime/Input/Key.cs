namespace Miravendol.Runtime.Input;

/// <summary>Named keys the host reports when they are pressed in a frame.</summary>
public enum Key
{
    None = 0,
    Enter,
    Backspace,
    Delete,
    Space,
    Escape,
    Left,
    Right,
    Up,
    Down,
    Tab,
    Home,
    End,
}
