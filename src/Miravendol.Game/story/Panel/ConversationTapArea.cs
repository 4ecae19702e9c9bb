using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;

namespace Miravendol.Game.Story;

/// <summary>The screen-wide area behind the conversation panel: a tap anywhere goes on to the next line.</summary>
public sealed class ConversationTapArea : Component, IPointerHandler
{
    public ConversationPanel? panel;

    void IPointerHandler.OnPointerUp(PointerEvent e)
    {
        if (e.IsInside) panel?.Continue();
    }
}
