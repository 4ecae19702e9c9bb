/*
 * Holds the Persian wording as compile-time constants that HomeScreenBuilder passes to its buttons
 * and panels; the start screen shows GameName and Tagline too.
 */
namespace Miravendol.Game.Online;

/// <summary>The home screen's own words (titles, captions and panel messages).</summary>
public static class HomeTexts
{
    public const string GameName = "میراوندول";
    public const string Tagline = "سفر کلمه‌ها";
    public const string Play = "بازی";
    public const string Wheel = "گردونه";
    public const string Leaderboard = "برترین‌ها";
    public const string Duel = "نبرد";
    public const string Shop = "فروشگاه";
    public const string Invite = "دعوت دوستان";
    public const string Update = "بروزرسانی";
    public const string Ok = "باشه";

    public const string NoInternetTitle = "اینترنت";
    public const string NoInternetMessage = "عدم دسترسی به اینترنت\nبرای این کار به اینترنت وصل شو.";
    public const string DuelTitle = "نبرد دونفره";
    public const string DuelLocked = "نبرد دونفره از مرحلهٔ سوم جهان دوم باز می‌شود. کمی دیگر بازی کن!";
    /// <summary>
    /// The 9 is typed into the sentence, as are the 60 seconds and 8 coins in DuelHowTo, so
    /// changing a duel rule in code leaves these texts as they are.
    /// </summary>
    public const string DuelCoins = "برای نبرد دونفره دست‌کم ۹ سکهٔ انرژی لازم داری.";
    public const string DuelHowTo = "در نبرد دونفره ۶۰ ثانیه وقت داری تا با حروف یک مرحله کلمه بسازی. ورودی نبرد ۸ سکه است و برنده سکه و امتیاز نبرد می‌گیرد.";
    public const string DuelStart = "شروع";
    public const string Wait = "کمی صبر کن…";
    public const string QuitTitle = "خروج";
    public const string QuitMessage = "می‌خواهی از بازی خارج شوی؟";
    public const string PrizeTitle = "جایزهٔ بروزرسانی";
    /// <summary>
    /// The 90 is plain text, while the coin fly text on the same panel takes UpdatePrizeFlow.Prize,
    /// so the two have to be changed together.
    /// </summary>
    public const string PrizeMessage = "برای بروزرسانی بازی ۹۰ سکهٔ انرژی جایزه گرفتی!";
}
