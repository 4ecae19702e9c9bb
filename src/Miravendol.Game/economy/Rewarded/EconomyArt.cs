namespace Miravendol.Game.Economy;

/// <summary>The image ids of the wheel, the shop and the reward dialogs (painted by the host's economy art).</summary>
public static class EconomyArt
{
    /// <summary>One 30° sector of the wheel, its tip at the left middle (three colours).</summary>
    public const string SectorRuby = "wheel/sector-ruby";
    public const string SectorTeal = "wheel/sector-teal";
    public const string SectorGold = "wheel/sector-gold";

    /// <summary>The wheel's gilded rim with its lamps.</summary>
    public const string Rim = "wheel/rim";

    /// <summary>The star cap in the middle of the wheel.</summary>
    public const string Hub = "wheel/hub";

    /// <summary>The pointer at the top, tip down.</summary>
    public const string Pointer = "wheel/pointer";

    /// <summary>A gold peg on the rim between two sectors.</summary>
    public const string Peg = "wheel/peg";

    /// <summary>Coin piles for packs 0 to 5, growing with the pack.</summary>
    public static string Pack(int index) => "shop/pack" + index;

    /// <summary>The parchment row of a pack in the shop list (nine-slice).</summary>
    public const string PackRow = "shop/row";

    /// <summary>The special offer's row, in warm gold (nine-slice).</summary>
    public const string OfferRow = "shop/row-offer";

    /// <summary>A closed chest standing in for a pack not yet revealed.</summary>
    public const string Holder = "shop/holder";

    /// <summary>The "special" badge of the offer.</summary>
    public const string OfferBadge = "shop/badge";

    /// <summary>A play button on a small screen (video offers).</summary>
    public const string Video = "ui/video";

    /// <summary>The camera glyph of the social page.</summary>
    public const string Social = "ui/social";

    /// <summary>Five stars (the rating dialog).</summary>
    public const string Stars = "ui/stars";

    /// <summary>A shopping bag with the store's colours (the store-download prompt).</summary>
    public const string StoreBag = "ui/store-bag";

    /// <summary>A small spark for the prize burst.</summary>
    public const string Spark = "fx/spark";
}
