using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Routines;

namespace Miravendol.Game.Duel;

/// <summary>The chat bubble of the duel screen and of the results window: a phrase pops up for 2 s.</summary>
public sealed class ChatBubble
{
    public required Node panel;
    public required Label text;
    public Toast? toast;

    /// <summary>Restarts the bubble with <paramref name="txt"/>.</summary>
    public void Show(string txt)
    {
        if (panel.ActiveSelf)
        {
            // Restarting the bubble drops the last phrase's pending hide, which would take the new one down with it.
            panel.SetActive(false);
            toast?.StopAllRoutines();
        }
        panel.SetActive(true);
        text.Text = txt;
        toast?.ShowMessageLast(txt, UIGame.ChatSeconds);
    }

    /// <summary>A line of the bot's, shown on this device only.</summary>
    public void ShowBot(string txt)
    {
        Log.Info("Duel: the bot says " + txt);
        Show(txt);
    }

    /// <summary>
    /// After a phrase the bot may answer: 3 s later it is free again and reads the bubble (the duel screen's
    /// frame makes the answer).
    /// </summary>
    public static IEnumerator<RoutineStep> DelayChatingBot(Component owner)
    {
        yield return RoutineStep.WaitSeconds(UIGame.BotReplyDelay);
        if (UIGame.Of(owner) is not { } ui) yield break;
        ui.botIsChating = false;
        ui.playerIsChating = true;
    }
}
