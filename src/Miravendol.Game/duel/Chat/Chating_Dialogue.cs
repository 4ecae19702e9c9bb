using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Duel;

/// <summary>The chat window: each of its buttons sends one fixed phrase, during the duel or from the results.</summary>
public sealed class Chating_Dialogue : Dialog, ISingleInstance
{
    public static Chating_Dialogue? instance => RuntimeInstance<Chating_Dialogue>.Get();

    /// <summary>The live one of <paramref name="owner"/>'s game.</summary>
    internal static Chating_Dialogue? Of(Component owner) => RuntimeInstance<Chating_Dialogue>.Get(owner.Runtime);

    protected override void OnCreated()
    {
        base.OnCreated();
        enableEscape = false;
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
