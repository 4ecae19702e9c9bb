namespace MyketInAppBilling;

public sealed partial class StoreHandler_M
{
    /// <summary>A product's price as the store shows it.</summary>
    public sealed record ProductDetail(string productId, string price);
}
