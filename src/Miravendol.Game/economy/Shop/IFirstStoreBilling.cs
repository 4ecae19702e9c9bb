namespace Miravendol.Game.Economy;

/// <summary>The first store's (CafeBazaar's) billing library: it is only started and asked for details; nothing is bought through it.</summary>
public interface IFirstStoreBilling
{
    /// <summary>Starts the library; exactly one of the callbacks is called, on the main thread.</summary>
    void Initialise(Action onSuccess, Action<string> onFailure);

    /// <summary>Asks for the details of the given products; <paramref name="onFailure"/> gets the message when it fails.</summary>
    void QuerySkuDetails(IReadOnlyList<string> productIds, Action<string> onFailure);
}
