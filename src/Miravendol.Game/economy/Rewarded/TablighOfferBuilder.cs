/*
 * Builds one window for two uses of TablighVideo_GardonePanel, chosen by the shop flag. Both modes
 * get the yes and no buttons, the picture and message, a message panel and a wait panel; coin mode
 * adds the videos-left row, the wait notice, the reward panel with its flying label, the coin
 * panel and the flight markers. Covers draw over what was created before them, so the order of
 * creation matters.
 */
using System.Numerics;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Economy;

/// <summary>Builds the video offer: in coin mode with the videos left, the wait notice and the reward panel; in wheel mode for one more spin.</summary>
public static class TablighOfferBuilder
{
    public const string CoinTitle = "سکه رایگان";
    /// <summary>
    /// The 20 here and in Congratulation is plain text, while the flying label takes its number
    /// from TablighVideo_GardonePanel.Reward; change them together.
    /// </summary>
    public const string CoinMessage = "یک ویدیوی کوتاه ببین و ۲۰ سکه هدیه بگیر!";
    public const string WheelTitle = "یک چرخش دیگر";
    public const string WheelMessage = "با دیدن یک ویدیو، گردونه را یک بار دیگر بچرخان!";
    public const string LeftCaption = "ویدیوهای امروز:";
    public const string WaitNotice = "ویدیوها تمام شده؛ کمی بعد دوباره سر بزن.";
    public const string Congratulation = "تبریک! ۲۰ سکه گرفتی";
    public const string Watch = "تماشا";
    public const string NotNow = "بعداً";

    public static DialogTemplate CoinTemplate(CoinTargets targets) => () => Build(shop: true, targets).Dialog;

    /// <summary>
    /// The targets only fill the parameter here: Build reads them in coin mode alone.
    /// </summary>
    public static DialogTemplate WheelTemplate => () => Build(shop: false, CoinTargets.Standard).Dialog;

    public static DialogWindow<TablighVideo_GardonePanel> Build(bool shop, CoinTargets targets)
    {
        // Coin mode is 160 taller, to hold the videos-left row and the wait notice under the
        // message.
        var window = new DialogWindowBuilder(shop ? "ShopTabligh" : "GardoneTabligh")
            .WithTitle(shop ? CoinTitle : WheelTitle).WithSize(900, shop ? 1020 : 860)
            .WithButton("yes", Watch, DialogButtonStyle.Primary).WithButton("no", NotNow, DialogButtonStyle.Secondary)
            .Build<TablighVideo_GardonePanel>();
        var dialog = window.Dialog;
        dialog.Shop = shop;
        window.Button("yes").Clicked += dialog.OnYesClick;
        window.Button("no").Clicked += dialog.OnNoClick;
        var content = window.Content;
        float top = content.Size.Y / 2;

        Ui.Image(content, "Video", EconomyArt.Video, new Vector2(0, top - 130), new Vector2(230, 190));
        var message = Ui.Text(content, "Message", shop ? CoinMessage : WheelMessage, Ui.BoldFont, 48, ShellColors.Ink,
            new Vector2(0, top - 330), new Vector2(740, 150));
        message.Wrap = true;

        // In wheel mode the dialog fields set in this block are not assigned here, so dialog code
        // that runs in that mode cannot count on them.
        if (shop)
        {
            var left = content.CreateChild("VideosLeft");
            left.LocalPosition = new Vector2(0, top - 470);
            left.Size = new Vector2(600, 90);
            Ui.Text(left, "Caption", LeftCaption, Ui.BodyFont, 44, ShellColors.InkSoft, new Vector2(60, 0), new Vector2(400, 80));
            // The number's box runs from -240 to -140 and the caption's from -140 to 260, so the
            // number sits just left of the right-to-left caption.
            dialog.tablighCounter = EconomyUi.Number(left, "tablighCounter", "3", 60, ShellColors.Ink, new Vector2(-190, 0), new Vector2(100, 90));
            var timer = Ui.Text(content, "tablighTimer", WaitNotice, Ui.BodyFont, 40, Color4.FromBytes(0xB0, 0x30, 0x20),
                new Vector2(0, top - 560), new Vector2(760, 80));
            timer.Node.SetActive(false);
            dialog.tablighTimer = timer.Node;

            var (reward, rewardText, rewardOk) = EconomyUi.MessagePanel(window.Root, "shop_Padash");
            // The panel's own text stays empty, since the congratulation is a node of its own that
            // the dialog receives separately.
            rewardText.Text = "";
            var tabrik = Ui.Text(reward.Find("Frame")!, "tabrik", Congratulation, Ui.TitleFont, 56, ShellColors.Ink, new Vector2(0, 150), new Vector2(720, 100));
            var flyGroup = reward.Find("Frame")!.CreateChild("EnergyCoinFlyParent");
            flyGroup.LocalPosition = new Vector2(0, 20);
            var fly = CoinFlyTextBuilder.Create(flyGroup, Vector2.Zero, TablighVideo_GardonePanel.Reward, "EnergyCoinFly");
            // The "+20" shows on the reward panel and flies from there.
            EnableFlyText(fly);
            rewardOk.Clicked += dialog.Bashe_Shop_Tabligh;
            dialog.shop_Padash = reward;
            dialog.tabrik = tabrik.Node;
            dialog.EnergyCoinFlyParent = flyGroup;
            dialog.EnergyCoinFly = fly;
            dialog.EnergyShow = DialogCoinPanelBuilder.Create(window.Root, CoinPanelRule.HomeScreenOnly, CoinPanelRule.HomeScreenOnly);
            dialog.shop_Tabligh_StartScene = EconomyUi.Marker(window.Root, "shop_Tabligh_StartScene", targets.Home);
            dialog.shop_Tabligh_OtherScene = EconomyUi.Marker(window.Root, "shop_Tabligh_OtherScene", targets.Other);
        }

        var (messagePanel, messageText, messageOk) = EconomyUi.MessagePanel(window.Root, "gardone_Text_Tabligh");
        messageOk.Clicked += dialog.Bashe;
        dialog.gardone_Text_Tabligh = messagePanel;
        dialog.gardone_Text_Tabligh_txt = messageText;
        // Made last so that its cover lies over the content and the message panels.
        dialog.panel_SabrKonid = EconomyUi.WaitPanel(window.Root);
        return window;
    }

    /// <summary>
    /// Turns on both labels only when the node has a CoinFlyText with its text and shadow both set;
    /// if any of the three is missing, it changes nothing and reports nothing.
    /// </summary>
    private static void EnableFlyText(Node fly)
    {
        if (fly.GetComponent<CoinFlyText>() is { Text: { } text, Shadow: { } shadow })
        {
            text.Enabled = true;
            shadow.Enabled = true;
        }
    }
}
