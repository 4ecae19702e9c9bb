using Miravendol.Game.Core;
using Miravendol.Game.Platform;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Economy;

/// <summary>
/// The level screen's banner operations: show the banner of the last banner response at the bottom, centred;
/// hide it; display it again; destroy it.
/// </summary>
public static class BannerAdvert
{
    /// <param name="responseId">The id of the last banner response.</param>
    public static void Show(IAdvertNetwork adverts, string responseId)
    {
        adverts.ShowBanner(responseId, AdvertBannerPlacement.BottomCentre,
            record => Log.Info("onOpenAd " + record.zoneId),
            error => Log.Info("Error " + error.errorMessage));
    }

    public static void Hide(IAdvertNetwork adverts) => adverts.HideBanner();

    public static void Display(IAdvertNetwork adverts) => adverts.DisplayBanner();

    public static void Destroy(IAdvertNetwork adverts) => adverts.DestroyBanner();
}
