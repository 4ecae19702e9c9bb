using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Animation;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Routines;

namespace Miravendol.Game.Economy;

/// <summary>
/// The free-coins dialog: a video for 20 coins (within the shop's video limit, which it never refills), and
/// 100 coins once for opening the game's page in the Instagram app.
/// </summary>
public sealed class FreeCoins_Dialogue : Dialog
{
    public const int VideoReward = 20;
    public const int SocialReward = 100;
    public const string SocialRewardKey = "InstagramFirstClick";
    public const string NoInternetText = "عدم دسترسی به اینترنت";
    public const string RequestFailedText = "اینترنت در دسترس نیست!";
    public const string UsedUpText = "بعدا امتحان کنید ! ";
    public const string NoInstagramText = "اینستاگرام نصب نیست ! ";

    /// <summary>The last response id of this dialog's video requests (shared by every copy).</summary>
    public static string _responseId
    {
        get => RuntimeField<FreeCoins_Dialogue, string>.Value ?? "";
        set => RuntimeField<FreeCoins_Dialogue, string>.Value = value;
    }

    /// <summary>The panel holding the toast.</summary>
    public Node? DialogFinishBazaar;
    public Toast? toast;

    public Node? panel_SabrKonid;
    public DialogCoinPanel? energyShow;
    public Node? instagramTextFly;
    public Node? talighVideoTextFly;
    public Node? instagramEndPlace;

    /// <summary>The moment of the next refill step as last read.</summary>
    public DateTime? nextViewTabligh;

    /// <summary>The rewarded zone; empty takes the build's.</summary>
    public string ZONE_ID1 = "";

    private RewardedVideoFlow? _flow;

    private RewardedVideoFlow Flow => _flow ??= new RewardedVideoFlow(this, ZONE_ID1.Length > 0 ? ZONE_ID1 : this.Services().AdvertIds.RewardedZone);

    public bool rewardShow => _flow?.rewardShow ?? false;

    public bool checkPackageAppIsPresent(string package) => InstalledAppCheck.checkPackageAppIsPresent(this.Services().InstalledApps, package);

    protected override void OnStarted()
    {
        base.OnStarted();
        energyShow?.DialogOpened();
    }

    protected override void OnBackKey()
    {
        if (!isShowing) return;
        PlayButton();
        energyShow?.BeforeBackClose();
        Close();
    }

    /// <summary>The video button.</summary>
    public void TablighClick()
    {
        if (!this.Services().Reachability.IsReachable)
        {
            EconomyDialogs.Toast(DialogFinishBazaar, toast, NoInternetText);
            return;
        }
        AdvertStart.EnsureInitialised(this.Services());
        if (GameState.VideoShowCancel) return;
        if (TablighShopCounter.Exists && TablighShopCounter.Value > 0)
        {
            panel_SabrKonid?.SetActive(true);
            Request();
        }
        else
        {
            panel_SabrKonid?.SetActive(false);
            EconomyDialogs.Toast(DialogFinishBazaar, toast, UsedUpText);
        }
    }

    /// <summary>The social-page button: 100 coins the first time, and the page every time.</summary>
    public void InstagramClick()
    {
        if (!this.Services().Reachability.IsReachable)
        {
            EconomyDialogs.Toast(DialogFinishBazaar, toast, NoInternetText);
            return;
        }
        if (!checkPackageAppIsPresent(MyketLinks.InstagramPackage))
        {
            EconomyDialogs.Toast(DialogFinishBazaar, toast, NoInstagramText);
            return;
        }
        if (!CPlayerPrefs.HasKey(SocialRewardKey))
        {
            CPlayerPrefs.SetBool(SocialRewardKey, true);
            CurrencyController.SetBalance(CurrencyController.GetBalance() + SocialReward);
            StartRoutine(WaitForInstagram());
        }
        AppLinks.Open(this.Services().Links, MyketLinks.SocialPageLink);
    }

    public void Request() => Flow.Request(
        responseId =>
        {
            _responseId = responseId;
            ShowTabligh();
        },
        _ =>
        {
            panel_SabrKonid?.SetActive(false);
            EconomyDialogs.Toast(DialogFinishBazaar, toast, RequestFailedText);
        });

    public void ShowTabligh() => Flow.Show(_responseId,
        () =>
        {
            CurrencyController.SetBalance(CurrencyController.GetBalance() + VideoReward);
            TablighShopCounter.AfterReward(CUtils.Clock.LocalNow);
            nextViewTabligh = TablighShopCounter.NextStep;
        },
        () =>
        {
            panel_SabrKonid?.SetActive(false);
            StartRoutine(WaitForVideoTabligh());
        },
        () => panel_SabrKonid?.SetActive(false),
        _ => panel_SabrKonid?.SetActive(false));

    /// <summary>After a paid video: counted, then the "+20" label flies from the middle to the counter again.</summary>
    public IEnumerator<RoutineStep> WaitForVideoTabligh()
    {
        RewardedVideoFlow.CountWatched();
        CPlayerPrefs.Save();
        if (talighVideoTextFly is null || instagramEndPlace is null)
        {
            yield return RoutineStep.WaitSeconds(CoinFlightPlan.FreeCoinsVideo.StartDelay + CoinFlightPlan.FlightSeconds);
            Energy_increase_count2();
            yield break;
        }
        // A second video in the same dialog animates the label again from its resting state.
        talighVideoTextFly.SetActive(true);
        var anim = talighVideoTextFly.GetComponent<Animator>();
        anim?.Play(Animator.DefaultState);
        var plan = CoinFlightPlan.FreeCoinsVideo with { ResetAnimator = true };
        yield return RoutineStep.WaitFor(CoinFlight.Fly(this, talighVideoTextFly, instagramEndPlace, plan, notify: Energy_increase_count2));
    }

    /// <summary>After the social-page reward: the "+100" label flies to the counter.</summary>
    public IEnumerator<RoutineStep> WaitForInstagram()
    {
        if (instagramTextFly is null || instagramEndPlace is null)
        {
            yield return RoutineStep.WaitSeconds(CoinFlightPlan.FreeCoinsSocialFollow.StartDelay + CoinFlightPlan.FlightSeconds);
            Energy_increase_count();
            yield break;
        }
        instagramTextFly.SetActive(true);
        yield return RoutineStep.WaitFor(CoinFlight.Fly(this, instagramTextFly, instagramEndPlace, CoinFlightPlan.FreeCoinsSocialFollow,
            notify: Energy_increase_count));
    }

    public void Energy_increase_count() => CurrencyController.CreditBalance(SocialReward);

    public void Energy_increase_count2() => CurrencyController.CreditBalance(VideoReward);
}
