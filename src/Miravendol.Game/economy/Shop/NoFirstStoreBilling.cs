namespace Miravendol.Game.Economy;

/// <summary>A device without the first store's billing: starting and queries fail.</summary>
public sealed class NoFirstStoreBilling : IFirstStoreBilling
{
    public const string Message = "CafeBazaar billing is not available on this device";

    public static readonly NoFirstStoreBilling Instance = new();

    public void Initialise(Action onSuccess, Action<string> onFailure) => onFailure(Message);

    public void QuerySkuDetails(IReadOnlyList<string> productIds, Action<string> onFailure) => onFailure(Message);
}
