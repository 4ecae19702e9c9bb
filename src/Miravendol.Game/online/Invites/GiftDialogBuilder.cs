/*
 * Assembles the gift dialog's window and hands its nodes to GiftDialog, which pays and animates by
 * itself once it starts. Template exposes only the dialog, while Build returns the whole window.
 */
using System.Numerics;
using Miravendol.Game.Economy;
using Miravendol.Game.Shell;

namespace Miravendol.Game.Online;

/// <summary>The gift dialog's window: a gift box, the word about the gift, its coin panel and the take button.</summary>
public static class GiftDialogBuilder
{
    public const string Title = "هدیه";
    /// <summary>
    /// The amount is written out in Persian digits, so it has to be changed together with
    /// GiftDialog.Gift.
    /// </summary>
    public const string Message = "۱۰۰ سکهٔ انرژی هدیه گرفتی!";

    public static DialogTemplate Template => () => Build().Dialog;

    public static DialogWindow<GiftDialog> Build()
    {
        var window = new DialogWindowBuilder("GiftDialog").WithTitle(Title).WithSize(900, 920)
            .WithButton("take", "دریافت", DialogButtonStyle.Primary).Build<GiftDialog>();
        var dialog = window.Dialog;
        var content = window.Content;
        float top = content.Size.Y / 2;

        Ui.Image(content, "Gift", OnlineArt.Gift, new Vector2(0, top - 190), new Vector2(340, 340));
        Ui.Text(content, "Message", Message, Ui.TitleFont, 56, ShellColors.Ink, new Vector2(0, top - 430), new Vector2(content.Size.X, 110));

        var coins = DialogCoinPanelBuilder.Create(window.Root, CoinPanelRule.EveryScreen, CoinPanelRule.HomeScreenOnly);
        dialog.energyShow = coins;
        // Without an "Energy_icon" node the coin flies to the whole panel; a null target would
        // make GiftDialog skip the flight and credit the counters at once.
        dialog.shop_Tabligh_OtherScene = coins.panel.Find("Energy_icon") ?? coins.panel;
        // Starts at the gift picture's own position, so the label seems to leave the box.
        dialog.EnergyCoinFly = CoinFlyTextBuilder.Create(content, new Vector2(0, top - 190), GiftDialog.Gift);
        window.Button("take").Clicked += dialog.GiftClicked;
        return window;
    }
}
