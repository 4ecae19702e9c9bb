using Miravendol.Runtime.Core;

namespace Miravendol.Runtime.Input;

/// <summary>
/// A pressable rectangle. It clicks when the pointer goes down and comes up over it while it is interactable.
/// While pressed (or not interactable) it tints its node so the player sees the state.
/// </summary>
public sealed class Button : Component, IPointerHandler
{
    private bool _interactable = true;
    private Color4? _restColor;

    /// <summary>Tint while held down.</summary>
    public Color4 PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>Tint while not interactable.</summary>
    public Color4 DisabledColor { get; set; } = new(0.6f, 0.6f, 0.6f, 0.75f);

    /// <summary>A button that is not interactable ignores the pointer (but still takes it from what lies behind).</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value) IsPressed = false;
            UpdateTint();
        }
    }

    public bool IsPressed { get; private set; }

    public event Action? Clicked;

    /// <summary>Clicks as if the player had tapped it (respects <see cref="Interactable"/>).</summary>
    public void Click()
    {
        if (!_interactable || !IsLive) return;
        Clicked?.Invoke();
    }

    void IPointerHandler.OnPointerDown(PointerEvent e)
    {
        if (!_interactable) return;
        IsPressed = true;
        UpdateTint();
    }

    void IPointerHandler.OnPointerDrag(PointerEvent e)
    {
        if (!_interactable) return;
        bool pressed = e.IsInside;
        if (pressed == IsPressed) return;
        IsPressed = pressed;
        UpdateTint();
    }

    void IPointerHandler.OnPointerUp(PointerEvent e)
    {
        bool wasPressed = IsPressed;
        IsPressed = false;
        UpdateTint();
        if (wasPressed && e.IsInside) Click();
    }

    protected override void OnDisabled()
    {
        IsPressed = false;
        UpdateTint();
    }

    private void UpdateTint()
    {
        if (Node is null) return;
        _restColor ??= Node.Color;
        var rest = _restColor.Value;
        Node.Color = !_interactable ? rest * DisabledColor : IsPressed ? rest * PressedColor : rest;
    }
}
