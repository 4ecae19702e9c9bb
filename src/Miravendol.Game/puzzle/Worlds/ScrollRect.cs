using System.Numerics;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// A scroll view: the player drags <see cref="content"/> inside this node's rectangle (the viewport) along one
/// axis. The position is also read and set as a normalised value, as paging needs: vertically 1 is the top of
/// the content and 0 its bottom; horizontally 0 is its left edge and 1 its right edge. A press that turns into
/// a drag takes the click away from the button it started on.
/// </summary>
public sealed class ScrollRect : Component, IPointerHandler
{
    /// <summary>Canvas pixels the pointer must travel before a press becomes a drag.</summary>
    public const float DragThreshold = 24f;

    /// <summary>The scrolled node. Vertical lists hang from its top edge, horizontal strips start at its left edge.</summary>
    public Node content = null!;

    /// <summary>True: scrolls up and down; false: left and right.</summary>
    public bool vertical = true;

    /// <summary>How fast a flung list slows down (per second).</summary>
    public float decelerationRate = 0.135f;

    private bool _tracking;
    private Vector2 _pressAt;
    private float _offsetAtPress;
    private float _velocity;
    private float _lastAxis;

    /// <summary>The pointer is moving the content now.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>The latest press became a drag (until the next press).</summary>
    public bool DraggedThisPress { get; private set; }

    /// <summary>Inertia is off: something else (paging) moves the content after a drag.</summary>
    public bool inertia = true;

    /// <summary>Raised when a drag starts and when it ends.</summary>
    public event Action? DragStarted;
    public event Action<float>? DragEnded;

    /// <summary>How far the content can move, in canvas pixels (0 when it fits in the viewport).</summary>
    public float Range => MathF.Max(0f, vertical ? content.Size.Y - Node.Size.Y : content.Size.X - Node.Size.X);

    /// <summary>How far the content has moved from its start (top or left) edge, 0..<see cref="Range"/>.</summary>
    public float Offset
    {
        get => vertical
            ? content.LocalPosition.Y - Node.Size.Y / 2
            : -Node.Size.X / 2 - content.LocalPosition.X;
        set
        {
            float o = Math.Clamp(value, 0f, Range);
            var p = content.LocalPosition;
            content.LocalPosition = vertical ? new Vector2(p.X, Node.Size.Y / 2 + o) : new Vector2(-Node.Size.X / 2 - o, p.Y);
        }
    }

    public float verticalNormalizedPosition
    {
        get => Range <= 0f ? 1f : 1f - Offset / Range;
        set => Offset = (1f - Math.Clamp(value, 0f, 1f)) * Range;
    }

    public float horizontalNormalizedPosition
    {
        get => Range <= 0f ? 0f : Offset / Range;
        set => Offset = Math.Clamp(value, 0f, 1f) * Range;
    }

    /// <summary>The normalised position along the scrolling axis.</summary>
    public float NormalizedPosition
    {
        get => vertical ? verticalNormalizedPosition : horizontalNormalizedPosition;
        set
        {
            if (vertical) verticalNormalizedPosition = value;
            else horizontalNormalizedPosition = value;
        }
    }

    /// <summary>Stops a fling.</summary>
    public void StopMovement() => _velocity = 0f;

    protected override void OnUpdate(float dt)
    {
        var runtime = Runtime!;
        var input = runtime.Input;
        if (input.PointerDown)
        {
            DraggedThisPress = false;
            _tracking = IsWithinList(runtime.Pointer.PressedTarget ?? runtime.Pointer.HitTest(input.PointerPosition));
            _pressAt = input.PointerPosition;
            _offsetAtPress = Offset;
            _lastAxis = Axis(input.PointerPosition);
            _velocity = 0f;
        }
        else if (_tracking && input.PointerHeld && !input.FocusLost)
        {
            float moved = Axis(input.PointerPosition) - Axis(_pressAt);
            if (!IsDragging && MathF.Abs(moved) > DragThreshold) BeginDrag(runtime);
            if (IsDragging)
            {
                // The content follows the finger: up drags a vertical list on, left drags a strip on.
                Offset = _offsetAtPress + (vertical ? moved : -moved);
                float axis = Axis(input.PointerPosition);
                if (dt > 0f) _velocity = 0.6f * _velocity + 0.4f * ((axis - _lastAxis) / dt);
                _lastAxis = axis;
            }
        }
        else if (_tracking)
        {
            _tracking = false;
            if (IsDragging)
            {
                IsDragging = false;
                float v = vertical ? _velocity : -_velocity;
                if (!inertia) _velocity = 0f;
                DragEnded?.Invoke(v);
            }
        }
        else if (inertia && MathF.Abs(_velocity) > 1f)
        {
            Offset += (vertical ? _velocity : -_velocity) * dt;
            _velocity *= MathF.Pow(decelerationRate, dt);
            if (Offset <= 0f || Offset >= Range) _velocity = 0f;
        }
    }

    private void BeginDrag(GameRuntime runtime)
    {
        IsDragging = true;
        DraggedThisPress = true;
        // The button under the finger lets go, so lifting the finger does not click it.
        if (runtime.Pointer.PressedTarget?.GetComponent<Button>() is { Interactable: true } pressed)
        {
            pressed.Interactable = false;
            pressed.Interactable = true;
        }
        DragStarted?.Invoke();
    }

    private float Axis(Vector2 p) => vertical ? p.Y : p.X;

    private bool IsWithinList(Node? hit)
    {
        for (var n = hit; n is not null; n = n.Parent)
            if (n == Node) return true;
        return false;
    }
}
