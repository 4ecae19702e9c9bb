/*
 * Assembles a dialog around a single pack row, reusing the shop builder's PackRow so both dialogs
 * share the row's look and price label. Build attaches an InAppStore to the window's root, wires
 * the buy button to it, then fills in the panels, markers and labels it holds. Template wraps
 * Build in a delegate, so each call of that delegate makes a new window.
 */
using System.Numerics;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Economy;

/// <summary>Builds the special-offer dialog: pack 5 alone, its flying label sitting on its buy button (so a purchase disables it).</summary>
public static class KharidVizheDialogBuilder
{
    public const string Title = "پیشنهاد ویژه";
    public const string Message = "فقط یک بار! بستهٔ ویژهٔ سکه با قیمت استثنایی";

    public static DialogTemplate Template(CoinTargets targets) => () => Build(targets).Dialog;

    public static DialogWindow<ShopDialog> Build(CoinTargets targets)
    {
        var window = new DialogWindowBuilder("KHaridVizhe").WithTitle(Title).WithMessage(Message, 46).WithSize(940, 900).Build<ShopDialog>();
        // Positions count from the centre, so this puts the message 70 below the content's top
        // edge.
        window.Message!.Node.LocalPosition = new Vector2(0, window.Content.Size.Y / 2 - 70);
        var store = window.Root.AddComponent<InAppStore>();
        var (_, buy, price) = ShopDialogBuilder.PackRow(window.Content, ShopPacks.SpecialOffer, new Vector2(0, -60), 840f);
        buy.Clicked += () => store.BuyProduct(ShopPacks.SpecialOffer);

        var toastPanel = window.Root.CreateChild("DialogFinishBazaar");
        store.DialogFinishBazaar = toastPanel;
        store.toast = ToastBuilder.Create(toastPanel, new Vector2(0, -560));
        store.loadingDialog = EconomyUi.WaitPanel(window.Root, "loadingDialog", ShopDialogBuilder.LoadingText);
        // As long as the pack list, so the price sits at its own pack index, 5; entries 0 to 4
        // stay null.
        var prices = new Miravendol.Runtime.Rendering.Label?[ShopPacks.Coins.Count];
        prices[ShopPacks.SpecialOffer] = price;
        store.priceTexts = prices;
        store.EnergyCoinFly1 = CoinFlyTextBuilder.Create(buy.Node, Vector2.Zero, 0, "EnergyCoinFly1");
        store.EnergyCoinFly1.SetActive(false);
        store.shop_Tabligh_StartScene = EconomyUi.Marker(window.Root, "shop_Tabligh_StartScene", targets.Home);
        store.shop_Tabligh_OtherScene = EconomyUi.Marker(window.Root, "shop_Tabligh_OtherScene", targets.Other);
        window.Dialog.EnergyShow = DialogCoinPanelBuilder.Create(window.Root, CoinPanelRule.HomeScreenOnly, CoinPanelRule.HomeScreenOnly);
        return window;
    }
}
