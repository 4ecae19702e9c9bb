namespace Miravendol.Server.Storage;

/// <summary>What the game reports about a player with every registration and progress update.</summary>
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
    int Score);
