using System.Numerics;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using RuntimeButton = Miravendol.Runtime.Input.Button;

namespace Miravendol.Game.Shell;

/// <summary>
/// Shows a button's state with its art: the pressed image while held (the face sits lower, so the caption
/// drops with it) and a greyed look while not interactable.
/// </summary>
public sealed class ButtonSkin : Component
{
    private RuntimeButton? _button;
    private Sprite? _sprite;
    private bool _shownPressed;

    public string NormalImage { get; set; } = "";

    public string PressedImage { get; set; } = "";

    /// <summary>The caption (or icon) that moves down with the face.</summary>
    public Node? Caption { get; set; }

    /// <summary>How far the caption drops when pressed, in reference pixels.</summary>
    public float PressDepth { get; set; } = 6f;

    protected override void OnCreated()
    {
        _button = Node.GetComponent<RuntimeButton>();
        _sprite = Node.GetComponent<Sprite>();
        if (_button is not null)
        {
            // The art shows the press; the runtime's darkening tint would muddy it.
            _button.PressedColor = new Color4(0.96f, 0.96f, 0.96f);
        }
    }

    protected override void OnLateUpdate(float dt)
    {
        bool pressed = _button is { IsPressed: true, Interactable: true };
        if (pressed == _shownPressed) return;
        _shownPressed = pressed;
        if (_sprite is not null && PressedImage.Length > 0) _sprite.Image = pressed ? PressedImage : NormalImage;
        if (Caption is not null)
            Caption.LocalPosition += new Vector2(0, pressed ? -PressDepth : PressDepth);
    }
}
