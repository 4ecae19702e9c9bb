namespace MyketInAppBilling;

/// <summary>A purchase as the store reports it, and the raw JSON text it was read from (needed to consume it).</summary>
public sealed class Purchase
{
    public string orderId = "";
    public string purchaseToken = "";
    public string developerPayload = "";
    public string packageName = "";
    public int purchaseState;
    public string purchaseTime = "";
    public string productId = "";
    public string itemType = "";
    public string signature = "";

    /// <summary>The JSON text this purchase was read from.</summary>
    public string json = "";

    public override string ToString() => $"purchase {orderId} of {productId}";
}
