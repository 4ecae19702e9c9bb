namespace Miravendol.Game.Platform;

/// <summary>Why the advert network did not start.</summary>
public sealed record AdvertInitError(string ErrorDomain, string AdNetworks, string ErrorMessage);
