namespace MyketInAppBilling;

/// <summary>One pack the store sells: its store id, whether it is used up when bought, and the price the store shows.</summary>
public sealed class Product
{
    public enum ProductType
    {
        Consumable = 0,
        NonConsumable = 1,
    }

    public string productId = "";
    public ProductType type = ProductType.Consumable;

    /// <summary>The price as the store gave it, in Western digits once read (<see cref="StoreHandler_M.GetNumericPrice"/>).</summary>
    public string price = "";

    public string Description = "";

    /// <summary>Consume the purchase right after it is made, so the pack can be bought again.</summary>
    public bool consumeImmidiatly = true;

    /// <summary>A consumable purchase counts only once it has been consumed.</summary>
    public bool ConsumedWithPurchase => type == ProductType.Consumable && consumeImmidiatly;
}
