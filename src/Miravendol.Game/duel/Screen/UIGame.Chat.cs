using Miravendol.Contracts.Rooms;
using Miravendol.Game.Core;
using Miravendol.Runtime.Diagnostics;
using Miravendol.Runtime.Routines;

namespace Miravendol.Game.Duel;

public sealed partial class UIGame
{
    /// <summary>Sends a phrase during the duel; against the bot it may answer a moment later.</summary>
    public void CallShowChating(string txt)
    {
        var random = Runtime?.Random ?? CUtils.Random;
        if (botPlayerIsPlaying && random.Range(0, 100) > 25) StartRoutine(DelayChatingBot());
        if (Room is { InRoom: true } && pv is not null) pv.Call("ShowChating", RoomCallTarget.AllBuffered, txt ?? "");
        else ShowChating(txt ?? "");
    }

    /// <summary>A phrase from either player, in the chat bubble.</summary>
    public void ShowChating(string txt) => ShowInBubble(txt);

    /// <summary>The bot's line, on this device only.</summary>
    public void ShowChatingDialogBot(string txt)
    {
        Log.Info("Duel: the bot says " + txt);
        ShowInBubble(txt);
    }

    private void ShowInBubble(string txt)
    {
        if (chatBox_Panel.ActiveSelf) chatBox_Panel.SetActive(false);
        chatBox_Panel.SetActive(true);
        toastText.Text = txt;
        chatToast?.ShowMessageLast(txt, ChatSeconds);
    }

    private IEnumerator<RoutineStep> DelayChatingBot()
    {
        yield return RoutineStep.WaitSeconds(BotReplyDelay);
        botIsChating = false;
        playerIsChating = true;
    }

    /// <summary>The bot's side of the chat, every frame of a bot duel.</summary>
    private void BotReplies()
    {
        if (!playerIsChating || botIsChating) return;
        playerIsChating = false;
        var random = Runtime?.Random ?? CUtils.Random;
        if (!gameComplated)
        {
            var reply = BotChat.ReplyDuringDuel(toastText.Text, textWinForBot, textLoseForBot, random);
            if (reply is null) return;
            botIsChating = true;
            ShowChatingDialogBot(reply);
            return;
        }
        if (botDisconected || MP_WinDialog.Of(this) is not { } results) return;
        var after = BotChat.ReplyAfterDuel(results.toastText.Text, ScoreOf(0), ScoreOf(1), textWinForBot, textLoseForBot, random);
        if (after is null) return;
        botIsChating = true;
        results.ShowChatingDialogBot(after);
    }
}
