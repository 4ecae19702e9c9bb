namespace Miravendol.Game.Platform;

/// <summary>What the advert network tells about one advert: its response id and the zone it came from.</summary>
public sealed record AdvertRecord(string responseId, string zoneId);
