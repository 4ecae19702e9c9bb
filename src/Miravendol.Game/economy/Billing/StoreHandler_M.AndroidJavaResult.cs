namespace MyketInAppBilling;

public sealed partial class StoreHandler_M
{
    /// <summary>One answer of the store plugin: an error code (0 = success) and its data (purchase JSON, details JSON or a message).</summary>
    public sealed record AndroidJavaResult(int errorCode, string data);
}
