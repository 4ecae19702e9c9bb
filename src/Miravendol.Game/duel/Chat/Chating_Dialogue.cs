using Miravendol.Runtime.Core;
using Miravendol.Game.Core;
using Miravendol.Game.Shell;

namespace Miravendol.Game.Duel;

/// <summary>The chat window: each of its buttons sends one fixed phrase, during the duel or from the results.</summary>
public sealed class Chating_Dialogue : Dialog
{
    public static Chating_Dialogue? instance => RuntimeInstance<Chating_Dialogue>.Get();

    /// <summary>The live one of <paramref name="owner"/>'s game.</summary>
    internal static Chating_Dialogue? Of(Component owner) => RuntimeInstance<Chating_Dialogue>.Get(owner.Runtime);

    protected override void OnCreated()
    {
        base.OnCreated();
        RuntimeInstance<Chating_Dialogue>.Set(Runtime, this);
        enableEscape = false;
    }

    protected override void OnDestroyed()
    {
        RuntimeInstance<Chating_Dialogue>.Clear(Runtime, this);
        base.OnDestroyed();
    }

    /// <summary>Sends <paramref name="txt"/> to where the duel stands, then closes.</summary>
    public void ShowChatBox(string txt)
    {
        if (UIGame.Of(this) is { gameComplated: true }) MP_WinDialog.Of(this)?.CallShowChating(txt);
        else UIGame.Of(this)?.CallShowChating(txt);
        Close();
    }

    protected override void OnUpdate(float dt)
    {
        // The back key closes it while it is up and no panel over a dialog claims the key.
        if (Runtime is { } rt && rt.Input.BackPressed && UIGame.Of(this)?.dialogs?.IsDialogShowing() != false
            && !GameState.Dialog2OtherPanel)
            Close();
    }
}
