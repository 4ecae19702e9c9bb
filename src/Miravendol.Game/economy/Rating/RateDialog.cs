using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Routines;

namespace Miravendol.Game.Economy;

/// <summary>
/// The rating dialog: Yes opens the game's page in the Myket app and pays 45 coins the first time, with a
/// reward panel and a coin flight; without the store app it offers to get it first.
/// </summary>
public sealed class RateDialog : YesNoDialog
{
    public const string NoInternetText = "عدم دسترسی به اینترنت";

    public Node? panelPadashRate;
    public DialogCoinPanel? EnergyShow;
    public Node? EnergyCoinFly;
    public Node? startSceneEndPlace;
    public Node? otherSceneEndPlace;

    /// <summary>The panel holding the toast.</summary>
    public Node? Toast;
    public Toast? toastMessage;

    public bool checkPackageAppIsPresent(string package) => InstalledAppCheck.checkPackageAppIsPresent(this.Services().InstalledApps, package);

    public bool openUrl(string packageName, string url) => AppLinks.openUrl(this.Services(), packageName, url);

    protected override void OnStarted()
    {
        base.OnStarted();
        EnergyShow?.DialogOpened();
    }

    public override void OnYesClick()
    {
        Sound_Seda.instance?.PlayButton(Sound_Seda.Button.Default);
        if (!this.Services().Reachability.IsReachable)
        {
            EconomyDialogs.Toast(Toast, toastMessage, NoInternetText);
            return;
        }
        if (checkPackageAppIsPresent(MyketLinks.MarketPackage))
        {
            if (!CPlayerPrefs.HasKey(CUtils.RateGameKey)) StartRoutine(ShowRateRewardDelay());
            openUrl(MyketLinks.MarketPackage, MyketLinks.AppLink);
            // Paid once the store was asked to open, whether it managed or not.
            CUtils.SetRateGame();
            return;
        }
        Download_CafeBazar.isRateDialogue = true;
        EconomyDialogs.Show(DialogType.DownloadMyket, DialogShow.REPLACE_CURRENT);
    }

    public void OnBackEscClick() => Close();

    /// <summary>OK on the reward panel.</summary>
    public void Bashe()
    {
        panelPadashRate?.SetActive(false);
        GameState.OtherPanel = false;
    }

    public IEnumerator<RoutineStep> ShowRateRewardDelay()
    {
        yield return RoutineStep.WaitSeconds(0.5f);
        panelPadashRate?.SetActive(true);
        GameState.OtherPanel = true;
        var target = EconomyDialogs.OnHomeScreen(this) ? startSceneEndPlace ?? otherSceneEndPlace : otherSceneEndPlace ?? startSceneEndPlace;
        if (EnergyCoinFly is null || target is null)
        {
            yield return RoutineStep.WaitSeconds(0.1f + CoinFlightPlan.FlightSeconds);
            Energy_increase_count();
            yield break;
        }
        // The plan's 0.6 s after the click: the 0.5 s above and 0.1 s more.
        var plan = CoinFlightPlan.RatingReward with { StartDelay = 0.1f };
        yield return RoutineStep.WaitFor(CoinFlight.Fly(this, EnergyCoinFly, target, plan, notify: Energy_increase_count));
    }

    public void Energy_increase_count() => CurrencyController.CreditBalance(CUtils.RateReward);

    protected override void OnBackKey()
    {
        if (!isShowing) return;
        if (GameState.OtherPanel)
        {
            GameState.OtherPanel = false;
            panelPadashRate?.SetActive(false);
            return;
        }
        EnergyShow?.BeforeBackClose();
        Close();
    }

    protected override void OnDestroyed()
    {
        // Closed by its close button with the reward panel up: the panel flag goes with it.
        if (panelPadashRate is { ActiveSelf: true }) GameState.OtherPanel = false;
        base.OnDestroyed();
    }
}
