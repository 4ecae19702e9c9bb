using System.Numerics;
using Miravendol.Runtime.Core;

namespace Miravendol.Runtime.Input;

/// <summary>
/// Delivers the primary pointer and the back key once per frame. The pointer goes to the front-most active
/// node under it that has a pointer handler or a <see cref="TouchBlocker"/>; a blocker swallows it. The node
/// that takes a press also gets the drags and the release, wherever they happen.
/// </summary>
public sealed class InputDispatcher
{
    private readonly GameRuntime _runtime;
    private readonly List<OrderedNode> _order = new();
    private readonly List<IPointerHandler> _handlers = new();
    private Node? _pressed;
    private Node? _hovered;
    private Vector2 _pressPosition;
    private Vector2 _lastPosition;

    internal InputDispatcher(GameRuntime runtime) => _runtime = runtime;

    /// <summary>The node holding the current press, if any.</summary>
    public Node? PressedTarget => _pressed;

    /// <summary>The front-most pointer target under the pointer this frame (handler or blocker).</summary>
    public Node? HoveredTarget => _hovered;

    /// <summary>The front-most active node at <paramref name="point"/> that takes or blocks the pointer.</summary>
    public Node? HitTest(Vector2 point)
    {
        _runtime.Order.Collect(_runtime, _order);
        return FrontMostTarget(point);
    }

    /// <summary>True when a pointer target (a button, a blocker…) lies under <paramref name="point"/>.</summary>
    public bool IsOverTarget(Vector2 point) => HitTest(point) is not null;

    internal void Dispatch(in InputSnapshot input)
    {
        if (input.BackPressed) _runtime.RaiseBackKey();

        bool needsHit = input.PointerPresent || _pressed is not null;
        if (!needsHit) { SetHovered(null, input); return; }

        _runtime.Order.Collect(_runtime, _order);
        var position = input.PointerPosition;
        var hit = input.PointerPresent ? FrontMostTarget(position) : null;

        if (_pressed is not null && !IsUsable(_pressed)) _pressed = null;
        SetHovered(hit, input);   // enter comes before a press on the same frame

        if (input.FocusLost && _pressed is not null)
        {
            Send(_pressed, PointerKind.Up, position, false);
            _pressed = null;
        }
        else if (input.PointerDown && _pressed is null)
        {
            _pressPosition = position;
            _lastPosition = position;
            if (hit is not null && HasHandler(hit))
            {
                _pressed = hit;
                Send(hit, PointerKind.Down, position, true);
            }
        }
        else if (_pressed is not null)
        {
            if (input.PointerUp || !input.PointerHeld)
            {
                var target = _pressed;
                _pressed = null;
                Send(target, PointerKind.Up, position, IsWithin(hit, target));
            }
            else if (position != _lastPosition)
            {
                Send(_pressed, PointerKind.Drag, position, IsWithin(hit, _pressed));
            }
        }
        _lastPosition = position;
    }

    private Node? FrontMostTarget(Vector2 point)
    {
        for (int i = _order.Count - 1; i >= 0; i--)
        {
            var entry = _order[i];
            if (!IsTarget(entry.Node)) continue;
            if (TreeOrder.Contains(entry.Node, entry.World, point)) return entry.Node;
        }
        return null;
    }

    private static bool IsTarget(Node node)
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if ((c is IPointerHandler || c is TouchBlocker) && c.IsLive) return true;
        }
        return false;
    }

    private static bool HasHandler(Node node)
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IPointerHandler && components[i].IsLive) return true;
        return false;
    }

    private static bool IsUsable(Node node) => !node.IsDestroyed && node.ActiveInHierarchy;

    private static bool IsWithin(Node? hit, Node target)
    {
        for (var n = hit; n is not null; n = n.Parent)
            if (n == target) return true;
        return false;
    }

    private void SetHovered(Node? hit, in InputSnapshot input)
    {
        if (_hovered is not null && !IsUsable(_hovered)) _hovered = null;
        if (hit == _hovered) return;
        var old = _hovered;
        _hovered = hit;
        if (old is not null) Send(old, PointerKind.Exit, input.PointerPosition, false);
        if (hit is not null) Send(hit, PointerKind.Enter, input.PointerPosition, true);
    }

    private void Send(Node node, PointerKind kind, Vector2 position, bool inside)
    {
        var e = new PointerEvent(position, _pressPosition, position - _lastPosition, node, inside);
        _handlers.Clear();
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IPointerHandler h && components[i].IsLive) _handlers.Add(h);
        for (int i = 0; i < _handlers.Count; i++)
        {
            var handler = _handlers[i];
            try
            {
                switch (kind)
                {
                    case PointerKind.Down: handler.OnPointerDown(e); break;
                    case PointerKind.Drag: handler.OnPointerDrag(e); break;
                    case PointerKind.Up: handler.OnPointerUp(e); break;
                    case PointerKind.Enter: handler.OnPointerEnter(e); break;
                    case PointerKind.Exit: handler.OnPointerExit(e); break;
                }
            }
            catch (Exception ex)
            {
                Diagnostics.Log.Error($"Pointer handler {handler} failed: {ex}");
            }
        }
        _handlers.Clear();
    }

    private enum PointerKind { Down, Drag, Up, Enter, Exit }
}
