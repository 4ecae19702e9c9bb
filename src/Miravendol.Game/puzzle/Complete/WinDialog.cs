using Miravendol.Game.Core;
using Miravendol.Game.Economy;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Animation;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// The level-complete dialog: shows the running level number, pays the first-finish reward with a coin flight,
/// moves the frontier on, offers a rewarded video for more coins, and leads back to the level list.
/// </summary>
public sealed class WinDialog : Dialog
{
    public const int FirstFinishPrize = 9;
    public const int AdvertPrize = 12;
    public const string FinishLevelButtonKey = "finishlevelbutton";
    public const int LevelListScreen = ScreenNumbers.LevelList;

    public const float TitleDelay = 0.35f;
    public const float AdvertButtonDelay = 0.5f;
    public const float NotifyDelay = 1f;
    public const float LeaveDelay = 1.2f;
    public const float MusicVolumeOnLeave = 0.2f;

    /// <summary>Response id of the last rewarded-video request of this dialog.</summary>
    public static string _responseId
    {
        get => RuntimeField<WinDialog, string>.Value ?? "";
        set => RuntimeField<WinDialog, string>.Value = value;
    }

    /// <summary>Title animations (trigger "show").</summary>
    public Animator? titleAnim;
    public Animator? titleAnim2;

    /// <summary>The first-finish reward's label, shown only for a first finish.</summary>
    public Label? prizeNumberFirstTxt;

    /// <summary>The flying label of the first-finish reward.</summary>
    public Node? prizeNumber;

    public Label? level_number;

    /// <summary>The widest the level number may be inside its medal's ring, and its size when it fits.</summary>
    public float levelNumberWidth = 160f;
    public float levelNumberSize = 104f;

    /// <summary>Start and end of the coin flights (the end sits over the screen's coin counter).</summary>
    public Node? beginPoint;
    public Node? endPoint;

    /// <summary>The rewarded-video button, hidden until an advert is available.</summary>
    public Node? tabligh;

    /// <summary>Wait panel while a video is shown.</summary>
    public Node? panel_Tabligh;

    /// <summary>Reward panel after a rewarded video.</summary>
    public Node? panel_Padash_Tabligh;

    /// <summary>The flying label of the advert reward.</summary>
    public Node? EnergyCoinFly;

    /// <summary>The screen's coin counter, drawn above the dimmer while the dialog is up so the coins are seen to land.</summary>
    public Node? coinCounter;

    /// <summary>An advert response arrived; the button is to be shown.</summary>
    public bool adAvailable;

    public string ZONE_ID1 = "";

    // Working values of the unlock step.
    public int numLevels;
    public int level;
    public bool isLastLevel;

    public bool useScreenFader;

    private RewardedVideoFlow? _flow;
    private bool _leaving;

    /// <summary>The video being shown has paid its reward.</summary>
    public bool rewardShow => _flow?.rewardShow ?? false;

    /// <summary>True once Next (or what acts as it) has started leaving for the level list.</summary>
    public bool IsLeaving => _leaving;

    private RewardedVideoFlow Flow => _flow ??= new RewardedVideoFlow(this, ZONE_ID1.Length > 0 ? ZONE_ID1 : this.Services().AdvertIds.RewardedZone);

    // The level-result dialogs do not run the base start hook (no panel sound, no complete-close hook).
    protected override void OnStarted()
    {
        if (coinCounter is not null) coinCounter.SortOrder = DialogController.Layer + 10;

        if (GameState.tabligh_BannerInitilised)
        {
            BannerAdvert.Show(this.Services().Adverts, MainController._responseId);
            GameState.tabligh_Inshow = true;
        }

        if (level_number is not null)
        {
            level_number.Text = PersianDigits.Number(LevelLoader.GetRunningLevelNumber(GameState.currentWorld, GameState.currentLevel));
            TextFit.Fit(level_number, levelNumberWidth, levelNumberSize);
        }

        Timer.Schedule(this, TitleDelay, () =>
        {
            titleAnim?.SetTrigger("show");
            titleAnim2?.SetTrigger("show");
        });

        bool firstFinish = Prefs.IsLastLevel() && !CPlayerPrefs.GetBool(FinishLevelButtonKey);
        prizeNumberFirstTxt?.Node.SetActive(firstFinish);
        prizeNumber?.SetActive(false);
        if (firstFinish)
        {
            CurrencyController.SetBalance(CurrencyController.GetBalance() + FirstFinishPrize);
            if (beginPoint is not null && prizeNumber is not null) prizeNumber.WorldPosition = beginPoint.WorldPosition;
            // The counter starts counting a second after the coins take off.
            StartFlight(prizeNumber, CoinFlightPlan.LevelCompleteFirstFinish, Energy_increase_count);
        }
        // Every finish moves the level position on; only the frontier level moves the frontier.
        CheckUnlock();

        tabligh?.SetActive(false);
        if (!this.Services().Reachability.IsReachable) return;
        if (!CPlayerPrefs.GetBool(FinishLevelButtonKey)
            && GameState.currentWorld == Prefs.unlockedWorld && GameState.currentLevel == Prefs.unlockedLevel
            && !GameState.VideoShowCancel)
        {
            Request();
        }
    }

    protected override void OnUpdate(float dt)
    {
        base.OnUpdate(dt);
        if (!adAvailable) return;
        adAvailable = false;
        Timer.Schedule(this, AdvertButtonDelay, () => tabligh?.SetActive(true));
    }

    protected override void OnDestroyed()
    {
        // Gone with its screen: the dialog framework must not keep it as the one on show.
        if (isShowing) Close();
        base.OnDestroyed();
    }

    /// <summary>Moves the level position on and, for the frontier level, the frontier with it.</summary>
    public void CheckUnlock()
    {
        numLevels = LevelLoader.GetNumLevels(GameState.currentWorld);
        int p = GameState.currentLevel;
        level = p;
        isLastLevel = Prefs.IsLastLevel();
        GameState.currentLevel = (p + 1) % numLevels;
        if (p + 1 == numLevels)
        {
            // A replay of the last level leaves the position at 0.
            if (!isLastLevel) return;
            CPlayerPrefs.SetBool(FinishLevelButtonKey, true);
            GameState.currentLevel = numLevels - 1;
        }
        if (isLastLevel)
        {
            Prefs.unlockedWorld = GameState.currentWorld;
            // The finished board goes in the same save as the new frontier, so no stop in between loses the level.
            CPlayerPrefs.DeleteKey(WordRegion.LevelProgressKey);
            Prefs.unlockedLevel = GameState.currentLevel;
        }
    }

    /// <summary>Asks for a rewarded video; a response reveals the advert button.</summary>
    public void Request()
    {
        Flow.Request(
            id =>
            {
                _responseId = id;
                adAvailable = true;
            },
            _ =>
            {
                panel_Tabligh?.SetActive(false);
                adAvailable = false;
            });
    }

    /// <summary>The advert button.</summary>
    public void TablighClick()
    {
        PlaySound(Sound_Seda.Button.Default);
        panel_Tabligh?.SetActive(true);
        // One video per finish: the fetched advert is used up by this showing.
        tabligh?.SetActive(false);
        ShowTabligh();
    }

    public void ShowTabligh()
    {
        Flow.Show(_responseId,
            onRewarded: () =>
            {
                panel_Tabligh?.SetActive(false);
                GameState.OtherPanel = true;
                panel_Padash_Tabligh?.SetActive(true);
                CurrencyController.SetBalance(CurrencyController.GetBalance() + AdvertPrize);
            },
            onClosedAfterReward: () =>
            {
                RewardedVideoFlow.CountWatched();
                StartFlight(EnergyCoinFly, CoinFlightPlan.LevelCompleteAdvertReward with { ResetAnimator = true },
                    Energy_increase_count_Tabligh);
            },
            onClosedUnpaid: () => panel_Tabligh?.SetActive(false),
            onShowError: _ => NextClick());
    }

    /// <summary>Next: back to the level list, which opens on the frontier level.</summary>
    public void NextClick()
    {
        if (_leaving) return;
        _leaving = true;
        PlaySound(Sound_Seda.Button.ChangeScene);
        if (GameState.tabligh_Inshow)
        {
            BannerAdvert.Hide(this.Services().Adverts);
            GameState.tabligh_Inshow = false;
        }
        Loading_leaves.instance?.FadeOutLeaves();
        if (AudioManager.instance is { IsDestroyed: false } audio)
        {
            audio.FadePlaylistToVolume(MusicVolumeOnLeave, 1f);
            audio.FadeBusToVolume(AudioEvents.SfxBus, MusicVolumeOnLeave, 1f);
        }
        Timer.Schedule(this, LeaveDelay, () => CUtils.LoadScene(Runtime!, LevelListScreen, useScreenFader));
    }

    /// <summary>OK on the reward panel.</summary>
    public void Bashe_Button()
    {
        GameState.OtherPanel = false;
        panel_Padash_Tabligh?.SetActive(false);
        NextClick();
    }

    public void LeaderboardClick() => PlaySound(Sound_Seda.Button.Default);

    protected override void OnBackKey()
    {
        if (DialogController.instance is not { } controller || !controller.IsDialogShowing()) return;
        // While the video plays it has the screen (and the back key) to itself.
        if (panel_Tabligh is { ActiveSelf: true }) return;
        if (GameState.OtherPanel)
        {
            GameState.OtherPanel = false;
            panel_Padash_Tabligh?.SetActive(false);
            return;
        }
        NextClick();
    }

    /// <summary>The delayed notification of the first-finish reward: the counter counts it.</summary>
    public void Energy_increase_count() => CurrencyController.CreditBalance(FirstFinishPrize);

    /// <summary>The delayed notification of the advert reward.</summary>
    public void Energy_increase_count_Tabligh() => CurrencyController.CreditBalance(AdvertPrize);

    /// <summary>A reward label reached the counter: the coin icon pulses.</summary>
    public void OnEnergyCoinFlyTextMoveToComplete()
    {
        if (Runtime?.FindWithTag("Energy_icon")?.GetComponent<Animator>() is not { } icon) return;
        icon.SetTrigger("scale");
        Timer.Schedule(this, 0.01f, () => icon.SetTrigger("scale_end"));
    }

    // The flying label shows up as its flight starts.
    private void StartFlight(Node? label, CoinFlightPlan plan, Action? notify)
    {
        if (label is null || endPoint is null)
        {
            Timer.Schedule(this, plan.StartDelay + NotifyDelay, notify ?? (() => CurrencyController.CreditBalance(plan.Amount)));
            return;
        }
        Timer.Schedule(this, plan.StartDelay, () => label.SetActive(true));
        CoinFlight.Fly(this, label, endPoint, plan, OnEnergyCoinFlyTextMoveToComplete, notify);
    }

    private static void PlaySound(Sound_Seda.Button sound) => Sound_Seda.instance?.PlayButton(sound);
}
