namespace Miravendol.Server.Storage;

/// <summary>
/// What the game reports about a player with every registration and progress update. <see cref="Sequence"/>
/// is the install's own count of its progress updates; older game versions send none.
/// </summary>
public sealed record PlayerProgress(
    int Coin,
    int World,
    int Level,
    int AdvertsWatched,
    bool Gift100,
    int GiftCount,
    string Market,
    int PurchaseCount,
    string AppVersion,
    int Avatar,
    string Name,
    int Score,
    long? Sequence = null);
