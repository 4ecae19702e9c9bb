using System.Numerics;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;

namespace Miravendol.Game.Online;

/// <summary>
/// A vertical list window: lays the rows of <see cref="content"/> out top to bottom, scrolls them by drag or
/// the arrow keys, and shows only the rows that lie inside its own rectangle.
/// </summary>
public sealed class JadvalScroll : Component, IPointerHandler
{
    public Node content = null!;
    public float rowHeight = 150f;
    public float keyStep = 150f;

    private float _offset;

    /// <summary>How far the list is scrolled down, in reference pixels.</summary>
    public float Offset => _offset;

    public float MaxOffset => Math.Max(0f, CountRows() * rowHeight - Node.Size.Y);

    void IPointerHandler.OnPointerDrag(PointerEvent e) => ScrollBy(e.Delta.Y);

    public void ScrollBy(float pixels) => _offset = Math.Clamp(_offset + pixels, 0f, MaxOffset);

    protected override void OnUpdate(float dt)
    {
        var input = Runtime!.Input;
        if (input.WasPressed(Key.Down)) ScrollBy(keyStep);
        if (input.WasPressed(Key.Up)) ScrollBy(-keyStep);
    }

    protected override void OnLateUpdate(float dt) => Layout();

    /// <summary>Places every row and hides those outside the window.</summary>
    public void Layout()
    {
        float top = Node.Size.Y / 2;
        float bottom = -top;
        int i = 0;
        foreach (var row in content.Children)
        {
            if (row.IsDestroyed) continue;
            float y = top - rowHeight / 2 - i * rowHeight + _offset;
            row.LocalPosition = new Vector2(row.LocalPosition.X, y);
            float overTop = y + rowHeight / 2 - top;
            float underBottom = bottom - (y - rowHeight / 2);
            // Nothing clips the list, so a row shows only while it lies wholly inside the window.
            row.SetActive(Math.Max(overTop, underBottom) <= 2f);
            i++;
        }
    }

    private int CountRows() => content.Children.Count(c => !c.IsDestroyed);
}
