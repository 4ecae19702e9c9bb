using Miravendol.Runtime.Diagnostics;

namespace MyketInAppBilling;

public sealed partial class StoreHandler_M
{
    /// <summary>Asks the store for the shown price of every product; the success handler runs once they are read.</summary>
    public void LoadProductPrices(BillingErrorHandler? errorEvent, Action? successEvent)
    {
        _details.Set(errorEvent, successEvent);
        if (products.Length == 0)
        {
            const string message = "No product found in products[] array";
            Log.Info(message);
            _details.TakeError()?.Invoke(ERROR_WRONG_PRODUCT_ID, message);
            return;
        }
        if (!isInitialized)
        {
            DeferUntilReady(_details, errorEvent);
            return;
        }
        if (pluginUtilsClass is not { } plugin)
        {
            if (editorDummyResponse)
            {
                isPricesLoaded = true;
                _details.TakeSuccess()?.Invoke();
            }
            else _details.TakeError()?.Invoke(ERROR_NOT_SUPPORTED_IN_EDITOR, editorModeError);
            return;
        }
        plugin.GetProductsDetails(string.Join(",", products.Select(p => p.productId)));
    }

    /// <summary>
    /// Buys pack <paramref name="productIndex"/>. A consumable pack that is consumed with its purchase reaches
    /// <paramref name="successEvent"/> only after the store has consumed it.
    /// </summary>
    public void Purchase(int productIndex, BillingErrorHandler? errorEvent, PurchaseHandler? successEvent)
    {
        _purchase.Set(errorEvent, successEvent);
        selectedProductIndex = productIndex;
        if (!IsValidIndex(productIndex))
        {
            _purchase.TakeError()?.Invoke(ERROR_WRONG_PRODUCT_INDEX, WrongIndex(productIndex));
            return;
        }
        if (!isInitialized)
        {
            DeferUntilReady(_purchase, errorEvent);
            return;
        }
        var product = products[productIndex];
        if (pluginUtilsClass is not { } plugin)
        {
            AnswerOutsideStore(_purchase, product, productIndex);
            return;
        }
        _purchaseConsumes = product.ConsumedWithPurchase;
        if (_purchaseConsumes) _consume.Set(errorEvent, successEvent);
        plugin.Purchase(product.productId, _purchaseConsumes, payload);
    }

    /// <summary>Consumes <paramref name="purchase"/> so that its pack can be bought again.</summary>
    public void ConsumePurchase(Purchase purchase, int productIndex, BillingErrorHandler? errorEvent, PurchaseHandler? successEvent)
    {
        ArgumentNullException.ThrowIfNull(purchase);
        _consume.Set(errorEvent, successEvent);
        selectedProductIndex = productIndex;
        if (!IsValidIndex(productIndex))
        {
            _consume.TakeError()?.Invoke(ERROR_WRONG_PRODUCT_INDEX, WrongIndex(productIndex));
            return;
        }
        if (!isInitialized)
        {
            DeferUntilReady(_consume, errorEvent);
            return;
        }
        if (pluginUtilsClass is not { } plugin)
        {
            AnswerOutsideStore(_consume, products[productIndex], productIndex);
            return;
        }
        plugin.ConsumePurchase(purchase.itemType, purchase.json, purchase.signature);
    }

    /// <summary>Looks for an owned purchase of pack <paramref name="productIndex"/>.</summary>
    public void CheckInventory(int productIndex, BillingErrorHandler? errorEvent, PurchaseHandler? successEvent)
    {
        _inventory.Set(errorEvent, successEvent);
        selectedProductIndex = productIndex;
        if (!IsValidIndex(productIndex))
        {
            _inventory.TakeError()?.Invoke(ERROR_WRONG_PRODUCT_INDEX, WrongIndex(productIndex));
            return;
        }
        if (!isInitialized)
        {
            DeferUntilReady(_inventory, errorEvent);
            return;
        }
        if (pluginUtilsClass is not { } plugin)
        {
            AnswerOutsideStore(_inventory, products[productIndex], productIndex);
            return;
        }
        plugin.CheckInventory(products[productIndex].productId);
    }

    // The operation waits for the service: its error handler hears code 12 once the service is ready.
    private void DeferUntilReady<T>(PendingHandlers<T> own, BillingErrorHandler? errorEvent) where T : Delegate
    {
        own.Clear();
        InitializeBillingService(errorEvent, null);
    }

    // Without the store's plugin: a made-up purchase in dummy mode, otherwise "not supported".
    private void AnswerOutsideStore(PendingHandlers<PurchaseHandler> handlers, Product product, int productIndex)
    {
        if (editorDummyResponse)
            handlers.TakeSuccess()?.Invoke(new Purchase { orderId = "test", productId = product.productId }, productIndex);
        else
            handlers.TakeError()?.Invoke(ERROR_NOT_SUPPORTED_IN_EDITOR, editorModeError);
    }
}
