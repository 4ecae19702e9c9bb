using System.Numerics;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;
using RuntimeButton = Miravendol.Runtime.Input.Button;

namespace Miravendol.Game.Economy;

/// <summary>
/// A vertical list that the player drags (or moves with the Up and Down keys). Its content is a child node that
/// slides inside this node's rectangle; rows outside the rectangle are faded out, since nothing clips. The
/// normalised position is 1 at the top and 0 at the bottom, and every change is announced.
/// </summary>
public sealed class ShopScrollList : Component
{
    /// <summary>How far the pointer must move before a press on a row becomes a drag.</summary>
    public const float DragThreshold = 18f;

    /// <summary>Pixels one arrow key moves the list.</summary>
    public const float KeyStep = 160f;

    /// <summary>The sliding content; its rows are its children.</summary>
    public Node content = null!;

    /// <summary>Height of the whole content.</summary>
    public float contentHeight;

    /// <summary>Raised with (0, normalised vertical position) whenever the list moves.</summary>
    public event Action<Vector2>? onValueChanged;

    private float _offset;
    private float _velocity;
    private bool _tracking;
    private bool _dragging;
    private Vector2 _pressAt;
    private float _lastY;

    /// <summary>How far the content can move.</summary>
    public float MaxOffset => MathF.Max(0f, contentHeight - Node.Size.Y);

    /// <summary>1 with the top row at the top, 0 with the bottom row at the bottom.</summary>
    public float verticalNormalizedPosition
    {
        get => MaxOffset <= 0f ? 1f : 1f - _offset / MaxOffset;
        set => SetOffset((1f - Math.Clamp(value, 0f, 1f)) * MaxOffset);
    }

    /// <summary>Moves the content so that <paramref name="offset"/> pixels are scrolled past the top.</summary>
    public void SetOffset(float offset)
    {
        float clamped = Math.Clamp(offset, 0f, MaxOffset);
        if (MathF.Abs(clamped - _offset) < 0.01f && content.LocalPosition.Y == TopY + clamped) return;
        _offset = clamped;
        Layout();
        onValueChanged?.Invoke(new Vector2(0f, verticalNormalizedPosition));
    }

    private float TopY => Node.Size.Y / 2f - contentHeight / 2f;

    protected override void OnStarted() => Layout();

    protected override void OnUpdate(float dt)
    {
        var input = Runtime!.Input;
        if (input.WasPressed(Key.Up)) SetOffset(_offset - KeyStep);
        if (input.WasPressed(Key.Down)) SetOffset(_offset + KeyStep);

        if (input.PointerDown && Node.ContainsWorldPoint(input.PointerPosition))
        {
            _tracking = true;
            _dragging = false;
            _pressAt = input.PointerPosition;
            _lastY = input.PointerPosition.Y;
            _velocity = 0f;
        }
        else if (_tracking && input.PointerHeld && !input.FocusLost)
        {
            float y = input.PointerPosition.Y;
            if (!_dragging && MathF.Abs(y - _pressAt.Y) > DragThreshold)
            {
                _dragging = true;
                ReleasePressedButtons();
            }
            if (_dragging)
            {
                float delta = y - _lastY;
                SetOffset(_offset + delta);
                if (dt > 0f) _velocity = delta / dt;
            }
            _lastY = y;
        }
        else
        {
            _tracking = _dragging = false;
            if (MathF.Abs(_velocity) > 5f)
            {
                SetOffset(_offset + _velocity * dt);
                _velocity *= MathF.Pow(0.05f, dt);
                if (_offset <= 0f || _offset >= MaxOffset) _velocity = 0f;
            }
            else _velocity = 0f;
        }
    }

    private void Layout()
    {
        content.LocalPosition = new Vector2(content.LocalPosition.X, TopY + _offset);
        float half = Node.Size.Y / 2f;
        foreach (var row in content.Children)
        {
            // The row's centre relative to the list's centre; rows fade over their last 90 px outside.
            float y = row.LocalPosition.Y + content.LocalPosition.Y;
            float outside = MathF.Abs(y) + row.Size.Y / 2f - half;
            row.Alpha = outside <= 0f ? 1f : Math.Clamp(1f - outside / 90f, 0f, 1f);
        }
    }

    // A press that turned into a drag must not buy anything when it is let go.
    private void ReleasePressedButtons()
    {
        var buttons = new List<RuntimeButton>();
        content.GetComponentsInChildren(buttons);
        foreach (var button in buttons)
        {
            if (!button.IsPressed) continue;
            button.Interactable = false;
            button.Interactable = true;
        }
    }
}
