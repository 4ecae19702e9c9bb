/*
 * Follows a pack from the tap to the payment against a fake billing plugin. BuyProduct leads to a
 * Purchase call on the plugin, then the test plays the store's replies through Answer: first the
 * purchase result, then the consume result, and only the second one pays. The constructor installs
 * the plugin and the store app before a shop is opened, because opening starts the billing
 * service. The other tests break this path at one point and check the balance, the toast, the log
 * lines and the plugin's recorded calls.
 */
using System.Globalization;
using Miravendol.Game.Core;
using Miravendol.Game.Economy;
using Miravendol.Game.Shell;
using Miravendol.Game.Tests.Economy.Billing;
using Miravendol.Game.Tests.Economy.Coins;
using Miravendol.Game.Tests.Economy.Rewarded;
using MyketInAppBilling;

namespace Miravendol.Game.Tests.Economy.Shop;

/// <summary>Buying packs through the shop: what stops a purchase, what pays it, and what a failure says.</summary>
public sealed class ShopTests : IDisposable
{
    private readonly EconomyWorld _world = new();
    /// <summary>
    /// With AutoStart on, the service becomes ready without an answer from the test. A test that
    /// needs an unready service turns it off before opening the shop.
    /// </summary>
    private readonly FakeBillingPlugin _plugin = new() { AutoStart = true };

    public ShopTests()
    {
        _world.Services.Billing = _plugin;
        _world.Apps.Installed.Add("ir.mservices.market");
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The two frames let the opened shop start billing, so callers get a store whose service is
    /// already up when AutoStart is on. The same store component serves the normal shop and the
    /// special offer.
    /// </summary>
    private InAppStore OpenShop(DialogType type = DialogType.Shop)
    {
        var dialog = _world.Open<ShopDialog>(type);
        _world.Game.Step(2);
        return dialog.Node.GetComponent<InAppStore>()!;
    }

    /// <summary>
    /// Sends one reply as the store would, under the name of the handler method that receives it,
    /// then runs a frame so its effects can be checked.
    /// </summary>
    private void Answer(string method, string text)
    {
        _plugin.Answer(method, text);
        _world.Game.Step();
    }

    /// <summary>
    /// Plays a whole successful round, with code 0 for both replies. Pack indexes start at 0 and
    /// product ids at 1, so pack 5 belongs to "Energy_6"; passing an id that does not match the
    /// pack imitates a wrong report.
    /// </summary>
    private void BuyThroughTheStore(InAppStore store, int pack, string productId)
    {
        store.BuyProduct(pack);
        var json = FakeBillingPlugin.PurchaseJson(productId, "t" + pack);
        Answer(nameof(StoreHandler_M.JNI_PurchaseResult), FakeBillingPlugin.Result(0, json));
        Answer(nameof(StoreHandler_M.JNI_ConsumeResult), FakeBillingPlugin.Result(0, json));
    }

    [Fact]
    public void Opening_the_shop_starts_the_billing_service_once()
    {
        var store = OpenShop();

        Assert.True(store.myketInstalled);
        Assert.True(GameState.myket_Initialised);
        Assert.Single(_plugin.Named("StartIabService"));
    }

    [Fact]
    public void A_bought_pack_is_paid_after_it_is_consumed_then_flies_to_the_counter_with_a_toast()
    {
        var store = OpenShop();
        int before = _world.Balance;

        store.BuyProduct(1);
        Assert.True(store.loadingDialog!.ActiveSelf);
        // Pack index 1 is product "Energy_2". The True is the product's consumeImmidiatly setting.
        Assert.Equal(["Purchase(Energy_2, True, )"], _plugin.Named("Purchase"));
        var json = FakeBillingPlugin.PurchaseJson("Energy_2");
        Answer(nameof(StoreHandler_M.JNI_PurchaseResult), FakeBillingPlugin.Result(0, json));
        // A successful purchase reply is not enough: the coins wait for the consume reply and the
        // loading panel stays up until then.
        Assert.Equal(before, _world.Balance);
        Assert.True(store.loadingDialog.ActiveSelf);

        Answer(nameof(StoreHandler_M.JNI_ConsumeResult), FakeBillingPlugin.Result(0, json));

        Assert.Equal(before + 1050, _world.Balance);
        Assert.False(store.loadingDialog.ActiveSelf);
        Assert.Equal("خرید موفق", store.toast!.CurrentText);
        Assert.Contains("itemNum_B = 1", _world.LogLines);
        // The counter starts a second after the label takes off (0.5 s after the purchase).
        _world.Seconds(1.4);
        // At 1.4 s the label already carries the amount, +1050 in Persian digits, while the
        // counter, which starts at 1.5 s, still shows the old balance.
        Assert.Equal("+۱۰۵۰", EconomyWorld.Find(store.EnergyCoinFly1!, "Text").GetComponent<Miravendol.Runtime.Rendering.Label>()!.Text);
        Assert.Equal(before.ToString(CultureInfo.InvariantCulture), _world.Counter.Shown);
        // The total is now 5.5 s, which leaves 4 s for 1050 / 6 = 175 counting steps.
        _world.Seconds(4.1); // a count of 1050 runs in steps of six
        Assert.Equal((before + 1050).ToString(CultureInfo.InvariantCulture), _world.Counter.Shown);
    }

    [Fact]
    public void Without_the_store_app_the_shop_gives_way_to_the_download_prompt_and_the_plugin_is_never_asked()
    {
        // Undoes the constructor's installation before the shop opens.
        _world.Apps.Installed.Clear();
        var store = OpenShop();

        store.BuyProduct(0);
        _world.Seconds(0.5);

        Assert.NotNull(_world.Showing<Download_CafeBazar>());
        // A single dialog remains, so the prompt has replaced the shop instead of lying on top of
        // it.
        Assert.Single(_world.Dialogs.dialogs);
        Assert.Empty(_plugin.Named("Purchase"));
    }

    [Fact]
    public void Before_the_service_is_ready_a_tap_only_starts_it()
    {
        _plugin.AutoStart = false;
        var store = OpenShop();
        Assert.False(GameState.myket_Initialised);

        store.BuyProduct(0);

        Assert.False(store.loadingDialog!.ActiveSelf);
        Assert.Empty(_plugin.Named("Purchase"));
        // Opening the shop and tapping a pack leave one start call between them, so a tap during
        // the start does not begin a second one.
        Assert.Single(_plugin.Named("StartIabService"));
        Answer(nameof(StoreHandler_M.JNI_InitializeResult), FakeBillingPlugin.Result(0, "ready"));
        Assert.True(GameState.myket_Initialised);

        // The earlier tap was not kept for later: the purchase goes out only after a new tap, and
        // exactly once.
        store.BuyProduct(0);
        Assert.Single(_plugin.Named("Purchase"));
    }

    [Fact]
    public void Offline_the_shop_says_so_and_asks_nothing()
    {
        _world.Network.IsReachable = false;
        var store = OpenShop();

        store.BuyProduct(2);

        Assert.Equal("عدم دسترسی به اینترنت", store.toast!.CurrentText);
        Assert.Contains("No Internet", _world.LogLines);
        Assert.Empty(_plugin.Named("Purchase"));
    }

    /// <summary>
    /// Each row pairs a raw purchase reply with the log lines it must cause, in order. Codes 5 and
    /// 7 have a name and give a second line; 42 has none, so only the message is logged.
    /// </summary>
    public static TheoryData<string, string[]> Failures => new()
    {
        { "", ["Purchase Failed :unknown error!!!", "Purchase Failed : ERROR_INTERNAL"] },
        { "{\"errorCode\": 5, \"data\": \"User cancelled\"}", ["Purchase Failed :User cancelled", "Purchase Failed : ERROR_OPERATION_CANCELLED"] },
        { "{\"errorCode\": 7, \"data\": \"Sign in\"}", ["Purchase Failed :Sign in", "Purchase Failed : ERROR_NOT_LOGGED_IN"] },
        { "{\"errorCode\": 42, \"data\": \"odd\"}", ["Purchase Failed :odd"] },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_purchase_pays_nothing_and_says_so(string answer, string[] logged)
    {
        var store = OpenShop();
        int before = _world.Balance;

        store.BuyProduct(0);
        Answer(nameof(StoreHandler_M.JNI_PurchaseResult), answer);

        Assert.Equal(before, _world.Balance);
        Assert.False(store.loadingDialog!.ActiveSelf);
        Assert.Equal("خرید انجام نشد", store.toast!.CurrentText);
        // Compares the whole filtered sequence, so an extra, missing or swapped line fails the
        // test.
        Assert.Equal(logged, _world.LogLines.Where(l => l.StartsWith("Purchase Failed", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_consume_that_fails_pays_nothing()
    {
        var store = OpenShop();
        int before = _world.Balance;

        store.BuyProduct(3);
        Answer(nameof(StoreHandler_M.JNI_PurchaseResult), FakeBillingPlugin.Result(0, FakeBillingPlugin.PurchaseJson("Energy_4")));
        // The purchase went through with code 0, but code 6 on the consume step must stop the
        // payment, as that step is the one that pays.
        Answer(nameof(StoreHandler_M.JNI_ConsumeResult), FakeBillingPlugin.Result(6, "could not consume"));

        Assert.Equal(before, _world.Balance);
        Assert.Equal("خرید انجام نشد", store.toast!.CurrentText);
    }

    [Fact]
    public void A_replayed_answer_pays_once()
    {
        var store = OpenShop();
        int before = _world.Balance;
        var json = FakeBillingPlugin.PurchaseJson("Energy_1");

        store.BuyProduct(0);
        // The second round repeats the same replies without a new BuyProduct. The result must be
        // 380 coins, not 760.
        for (int i = 0; i < 2; i++)
        {
            Answer(nameof(StoreHandler_M.JNI_PurchaseResult), FakeBillingPlugin.Result(0, json));
            Answer(nameof(StoreHandler_M.JNI_ConsumeResult), FakeBillingPlugin.Result(0, json));
        }

        Assert.Equal(before + 380, _world.Balance);
    }

    [Fact]
    public void A_purchase_reported_for_another_pack_pays_nothing()
    {
        var store = OpenShop();
        int before = _world.Balance;

        // Pack 0 is "Energy_1", but both replies name "Energy_5". Neither pack's coins may be
        // paid.
        BuyThroughTheStore(store, 0, "Energy_5");

        Assert.Equal(before, _world.Balance);
        Assert.Equal("خرید انجام نشد", store.toast!.CurrentText);
    }

    [Fact]
    public void A_pack_that_is_not_consumed_with_its_purchase_is_consumed_before_it_is_paid()
    {
        var store = OpenShop();
        // Set through the live handler after the shop is open, and before BuyProduct passes it on
        // to the plugin as False.
        StoreHandler_M.instance!.products[2].consumeImmidiatly = false;
        int before = _world.Balance;
        var json = FakeBillingPlugin.PurchaseJson("Energy_3");

        store.BuyProduct(2);
        Answer(nameof(StoreHandler_M.JNI_PurchaseResult), FakeBillingPlugin.Result(0, json));
        Assert.Equal(["Purchase(Energy_3, False, )"], _plugin.Named("Purchase"));
        // With the setting off, the purchase reply still pays nothing; the coins follow the
        // consume reply as for the other packs.
        Assert.Equal(before, _world.Balance);
        Answer(nameof(StoreHandler_M.JNI_ConsumeResult), FakeBillingPlugin.Result(0, json));

        Assert.Equal(before + 2300, _world.Balance);
    }

    [Fact]
    public void Code_12_buys_the_same_pack_again()
    {
        var store = OpenShop();
        store.BuyProduct(4);

        Answer(nameof(StoreHandler_M.JNI_PurchaseResult), FakeBillingPlugin.Result(12, "ready now"));

        // The test tapped once, so the second identical call comes from the reply with code 12.
        Assert.Equal(2, _plugin.Named("Purchase").Count(c => c == "Purchase(Energy_5, True, )"));
    }

    [Fact]
    public void The_special_offer_is_sold_once_from_its_dialog()
    {
        var store = OpenShop(DialogType.KHaridVizhe);
        var button = EconomyWorld.Find(store.Node, "Panel/Content/shopItem_5/Buy").GetComponent<Miravendol.Runtime.Input.Button>()!;
        int before = _world.Balance;
        Assert.True(button.Interactable);

        BuyThroughTheStore(store, 5, "Energy_6");

        Assert.Equal(before + 1950, _world.Balance);
        Assert.False(button.Interactable);
        Assert.True(CPlayerPrefs.GetBool("KharidVizhe_FirstPurchase"));
        // Closed and opened anew, so the disabled button below must come from the stored purchase
        // mark and not from the old dialog's state.
        store.Node.GetComponent<ShopDialog>()!.Close();
        _world.Seconds(0.5);

        var again = OpenShop(DialogType.KHaridVizhe);
        Assert.False(EconomyWorld.Find(again.Node, "Panel/Content/shopItem_5/Buy").GetComponent<Miravendol.Runtime.Input.Button>()!.Interactable);
        var shop = OpenShop();
        // The normal shop respects the mark too, and pack 4 shows that only the offer itself is
        // blocked.
        Assert.False(shop.packButtons[5]!.Interactable);
        Assert.True(shop.packButtons[4]!.Interactable);
    }

    /// <summary>
    /// Shows both halves of the format: 25000 becomes 25,000 and 1234567 becomes 1,234,567, while
    /// the single digits 0 and 5 are padded to 00 and 05.
    /// </summary>
    public static TheoryData<string, string> Prices => new()
    {
        { "25000", "25,000 Toman" },
        { "0", "00 Toman" },
        { "", "00 Toman" },
        { "5", "05 Toman" },
        { "1234567", "1,234,567 Toman" },
    };

    [Theory]
    [MemberData(nameof(Prices))]
    public void Loaded_prices_are_written_with_thousands_grouped_and_at_least_two_digits(string price, string label)
    {
        var store = OpenShop();
        StoreHandler_M.instance!.products[0].price = price;

        // The callback is called directly, so the price written into the product above is used
        // without any reply from the plugin.
        store.OnPricesLoadedSuccessfully();

        Assert.Equal(label, store.priceTexts[0]!.Text);
    }

    [Fact]
    public void A_price_that_is_not_a_number_leaves_its_label()
    {
        var store = OpenShop();
        // The comma already in the text makes it unreadable as a number here, so the label must
        // keep its authored price.
        StoreHandler_M.instance!.products[1].price = "3,000";

        store.OnPricesLoadedSuccessfully();

        Assert.Equal(ShopDialogBuilder.AuthoredPrices[1], store.priceTexts[1]!.Text);
    }

    [Fact]
    public void The_inventory_check_shows_the_toast_panel_when_the_store_has_the_pack()
    {
        var store = OpenShop();

        store.CheckInventory(2);
        // The loading panel covers the wait and goes away with the inventory reply, which names
        // "Energy_3", the product of pack 2.
        Assert.True(store.loadingDialog!.ActiveSelf);
        Answer(nameof(StoreHandler_M.JNI_InventoryResult), FakeBillingPlugin.Result(0, FakeBillingPlugin.PurchaseJson("Energy_3")));

        Assert.False(store.loadingDialog.ActiveSelf);
        Assert.True(store.DialogFinishBazaar!.ActiveSelf);
    }
}
