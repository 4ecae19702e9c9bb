using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Economy;

/// <summary>
/// The fortune wheel's dialog. The back key closes it on the home screen only, never while the video offer is
/// open over it, and never while the wheel turns (a spin is paid when it stops).
/// </summary>
public sealed class GardoneDialog : Dialog, ISingleInstance
{
    /// <summary>The open wheel dialog, or null.</summary>
    public static GardoneDialog? instance => RuntimeInstance<GardoneDialog>.Get();

    /// <summary>The spin button.</summary>
    public Node? charkhesh_Btn;

    public DialogCoinPanel? energyShow;

    public FortuneWheelManager? wheel;

    /// <summary>A spin is running; closing now would lose its prize.</summary>
    public bool IsSpinning => wheel is { _isStarted: true };

    protected override void OnCreated()
    {
        base.OnCreated();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        energyShow?.DialogOpened();
    }

    protected override void OnBackKey()
    {
        if (!isShowing || GameState.Dialog2OtherPanel || IsSpinning || !EconomyDialogs.OnHomeScreen(this)) return;
        energyShow?.BeforeBackClose();
        Close();
    }

    public override void OnButtonCloseClicked()
    {
        if (IsSpinning) return;
        base.OnButtonCloseClicked();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
    }
}
