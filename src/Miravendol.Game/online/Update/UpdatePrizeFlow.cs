using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Online;

/// <summary>
/// The home screen's side of the version check. A newer published version marks an update as pending and
/// shows the update button; once the app runs at a version not older than "BerozResani_Hack" the next home
/// entry pays the update prize of 90 coins, once per version. Before a duel a newer version opens the
/// update prompt instead of the match.
/// </summary>
public sealed class UpdatePrizeFlow : IUpdateCheckFlow
{
    public const int Prize = 90;

    /// <summary>The distance above the installed version from which the next prize may be paid.</summary>
    public const float HackStep = 0.01f;

    public static readonly UpdatePrizeFlow Instance = new();

    /// <summary>The installed version as a number (0 when the version string is not one).</summary>
    public static float InstalledVersion(RemotePHPManager manager) =>
        BackendReplies.TryParseVersion(manager.Services().AppVersion, out var v) ? v : 0f;

    public void OnHomeEntry(RemotePHPManager manager)
    {
        float installed = InstalledVersion(manager);
        if (!CPlayerPrefs.HasKey("BerozResani_Hack"))
        {
            CPlayerPrefs.SetFloat("BerozResani_Hack", installed + HackStep);
            CPlayerPrefs.Save();
            return;
        }
        if (CPlayerPrefs.GetFloat("BerozResani_Hack") > installed)
        {
            // Not updated since the last prize (or since the first run).
            CPlayerPrefs.SetBool("BerozResani_Prize", false);
            CPlayerPrefs.Save();
        }
        else if (CPlayerPrefs.GetBool("BerozResani_Prize"))
        {
            PayPrize(manager, withFlight: true, holdsWheel: true);
        }
    }

    public void OnOffline(RemotePHPManager manager)
    {
        if (CPlayerPrefs.GetFloat("RemotePhp") > InstalledVersion(manager))
        {
            MarkPending(manager);
        }
        else if (CPlayerPrefs.GetBool("BerozResani_Prize"))
        {
            PayPrize(manager, withFlight: true, holdsWheel: false);
        }
    }

    public void OnHomeCheck(RemotePHPManager manager, VersionCheck check)
    {
        switch (check.Outcome)
        {
            case VersionCheckOutcome.Newer:
                CPlayerPrefs.SetFloat("RemotePhp", check.Newest);
                MarkPending(manager);
                break;
            case VersionCheckOutcome.NotNewer when CPlayerPrefs.GetBool("BerozResani_Prize"):
                PayPrize(manager, withFlight: false, holdsWheel: false);
                break;
        }
    }

    public void OnDuelCheck(RemotePHPManager manager, VersionCheck check)
    {
        switch (check.Outcome)
        {
            case VersionCheckOutcome.Failed:
                break;
            case VersionCheckOutcome.Unreadable:
                // Nothing to decide on: the player stays on the home screen rather than behind the wait panel.
                Log.Info("Duel version check: unreadable reply");
                manager.panel_SabrKonid?.SetActive(false);
                break;
            case VersionCheckOutcome.Newer:
                manager.panel_SabrKonid?.SetActive(false);
                HomeController.OpenDialog(DialogType.Beroozresani);
                break;
            default:
                HomeController.instance?.CheckVersionIsTrue();
                break;
        }
    }

    private static void MarkPending(RemotePHPManager manager)
    {
        CPlayerPrefs.SetBool("BerozResani_Prize", true);
        CPlayerPrefs.Save();
        manager.BerozResaniBtn?.SetActive(true);
    }

    /// <summary>Pays the update prize: the pending flag goes, the next prize moves past this version, 90 coins.</summary>
    public static void PayPrize(RemotePHPManager manager, bool withFlight, bool holdsWheel)
    {
        CPlayerPrefs.SetBool("BerozResani_Prize", false);
        CPlayerPrefs.SetFloat("BerozResani_Hack", InstalledVersion(manager) + HackStep);
        GameState.StartBerozResanitherPanel = true;
        if (manager.BerozResani_Prize_Panel is { } panel)
        {
            if (panel.GetComponent<HomePanel>() is { } animated) animated.Show();
            else panel.SetActive(true);
        }
        CurrencyController.SetBalance(CurrencyController.GetBalance() + Prize);
        Log.Info("Update prize: " + Prize + " coins");
        if (!withFlight) return;
        if (holdsWheel) GameState.Berozresani_Panel_Active = true;
        UpdatePrizeFlight.Start(manager);
    }
}
