/*
 * Assembles the rating dialog in code: the yes/no window, then the hidden reward panel, toast,
 * flight markers and coin panel, each handed to a field that RateDialog reads later. Template
 * wraps Build in a delegate, so a new window is made whenever the delegate runs. Nothing is paid
 * here; RateDialog's handlers and routine drive the nodes.
 */
using System.Numerics;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Economy;

/// <summary>Builds the rating dialog with its reward panel, the "+45" flight, the coin panel and a toast.</summary>
public static class RateDialogBuilder
{
    public const string Title = "امتیاز بده";
    /// <summary>
    /// The 45 is plain text, so it has to change together with CUtils.RateReward.
    /// </summary>
    public const string Message = "از بازی خوشت آمده؟ در مایکت به ما امتیاز بده و ۴۵ سکه هدیه بگیر!";
    public const string Yes = "امتیاز می‌دهم";
    public const string No = "بعداً";
    public const string Thanks = "ممنون از امتیازت!";

    public static DialogTemplate Template(CoinTargets targets) => () => Build(targets).Dialog;

    public static DialogWindow<RateDialog> Build(CoinTargets targets)
    {
        var window = DialogWindows.YesNo<RateDialog>("RateDialog", Title, Message, Yes, No);
        var dialog = window.Dialog;
        window.Message!.Node.LocalPosition = new Vector2(0, -70);
        Ui.Image(window.Content, "Stars", EconomyArt.Stars, new Vector2(0, window.Content.Size.Y / 2 - 70), new Vector2(460, 110));

        // The panel's text moves up from 70 to 150 to leave room for the flying label at 20.
        var (reward, text, ok) = EconomyUi.MessagePanel(window.Root, "panelPadashRate");
        text.Text = Thanks;
        text.Node.LocalPosition = new Vector2(0, 150);
        ok.Clicked += dialog.Bashe;
        // As a child of the panel's frame, the label stays hidden until ShowRateRewardDelay
        // activates the panel.
        var fly = CoinFlyTextBuilder.Create(reward.Find("Frame")!, new Vector2(0, 20), Core.CUtils.RateReward, "EnergyCoinFly");

        var toastPanel = window.Root.CreateChild("Toast");
        dialog.toastMessage = ToastBuilder.Create(toastPanel, new Vector2(0, -560));
        dialog.Toast = toastPanel;
        dialog.panelPadashRate = reward;
        dialog.EnergyCoinFly = fly;
        dialog.startSceneEndPlace = EconomyUi.Marker(window.Root, "startSceneEndPlace", targets.Home);
        dialog.otherSceneEndPlace = EconomyUi.Marker(window.Root, "otherSceneEndPlace", targets.Other);
        dialog.EnergyShow = DialogCoinPanelBuilder.Create(window.Root, CoinPanelRule.HomeScreenOnly, CoinPanelRule.HomeScreenOnly);
        return window;
    }
}
