/*
 * Gives the video screen and the banner strip one spelling of each image id;
 * AdvertScreenBuilder.Image also matches on some to choose slicing.
 */
namespace Miravendol.Desktop.Platform.Adverts;

/// <summary>The image ids of the simulated adverts.</summary>
public static class AdvertArt
{
    public const string Backdrop = "advert/backdrop";
    public const string Frame = "advert/frame";
    public const string Badge = "advert/badge";
    public const string Ring = "advert/ring";
    public const string Close = "advert/close";
    public const string Banner = "advert/banner";
    public const string Product = "advert/product";
}
