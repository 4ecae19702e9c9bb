/*
 * Lays out the free-coins window and connects it to FreeCoins_Dialogue, which does the paying.
 * Each card is a button whose click runs one of the dialog's handlers, and each has a hidden coin
 * label as its child that flies to one shared end marker once its reward is due. The toast and
 * wait panels are added after the cards, and the wait cover comes last because it must lie over
 * them.
 */
using System.Numerics;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Economy;

/// <summary>Builds the free-coins dialog: a video card for 20 coins and the social-page card for 100 coins once.</summary>
public static class FreeCoinsDialogBuilder
{
    public const string Title = "سکه مجانی";
    public const string VideoCaption = "ویدیو ببین";
    /// <summary>
    /// The amount is typed into the text; keep it in step with FreeCoins_Dialogue.VideoReward,
    /// which feeds the card's coin row and flying label. SocialHint depends on SocialReward in the
    /// same way.
    /// </summary>
    public const string VideoHint = "۲۰ سکه برای هر ویدیو";
    public const string SocialCaption = "صفحه ما در اینستاگرام";
    public const string SocialHint = "۱۰۰ سکه برای اولین بازدید";

    public static DialogTemplate Template(CoinTargets targets) => () => Build(targets).Dialog;

    public static DialogWindow<FreeCoins_Dialogue> Build(CoinTargets targets)
    {
        var window = new DialogWindowBuilder("FreeCoins_Dialogue").WithTitle(Title).WithSize(920, 1100).Build<FreeCoins_Dialogue>();
        var dialog = window.Dialog;
        var content = window.Content;
        float top = content.Size.Y / 2;

        // Cards are 300 high, so centres at 200 and 560 below the top edge cover 50 to 350 and 410
        // to 710, leaving a gap of 60.
        var video = Card(content, "VideoCard", new Vector2(0, top - 200), EconomyArt.Video, VideoCaption, VideoHint, FreeCoins_Dialogue.VideoReward);
        video.Clicked += dialog.TablighClick;
        var social = Card(content, "InstagramCard", new Vector2(0, top - 560), EconomyArt.Social, SocialCaption, SocialHint, FreeCoins_Dialogue.SocialReward);
        social.Clicked += dialog.InstagramClick;

        // The video label flies here too; targets.Other plays no part in this dialog.
        var end = EconomyUi.Marker(window.Root, "instagramEndPlace", targets.Home);
        dialog.instagramEndPlace = end;
        dialog.talighVideoTextFly = CoinFlyTextBuilder.Create(video.Node, Vector2.Zero, FreeCoins_Dialogue.VideoReward, "talighVideoTextFly");
        dialog.instagramTextFly = CoinFlyTextBuilder.Create(social.Node, Vector2.Zero, FreeCoins_Dialogue.SocialReward, "instagramTextFly");
        // Out of sight until a reward sends them flying.
        dialog.talighVideoTextFly.SetActive(false);
        dialog.instagramTextFly.SetActive(false);
        dialog.energyShow = DialogCoinPanelBuilder.Create(window.Root, CoinPanelRule.EveryScreen, CoinPanelRule.EveryScreen);

        var toastPanel = window.Root.CreateChild("DialogFinishBazaar");
        dialog.toast = ToastBuilder.Create(toastPanel, new Vector2(0, -640));
        dialog.DialogFinishBazaar = toastPanel;
        dialog.panel_SabrKonid = EconomyUi.WaitPanel(window.Root);
        return window;
    }

    private static Miravendol.Runtime.Input.Button Card(Node parent, string name, Vector2 position, string icon, string caption, string hint, int coins)
    {
        // The same image serves both button states, so a press does not change the picture.
        var button = Ui.Button(parent, name, EconomyArt.PackRow, EconomyArt.PackRow, position, new Vector2(780, 300));
        var node = button.Node;
        Ui.Image(node, "Icon", icon, new Vector2(265, 10), new Vector2(190, 170));
        Ui.Text(node, "Caption", caption, Ui.TitleFont, 48, ShellColors.Ink, new Vector2(-85, 60), new Vector2(480, 90));
        Ui.Text(node, "Hint", hint, Ui.BodyFont, 38, ShellColors.InkSoft, new Vector2(-85, -5), new Vector2(480, 70));
        EconomyUi.CoinAmount(node, "Coins", coins, new Vector2(-85, -85), 48, ShellColors.InkSoft);
        return button;
    }
}
