namespace MyketInAppBilling;

/// <summary>What the bridge calls with a purchase (bought, consumed or found in the inventory) and the pack index it is for.</summary>
public delegate void PurchaseHandler(Purchase purchase, int productIndex);
