using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Routines;

namespace Miravendol.Game.Economy;

/// <summary>
/// The offer of a rewarded video. In coin mode (the shop's offer) a video pays 20 coins within the limit of
/// <see cref="TablighShopCounter"/>; in wheel mode it gives the fortune wheel one more spin. Yes fetches and
/// plays the video behind a wait panel; failures are told on a message panel inside the dialog.
/// </summary>
public sealed class TablighVideo_GardonePanel : YesNoDialog
{
    public const int Reward = 20;
    public const string NoInternetText = "عدم دسترسی به اینترنت";
    public const string CoinRequestFailedText = "اینترنت در دسترس نیست!";
    public const string WheelRequestFailedText = "تبلیغ پیدا نشد";

    /// <summary>The last response id of the offer's video requests (shared by every copy).</summary>
    public static string _responseId
    {
        get => RuntimeField<TablighVideo_GardonePanel, string>.Value ?? "";
        set => RuntimeField<TablighVideo_GardonePanel, string>.Value = value;
    }

    /// <summary>True: coin mode (<see cref="DialogType.ShopTabligh"/>); false: wheel mode (<see cref="DialogType.GardoneTabligh"/>).</summary>
    public bool Shop = true;

    public Node? panel_SabrKonid;
    public Node? gardone_Text_Tabligh;
    public Label? gardone_Text_Tabligh_txt;
    public Node? shop_Padash;
    public Node? tabrik;

    /// <summary>The counter's label (coin mode only; with it the offer refills the counter when it opens).</summary>
    public Label? tablighCounter;

    /// <summary>The notice shown while no video is left.</summary>
    public Node? tablighTimer;

    public DialogCoinPanel? EnergyShow;
    public Node? EnergyCoinFlyParent;
    public Node? EnergyCoinFly;
    public Node? shop_Tabligh_StartScene;
    public Node? shop_Tabligh_OtherScene;

    /// <summary>The moment of the next refill step as last read.</summary>
    public DateTime? nextViewTabligh;

    /// <summary>The rewarded zone; empty takes the build's.</summary>
    public string ZONE_ID1 = "";

    private RewardedVideoFlow? _flow;

    private RewardedVideoFlow Flow => _flow ??= new RewardedVideoFlow(this, ZONE_ID1.Length > 0 ? ZONE_ID1 : this.Services().AdvertIds.RewardedZone);

    /// <summary>The showing in progress has paid its reward.</summary>
    public bool rewardShow => _flow?.rewardShow ?? false;

    protected override void OnStarted()
    {
        base.OnStarted();
        if (!Shop) GameState.Dialog2OtherPanel = true;
        if (tablighCounter is not null)
        {
            ShowCounter(TablighShopCounter.Value);
            int counter = TablighShopCounter.Refill(CUtils.Clock.LocalNow);
            ShowCounter(counter);
            tablighTimer?.SetActive(counter == 0);
            nextViewTabligh = TablighShopCounter.NextStep;
        }
        if (Shop) EnergyShow?.DialogOpened();
    }

    public override void OnYesClick()
    {
        Sound_Seda.instance?.PlayButton(Sound_Seda.Button.Default);
        if (Shop)
        {
            if (TablighShopCounter.Value <= 0) return;
            if (!this.Services().Reachability.IsReachable)
            {
                panel_SabrKonid?.SetActive(false);
                HideRewardParts();
                ShowMessage(NoInternetText);
                return;
            }
            AdvertStart.EnsureInitialised(this.Services());
        }
        panel_SabrKonid?.SetActive(true);
        if (!GameState.VideoShowCancel) Request();
    }

    public override void OnNoClick()
    {
        GameState.Dialog2OtherPanel = false;
        base.OnNoClick();
    }

    public void OnBackEscClick() => OnBackKey();

    /// <summary>Asks the network for a video; it is played as soon as it arrives.</summary>
    public void Request() => Flow.Request(
        responseId =>
        {
            _responseId = responseId;
            ShowTabligh();
        },
        _ => RequestFailed());

    public void ShowTabligh() => Flow.Show(_responseId, OnRewarded, OnClosedAfterReward, OnClosedUnpaid, _ =>
    {
        panel_SabrKonid?.SetActive(false);
        Close();
    });

    /// <summary>After a paid coin video: counted, then the coins fly to the counter.</summary>
    public IEnumerator<RoutineStep> WaitForVideoTabligh()
    {
        RewardedVideoFlow.CountWatched();
        CPlayerPrefs.Save();
        if (EnergyCoinFly is not null && FlightTarget() is { } target)
        {
            var flight = CoinFlight.Fly(this, EnergyCoinFly, target, CoinFlightPlan.AdvertOfferShop, notify: Energy_increase_count);
            yield return RoutineStep.WaitFor(flight);
        }
        else
        {
            yield return RoutineStep.WaitSeconds(CoinFlightPlan.AdvertOfferShop.StartDelay + CoinFlightPlan.FlightSeconds);
            Energy_increase_count();
        }
    }

    public void Energy_increase_count() => CurrencyController.CreditBalance(Reward);

    /// <summary>OK on the message panel.</summary>
    public void Bashe()
    {
        Sound_Seda.instance?.PlayButton(Sound_Seda.Button.Default);
        panel_SabrKonid?.SetActive(false);
        gardone_Text_Tabligh?.SetActive(false);
        GameState.OtherPanel = false;
        GameState.Dialog2OtherPanel = false;
        Close();
    }

    /// <summary>OK on the reward panel.</summary>
    public void Bashe_Shop_Tabligh()
    {
        Sound_Seda.instance?.PlayButton(Sound_Seda.Button.Default);
        shop_Padash?.SetActive(false);
        Close();
    }

    public void OtherPanelClose()
    {
        GameState.OtherPanel = false;
        gardone_Text_Tabligh?.SetActive(false);
        Close();
    }

    /// <summary>The refill step from an empty counter: all three videos back.</summary>
    public void ResetTabligh_Counter() => ApplyRefill();

    /// <summary>The refill step from one video left to two.</summary>
    public void IncreaseTabligh_Counter_1() => ApplyRefill();

    /// <summary>The refill step from two videos left to three.</summary>
    public void IncreaseTabligh_Counter_2() => ApplyRefill();

    public override void Close()
    {
        if (!Shop) GameState.Dialog2OtherPanel = false;
        base.Close();
    }

    protected override void OnBackKey()
    {
        if (!isShowing) return;
        if (GameState.OtherPanel)
        {
            OtherPanelClose();
            return;
        }
        if (Shop)
        {
            EnergyShow?.BeforeBackClose();
            Close();
            return;
        }
        // Over the wheel the back key belongs to the home screen only.
        if (!EconomyDialogs.OnHomeScreen(this)) return;
        GameState.Dialog2OtherPanel = false;
        Close();
    }

    protected override void OnDestroyed()
    {
        // Gone with its message panel up (a screen change): the back key must not keep waiting for it.
        if (gardone_Text_Tabligh is { ActiveSelf: true }) GameState.OtherPanel = false;
        if (!Shop) GameState.Dialog2OtherPanel = false;
        base.OnDestroyed();
    }

    private void OnRewarded()
    {
        panel_SabrKonid?.SetActive(false);
        if (!Shop)
        {
            // The offer goes at once, so the video is counted now rather than when it closes.
            RewardedVideoFlow.CountWatched();
            CPlayerPrefs.Save();
            if (GardoneDialog.instance?.charkhesh_Btn is { } spin) spin.SetActive(true);
            Close();
            return;
        }
        shop_Padash?.SetActive(true);
        CurrencyController.SetBalance(CurrencyController.GetBalance() + Reward);
        int counter = TablighShopCounter.AfterReward(CUtils.Clock.LocalNow);
        ShowCounter(counter);
        nextViewTabligh = TablighShopCounter.NextStep;
        if (counter == 0) tablighTimer?.SetActive(true);
    }

    private void OnClosedAfterReward()
    {
        if (Shop) StartRoutine(WaitForVideoTabligh());
    }

    private void OnClosedUnpaid()
    {
        // Closed before its end: nothing paid, the offer goes.
        panel_SabrKonid?.SetActive(false);
        if (!Shop) return;
        if (EnergyShow is not null) Runtime?.Tweens.Restart(EnergyShow.panel, "2");
        Close();
    }

    private void RequestFailed()
    {
        panel_SabrKonid?.SetActive(false);
        if (Shop)
        {
            HideRewardParts();
            Miravendol.Runtime.Diagnostics.Log.Info("no Network");
        }
        ShowMessage(Shop ? CoinRequestFailedText : WheelRequestFailedText);
    }

    private void HideRewardParts()
    {
        EnergyShow?.panel.SetActive(false);
        tabrik?.SetActive(false);
        EnergyCoinFlyParent?.SetActive(false);
    }

    private void ShowMessage(string text)
    {
        if (gardone_Text_Tabligh_txt is not null)
        {
            gardone_Text_Tabligh_txt.Text = text;
            gardone_Text_Tabligh_txt.HorizontalAlign = HorizontalAlign.Center;
        }
        gardone_Text_Tabligh?.SetActive(true);
        GameState.OtherPanel = true;
    }

    private void ApplyRefill()
    {
        int counter = TablighShopCounter.Refill(CUtils.Clock.LocalNow);
        ShowCounter(counter);
        tablighTimer?.SetActive(counter == 0);
    }

    private void ShowCounter(int counter)
    {
        if (tablighCounter is not null) tablighCounter.Text = PersianDigits.Number(counter);
    }

    private Node? FlightTarget() =>
        EconomyDialogs.OnHomeScreen(this) ? shop_Tabligh_StartScene ?? shop_Tabligh_OtherScene : shop_Tabligh_OtherScene ?? shop_Tabligh_StartScene;
}
