using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Economy;

/// <summary>
/// A dialog's own coin panel ("EnergyShow"): hidden at first and brought in 0.6 s after the dialog opens
/// (tween "1") on the screens its <see cref="ShowOn"/> rule names; when the back key closes the dialog it
/// first plays its exit (tween "2") where <see cref="ExitOnBack"/> says so.
/// </summary>
public sealed class DialogCoinPanel : Component
{
    public const float ShowDelay = 0.6f;

    /// <summary>The visible panel (this component's node stays active so its timer runs).</summary>
    public Node panel = null!;

    public CurrencyBallance? counter;

    public CoinPanelRule ShowOn { get; set; } = CoinPanelRule.HomeScreenOnly;

    public CoinPanelRule ExitOnBack { get; set; } = CoinPanelRule.HomeScreenOnly;

    public bool IsShown => panel.ActiveSelf;

    /// <summary>Call when the dialog opens: the panel comes in after <see cref="ShowDelay"/> if the screen allows.</summary>
    public void DialogOpened()
    {
        if (!Applies(ShowOn)) return;
        Timer.Schedule(this, ShowDelay, Show);
    }

    public void Show()
    {
        panel.SetActive(true);
        counter?.UpdateBalance();
        Runtime?.Tweens.Restart(panel, "1");
    }

    /// <summary>Call before the back key closes the dialog; plays the exit if the screen allows. Returns whether it did.</summary>
    public bool BeforeBackClose()
    {
        if (!Applies(ExitOnBack) || !panel.ActiveSelf) return false;
        Runtime?.Tweens.Restart(panel, "2");
        return true;
    }

    protected override void OnCreated() => panel.SetActive(false);

    private bool Applies(CoinPanelRule rule) => rule switch
    {
        CoinPanelRule.EveryScreen => true,
        CoinPanelRule.HomeScreenOnly => Runtime?.Screens.Current.BuildNumber == ScreenNumbers.Home,
        _ => false,
    };
}
