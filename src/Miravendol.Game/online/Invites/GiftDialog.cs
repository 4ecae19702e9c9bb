using Miravendol.Game.Core;
using Miravendol.Game.Economy;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Online;

/// <summary>
/// The gift from the backend: 100 coins, paid the moment the dialog opens. Paying flips the local gift
/// parity, so the backend has to flip its value again before the next gift can be signalled.
/// </summary>
public sealed class GiftDialog : Dialog
{
    public const int Gift = 100;
    /// <summary>The dialog's coin panel.</summary>
    public DialogCoinPanel? energyShow;

    /// <summary>The flying "+100" label.</summary>
    public Node? EnergyCoinFly;

    /// <summary>Where the coin flies: over the coin counter.</summary>
    public Node? shop_Tabligh_OtherScene;

    protected override void OnStarted()
    {
        base.OnStarted();
        CurrencyController.SetBalance(CurrencyController.GetBalance() + Gift);
        CPlayerPrefs.SetBool("Show_GiftPanel", false);
        CPlayerPrefs.SetBool("gift_100_game", !CPlayerPrefs.GetBool("gift_100_game"));
        CPlayerPrefs.SetInt("gift_count", CPlayerPrefs.GetInt("gift_count") + 1);
        CPlayerPrefs.Save();

        energyShow?.DialogOpened();
        if (EnergyCoinFly is { } label && shop_Tabligh_OtherScene is { } target)
            CoinFlight.Fly(this, label, target, CoinFlightPlan.Gift, notify: Energy_increase_count);
        else
            Energy_increase_count();
    }

    /// <summary>Tells the coin counters about the gift.</summary>
    public void Energy_increase_count() => CurrencyController.CreditBalance(Gift);

    public void GiftClicked()
    {
        PlayButton();
        Finish();
    }

    public void Finish()
    {
        if (energyShow is not null) Runtime?.Tweens.Restart(energyShow.panel, "2");
        Close();
    }

    protected override void OnBackKey()
    {
        if (!GameState.Dialog2OtherPanel) Close();
    }
}
