namespace Miravendol.Game.Platform;

/// <summary>
/// The Myket store's billing plugin as the bridge talks to it: text and boolean arguments in, and every answer
/// sent back later, between frames, to the object named with <see cref="SetCallbackGameObject"/> as one JSON
/// text (see <c>MyketInAppBilling.BillingMessages</c>). Calls never answer from inside themselves.
/// </summary>
public interface IBillingPlugin
{
    /// <summary>The store's billing key of this app, used by the plugin to check what the store signs.</summary>
    void SetPublicKey(string key);

    /// <summary>Names the object whose JNI_* methods receive the answers.</summary>
    void SetCallbackGameObject(string objectName);

    /// <summary>Connects to the store's billing service; answered by JNI_InitializeResult.</summary>
    void StartIabService();

    /// <summary>Asks for the shown prices of the products (ids joined with ","); answered by JNI_ProductsDetailsResult.</summary>
    void GetProductsDetails(string productIds);

    /// <summary>Buys a product, consuming it right after when <paramref name="consume"/> is set; answered by JNI_PurchaseResult.</summary>
    void Purchase(string productId, bool consume, string payload);

    /// <summary>Looks for an owned, unconsumed purchase of the product; answered by JNI_InventoryResult.</summary>
    void CheckInventory(string productId);

    /// <summary>Consumes a purchase so it can be bought again; answered by JNI_ConsumeResult.</summary>
    void ConsumePurchase(string itemType, string json, string signature);

    /// <summary>Disconnects from the billing service when the app quits.</summary>
    void StopIabHelper();
}
