namespace Miravendol.Game.Online;

/// <summary>The one prompt the home screen opens 1.5 s after it starts, if any.</summary>
public enum HomePrompt
{
    /// <summary>Nothing to open.</summary>
    None,

    /// <summary>The invite dialog, until it has been left once through its start-game button or the back key.</summary>
    InviteFriends,

    /// <summary>The fortune wheel is due.</summary>
    Gardone,

    /// <summary>The wheel is due but the update prize panel is up; its OK button opens the wheel.</summary>
    GardoneAfterUpdatePrize,

    /// <summary>The backend signalled a gift.</summary>
    GiftPanel,

    /// <summary>Nothing else is due and the player has played long enough to be asked for a rating.</summary>
    RateGame,
}
