using Miravendol.Game.Platform;
using Miravendol.Game.Core;
using Miravendol.Game.Economy;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Online;

public sealed partial class HomeController
{
    public void Show_Gardone() => OpenDialog(DialogType.Gardone);

    /// <summary>The shop button: the one-time offer until it is bought, the shop after that.</summary>
    public void Show_KharidVizhe() =>
        OpenDialog(CPlayerPrefs.GetBool(ShopPacks.SpecialOfferBoughtKey) ? DialogType.Shop : DialogType.KHaridVizhe);

    public void Show_InviteFriends()
    {
        PlayButton();
        OpenDialog(DialogType.InviteFriends);
    }

    public void Show_Invite_Button()
    {
        PlayButton();
        OpenDialog(DialogType.InviteButton);
    }

    public void Show_Setting_Button() => OpenDialog(DialogType.Setting);

    public void Show_Gift_Panel() => OpenDialog(DialogType.GiftPanel);

    /// <summary>The rating prompt of a quiet home entry.</summary>
    public void Show_RateGame()
    {
        if (!RatePrompt.IsDue()) return;
        RatePrompt.MarkShown();
        OpenDialog(DialogType.RateGame);
    }

    /// <summary>Opens the name and avatar dialog.</summary>
    public void Show_AccountName()
    {
        PlayButton();
        OpenDialog(DialogType.AccountName);
    }

    /// <summary>OK of the no-internet panel.</summary>
    public void Bashe()
    {
        PlayButton();
        NoInternet_Panel?.PlayExit();
        noInternetEscButton = false;
    }

    public void Bashe_Mp_Seke()
    {
        PlayButton();
        Panel_Mp_Seke?.PlayExit();
    }

    public void Bashe_MP16()
    {
        PlayButton();
        Panel_MP16?.PlayExit();
    }

    /// <summary>OK of the duel explanation: the match starts.</summary>
    public void Bashe_Mp_Rahnama()
    {
        PlayButton();
        Panel_Mp_Rahnama?.PlayExit();
        StartMatchmaking(fireMusicEvents: false);
    }

    /// <summary>OK of the update prize panel; a wheel held back for it opens now.</summary>
    public void BasheBerozresani()
    {
        PlayButton();
        if (RemotePHPManager.instance is { } manager) manager.Bashe_BerozResani_Prize_Panel();
        else Panel_BerozResani_Prize?.PlayExit();
        GameState.StartBerozResanitherPanel = false;
        if (GameState.Show_Gardone_After_Berozresani)
        {
            GameState.Show_Gardone_After_Berozresani = false;
            GameState.Berozresani_Panel_Active = false;
            Show_Gardone();
        }
    }

    public void ExitGameBale()
    {
        PlayButton();
        this.Services().Quit();
    }

    public void ExitGameKHeir()
    {
        PlayButton();
        GameState.OtherPanel = false;
        Panel_ExitGame?.PlayExit();
    }

    public void OnClick(int index)
    {
        _ = index;
        PlayButton();
    }

    public void ShoroSoundFx() => PlayButton();

    /// <summary>Signs in to the store account without showing anything; the outcome is only logged.</summary>
    public void SilentSignInToBazaar_Ghost() =>
        this.Services().StoreAccount.SignInSilently(ok => Log.Info(ok ? "Silent sign-in: signed in" : "Silent sign-in: failed"));

    /// <summary>The update button: the app's page in the Myket app, or on its web site.</summary>
    public void BerozResaniClick()
    {
        PlayButton();
        if (!Reachable)
        {
            ShowNoInternet();
            return;
        }
        if (!TryFindApp(this.Services().InstalledApps, StorePages.MyketPackage, out var installed)) return;
        if (installed) openUrl(StorePages.MyketPackage, StorePages.MyketAppLink);
        else this.Services().Links.OpenWebPage(this.Services().StoreWebPages.MyketWebPage);
    }

    /// <summary>Whether <paramref name="package"/> is installed; false (with a warning) when the apps cannot be listed.</summary>
    internal static bool TryFindApp(IInstalledApps apps, string package, out bool installed)
    {
        try
        {
            installed = apps.GetInstalledPackages().Any(p => string.Equals(p, package, StringComparison.Ordinal));
            return true;
        }
        catch (Exception e)
        {
            Log.Warning("Failed to Open App 1: " + e.Message);
            installed = false;
            return false;
        }
    }

    /// <summary>True when an installed app's package name is exactly <paramref name="package"/>.</summary>
    public bool checkPackageAppIsPresent(string package) =>
        this.Services().InstalledApps.GetInstalledPackages().Any(p => string.Equals(p, package, StringComparison.Ordinal));

    /// <summary>
    /// Asks the system to view <paramref name="url"/>, in the app <paramref name="packageName"/> when it is
    /// installed. A link that cannot be opened falls back to the app's page on the first store's web site.
    /// </summary>
    public bool openUrl(string packageName, string url)
    {
        if (!TryFindApp(this.Services().InstalledApps, packageName, out var installed)) return false;
        try
        {
            this.Services().Links.View(url, installed ? packageName : null);
            return true;
        }
        catch (Exception e)
        {
            Log.Warning("Failed to Open App 2: " + e.Message);
            this.Services().Links.OpenWebPage(this.Services().StoreWebPages.CafeBazaarWebPage);
            return false;
        }
    }

    /// <summary>The no-internet panel, closed by its OK or the back key.</summary>
    public void ShowNoInternet()
    {
        NoInternet_Panel?.Show();
        noInternetEscButton = true;
    }
}
