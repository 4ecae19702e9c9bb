namespace Miravendol.Game.Economy;

/// <summary>No advert network: initialising reports failure, a banner request reports an error.</summary>
public sealed class NoLevelAdverts : ILevelAdverts
{
    public static readonly NoLevelAdverts Instance = new();

    public void Initialise(string applicationKey, Action<bool> done) => done(false);

    public void RequestBanner(string zoneId, Action<string> onResponse, Action<string> onError) =>
        onError("no advert network");

    public void HideBanner() { }
}
