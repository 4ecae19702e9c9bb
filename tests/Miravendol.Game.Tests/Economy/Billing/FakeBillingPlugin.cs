/*
 * Stands in for the store plugin: it writes each call down as text and leaves the answering to the
 * test. Answer sends a method name and a text through BillingMessages to the object the bridge
 * named in SetCallbackGameObject, so that call has to come first. Result and PurchaseJson build
 * the answer texts, and a purchase is nested as a string in the result's data.
 */
using System.Text.Json;
using Miravendol.Game.Platform;
using MyketInAppBilling;

namespace Miravendol.Game.Tests.Economy.Billing;

/// <summary>A store plugin that records every call; the test answers through the same message route the real one uses.</summary>
internal sealed class FakeBillingPlugin : IBillingPlugin
{
    public List<string> Calls { get; } = [];
    public string CallbackObject { get; private set; } = "";

    /// <summary>Answers StartIabService with code 0 on its own.</summary>
    public bool AutoStart { get; set; }

    public void SetPublicKey(string key) => Calls.Add($"SetPublicKey({key})");

    public void SetCallbackGameObject(string objectName)
    {
        CallbackObject = objectName;
        Calls.Add($"SetCallbackGameObject({objectName})");
    }

    public void StartIabService()
    {
        Calls.Add("StartIabService()");
        // The answer is sent before StartIabService returns, so the callback object must already
        // be set by then.
        if (AutoStart) Answer(nameof(StoreHandler_M.JNI_InitializeResult), Result(0, "Service is ready"));
    }

    public void GetProductsDetails(string productIds) => Calls.Add($"GetProductsDetails({productIds})");

    public void Purchase(string productId, bool consume, string payload) => Calls.Add($"Purchase({productId}, {consume}, {payload})");

    public void CheckInventory(string productId) => Calls.Add($"CheckInventory({productId})");

    public void ConsumePurchase(string itemType, string json, string signature) => Calls.Add($"ConsumePurchase({itemType}, {json}, {signature})");

    public void StopIabHelper() => Calls.Add("StopIabHelper()");

    /// <summary>
    /// The opening bracket is part of the match, so only the full method name fits. The query is
    /// lazy and reads Calls again on each enumeration.
    /// </summary>
    public IEnumerable<string> Named(string method) => Calls.Where(c => c.StartsWith(method + "(", StringComparison.Ordinal));

    public void Answer(string method, string text) => BillingMessages.Send(CallbackObject, method, text);

    public static string Result(int code, string data) => JsonSerializer.Serialize(new { errorCode = code, data });

    /// <summary>
    /// Order id and signature follow from the token: "tok-1" gives "order-tok-1" and "sig-tok-1",
    /// which the consume call is then expected to carry.
    /// </summary>
    public static string PurchaseJson(string productId, string token = "tok-1") => JsonSerializer.Serialize(new
    {
        orderId = "order-" + token,
        purchaseToken = token,
        developerPayload = "payload",
        packageName = "com.dorvantel.Miravendol",
        purchaseState = 0,
        purchaseTime = 1767225600000,
        productId,
        itemType = "inapp",
        signature = "sig-" + token,
    });
}
