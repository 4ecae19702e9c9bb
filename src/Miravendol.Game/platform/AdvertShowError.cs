namespace Miravendol.Game.Platform;

/// <summary>An advert that could not be shown.</summary>
public sealed record AdvertShowError(string responseId, string zoneId, string errorMessage);
