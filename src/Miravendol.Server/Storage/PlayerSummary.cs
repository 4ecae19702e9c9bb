namespace Miravendol.Server.Storage;

/// <summary>What an operator sees of one player in the admin listing.</summary>
public sealed record PlayerSummary(
    long Id,
    string Name,
    int Avatar,
    int Score,
    int Coin,
    int World,
    int Level,
    bool GiftValue,
    string AppVersion,
    DateTimeOffset UpdatedAt);
