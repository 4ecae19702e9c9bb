/*
 * Drives the billing bridge against a recording plugin and checks both ends of it: the calls that
 * reach the plugin and the handlers that fire. A test normally gets a bridge from Bridge(), starts
 * an operation with handlers from Error and Success, sends the plugin's reply with Answer, and
 * compares _plugin.Calls and _heard. Products are addressed by index, so index 0 is Energy_1 and
 * index 5 is Energy_6. The bridge instance and the initialised flag are static, so they are not
 * tied to one test object.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Economy;
using Miravendol.Game.Tests.Economy.Rewarded;
using MyketInAppBilling;

namespace Miravendol.Game.Tests.Economy.Billing;

/// <summary>The billing bridge: starting the service, each operation's plugin call, its answers, codes and handler pairs.</summary>
public sealed class StoreHandlerTests : IDisposable
{
    private readonly EconomyWorld _world = new();
    private readonly FakeBillingPlugin _plugin = new();
    /// <summary>
    /// One line per handler call, tagged with its operation, so a comparison of the whole list also
    /// shows that no other handler fired and none fired twice.
    /// </summary>
    private readonly List<string> _heard = [];

    public StoreHandlerTests()
    {
        // Both values come back in the recorded calls, as SetPublicKey(KEY) and as the last
        // argument of Purchase.
        _world.Services.BillingSettings = new MyketBillingSettings { PublicKey = "KEY", Payload = "PAYLOAD" };
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Returns a bridge whose service is ready, unless autoStarted is false or there is no plugin.
    /// The plugin's call list is not cleared, so it already holds the three start-up calls; tests
    /// on a ready bridge therefore filter it with Named.
    /// </summary>
    private StoreHandler_M Bridge(bool withPlugin = true, bool autoStarted = true)
    {
        _world.Services.Billing = withPlugin ? _plugin : null;
        // The bridge's own start-up initialisation is left out, so each test drives the service itself.
        GameState.myket_Initialised = true;
        var bridge = StoreHandler_M.GetOrCreate(_world.Runtime);
        _world.Game.Step();
        if (withPlugin && autoStarted)
        {
            bridge.InitializeBillingService(Error("init"), () => _heard.Add("init ok"));
            _plugin.Answer(nameof(StoreHandler_M.JNI_InitializeResult), FakeBillingPlugin.Result(0, "ready"));
            _world.Game.Step();
            // Forgets "init ok", so a test sees only the handlers of its own operations.
            _heard.Clear();
        }
        return bridge;
    }

    private BillingErrorHandler Error(string operation) => (code, message) => _heard.Add($"{operation} error {code}: {message}");

    private PurchaseHandler Success(string operation) => (purchase, index) => _heard.Add($"{operation} ok {purchase.productId} #{index}");

    /// <summary>
    /// Sends the reply and steps the game once, so its effect can be asserted right after the call.
    /// </summary>
    private void Answer(string method, string text)
    {
        _plugin.Answer(method, text);
        _world.Game.Step();
    }

    [Fact]
    public void Starting_sets_the_key_names_the_bridge_and_starts_the_service_then_reports_once()
    {
        var bridge = Bridge(autoStarted: false);

        bridge.InitializeBillingService(Error("init"), () => _heard.Add("init ok"));
        Assert.Equal(["SetPublicKey(KEY)", "SetCallbackGameObject(StoreHandler_M)", "StartIabService()"], _plugin.Calls);
        Assert.True(bridge.isInitializing);
        // A second start while the first is pending adds no plugin calls, but its handlers replace
        // the earlier ones, which is why only "again ok" is heard below.
        bridge.InitializeBillingService(Error("again"), () => _heard.Add("again ok"));
        Assert.Equal(3, _plugin.Calls.Count);

        Answer(nameof(StoreHandler_M.JNI_InitializeResult), FakeBillingPlugin.Result(0, "ready"));
        // The repeated answer must not report success a second time.
        Answer(nameof(StoreHandler_M.JNI_InitializeResult), FakeBillingPlugin.Result(0, "ready"));

        Assert.True(bridge.IsBillingServiceInitialized());
        Assert.False(bridge.isInitializing);
        Assert.Equal(["again ok"], _heard);
    }

    /// <summary>
    /// The first row carries the plugin's own code and text through. An empty answer and broken
    /// JSON both become code 4, told apart only by the message.
    /// </summary>
    public static TheoryData<string, int, string> InitAnswers => new()
    {
        { FakeBillingPlugin.Result(2, "Myket is not installed"), 2, "Myket is not installed" },
        { "", 4, "unknown error!!!" },
        { "{oops", 4, "the result from Myket is not valid." },
    };

    [Theory]
    [MemberData(nameof(InitAnswers))]
    public void A_failed_start_goes_to_the_error_handler_with_the_answers_code(string answer, int code, string message)
    {
        var bridge = Bridge(autoStarted: false);
        bridge.InitializeBillingService(Error("init"), () => _heard.Add("init ok"));

        Answer(nameof(StoreHandler_M.JNI_InitializeResult), answer);

        Assert.Equal([$"init error {code}: {message}"], _heard);
        Assert.False(bridge.isInitialized);
    }

    [Fact]
    public void A_ready_service_without_a_success_handler_says_retry()
    {
        var bridge = Bridge();

        // With no success handler to call, a service that is already running answers through the
        // error handler with code 12.
        bridge.InitializeBillingService(Error("op"), null);

        Assert.Equal(["op error 12: Service is initialized"], _heard);
    }

    [Fact]
    public void An_operation_before_the_service_is_ready_starts_it_and_hears_12_when_ready()
    {
        var bridge = Bridge(autoStarted: false);

        // The purchase is held back and the service is started in its place. The caller's error
        // handler then hears 12 with the text of the start answer, "ready", and its success
        // handler is not called.
        bridge.Purchase(1, Error("buy"), Success("buy"));
        Assert.Empty(_plugin.Named("Purchase"));
        Assert.Single(_plugin.Named("StartIabService"));
        Answer(nameof(StoreHandler_M.JNI_InitializeResult), FakeBillingPlugin.Result(0, "ready"));

        Assert.Equal(["buy error 12: ready"], _heard);
        Assert.True(bridge.isInitialized);
    }

    /// <summary>
    /// An errorCode is required, and the answer has to be a JSON object, so an array or a lone data
    /// field gives code 4. Missing data becomes an empty text, while data that is an object is
    /// handed on as its raw JSON, inner space included.
    /// </summary>
    public static TheoryData<string?, int, string> Answers => new()
    {
        { null, 4, "unknown error!!!" },
        { "", 4, "unknown error!!!" },
        { "not json", 4, "the result from Myket is not valid." },
        { "[0, \"x\"]", 4, "the result from Myket is not valid." },
        { "{\"data\": \"no code\"}", 4, "the result from Myket is not valid." },
        { "{\"errorCode\": 5, \"data\": \"cancelled\"}", 5, "cancelled" },
        { "{\"errorCode\": 0}", 0, "" },
        { "{\"errorCode\": 0, \"data\": {\"a\": 1}}", 0, "{\"a\": 1}" },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Reading_an_answer(string? text, int code, string data) =>
        Assert.Equal(new StoreHandler_M.AndroidJavaResult(code, data), StoreHandler_M.CheckAndroidJavaResult(text));

    [Fact]
    public void A_consumable_pack_is_bought_with_the_consume_flag_and_reported_only_once_consumed()
    {
        var bridge = Bridge();
        var json = FakeBillingPlugin.PurchaseJson("Energy_3");

        bridge.Purchase(2, Error("buy"), Success("buy"));
        Assert.Equal(["Purchase(Energy_3, True, PAYLOAD)"], _plugin.Named("Purchase"));
        Answer(nameof(StoreHandler_M.JNI_PurchaseResult), FakeBillingPlugin.Result(0, json));

        // The store has confirmed the purchase, but nothing is reported yet: the bridge first
        // sends the consume call, with item type and signature taken from the purchase JSON and
        // the JSON itself passed on unchanged.
        Assert.Empty(_heard);
        Assert.Equal([$"ConsumePurchase(inapp, {json}, sig-tok-1)"], _plugin.Named("ConsumePurchase"));
        Answer(nameof(StoreHandler_M.JNI_ConsumeResult), FakeBillingPlugin.Result(0, json));

        Assert.Equal(["buy ok Energy_3 #2"], _heard);
    }

    [Fact]
    public void A_failed_consume_is_a_failed_purchase()
    {
        var bridge = Bridge();
        var json = FakeBillingPlugin.PurchaseJson("Energy_1");
        bridge.Purchase(0, Error("buy"), Success("buy"));
        Answer(nameof(StoreHandler_M.JNI_PurchaseResult), FakeBillingPlugin.Result(0, json));

        // The purchase itself went through, yet the buyer's error handler gets the consume
        // answer's code 6 and the success handler stays silent.
        Answer(nameof(StoreHandler_M.JNI_ConsumeResult), FakeBillingPlugin.Result(6, "consume failed"));

        Assert.Equal(["buy error 6: consume failed"], _heard);
    }

    [Fact]
    public void Answers_that_come_again_are_ignored()
    {
        var bridge = Bridge();
        var json = FakeBillingPlugin.PurchaseJson("Energy_1");
        bridge.Purchase(0, Error("buy"), Success("buy"));

        Answer(nameof(StoreHandler_M.JNI_PurchaseResult), FakeBillingPlugin.Result(0, json));
        // Arrives while the consume is still pending and must not start a second one.
        Answer(nameof(StoreHandler_M.JNI_PurchaseResult), FakeBillingPlugin.Result(0, json));
        Answer(nameof(StoreHandler_M.JNI_ConsumeResult), FakeBillingPlugin.Result(0, json));
        Answer(nameof(StoreHandler_M.JNI_ConsumeResult), FakeBillingPlugin.Result(0, json));
        // A failure that arrives after the purchase has been reported must not reach the buyer's
        // error handler.
        Answer(nameof(StoreHandler_M.JNI_PurchaseResult), FakeBillingPlugin.Result(5, "late"));

        Assert.Equal(["buy ok Energy_1 #0"], _heard);
        Assert.Single(_plugin.Named("ConsumePurchase"));
    }

    [Fact]
    public void A_non_consumable_pack_is_reported_on_its_purchase()
    {
        var bridge = Bridge();
        // The product's type decides the path: this pack is bought with the consume flag False and
        // is reported on the purchase answer, without a consume step.
        bridge.products[4].type = Product.ProductType.NonConsumable;

        bridge.Purchase(4, Error("buy"), Success("buy"));
        Answer(nameof(StoreHandler_M.JNI_PurchaseResult), FakeBillingPlugin.Result(0, FakeBillingPlugin.PurchaseJson("Energy_5")));

        Assert.Equal(["Purchase(Energy_5, False, PAYLOAD)"], _plugin.Named("Purchase"));
        Assert.Equal(["buy ok Energy_5 #4"], _heard);
        Assert.Empty(_plugin.Named("ConsumePurchase"));
    }

    [Theory]
    [InlineData("", 4, "unknown error!!!")]
    [InlineData("{\"errorCode\": 5, \"data\": \"User cancelled\"}", 5, "User cancelled")]
    [InlineData("{\"errorCode\": 0, \"data\": \"not a purchase\"}", 4, "the result from Myket is not valid.")]
    public void A_purchase_answer_that_is_not_a_purchase_fails_and_consumes_nothing(string answer, int code, string message)
    {
        var bridge = Bridge();
        bridge.Purchase(0, Error("buy"), Success("buy"));

        Answer(nameof(StoreHandler_M.JNI_PurchaseResult), answer);
        // A successful consume answer follows the failure on purpose; the purchase is already
        // over, so it must not produce a success.
        Answer(nameof(StoreHandler_M.JNI_ConsumeResult), FakeBillingPlugin.Result(0, FakeBillingPlugin.PurchaseJson("Energy_1")));

        Assert.Equal([$"buy error {code}: {message}"], _heard);
        Assert.Empty(_plugin.Named("ConsumePurchase"));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(6)]
    public void A_pack_index_outside_the_products_is_error_10(int index)
    {
        var bridge = Bridge();

        bridge.Purchase(index, Error("buy"), Success("buy"));
        bridge.CheckInventory(index, Error("inventory"), Success("inventory"));

        Assert.Equal([$"buy error 10: Wrong product index while consuming purchase. index: {index}",
            $"inventory error 10: Wrong product index while consuming purchase. index: {index}"], _heard);
        Assert.Empty(_plugin.Named("Purchase"));
    }

    [Fact]
    public void The_inventory_check_asks_for_the_pack_and_hands_over_what_the_store_has()
    {
        var bridge = Bridge();

        bridge.CheckInventory(3, Error("inventory"), Success("inventory"));
        Answer(nameof(StoreHandler_M.JNI_InventoryResult), FakeBillingPlugin.Result(0, FakeBillingPlugin.PurchaseJson("Energy_4")));
        // The second check asks the plugin again instead of reusing the first answer, and its
        // failure goes to the error handler.
        bridge.CheckInventory(3, Error("inventory"), Success("inventory"));
        Answer(nameof(StoreHandler_M.JNI_InventoryResult), FakeBillingPlugin.Result(8, "nothing owned"));

        Assert.Equal(["CheckInventory(Energy_4)", "CheckInventory(Energy_4)"], _plugin.Named("CheckInventory"));
        Assert.Equal(["inventory ok Energy_4 #3", "inventory error 8: nothing owned"], _heard);
    }

    [Fact]
    public void Prices_are_read_from_the_details_by_position_when_the_ids_agree()
    {
        var bridge = Bridge();
        // The second entry's id differs from Energy_2 at that position, and there are no entries
        // for the last three products.
        var details = """[{"productId":"Energy_1","price":"۲۵٬۰۰۰ تومان"},{"productId":"Other","price":"۹۹"},{"productId":"Energy_3","price":"صفر تومان"}]""";

        bridge.LoadProductPrices(Error("prices"), () => _heard.Add("prices ok"));
        Answer(nameof(StoreHandler_M.JNI_ProductsDetailsResult), FakeBillingPlugin.Result(0, details));

        Assert.Equal(["GetProductsDetails(Energy_1,Energy_2,Energy_3,Energy_4,Energy_5,Energy_6)"], _plugin.Named("GetProductsDetails"));
        Assert.Equal(["prices ok"], _heard);
        Assert.True(bridge.IsProductsPricesLoaded());
        // Position 0 matches and gives "25000", position 1 is skipped because the ids differ, and
        // position 2 turns the Persian word for zero into "0". Products without a price keep an
        // empty text, and the prices still count as loaded.
        Assert.Equal(["25000", "", "0", "", "", ""], bridge.products.Select(p => p.price));
    }

    [Fact]
    public void Without_products_a_price_query_is_error_11()
    {
        var bridge = Bridge();
        // An empty product list leaves nothing to ask for, so the error comes at once, without an
        // answer from the plugin.
        bridge.products = [];

        bridge.LoadProductPrices(Error("prices"), () => _heard.Add("prices ok"));

        Assert.Equal(["prices error 11: No product found in products[] array"], _heard);
    }

    [Theory]
    [InlineData("۲۵٬۰۰۰ تومان", "25000")]
    [InlineData("۱۲ ۵۰۰ تومان", "12500")]
    [InlineData("صفر", "0")]
    [InlineData("۰", "0")]
    [InlineData("3,000", "3,000")] // only the Arabic thousands separator goes
    [InlineData("", "")]
    public void GetNumericPrice(string shown, string numeric) => Assert.Equal(numeric, StoreHandler_M.GetNumericPrice(shown));

    [Fact]
    public void Where_there_is_no_store_plugin_everything_is_error_9_unless_dummy_mode_makes_it_up()
    {
        var bridge = Bridge(withPlugin: false);
        bridge.InitializeBillingService(Error("init"), () => _heard.Add("init ok"));
        bridge.Purchase(1, Error("buy"), Success("buy"));
        Assert.Equal([$"init error 9: {StoreHandler_M.editorModeError}", $"buy error 9: {StoreHandler_M.editorModeError}"], _heard);

        _heard.Clear();
        bridge.editorDummyResponse = true;
        bridge.InitializeBillingService(Error("init"), () => _heard.Add("init ok"));
        // Dummy mode calls the success handlers directly, with no answer to wait for. The handler
        // is written out here because the made-up purchase is recognised by its order id "test",
        // which Success does not print.
        bridge.Purchase(1, Error("buy"), (purchase, index) => _heard.Add($"buy ok {purchase.orderId} {purchase.productId} #{index}"));
        Assert.Equal(["init ok", "buy ok test Energy_2 #1"], _heard);
    }

    [Fact]
    public void One_bridge_per_process_that_survives_screen_changes_and_stops_the_service_when_it_goes()
    {
        var bridge = Bridge();
        var second = new Miravendol.Runtime.Core.Node("StoreHandler_M");
        _world.Runtime.Screens.Root.AddChild(second);
        // A second bridge gives way to the first: its node is destroyed within a step, and the
        // static instance stays as it was.
        second.AddComponent<StoreHandler_M>();
        _world.Game.Step();
        Assert.True(second.IsDestroyed);
        Assert.Same(bridge, StoreHandler_M.instance);

        _world.LoadScreen(EconomyWorld.Level);
        Assert.False(bridge.IsDestroyed);
        Assert.Same(bridge, StoreHandler_M.GetOrCreate(_world.Runtime));

        bridge.Node.Destroy();
        _world.Game.Step();
        // A single stop call in the whole run shows that neither the duplicate's removal nor the
        // screen change stopped the service.
        Assert.Equal(["StopIabHelper()"], _plugin.Named("StopIabHelper"));
        Assert.Null(StoreHandler_M.instance);
    }

    [Fact]
    public void At_start_the_bridge_starts_the_service_once_per_run_with_its_own_handlers()
    {
        // Bridge() is not used because it sets the flag that turns the start-up initialisation
        // off. Plugin and AutoStart are set before the bridge exists, so the start finds them
        // ready.
        _world.Services.Billing = _plugin;
        _plugin.AutoStart = true;

        StoreHandler_M.GetOrCreate(_world.Runtime);
        _world.Game.Step(3);

        Assert.True(GameState.myket_Initialised);
        Assert.Contains("BazaarBilling is inited.", _world.LogLines);
    }

    [Fact]
    public void Debug_lines_are_logged_and_unknown_methods_are_refused()
    {
        Bridge();

        Answer(nameof(StoreHandler_M.JNI_DebugLog), "plugin says hi");
        // A message for an unknown method ends as a log line, and no exception reaches the sender.
        Answer("JNI_Nonsense", "{}");

        Assert.Contains("plugin says hi", _world.LogLines);
        Assert.Contains(_world.LogLines, l => l.Contains("no method JNI_Nonsense"));
    }
}
