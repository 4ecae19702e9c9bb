namespace MyketInAppBilling;

public sealed partial class StoreHandler_M
{
    /// <summary>The store's answer to a price query: the details in the order the store gives them.</summary>
    public sealed record ProductsDetailsArray(IReadOnlyList<ProductDetail> details);
}
