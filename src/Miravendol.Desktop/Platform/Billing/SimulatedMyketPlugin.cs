using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Miravendol.Game.Platform;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;
using MyketInAppBilling;

namespace Miravendol.Desktop.Platform.Billing;

/// <summary>
/// The desktop's stand-in for the Myket billing plugin. It answers through the same JNI_* methods, JSON texts and
/// error codes as the store's own; each purchase asks the player to confirm a test purchase in a window over the
/// game, and the settings' mode can make purchases come back cancelled, failing at the consume, empty or invalid.
/// Bought purchases stay in the inventory until they are consumed.
/// </summary>
public sealed class SimulatedMyketPlugin : IBillingPlugin
{
    public const string NotInstalled = "Myket is not installed";
    public const string NoKey = "The billing key is missing";
    public const string Ready = "Service is ready";
    public const string Cancelled = "User cancelled the purchase";

    private readonly GameRuntime _runtime;
    private readonly Func<bool> _marketInstalled;
    private readonly Action<string, string, string> _send;
    private readonly Dictionary<string, (string ProductId, string Json)> _owned = new(StringComparer.Ordinal);
    private string _key = "";
    private string _callbackObject = "";
    private int _orders;

    /// <param name="marketInstalled">Whether the store app is there (the service cannot start without it).</param>
    /// <param name="send">Where answers go: object, method, text (the game's <see cref="BillingMessages.Send"/>).</param>
    public SimulatedMyketPlugin(GameRuntime runtime, BillingSettings settings, Func<bool> marketInstalled,
        Action<string, string, string>? send = null)
    {
        _runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        Settings = settings ?? throw new ArgumentNullException(nameof(settings));
        _marketInstalled = marketInstalled ?? throw new ArgumentNullException(nameof(marketInstalled));
        _send = send ?? BillingMessages.Send;
    }

    public BillingSettings Settings { get; }

    public bool IsStarted { get; private set; }

    /// <summary>The confirmation on screen, if any.</summary>
    public PurchaseConfirmation? Confirmation { get; private set; }

    /// <summary>Purchases bought and not yet consumed, by token.</summary>
    public IReadOnlyCollection<string> OwnedTokens => _owned.Keys;

    public void SetPublicKey(string key) => _key = key ?? "";

    public void SetCallbackGameObject(string objectName) => _callbackObject = objectName ?? "";

    public void StartIabService()
    {
        if (!_marketInstalled()) Answer(nameof(StoreHandler_M.JNI_InitializeResult), StoreAnswers.Result(StoreHandler_M.ERROR_MYKET_NOT_INSTALLED, NotInstalled));
        else if (_key.Length == 0) Answer(nameof(StoreHandler_M.JNI_InitializeResult), StoreAnswers.Result(StoreHandler_M.ERROR_WRONG_SETTINGS, NoKey));
        else
        {
            IsStarted = true;
            Answer(nameof(StoreHandler_M.JNI_InitializeResult), StoreAnswers.Result(0, Ready));
        }
    }

    public void GetProductsDetails(string productIds)
    {
        const string method = nameof(StoreHandler_M.JNI_ProductsDetailsResult);
        if (!Started(method)) return;
        var details = (productIds ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Where(Settings.Prices.ContainsKey)
            .Select(id => (id, Settings.Prices[id]));
        Answer(method, StoreAnswers.Result(0, StoreAnswers.Details(details)));
    }

    public void Purchase(string productId, bool consume, string payload)
    {
        const string method = nameof(StoreHandler_M.JNI_PurchaseResult);
        if (!Started(method)) return;
        switch (Settings.Mode)
        {
            case BillingMode.Cancel:
                Answer(method, StoreAnswers.Result(StoreHandler_M.ERROR_OPERATION_CANCELLED, Cancelled));
                return;
            case BillingMode.Empty:
                Answer(method, "");
                return;
            case BillingMode.Invalid:
                Answer(method, "<purchase>not json</purchase>");
                return;
        }
        if (!Settings.Prices.TryGetValue(productId ?? "", out var price))
        {
            Answer(method, StoreAnswers.Result(StoreHandler_M.ERROR_WRONG_SETTINGS, "Unknown product " + productId));
            return;
        }
        // One purchase at a time: an earlier window that is still open counts as cancelled.
        Confirmation?.Cancel();
        var name = PurchaseConfirmation.NameFor(productId!, Settings.ProductIds.ToList().IndexOf(productId!));
        Confirmation = PurchaseConfirmation.Show(_runtime, productId!, name, price, confirmed =>
        {
            Confirmation = null;
            if (!confirmed)
            {
                Answer(method, StoreAnswers.Result(StoreHandler_M.ERROR_OPERATION_CANCELLED, Cancelled));
                return;
            }
            var json = NewPurchase(productId!, payload ?? "");
            Answer(method, StoreAnswers.Result(0, json));
        });
        Log.Info($"Test purchase of {productId} ({price}) waits for the player{(consume ? ", consumed after" : "")}");
    }

    public void CheckInventory(string productId)
    {
        const string method = nameof(StoreHandler_M.JNI_InventoryResult);
        if (!Started(method)) return;
        var owned = _owned.Values.FirstOrDefault(p => p.ProductId == productId);
        Answer(method, owned.Json is { } json
            ? StoreAnswers.Result(0, json)
            : StoreAnswers.Result(StoreHandler_M.ERROR_HAS_NOT_PRODUCT_IN_INVENTORY, $"No purchase of {productId} in the inventory"));
    }

    public void ConsumePurchase(string itemType, string json, string signature)
    {
        const string method = nameof(StoreHandler_M.JNI_ConsumeResult);
        if (!Started(method)) return;
        if (Settings.Mode == BillingMode.Fail)
        {
            Answer(method, StoreAnswers.Result(StoreHandler_M.ERROR_CONSUME_PURCHASE, "Consuming failed (Billing:Mode fail)"));
            return;
        }
        var token = StoreAnswers.TokenOf(json ?? "");
        if (token is null || !_owned.TryGetValue(token, out var owned) || !string.Equals(Sign(owned.Json), signature, StringComparison.Ordinal))
        {
            Answer(method, StoreAnswers.Result(StoreHandler_M.ERROR_CONSUME_PURCHASE, "No such purchase to consume"));
            return;
        }
        _owned.Remove(token);
        Answer(method, StoreAnswers.Result(0, owned.Json));
    }

    public void StopIabHelper()
    {
        IsStarted = false;
        Confirmation?.Cancel();
    }

    private string NewPurchase(string productId, string payload)
    {
        int order = ++_orders;
        string token = "sim-" + order.ToString(CultureInfo.InvariantCulture) + "-" + Convert.ToHexString(RandomNumberGenerator.GetBytes(6)).ToLowerInvariant();
        long time = new DateTimeOffset(_runtime.Clock.UtcNow).ToUnixTimeMilliseconds();
        // The signature covers the purchase without its own field, as a store signs the order it sends.
        string unsigned = StoreAnswers.Purchase("SIM." + order.ToString("D4", CultureInfo.InvariantCulture), token, payload, productId, time, "");
        string json = StoreAnswers.Purchase("SIM." + order.ToString("D4", CultureInfo.InvariantCulture), token, payload, productId, time, Sign(unsigned));
        _owned[token] = (productId, json);
        return json;
    }

    // Signed with the billing key, so that a consume has to bring back exactly what the store gave out.
    private string Sign(string json)
    {
        var withoutSignature = System.Text.RegularExpressions.Regex.Replace(json, "\"signature\":\"[^\"]*\"", "\"signature\":\"\"");
        using var hmac = new HMACSHA256(Encoding.UTF8.GetBytes(_key));
        return Convert.ToBase64String(hmac.ComputeHash(Encoding.UTF8.GetBytes(withoutSignature)));
    }

    private bool Started(string method)
    {
        if (IsStarted) return true;
        Answer(method, StoreAnswers.Result(StoreHandler_M.ERROR_SERVICE_NOT_INITIALIZED, "The billing service is not started"));
        return false;
    }

    private void Answer(string method, string text) => _send(_callbackObject, method, text);
}
