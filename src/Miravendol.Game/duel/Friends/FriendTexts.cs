/*
 * Holds the Persian wording of the friend panel, the private room's wait and the rematch. The
 * builders take the fixed labels while laying out, and FriendPanel, FriendWait and DuelRematch
 * swap in the status lines as their state changes.
 */
namespace Miravendol.Game.Duel;

/// <summary>What the duel with a friend says to the player.</summary>
public static class FriendTexts
{
    public const string ChoiceText = "با چه کسی مبارزه می‌کنی؟";
    public const string Random = "حریف تصادفی";
    public const string Friend = "بازی با دوست";

    public const string FriendTitle = "بازی با دوست";
    public const string FriendText = "یک اتاق بساز و کدش را برای دوستت بفرست، یا کد اتاق دوستت را وارد کن.";
    public const string NoPrize = "بازی دوستانه ورودی ندارد و سکه و امتیاز نمی‌دهد.";
    public const string Create = "ساختن اتاق";
    public const string OrEnter = "کد دوستت:";
    public const string CodeHint = "شش حرف";
    public const string Join = "ورود";
    public const string Back = "بازگشت";

    /// <summary>
    /// Shown when RoomCodes.Normalize gives null, before any join is tried; the length and letters
    /// named here must agree with what it accepts.
    /// </summary>
    public const string BadCode = "کد شش حرف است، از همین حرف‌ها: ب ج د ر س ص ط ع ف ک ل م";
    public const string WrongCode = "اتاقی با این کد پیدا نشد؛ کد را دوباره ببین.";
    public const string ExpiredCode = "زمان این کد تمام شده است؛ از دوستت کد تازه بگیر.";
    /// <summary>
    /// The general failure: any refusal other than wrong or expired, a start that fails, or a
    /// rematch code that does not come within 6 s.
    /// </summary>
    public const string CodeFailed = "ورود به اتاق دوستت نشد؛ دوباره امتحان کن.";

    public const string WaitTitle = "منتظر دوستت";
    public const string WaitText = "این کد را برای دوستت بفرست";
    public const string Copy = "کپی کد";
    public const string Copied = "کد کپی شد";
    public const string CodeComing = "...";
    public const string RematchWait = "دوستت در راه است...";
    /// <summary>
    /// The five minutes are written out, while the wait itself runs on RoomCodes.Alone; change both
    /// together.
    /// </summary>
    public const string RoomExpired = "دوستت در پنج دقیقه نیامد؛ زمان کد تمام شد.";

    public const string FriendlyResult = "دوستانه";
    public const string Again = "دوباره";
    public const string AgainWaiting = "منتظر جواب دوستت...";
    public const string AgainAsked = "دوستت دوباره می‌خواهد! «دوباره» را بزن";
    public const string AgainDeclined = "دوستت دوباره بازی نکرد.";
    public const string AgainLeft = "دوستت از بازی رفت.";
    public const string AgainStarting = "مبارزه‌ی تازه شروع می‌شود...";
}
