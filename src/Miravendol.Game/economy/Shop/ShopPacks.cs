namespace Miravendol.Game.Economy;

/// <summary>The coins in each pack, by pack index; the last one is the special offer that can be bought once.</summary>
public static class ShopPacks
{
    public static readonly IReadOnlyList<int> Coins = [380, 1050, 2300, 6500, 12600, 1950];

    /// <summary>The special offer's pack index.</summary>
    public const int SpecialOffer = 5;

    /// <summary>Stored (protected) once the special offer has been bought.</summary>
    public const string SpecialOfferBoughtKey = "KharidVizhe_FirstPurchase";

    public static bool TryGetCoins(int index, out int coins)
    {
        coins = index >= 0 && index < Coins.Count ? Coins[index] : 0;
        return coins > 0;
    }
}
