using Miravendol.Contracts.Rooms;
using Miravendol.Game.Duel.Network;
using Miravendol.Game.Core;
using Miravendol.Game.Online;
using Miravendol.Game.Platform;
using Miravendol.Game.Puzzle;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Animation;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Routines;

namespace Miravendol.Game.Duel;

/// <summary>
/// The duel screen's controller: the two players' names, avatars and scores by slot, the search, start and
/// chat panels, the level of the duel and its hand-over, the entry fee, the 60 s countdown that ends the duel,
/// the chat with the bot's scripted answers, and the way out.
/// </summary>
public sealed partial class UIGame : Component
{
    public const int EntryFee = 8;
    public const int DuelSeconds = 60;
    public const int RedSeconds = 10;
    public const float ChatSeconds = 2f;
    public const float BotReplyDelay = 3f;
    public const string ScaleUpState = "UIScaleUp";

    public static readonly Color4 CountdownRed = Color4.FromBytes(0xE8, 0x3A, 0x2E);

    public static UIGame? instance => RuntimeInstance<UIGame>.Get();

    /// <summary>The live one of <paramref name="owner"/>'s game.</summary>
    internal static UIGame? Of(Component owner) => RuntimeInstance<UIGame>.Get(owner.Runtime);

    public static UIGame? GetInstance() => instance;

    // Per slot.
    public Label[] scoreCounter = new Label[2];
    public Label[] playerName = new Label[2];
    public Sprite[] avatar = new Sprite[2];
    public Animator?[] anim = new Animator?[2];
    public string[] avatarImages = Avatars.Images;

    public int mp_World;
    public int mp_Level;

    /// <summary>The screen's networked view (its id is fixed by the screen).</summary>
    public RoomView? pv;

    public Node search_Panel = null!;
    public Node start_Panel = null!;
    public Node chatBox_Panel = null!;
    public Toast? chatToast;

    /// <summary>The chat bubble's sender name and tail.</summary>
    public Label? chatSender;
    public Node? chatTail;
    public Label timeTxt = null!;
    public Node? shomaP1;
    public Node? shomaP2;

    /// <summary>What the chat bubble shows (read back for the bot's replies).</summary>
    public Label toastText = null!;

    public bool startSound;
    public string[] textWinForBot = DuelPhrases.textWinForBot;
    public string[] textLoseForBot = DuelPhrases.textLoseForBot;
    public float currCountdownValue = DuelSeconds;
    public GameLevel? gameLevel;

    public bool playerIsChating;
    public bool botIsChating;
    public bool botDisconected;
    public bool gameComplated;
    public bool botPlayerIsPlaying;

    public Pan? pan;
    public LineDrawer? swipe;
    public MP_WordRegion? board;
    public DialogController? dialogs;

    /// <summary>Asks whether to leave a running duel (the back key); built with the screen.</summary>
    public DuelLeavePrompt? leavePrompt;

    /// <summary>Whether this screen took the entry fee (only what was taken is given back).</summary>
    public bool feeTaken;

    private Routine? _countdown;

    private IRoomService? Room => RoomNetwork.Of(Runtime)?.Service;

    protected override void OnCreated()
    {
        if (RuntimeInstance<UIGame>.Get(Runtime) is { } other && other != this)
        {
            Node.Destroy();
            return;
        }
        RuntimeInstance<UIGame>.Set(Runtime, this);
        pv = Node.AddComponent(new RoomView(DuelViewIds.Screen));
        pv.On("LevelUpdateOther", call => LevelUpdateOther(call.Int(0), call.Int(1)));
        pv.On("PanelUpdateOther", _ => PanelUpdateOther());
        pv.On("ShowChating", call => ShowChating(call.Text(0), SlotOfSender(call.SenderActor)));
        pv.On("AvatarUpdateOther", call => AvatarUpdateOther(call.Int(0)));
        var random = Runtime?.Random ?? CUtils.Random;
        mp_World = random.Range(8, 13);
        mp_Level = random.Range(0, mp_World < 12 ? 35 : 40);
        AvoidLastFriendlyLevel(random);
    }

    protected override void OnDestroyed() => RuntimeInstance<UIGame>.Clear(Runtime, this);

    protected override void OnStarted()
    {
        int balance = CurrencyController.GetBalance();
        if (balance > EntryFee && !NetworkManagerCustom.IsFriendly(this))
        {
            CurrencyController.SetBalance(balance - EntryFee);
            feeTaken = true;
        }
        bool first = Room?.IsLocalFirst() ?? true;
        shomaP1?.SetActive(first);
        shomaP2?.SetActive(!first);
    }

    protected override void OnUpdate(float dt)
    {
        if (start_Panel.ActiveSelf && !startSound)
        {
            startSound = true;
            DuelSound.Play(Sound_Seda.Others.Clock);
        }
        if (Runtime is { } rt && rt.Input.BackPressed) OnBackKey();
        if (botPlayerIsPlaying) BotReplies();
    }

    /// <summary>The other device's avatar: the own player object takes it, or its slot shows it at once.</summary>
    private void AvatarUpdateOther(int avatarNumber)
    {
        if (GameManager.Of(this)?.localPlayer is { } local) local.AvatarUpdateOther(avatarNumber);
        else ShowAvatar(Room?.IsLocalFirst() ?? true ? 1 : 0, avatarNumber);
    }

    /// <summary>"LevelUpdateOther" to the other device: the level this device picked.</summary>
    public void SendLevelData(int w, int l) => pv?.Call("LevelUpdateOther", RoomCallTarget.Others, w, l);

    /// <summary>The second player picked the level: the creator plays it too and starts its clock.</summary>
    public void LevelUpdateOther(int world, int level)
    {
        if (!(Room?.IsLocalFirst() ?? false)) return;
        mp_World = world;
        mp_Level = level;
        LoadDuelLevel();
        StartCountdownOnce();
        start_Panel.SetActive(false);
    }

    /// <summary>The second player has arrived: get ready.</summary>
    public void PanelUpdateOther()
    {
        search_Panel.SetActive(false);
        start_Panel.SetActive(true);
    }

    /// <summary>Loads <see cref="mp_World"/>/<see cref="mp_Level"/> into the wheel and the duel board.</summary>
    public GameLevel? LoadDuelLevel()
    {
        var levels = this.Services().Levels;
        gameLevel = levels.Load(mp_World, mp_Level);
        if (gameLevel is null)
        {
            Log.Warning("Duel level missing: " + LevelLoader.GetLevelPath(mp_World, mp_Level));
            return null;
        }
        if (pan is not null)
        {
            pan.duelLevel = () => (mp_World, mp_Level);
            pan.Load(gameLevel);
            // The wheel hands its letters to the screen's own swipe input.
            if (swipe is not null)
            {
                swipe.letterPositions = pan.letterPositions;
                swipe.letterMarkers.Clear();
                foreach (var label in pan.letterTexts)
                    if (label.Node.GetComponent<LetterMarker>() is { } marker) swipe.letterMarkers.Add(marker);
            }
        }
        board?.Load(gameLevel);
        return gameLevel;
    }

    /// <summary>Starts the 60 s countdown.</summary>
    public void TimeRemaining() => StartCountdownOnce();

    /// <summary>True while the countdown runs (or has run).</summary>
    public bool CountdownStarted => _countdown is not null;

    private void StartCountdownOnce()
    {
        // The level can reach a device twice (a replayed call); the duel has one clock.
        if (_countdown is not null) return;
        KeepSeat();
        _countdown = StartRoutine(StartCountdown(DuelSeconds));
    }

    public IEnumerator<RoutineStep> StartCountdown(float countdownValue)
    {
        currCountdownValue = countdownValue;
        while (currCountdownValue > 0)
        {
            yield return RoutineStep.WaitSeconds(1f);
            currCountdownValue -= 1;
            timeTxt.Text = DuelNumbers.Show((int)currCountdownValue);
            if (currCountdownValue <= 0)
            {
                gameComplated = true;
                leavePrompt?.Hide();
                swipe?.SetInputOn(false);
                dialogs?.ShowDialog(DialogType.MP_Win, DialogShow.REPLACE_CURRENT);
            }
            else if (currCountdownValue <= RedSeconds)
            {
                timeTxt.Color = CountdownRed;
                DuelSound.Play(Sound_Seda.Others.Clock);
            }
        }
    }

    /// <summary>The seconds left as the countdown text shows them.</summary>
    public int SecondsShown => DuelNumbers.Read(timeTxt);

    /// <summary>The score a slot's text shows.</summary>
    public int ScoreOf(int slot) => DuelNumbers.Read(scoreCounter[slot]);

    /// <summary>Writes a slot's score and pulses its badge.</summary>
    public void SetScore(int slot, int value)
    {
        scoreCounter[slot].Text = DuelNumbers.Show(value);
        anim[slot]?.Play(ScaleUpState);
    }

    /// <summary>One more point for <paramref name="slot"/>; returns the new score.</summary>
    public int AddPoint(int slot)
    {
        int value = ScoreOf(slot) + 1;
        SetScore(slot, value);
        return value;
    }

    /// <summary>The slot of the opponent's incoming scores: 1 when this device's player is entry 0 of the room.</summary>
    public int OpponentSlot => RoomLost ? OpponentSlotWhenLost : (Room?.IsLocalFirst() ?? true) ? 1 : 0;

    /// <summary>The slot of this device's own player.</summary>
    public int LocalSlot => 1 - OpponentSlot;

    /// <summary>The slot of the player who sent a call: this device's own, or (there are only two) the opponent's.</summary>
    public int SlotOfSender(int senderActor) => Room?.FindPlayer(senderActor) is { IsLocal: true } ? LocalSlot : OpponentSlot;

    /// <summary>Fills a slot's avatar picture and shows it.</summary>
    public void ShowAvatar(int slot, int avatarNumber)
    {
        avatar[slot].Image = avatarImages[avatarNumber is >= 0 and < 8 ? Math.Min(avatarNumber, avatarImages.Length - 1) : 0];
        avatar[slot].Node.SetActive(true);
    }

    public void Disconnect() => NetworkManagerCustom.DisconnectIfConnected(this);

    /// <summary>The room was left: back to the matchmaking object's offline screen.</summary>
    public void OnLeftRoom()
    {
        if (NetworkManagerCustom.Of(this) is { } manager && Runtime is { } rt && rt.Screens.Current.BuildNumber != manager.offlineSceneIndex)
            CUtils.LoadScene(rt, manager.offlineSceneIndex, false);
    }
}
