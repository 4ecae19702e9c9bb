using Miravendol.Game.Core;
using Miravendol.Game.Platform;
using Miravendol.Game;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;

namespace MyketInAppBilling;

/// <summary>
/// The bridge to the Myket store's billing plugin: one per process, surviving screen changes. It starts the
/// billing service, asks for prices, buys, consumes and checks the inventory, and turns the plugin's JSON
/// answers into calls of the pending handlers of each operation — every handler pair is answered once.
/// </summary>
public sealed partial class StoreHandler_M : Component
{
    public const int ERROR_WRONG_SETTINGS = 1;
    public const int ERROR_MYKET_NOT_INSTALLED = 2;
    public const int ERROR_SERVICE_NOT_INITIALIZED = 3;
    public const int ERROR_INTERNAL = 4;
    public const int ERROR_OPERATION_CANCELLED = 5;
    public const int ERROR_CONSUME_PURCHASE = 6;
    public const int ERROR_NOT_LOGGED_IN = 7;
    public const int ERROR_HAS_NOT_PRODUCT_IN_INVENTORY = 8;
    public const int ERROR_NOT_SUPPORTED_IN_EDITOR = 9;
    public const int ERROR_WRONG_PRODUCT_INDEX = 10;
    public const int ERROR_WRONG_PRODUCT_ID = 11;
    public const int SERVICE_IS_NOW_READY_RETRY_OPERATION = 12;

    /// <summary>The plugin's class in the store's billing component.</summary>
    public const string utilsClass = "ir.myket.ServiceBillingMyket";

    public const string editorModeError = "You can't use In App Billing in Editor mode. It only works on Android devices.";

    /// <summary>The name of the bridge's node, which the plugin answers to.</summary>
    public const string ObjectName = "StoreHandler_M";

    /// <summary>The ten Persian digits, ۰ to ۹.</summary>
    public static readonly string[] persianNumbers = ["۰", "۱", "۲", "۳", "۴", "۵", "۶", "۷", "۸", "۹"];

    private static readonly string[] ErrorNames =
    [
        "", nameof(ERROR_WRONG_SETTINGS), nameof(ERROR_MYKET_NOT_INSTALLED), nameof(ERROR_SERVICE_NOT_INITIALIZED),
        nameof(ERROR_INTERNAL), nameof(ERROR_OPERATION_CANCELLED), nameof(ERROR_CONSUME_PURCHASE), nameof(ERROR_NOT_LOGGED_IN),
        nameof(ERROR_HAS_NOT_PRODUCT_IN_INVENTORY), nameof(ERROR_NOT_SUPPORTED_IN_EDITOR), nameof(ERROR_WRONG_PRODUCT_INDEX),
        nameof(ERROR_WRONG_PRODUCT_ID), nameof(SERVICE_IS_NOW_READY_RETRY_OPERATION),
    ];

    /// <summary>The live bridge, or null.</summary>
    public static StoreHandler_M? instance => RuntimeInstance<StoreHandler_M>.Get();

    // Empty until created: then the build's billing settings fill what was not set.
    public Product[] products = [];
    public string publicKey = "";
    public string payload = "";
    public bool editorDummyResponse;

    /// <summary>The plugin object, once the service was started.</summary>
    public IBillingPlugin? pluginUtilsClass;

    public bool isInitializing;
    public bool isInitialized;
    public bool isPricesLoaded;

    /// <summary>Pack index of the operation in progress.</summary>
    public int selectedProductIndex;

    private readonly PendingHandlers<Action> _initialize = new();
    private readonly PendingHandlers<Action> _details = new();
    private readonly PendingHandlers<PurchaseHandler> _purchase = new();
    private readonly PendingHandlers<PurchaseHandler> _consume = new();
    private readonly PendingHandlers<PurchaseHandler> _inventory = new();

    /// <summary>The purchase in progress is consumed by the store right after it is bought.</summary>
    private bool _purchaseConsumes;

    /// <summary>
    /// The bridge of this process, made on first use on a persistent node named <see cref="ObjectName"/>
    /// (the start screen usually makes it).
    /// </summary>
    public static StoreHandler_M GetOrCreate(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (instance is { IsDestroyed: false } live) return live;
        var node = runtime.AddPersistentRoot(new Node(ObjectName));
        return node.AddComponent<StoreHandler_M>();
    }

    /// <summary>The name of an error code for the log ("ERROR_OPERATION_CANCELLED"), or "" for a code the bridge does not know.</summary>
    public static string ErrorName(int code) => code >= 1 && code < ErrorNames.Length ? ErrorNames[code] : "";

    public bool IsBillingServiceInitialized() => isInitialized;

    public bool IsProductsPricesLoaded() => isPricesLoaded;

    protected override void OnCreated()
    {
        var settings = this.Services().BillingSettings;
        if (products.Length == 0) products = settings.CreateProducts();
        if (publicKey.Length == 0) publicKey = settings.PublicKey;
        if (payload.Length == 0) payload = settings.Payload;
        editorDummyResponse |= settings.EditorDummyResponse;
        if (!RuntimeInstance<StoreHandler_M>.Claim(Runtime, this))
        {
            // One bridge per game: a second copy (a screen made one again) goes at once.
            Node.Destroy();
            return;
        }
        BillingMessages.Register(Node.Name, this);
    }

    protected override void OnStarted()
    {
        if (instance != this) return;
        // Made under a screen's node: move to the top so the next screen load leaves it alone.
        if (!Node.Persistent && Runtime is { } runtime) runtime.AddPersistentRoot(Node);
        if (GameState.myket_Initialised) return;
        InitializeBillingService(
            (code, message) =>
            {
                Log.Info("Purchase Failed :" + message);
                Log.Info("BazaarBilling Can't init !");
            },
            () =>
            {
                Log.Info("BazaarBilling is inited.");
                GameState.myket_Initialised = true;
            });
    }

    protected override void OnDestroyed()
    {
        if (instance != this) return;
        if (isInitialized) pluginUtilsClass?.StopIabHelper();
        BillingMessages.Unregister(Node.Name, this);
        RuntimeInstance<StoreHandler_M>.Clear(Runtime, this);
    }

    /// <summary>Starts the billing service with the bridge's own handlers.</summary>
    public void InitializeBillingService() => InitializeBillingService(null, null);

    /// <summary>
    /// Starts the billing service; <paramref name="successEvent"/> is called once it is ready. Without a
    /// success handler a ready service is reported to <paramref name="errorEvent"/> as code 12, so that an
    /// operation that had to wait for it knows to try again.
    /// </summary>
    public void InitializeBillingService(BillingErrorHandler? errorEvent, Action? successEvent)
    {
        _initialize.Set(errorEvent, successEvent);
        if (isInitialized)
        {
            if (_initialize.Success is not null) _initialize.TakeSuccess()!();
            else _initialize.TakeError()?.Invoke(SERVICE_IS_NOW_READY_RETRY_OPERATION, "Service is initialized");
            return;
        }
        if (isInitializing) return;

        var plugin = GetPlugin();
        if (plugin is null)
        {
            Log.Info(editorModeError);
            if (editorDummyResponse)
            {
                isInitialized = true;
                if (_initialize.Success is not null) _initialize.TakeSuccess()!();
                else _initialize.TakeError()?.Invoke(SERVICE_IS_NOW_READY_RETRY_OPERATION, "Service is initialized");
            }
            else
            {
                _initialize.TakeError()?.Invoke(ERROR_NOT_SUPPORTED_IN_EDITOR, editorModeError);
            }
            return;
        }
        pluginUtilsClass = plugin;
        plugin.SetPublicKey(publicKey);
        plugin.SetCallbackGameObject(Node.Name);
        plugin.StartIabService();
        isInitializing = true;
    }

    /// <summary>The plugin of <see cref="utilsClass"/> on this device, or null when there is none.</summary>
    private IBillingPlugin? GetPlugin() => this.Services().Billing;

    /// <summary>A plugin answer for one of the JNI_* methods.</summary>
    internal void ReceiveMessage(string method, string text)
    {
        switch (method)
        {
            case nameof(JNI_InitializeResult): JNI_InitializeResult(text); break;
            case nameof(JNI_ProductsDetailsResult): JNI_ProductsDetailsResult(text); break;
            case nameof(JNI_PurchaseResult): JNI_PurchaseResult(text); break;
            case nameof(JNI_ConsumeResult): JNI_ConsumeResult(text); break;
            case nameof(JNI_InventoryResult): JNI_InventoryResult(text); break;
            case nameof(JNI_DebugLog): JNI_DebugLog(text); break;
            default: Log.Warning($"The billing bridge has no method {method}"); break;
        }
    }

    private bool IsValidIndex(int productIndex) => productIndex >= 0 && productIndex < products.Length;

    private static string WrongIndex(int productIndex) => "Wrong product index while consuming purchase. index: " + productIndex;
}
