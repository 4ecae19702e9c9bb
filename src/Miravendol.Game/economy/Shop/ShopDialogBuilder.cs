/*
 * Composes the shop window: a scroll viewport, a content node with one row per entry in
 * ShopPacks.Coins, and the InAppStore that the buy buttons call. The pack index ties these
 * together: it picks a row's art, amount and price, its slot in the price and button arrays, and
 * the product to buy. Build hands those arrays and the flight, toast and marker nodes to the store
 * before returning. While the list scrolls, ScrollRectShopAnim swaps the holders for the rows of
 * packs 4 and 5.
 */
using System.Numerics;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using RuntimeButton = Miravendol.Runtime.Input.Button;

namespace Miravendol.Game.Economy;

/// <summary>
/// Builds the shop: a scrolling list of the six packs (the last two wait behind closed chests until the list
/// is scrolled to them), the selling logic, a loading cover, the purchase's coin flight, the coin panel and a toast.
/// </summary>
public static class ShopDialogBuilder
{
    public const string Title = "فروشگاه";
    public const string LoadingText = "در حال اتصال به فروشگاه…";
    public const string OfferBadge = "ویژه";
    public const string FreeCoinsCaption = "سکه مجانی";
    public const float RowHeight = 250f;
    public const float RowGap = 22f;

    /// <summary>The packs' coin amounts: a deep amber that stands out on the cream rows.</summary>
    public static readonly Color4 CoinsInk = Color4.FromBytes(0xA8, 0x58, 0x08);

    /// <summary>The price texts the shop shows until the store's own are written in, as the store writes them.</summary>
    public static readonly IReadOnlyList<string> AuthoredPrices =
        ["۵٬۰۰۰ تومان", "۱۲٬۰۰۰ تومان", "۲۵٬۰۰۰ تومان", "۵۹٬۰۰۰ تومان", "۹۹٬۰۰۰ تومان", "۱۵٬۰۰۰ تومان"];

    public static DialogTemplate Template(CoinTargets targets) => () => Build(targets).Dialog;

    public static DialogWindow<ShopDialog> Build(CoinTargets targets)
    {
        var window = new DialogWindowBuilder("ShopDialog").WithTitle(Title).WithSize(960, 1500).Build<ShopDialog>();
        var dialog = window.Dialog;
        var store = window.Root.AddComponent<InAppStore>();

        var list = window.Content.CreateChild("ScrollView");
        list.Size = new Vector2(880, window.Content.Size.Y);
        // The free-coins button sits on the frame's lower edge, under the list.
        var freeCoins = Ui.Button(window.Panel, "FreeCoinsButton", ShellArt.ButtonGreen, ShellArt.ButtonGreenPressed,
            new Vector2(0, -window.Panel.Size.Y / 2 - 10), new Vector2(560, 130), FreeCoinsCaption, 48);
        freeCoins.Clicked += dialog.OpenFreeCoins;
        dialog.freeCoinsButton = freeCoins;
        var rows = list.CreateChild("Content");
        int count = ShopPacks.Coins.Count;
        // Gaps lie only between rows, so one is taken off: six packs give 6 * 272 - 22 = 1610. The
        // scroll list derives its range from this same figure.
        float contentHeight = count * (RowHeight + RowGap) - RowGap;
        rows.Size = new Vector2(880, contentHeight);
        var scroll = list.AddComponent(new ShopScrollList { content = rows, contentHeight = contentHeight });

        var prices = new Label?[count];
        var buttons = new RuntimeButton?[count];
        // The scroll reference is set here because the component does not subscribe while it is
        // null; the row and holder fields are filled in by the loop below.
        var anim = list.AddComponent(new ScrollRectShopAnim { scroll = scroll });
        for (int i = 0; i < count; i++)
        {
            // Each handler needs its own copy: a for loop shares one i among its lambdas, so every
            // button would otherwise ask for index 6 after the loop.
            int index = i;
            // Measured from the content's centre: with height 1610, row 0 sits at 805 - 125 = 680
            // and each next row 272 lower, down to -680 for row 5.
            float y = contentHeight / 2 - RowHeight / 2 - i * (RowHeight + RowGap);
            var (row, button, price) = PackRow(rows, i, new Vector2(0, y));
            button.Clicked += () => store.BuyProduct(index);
            prices[i] = price;
            buttons[i] = button;
            // Packs 0 to 3 are shown from the start. The later ones are already in the price and
            // button arrays, so the store has them even while their rows are inactive.
            if (i < 4) continue;
            var holder = Holder(rows, i, new Vector2(0, y));
            row.SetActive(false);
            if (i == 4) (anim.shopItem_4, anim.shopItem_4_Holder) = (row, holder);
            else (anim.shopItem_5, anim.shopItem_5_Holder) = (row, holder);
        }

        var fly = CoinFlyTextBuilder.Create(window.Panel, new Vector2(0, 0), 0, "EnergyCoinFly1");
        fly.SetActive(false);
        var toastPanel = window.Root.CreateChild("DialogFinishBazaar");
        var toast = ToastBuilder.Create(toastPanel, new Vector2(0, -640));

        store.DialogFinishBazaar = toastPanel;
        store.toast = toast;
        store.loadingDialog = EconomyUi.WaitPanel(window.Root, "loadingDialog", LoadingText);
        store.priceTexts = prices;
        store.packButtons = buttons;
        store.EnergyCoinFly1 = fly;
        store.shop_Tabligh_StartScene = EconomyUi.Marker(window.Root, "shop_Tabligh_StartScene", targets.Home);
        store.shop_Tabligh_OtherScene = EconomyUi.Marker(window.Root, "shop_Tabligh_OtherScene", targets.Other);
        dialog.EnergyShow = DialogCoinPanelBuilder.Create(window.Root, CoinPanelRule.HomeScreenOnly, CoinPanelRule.HomeScreenOnly);
        return window;
    }

    /// <summary>One pack: its coin pile, the coins, and the buy button with the price.</summary>
    public static (Node Row, RuntimeButton Buy, Label Price) PackRow(Node parent, int index, Vector2 position, float width = 860f)
    {
        bool offer = index == ShopPacks.SpecialOffer;
        var row = Ui.Image(parent, "shopItem_" + index, offer ? EconomyArt.OfferRow : EconomyArt.PackRow, position,
            new Vector2(width, RowHeight), SpriteMode.Sliced);
        // Side pieces follow the row's width: the pile is centred 130 in from the right edge, the
        // buy button 175 in from the left. At width 860 that is x = 300 and -255, at 840 it is 290
        // and -245.
        Ui.Image(row, "Pile", EconomyArt.Pack(index), new Vector2(width / 2 - 130, 4), new Vector2(210, 180));
        EconomyUi.CoinAmount(row, "Coins", ShopPacks.Coins[index], new Vector2(40, 40), 66, CoinsInk);
        Ui.Text(row, "Word", EconomyUi.CoinsWord + "ٔ انرژی", Ui.BodyFont, 38, ShellColors.InkSoft, new Vector2(40, -40), new Vector2(300, 60));
        if (offer)
        {
            var badge = Ui.Image(row, "Badge", EconomyArt.OfferBadge, new Vector2(width / 2 - 70, RowHeight / 2 - 20), new Vector2(170, 110));
            Ui.ShadowedText(badge, "Text", OfferBadge, Ui.TitleFont, 40, ShellColors.Cream, new Vector2(0, 6), new Vector2(150, 70));
        }
        var buy = Ui.Button(row, "Buy", ShellArt.ButtonGreen, ShellArt.ButtonGreenPressed, new Vector2(-width / 2 + 175, 0), new Vector2(300, 130));
        // AuthoredPrices must have an entry for every pack index, or this lookup throws.
        var price = EconomyUi.Number(buy.Node, "Price", AuthoredPrices[index], 34, ShellColors.Cream, new Vector2(0, 6), new Vector2(280, 100));
        price.Font = Ui.BoldFont;
        price.RightToLeft = true;
        return (row, buy, price);
    }

    /// <summary>
    /// Takes the size and position of the pack it covers, so the swap leaves the list's layout
    /// unchanged. It has no button, so a waiting pack cannot be bought through it.
    /// </summary>
    private static Node Holder(Node parent, int index, Vector2 position)
    {
        var holder = Ui.Image(parent, "shopItem_" + index + "_Holder", EconomyArt.PackRow, position, new Vector2(860, RowHeight), SpriteMode.Sliced);
        Ui.Image(holder, "Chest", EconomyArt.Holder, new Vector2(0, 6), new Vector2(230, 200));
        Ui.Text(holder, "Hint", "؟", Ui.TitleFont, 80, ShellColors.InkSoft, new Vector2(300, 0), new Vector2(120, 120));
        Ui.Text(holder, "Hint2", "؟", Ui.TitleFont, 80, ShellColors.InkSoft, new Vector2(-300, 0), new Vector2(120, 120));
        return holder;
    }
}
