namespace MyketInAppBilling;

/// <summary>
/// The handler pair of one kind of bridge operation. Setting a pair replaces the pending one; taking either
/// handler clears both, so an operation is answered once and a second answer finds nothing to call.
/// </summary>
internal sealed class PendingHandlers<TSuccess> where TSuccess : Delegate
{
    public BillingErrorHandler? Error { get; private set; }
    public TSuccess? Success { get; private set; }

    public bool IsEmpty => Error is null && Success is null;

    public void Set(BillingErrorHandler? error, TSuccess? success)
    {
        Error = error;
        Success = success;
    }

    public BillingErrorHandler? TakeError()
    {
        var error = Error;
        Clear();
        return error;
    }

    public TSuccess? TakeSuccess()
    {
        var success = Success;
        Clear();
        return success;
    }

    public void Clear()
    {
        Error = null;
        Success = null;
    }
}
