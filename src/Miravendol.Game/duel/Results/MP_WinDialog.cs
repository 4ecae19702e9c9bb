using Miravendol.Contracts.Rooms;
using Miravendol.Game.Core;
using Miravendol.Game.Duel.Network;
using Miravendol.Game.Economy;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Routines;

namespace Miravendol.Game.Duel;

/// <summary>
/// The duel's results window: decides the duel from the two scores this device shows, pays the coins and the
/// duel points, names the winner, keeps the chat going (the bot's last words and its departure), offers a
/// rewarded video, and goes home when the player continues or after 45 s.
/// </summary>
public sealed partial class MP_WinDialog : Dialog, ISingleInstance
{
    public const float ExitSeconds = 45f;
    public const float LeftToastSeconds = 4f;
    public const int VideoCoins = 12;
    public const string DrawText = "بازی مساوی";
    public const string OpponentLeftText = "رقیب از بازی خارج شد ! ";
    public const string ZONE_ID1 = "9e7d3b1f8a0e5f7d9b3e1a7f";
    public const string ScoreKey = "Mp_Score";

    public static MP_WinDialog? instance => RuntimeInstance<MP_WinDialog>.Get();

    /// <summary>The live one of <paramref name="owner"/>'s game.</summary>
    internal static MP_WinDialog? Of(Component owner) => RuntimeInstance<MP_WinDialog>.Get(owner.Runtime);

    public RoomView? pv;
    public Node? panelEnergy1;
    public Node? panelEnergy2;
    public Node chatBox_Panel = null!;
    public Toast? chatToast;
    public Label? chatSender;
    public Node? chatTail;
    public Label toastText = null!;
    public Node disconnectBox_Panel = null!;
    public Toast? disconnectToast;
    public Label prizeTxt = null!;
    public Node? light;
    public Label scoreTxt0 = null!;
    public Label scoreTxt1 = null!;
    public Label nameBarande = null!;

    /// <summary>The "winner" caption over the name; a draw has no winner, so it goes.</summary>
    public Label? winnerCaption;

    public static string _responseId
    {
        get => RuntimeField<MP_WinDialog, string>.Value ?? "";
        set => RuntimeField<MP_WinDialog, string>.Value = value;
    }
    public bool rewardShow;
    public bool adAvailable;
    public bool useScreenFader;

    /// <summary>The video offer; it shows once a video has been found for it.</summary>
    public Node? videoButton;
    public string[] textWinForBot = DuelPhrases.textWinForBot;
    public string[] textLoseForBot = DuelPhrases.resultsLoseForBot;

    /// <summary>How the duel ended here (set when the window starts).</summary>
    public DuelResult? Result { get; private set; }

    private RewardedVideoFlow? _video;
    private bool _leaving;

    protected override void OnCreated()
    {
        anim ??= Node.GetComponent<Miravendol.Runtime.Animation.Animator>();
        pv = Node.AddComponent(new RoomView());
        pv.On("ShowChatingDialog", call => ShowChatingDialog(call.Text(0), UIGame.Of(this)?.SlotOfSender(call.SenderActor) ?? 0));
        pv.ViewId = DuelViewIds.Results;
        enableEscape = false;
    }

    protected override void OnStarted()
    {
        _video = new RewardedVideoFlow(this, ZONE_ID1);
        Timer.Schedule(this, ExitSeconds, NextClick);
        // The offer fetches its own video, so the button only stands when pressing it can pay.
        videoButton?.SetActive(false);
        if (videoButton is not null) Request();
        if (UIGame.Of(this) is not { } ui) return;
        int s0 = ui.ScoreOf(0), s1 = ui.ScoreOf(1);
        scoreTxt0.Text = ui.scoreCounter[0].Text;
        scoreTxt1.Text = ui.scoreCounter[1].Text;
        if (ui.botPlayerIsPlaying) StartRoutine(DisconnectBot());

        var result = DuelOutcome.Decide(s0, s1, ui.LocalIsFirst, ui.PlayerCount);
        Result = result;
        if (s0 != s1) nameBarande.Text = ui.playerName[s0 > s1 ? 0 : 1].Text;
        if (ui.IsFriendly) FriendlyResult(result);
        else switch (result)
        {
            case DuelResult.Draw:
                // The fee comes back, and only when it was taken.
                int refund = ui.feeTaken ? DuelOutcome.DrawCoins : 0;
                prizeTxt.Text = "+" + refund;
                HideCoin();
                light?.SetActive(false);
                nameBarande.Text = DrawText;
                winnerCaption?.Node.SetActive(false);
                CurrencyController.SetBalance(CurrencyController.GetBalance() + refund);
                break;
            case DuelResult.Won:
                DuelSound.Play(Sound_Seda.Others.Mp_Panel_Win);
                CurrencyController.SetBalance(CurrencyController.GetBalance() + DuelOutcome.WinCoins);
                CPlayerPrefs.SetInt(ScoreKey, CPlayerPrefs.GetInt(ScoreKey) + DuelOutcome.WinPoints);
                break;
            default:
                DuelSound.Play(Sound_Seda.Others.Mp_Panel_Lose);
                HideCoin();
                prizeTxt.Text = ui.feeTaken ? "-" + UIGame.EntryFee : "0";
                break;
        }
        CPlayerPrefs.Save();
        Log.Info("Duel result: " + result + " " + s0 + ":" + s1 + ", coins " + CurrencyController.GetBalance());
        if (GameState.tabligh_BannerInitilised)
        {
            BannerAdvert.Show(this.Services().Adverts, Puzzle.MainController._responseId);
            GameState.tabligh_Inshow = true;
        }
    }

    /// <summary>The bot may say a last line, then leaves the window 5–19 s later.</summary>
    private IEnumerator<RoutineStep> DisconnectBot()
    {
        var random = Runtime?.Random ?? CUtils.Random;
        if (random.Range(0, 100) < 50)
        {
            yield return RoutineStep.WaitSeconds(random.Range(4, 10));
            bool botWon = DuelNumbers.Read(scoreTxt0) < DuelNumbers.Read(scoreTxt1);
            ShowChatingDialogBot(botWon
                ? textWinForBot[random.Range(0, DuelPhrases.WinReplies)]
                : textLoseForBot[random.Range(0, DuelPhrases.LoseReplies)]);
        }
        yield return RoutineStep.WaitSeconds(random.Range(5, 20));
        if (UIGame.Of(this) is { } ui) ui.botDisconected = true;
        Log.Info("Duel: the bot has left");
        ShowOpponentLeft();
    }

    /// <summary>The opponent-left box with its message.</summary>
    public void ShowOpponentLeft()
    {
        disconnectBox_Panel.SetActive(true);
        disconnectToast?.ShowMessageLast(OpponentLeftText, LeftToastSeconds);
    }

    /// <summary>Sends a phrase after the duel; against the bot it may answer a moment later.</summary>
    public void CallShowChating(string txt)
    {
        var random = Runtime?.Random ?? CUtils.Random;
        if (UIGame.Of(this) is { botPlayerIsPlaying: true } && random.Range(0, 100) > 25) StartRoutine(ChatBubble.DelayChatingBot(this));
        if (RoomNetwork.Of(Runtime)?.Service is { InRoom: true } && pv is not null)
            pv.Call("ShowChatingDialog", RoomCallTarget.AllBuffered, txt ?? "");
        else ShowChatingDialog(txt ?? "", UIGame.Of(this)?.LocalSlot ?? 0);
    }

    public void ShowChatingDialog(string txt) => ShowChatingDialog(txt, UIGame.Of(this)?.LocalSlot ?? 0);

    /// <summary>A phrase from the player of <paramref name="slot"/>, under that player's name.</summary>
    public void ShowChatingDialog(string txt, int slot) => Bubble.Show(txt, slot);

    public void ShowChatingDialogBot(string txt) => Bubble.ShowBot(txt);

    private ChatBubble Bubble => _bubble ??= new ChatBubble
    {
        panel = chatBox_Panel, text = toastText, toast = chatToast, sender = chatSender, tail = chatTail,
        nameOfSlot = slot => UIGame.Of(this)?.NameOfSlot(slot) ?? "",
    };

    /// <summary>Who sent the phrase in the bubble now.</summary>
    public int ChatSenderSlot => Bubble.SenderSlot;

    private ChatBubble? _bubble;

    /// <summary>Continue: home.</summary>
    public void NextClick()
    {
        // On the way to the rematch the screen changes by itself.
        if (_leaving || rematch is { Underway: true }) return;
        _leaving = true;
        if (GameState.tabligh_Inshow)
        {
            BannerAdvert.Hide(this.Services().Adverts);
            GameState.tabligh_Inshow = false;
        }
        DuelExit.Leave(this, useScreenFader);
    }

    /// <summary>The OK control.</summary>
    public void Bashe_Button()
    {
        GameState.OtherPanel = false;
        NextClick();
    }

    /// <summary>The back key continues, as the OK control does (the chat window over it closes first).</summary>
    protected override void OnBackKey()
    {
        if (Chating_Dialogue.Of(this) is { isShowing: true }) return;
        Bashe_Button();
    }

    /// <summary>No coin beside the prize: the prize text takes the middle of its panel.</summary>
    private void HideCoin()
    {
        panelEnergy2?.SetActive(false);
        prizeTxt.Node.LocalPosition = prizeTxt.Node.LocalPosition with { X = 0 };
    }

    public void LeaderboardClick() => DuelSound.Button(Sound_Seda.Button.Default);

    public void Disconnect() => NetworkManagerCustom.DisconnectIfConnected(this);
}
