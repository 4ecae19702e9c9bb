namespace Miravendol.Game.Platform;

/// <summary>A request of the advert network that failed (no fill, no network…).</summary>
public sealed record AdvertRequestError(string zoneId, string message);
