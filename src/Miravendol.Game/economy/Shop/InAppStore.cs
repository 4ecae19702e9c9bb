using System.Globalization;
using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Routines;
using MyketInAppBilling;
using RuntimeButton = Miravendol.Runtime.Input.Button;

namespace Miravendol.Game.Economy;

/// <summary>
/// The selling logic of a window with coin packs (the shop and the special offer): checks the network and the
/// store app, starts the billing service, buys through the bridge, and pays a pack only once the store has
/// reported it bought and consumed — then the coins fly to the counter and a toast says so.
/// </summary>
public sealed class InAppStore : Component
{
    public const string NoInternetText = "عدم دسترسی به اینترنت";
    public const string PurchasedText = "خرید موفق";
    public const string PurchaseFailedText = "خرید انجام نشد";

    /// <summary>The panel holding the toast.</summary>
    public Node? DialogFinishBazaar;
    public Toast? toast;

    /// <summary>Shown while the store works; it blocks the window.</summary>
    public Node? loadingDialog;

    /// <summary>Price labels by pack index (a window may carry fewer than all packs).</summary>
    public Label?[] priceTexts = [];

    /// <summary>Buy buttons by pack index, where the window has them.</summary>
    public RuntimeButton?[] packButtons = [];

    /// <summary>The flying "+coins" label of a purchase.</summary>
    public Node? EnergyCoinFly1;

    public Node? shop_Tabligh_StartScene;
    public Node? shop_Tabligh_OtherScene;

    /// <summary>Pack index of the purchase in progress.</summary>
    public int itemNum_M;

    public bool myketInstalled;

    /// <summary>Pack index of the inventory check in progress.</summary>
    public int selectedProductIndex;

    private StoreHandler_M Bridge => StoreHandler_M.GetOrCreate(Runtime!);

    public bool checkPackageAppIsPresent(string package) => InstalledAppCheck.checkPackageAppIsPresent(this.Services().InstalledApps, package);

    protected override void OnStarted()
    {
        myketInstalled = checkPackageAppIsPresent(MyketLinks.MarketPackage);
        if (CPlayerPrefs.GetBool(ShopPacks.SpecialOfferBoughtKey)) DisableSpecialOffer();
        if (!GameState.myket_Initialised) StartService();
    }

    /// <summary>The buy button of pack <paramref name="index"/>.</summary>
    public void BuyProduct(int index)
    {
        if (!this.Services().Reachability.IsReachable)
        {
            EconomyDialogs.Toast(DialogFinishBazaar, toast, NoInternetText);
            Log.Info("No Internet");
            return;
        }
        if (!myketInstalled)
        {
            EconomyDialogs.Show(DialogType.DownloadMyket, DialogShow.REPLACE_CURRENT);
            return;
        }
        if (!GameState.myket_Initialised)
        {
            // The player taps again once the service is up.
            StartService();
            return;
        }
        itemNum_M = index;
        BuyAfterInit(index);
    }

    public void BuyAfterInit(int itemNum_B)
    {
        loadingDialog?.SetActive(true);
        Bridge.Purchase(itemNum_B, OnPurchaseFailed, OnPurchasedSuccessfully);
        Log.Info("itemNum_B = " + itemNum_B);
    }

    /// <summary>Looks for an owned purchase of pack <paramref name="index"/> (for support; no flow of the shop calls it).</summary>
    public void CheckInventory(int index)
    {
        selectedProductIndex = index;
        loadingDialog?.SetActive(true);
        Bridge.CheckInventory(index, OnInventoryCheckFailed, OnInventoryHadProduct);
    }

    public void OnServiceInitializedSuccessfully() => GameState.myket_Initialised = true;

    public void OnServiceInitializationFailed(int errorCode, string message) { }

    /// <summary>Writes the store's prices into the price labels as "25,000 Toman".</summary>
    public void OnPricesLoadedSuccessfully()
    {
        var products = Bridge.products;
        for (int i = 0; i < products.Length && i < priceTexts.Length; i++)
        {
            if (priceTexts[i] is not { } label) continue;
            var price = string.IsNullOrEmpty(products[i].price) ? "0" : products[i].price;
            if (!int.TryParse(price, NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount))
            {
                Log.Warning($"Price \"{price}\" of pack {i} is not a number; label kept");
                continue;
            }
            label.Text = FormatPrice(amount);
        }
    }

    public void OnLoadingPricesFailed(int errorCode, string message) => Log.Info("Failed :" + message);

    /// <summary>"{0:0,0}" followed by " Toman": at least two digits, thousands grouped.</summary>
    public static string FormatPrice(int amount) =>
        string.Format(CultureInfo.InvariantCulture, "{0:0,0}", amount) + " Toman";

    /// <summary>The store has the pack bought (and consumed): pay it.</summary>
    public void OnPurchasedSuccessfully(Purchase purchase, int productIndex)
    {
        var products = Bridge.products;
        if (itemNum_M >= 0 && itemNum_M < products.Length && products[itemNum_M] is { } product)
        {
            if (!string.Equals(purchase.productId, product.productId, StringComparison.Ordinal))
            {
                // An answer that is not for this pack pays nothing.
                OnPurchaseFailed(StoreHandler_M.ERROR_INTERNAL, $"purchase of {purchase.productId} answered for {product.productId}");
                return;
            }
            if (product.type == Product.ProductType.Consumable && !product.consumeImmidiatly)
            {
                // A coin pack only counts once it is used up at the store.
                Bridge.ConsumePurchase(purchase, itemNum_M, OnPurchaseFailed, (consumed, _) => PayPack(consumed));
                return;
            }
        }
        PayPack(purchase);
    }

    public void OnPurchaseFailed(int errorCode, string message)
    {
        Log.Info("Purchase Failed :" + message);
        loadingDialog?.SetActive(false);
        EconomyDialogs.Toast(DialogFinishBazaar, toast, PurchaseFailedText);
        if (errorCode >= 1 && errorCode <= 11)
            Log.Info("Purchase Failed : " + StoreHandler_M.ErrorName(errorCode));
        else if (errorCode == StoreHandler_M.SERVICE_IS_NOW_READY_RETRY_OPERATION)
            BuyProduct(itemNum_M);
    }

    public void OnInventoryHadProduct(Purchase purchase, int productIndex)
    {
        loadingDialog?.SetActive(false);
        DialogFinishBazaar?.SetActive(true);
    }

    public void OnInventoryCheckFailed(int errorCode, string message)
    {
        if (errorCode == StoreHandler_M.SERVICE_IS_NOW_READY_RETRY_OPERATION)
        {
            CheckInventory(selectedProductIndex);
            return;
        }
        loadingDialog?.SetActive(false);
    }

    /// <summary>The purchase's coin flight: the label shows "+coins", flies to the counter, and the counter counts.</summary>
    public IEnumerator<RoutineStep> WaitForVideoTabligh(int value)
    {
        if (EnergyCoinFly1 is null || Target() is not { } target)
        {
            yield return RoutineStep.WaitSeconds(1.5f);
            CurrencyController.CreditBalance(value);
            yield break;
        }
        EnergyCoinFly1.SetActive(true);
        var flight = CoinFlight.Fly(this, EnergyCoinFly1, target, CoinFlightPlan.ShopPurchase(value) with { ResetAnimator = true });
        yield return RoutineStep.WaitFor(flight);
    }

    private void PayPack(Purchase purchase)
    {
        loadingDialog?.SetActive(false);
        if (!ShopPacks.TryGetCoins(itemNum_M, out var coins)) return;
        if (itemNum_M == ShopPacks.SpecialOffer)
        {
            DisableSpecialOffer();
            CPlayerPrefs.SetBool(ShopPacks.SpecialOfferBoughtKey, true);
        }
        CurrencyController.SetBalance(CurrencyController.GetBalance() + coins);
        Log.Info($"Paid {coins} coins for {purchase}");
        if (HasCoinCounter()) StartRoutine(WaitForVideoTabligh(coins));
        EconomyDialogs.Toast(DialogFinishBazaar, toast, PurchasedText);
    }

    private void StartService() => Bridge.InitializeBillingService(OnServiceInitializationFailed, OnServiceInitializedSuccessfully);

    // The special offer is sold once: the button holding the flying label, and the pack's own button, go dead.
    private void DisableSpecialOffer()
    {
        for (var n = EnergyCoinFly1?.Parent; n is not null; n = n.Parent)
        {
            if (n.GetComponent<RuntimeButton>() is { } holder)
            {
                holder.Interactable = false;
                break;
            }
        }
        if (ShopPacks.SpecialOffer < packButtons.Length && packButtons[ShopPacks.SpecialOffer] is { } button)
            button.Interactable = false;
    }

    private Node? Target() => EconomyDialogs.OnHomeScreen(this) ? shop_Tabligh_StartScene : shop_Tabligh_OtherScene ?? shop_Tabligh_StartScene;

    private bool HasCoinCounter()
    {
        var runtime = Runtime!;
        if (runtime.Screens.Root.GetComponentInChildren<CurrencyBallance>() is not null) return true;
        foreach (var root in runtime.PersistentRoots)
            if (root.GetComponentInChildren<CurrencyBallance>() is not null) return true;
        return false;
    }
}
