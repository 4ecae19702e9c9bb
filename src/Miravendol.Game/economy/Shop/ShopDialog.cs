using Miravendol.Game.Core;
using Miravendol.Game.Shell;

namespace Miravendol.Game.Economy;

/// <summary>
/// The coin shop. On the home screen its coin panel comes in after opening; leaving it with the back key
/// offers coins for a video instead (unless videos are off for now). Its free-coins button leads to the
/// free-coins dialog.
/// </summary>
public sealed class ShopDialog : Dialog
{
    /// <summary>Seconds from closing the shop to the video offer.</summary>
    public const float OfferDelay = 0.5f;

    public DialogCoinPanel? EnergyShow;

    /// <summary>Opens the free coins (a video, the social page) over the shop; closing them brings the shop back.</summary>
    public Miravendol.Runtime.Input.Button? freeCoinsButton;

    public void OpenFreeCoins() => EconomyScreens.OpenFreeCoins(DialogShow.STACK);

    public bool checkPackageAppIsPresent(string package) => InstalledAppCheck.checkPackageAppIsPresent(this.Services().InstalledApps, package);

    protected override void OnStarted()
    {
        base.OnStarted();
        EnergyShow?.DialogOpened();
    }

    protected override void OnBackKey()
    {
        if (!isShowing) return;
        EnergyShow?.BeforeBackClose();
        Close();
        // The shop is gone by then, so the screen's dialog layer waits for the offer.
        if (!GameState.VideoShowCancel && DialogController.instance is { IsDestroyed: false } controller)
            Timer.Schedule(controller, OfferDelay, () =>
            {
                if (!GameState.VideoShowCancel) EconomyDialogs.Show(DialogType.ShopTabligh, DialogShow.OVER_CURRENT);
            });
    }
}
