namespace MyketInAppBilling;

/// <summary>
/// The per-build billing values: the store's billing key of this app, the developer payload sent with each
/// purchase, and the store's product id of each pack. The host sets them from its settings at start-up.
/// </summary>
public static class MyketBillingSettings
{
    /// <summary>The product ids a build ships with, by pack index.</summary>
    public static readonly IReadOnlyList<string> DefaultProductIds = ["Energy_1", "Energy_2", "Energy_3", "Energy_4", "Energy_5", "Energy_6"];

    public static string PublicKey { get; set; } = "";

    public static string Payload { get; set; } = "";

    /// <summary>Product ids by pack index (the coin table of the shop has the same order).</summary>
    public static IReadOnlyList<string> ProductIds { get; set; } = DefaultProductIds;

    /// <summary>Where no store plugin exists, answer every operation with a made-up success (for trying screens out).</summary>
    public static bool EditorDummyResponse { get; set; }

    /// <summary>The bridge's products: every pack a consumable coin purchase, consumed right after it is bought.</summary>
    public static Product[] CreateProducts() =>
        ProductIds.Select((id, i) => new Product { productId = id, Description = "Energy pack " + i }).ToArray();

    public static void Reset()
    {
        PublicKey = "";
        Payload = "";
        ProductIds = DefaultProductIds;
        EditorDummyResponse = false;
    }
}
