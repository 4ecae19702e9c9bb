namespace MyketInAppBilling;

/// <summary>What the bridge calls when an operation fails: one of the <see cref="StoreHandler_M"/> error codes and a text.</summary>
public delegate void BillingErrorHandler(int errorCode, string message);
