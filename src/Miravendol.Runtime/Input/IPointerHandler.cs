namespace Miravendol.Runtime.Input;

/// <summary>
/// A component that takes the primary pointer when its node is the front-most hit. Drag and Up go to the
/// node that took the Down, wherever the pointer is by then; <see cref="PointerEvent.IsInside"/> says whether
/// it is still over the node.
/// </summary>
public interface IPointerHandler
{
    void OnPointerDown(PointerEvent e) { }
    void OnPointerDrag(PointerEvent e) { }
    void OnPointerUp(PointerEvent e) { }
    void OnPointerEnter(PointerEvent e) { }
    void OnPointerExit(PointerEvent e) { }
}
