namespace Miravendol.Game.Economy;

/// <summary>
/// The advert network as the level screen uses it at start: initialise once per process, request the banner,
/// hide it. The replies come back on the main thread.
/// </summary>
public interface ILevelAdverts
{
    void Initialise(string applicationKey, Action<bool> done);

    void RequestBanner(string zoneId, Action<string> onResponse, Action<string> onError);

    void HideBanner();
}
