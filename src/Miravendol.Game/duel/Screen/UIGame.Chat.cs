using Miravendol.Contracts.Rooms;
using Miravendol.Game.Core;
using Miravendol.Runtime.Routines;

namespace Miravendol.Game.Duel;

public sealed partial class UIGame
{
    /// <summary>Sends a phrase during the duel; against the bot it may answer a moment later.</summary>
    public void CallShowChating(string txt)
    {
        var random = Runtime?.Random ?? CUtils.Random;
        if (botPlayerIsPlaying && random.Range(0, 100) > 25) StartRoutine(ChatBubble.DelayChatingBot(this));
        if (Room is { InRoom: true } && pv is not null) pv.Call("ShowChating", RoomCallTarget.AllBuffered, txt ?? "");
        else ShowChating(txt ?? "", LocalSlot);
    }

    /// <summary>A phrase of this device's player, in the chat bubble.</summary>
    public void ShowChating(string txt) => ShowChating(txt, LocalSlot);

    /// <summary>A phrase from the player of <paramref name="slot"/>, in the chat bubble under that player's name.</summary>
    public void ShowChating(string txt, int slot) => Bubble.Show(txt, slot);

    /// <summary>The bot's line, on this device only.</summary>
    public void ShowChatingDialogBot(string txt) => Bubble.ShowBot(txt);

    private ChatBubble Bubble => _bubble ??= new ChatBubble
    {
        panel = chatBox_Panel, text = toastText, toast = chatToast, sender = chatSender, tail = chatTail, nameOfSlot = NameOfSlot,
    };

    /// <summary>The name on a slot's badge.</summary>
    internal string NameOfSlot(int slot) => slot is 0 or 1 && playerName[slot] is { } label ? label.Text : "";

    /// <summary>Who sent the phrase in the bubble now.</summary>
    public int ChatSenderSlot => Bubble.SenderSlot;

    private ChatBubble? _bubble;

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
