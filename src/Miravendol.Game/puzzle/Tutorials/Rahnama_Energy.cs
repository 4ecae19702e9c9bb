using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using RuntimeButton = Miravendol.Runtime.Input.Button;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// The coin-counter tutorial of the home screen, once the invite dialog has been answered: three presses
/// walk through the coins with two hands; the back key advances it the same way while it is up.
/// </summary>
public sealed class Rahnama_Energy : RahnamaPanel<Rahnama_Energy>
{
    public HandGuide? hand2;

    /// <summary>The home screen's settings and coin buttons, off while the tutorial runs.</summary>
    public RuntimeButton? settingsButton;
    public RuntimeButton? coinButton;

    /// <summary>What the dark cover leaves in the light (the counter).</summary>
    public Node?[] spotlight = [];

    public override string Key => RahnamaKeys.Energy;

    public override bool ShouldShow() => CPlayerPrefs.HasKey(RahnamaKeys.InviteFriends) && !CPlayerPrefs.HasKey(Key);

    public override void Open()
    {
        base.Open();
        // The dark cover (with the counter left in the light) stands in for the panel's own dimmer.
        darkContentCover?.SetActive(false);
        if (settingsButton is not null) settingsButton.Interactable = false;
        if (coinButton is not null) coinButton.Interactable = false;
        darkCover?.Show(spotlight);
        hand?.Show("go_5");
    }

    /// <summary>Shows the tutorial when it is due.</summary>
    public bool OpenIfDue()
    {
        if (!ShouldShow()) return false;
        Open();
        return true;
    }

    protected override void OnUpdate(float dt)
    {
        // A dialog over the home screen (the wheel, an offer) takes the back key itself.
        if (Runtime!.Input.BackPressed && IsOpen && edame.Interactable && DialogController.instance?.IsDialogShowing() != true) Continue();
    }

    public void Continue()
    {
        switch (edame.VisibleText)
        {
            case 0:
                edame.ShowText(1);
                hand?.Hide();
                hand2?.Show("go_6");
                break;
            case 1:
                edame.ShowText(2);
                hand2?.Hide();
                break;
            case 2:
                // The content's own exit tween, then the screen comes back.
                CloseThen(CloseDelay, () =>
                {
                    if (settingsButton is not null) settingsButton.Interactable = true;
                    if (coinButton is not null) coinButton.Interactable = true;
                    darkCover?.Hide();
                    HidePanel();
                    CPlayerPrefs.SetInt(Key, 1);
                    GameState.RahnemaOtherPanel = false;
                });
                break;
        }
    }
}
