/*
 * Turns the store plugin's text answers into calls of the handlers that the operations left
 * pending. ReceiveMessage picks the method; it parses the answer into a code and data, then takes
 * the error or success handler, which empties the pair before the call, so a handler may start the
 * same operation again. A purchase that is consumed at once passes through two answers, bought and
 * then consumed, before its success handler runs.
 */
using Miravendol.Runtime.Diagnostics;

namespace MyketInAppBilling;

public sealed partial class StoreHandler_M
{
    /// <summary>The service started, or could not.</summary>
    public void JNI_InitializeResult(string result)
    {
        // Cleared before the answer is read, so that after a failed start InitializeBillingService
        // can try again; while it is set, that method returns early.
        isInitializing = false;
        var answer = CheckAndroidJavaResult(result);
        if (answer.errorCode != 0)
        {
            _initialize.TakeError()?.Invoke(answer.errorCode, answer.data);
            return;
        }
        isInitialized = true;
        // An operation that came too early left only its error handler here, through
        // DeferUntilReady. It hears code 12 and has to be started again by its caller.
        if (_initialize.Success is not null) _initialize.TakeSuccess()!();
        else _initialize.TakeError()?.Invoke(SERVICE_IS_NOW_READY_RETRY_OPERATION, answer.data);
    }

    public void JNI_ProductsDetailsResult(string result)
    {
        if (Ignored(_details, nameof(JNI_ProductsDetailsResult))) return;
        var answer = CheckAndroidJavaResult(result);
        if (answer.errorCode != 0)
        {
            _details.TakeError()?.Invoke(answer.errorCode, answer.data);
            return;
        }
        // The data must be a JSON array; anything else is answered as error 4.
        var read = ReadDetails(answer.data);
        if (read is null)
        {
            _details.TakeError()?.Invoke(ERROR_INTERNAL, NotValid);
            return;
        }
        for (int i = 0; i < products.Length && i < read.details.Count; i++)
            if (products[i].productId == read.details[i].productId)
                products[i].price = GetNumericPrice(read.details[i].price);
        isPricesLoaded = true;
        _details.TakeSuccess()?.Invoke();
    }

    public void JNI_PurchaseResult(string result)
    {
        if (Ignored(_purchase, nameof(JNI_PurchaseResult))) return;
        var answer = CheckAndroidJavaResult(result);
        // Null covers both a store error and unreadable data: code 0 with empty data gives null
        // too, and is answered below as error 4.
        var purchase = answer.errorCode == 0 ? ReadPurchase(answer.data) : null;
        if (purchase is null)
        {
            // Nothing bought: the consume step made for this purchase is off as well.
            if (_purchaseConsumes) _consume.Clear();
            if (answer.errorCode != 0) _purchase.TakeError()?.Invoke(answer.errorCode, answer.data);
            else _purchase.TakeError()?.Invoke(ERROR_INTERNAL, NotValid);
            return;
        }
        if (_purchaseConsumes)
        {
            // The purchase is answered by its consume now; a repeated purchase answer finds nothing to call.
            _purchase.Clear();
            // Both handlers are read, not taken: taking one would clear the pair and lose the
            // other. ConsumePurchase then sets the same pair again, and JNI_ConsumeResult answers
            // it.
            ConsumePurchase(purchase, selectedProductIndex, _consume.Error, _consume.Success);
            return;
        }
        _purchase.TakeSuccess()?.Invoke(purchase, selectedProductIndex);
    }

    public void JNI_ConsumeResult(string result) => AnswerWithPurchase(_consume, result, nameof(JNI_ConsumeResult));

    public void JNI_InventoryResult(string result) => AnswerWithPurchase(_inventory, result, nameof(JNI_InventoryResult));

    public void JNI_DebugLog(string result) => Log.Info(result);

    private void AnswerWithPurchase(PendingHandlers<PurchaseHandler> handlers, string result, string method)
    {
        if (Ignored(handlers, method)) return;
        var answer = CheckAndroidJavaResult(result);
        if (answer.errorCode != 0)
        {
            handlers.TakeError()?.Invoke(answer.errorCode, answer.data);
            return;
        }
        var purchase = ReadPurchase(answer.data);
        if (purchase is null) handlers.TakeError()?.Invoke(ERROR_INTERNAL, NotValid);
        else handlers.TakeSuccess()?.Invoke(purchase, selectedProductIndex);
    }

    // An answer for an operation that was already answered (or never asked) calls nothing.
    private static bool Ignored<T>(PendingHandlers<T> handlers, string method) where T : Delegate
    {
        // A pair set with two null handlers also counts as empty.
        if (!handlers.IsEmpty) return false;
        Log.Info(method + ": no operation is waiting for this answer; ignored");
        return true;
    }
}
