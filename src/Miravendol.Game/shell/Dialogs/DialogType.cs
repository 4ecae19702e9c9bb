namespace Miravendol.Game.Shell;

/// <summary>Every pop-up window of the game; the value is also the index of its template in <see cref="DialogController.baseDialogs"/>.</summary>
public enum DialogType
{
    Shop = 0,
    ExtraWord = 1,
    Win = 2,
    RateGame = 3,
    DownloadCafeBazar = 4,
    Gardone = 5,
    GardoneTabligh = 6,
    InviteFriends = 7,
    InviteButton = 8,
    ShopTabligh = 9,
    Account = 10,
    Setting = 11,
    Sazandegan = 12,
    FreeCoins_Dialogue = 13,
    Beroozresani = 14,
    Empty_Dialogue = 15,
    KHaridVizhe = 16,
    GiftPanel = 17,
    JadvalDialog = 18,
    AccountName = 19,
    DownloadMyket = 20,
    MP_Win = 21,
    ChatingDialog = 22,
}
