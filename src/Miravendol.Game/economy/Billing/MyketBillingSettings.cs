namespace MyketInAppBilling;

/// <summary>
/// The per-build billing values: the store's billing key of this app, the developer payload sent with each
/// purchase, and the store's product id of each pack. The host fills them from its settings.
/// </summary>
public sealed class MyketBillingSettings
{
    /// <summary>The product ids a build ships with, by pack index.</summary>
    public static readonly IReadOnlyList<string> DefaultProductIds = ["Energy_1", "Energy_2", "Energy_3", "Energy_4", "Energy_5", "Energy_6"];

    public string PublicKey { get; init; } = "";

    public string Payload { get; init; } = "";

    /// <summary>Product ids by pack index (the coin table of the shop has the same order).</summary>
    public IReadOnlyList<string> ProductIds { get; init; } = DefaultProductIds;

    /// <summary>Where no store plugin exists, answer every operation with a made-up success (for trying screens out).</summary>
    public bool EditorDummyResponse { get; init; }

    /// <summary>The bridge's products: every pack a consumable coin purchase, consumed right after it is bought.</summary>
    public Product[] CreateProducts() =>
        ProductIds.Select((id, i) => new Product { productId = id, Description = "Energy pack " + i }).ToArray();
}
