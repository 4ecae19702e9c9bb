/*
 * Fixed Persian messages that LoginStorageExample hands to its toast through Say, where the
 * calling method chooses how many seconds each one stays.
 */
namespace Miravendol.Game.Online;

/// <summary>The account dialog's messages.</summary>
public static class CloudSaveTexts
{
    public const string NoInternet = "عدم دسترسی به اینترنت";
    public const string Saved = "بازی با موفقیت ذخیره شد";
    /// <summary>
    /// GetKey passes this to the toast directly before Restored, within the same call.
    /// </summary>
    public const string HaveAccount = "شما حساب دارید";
    public const string Restored = "بازیابی با موفقیت انجام شد";
    public const string Synchronised = "همگام سازی انجام شد";
    public const string Erased = "تمامی داده ها پاک شدند";
    public const string SignedOut = "از حساب خارج شدی";
    public const string TryLater = "خطا ، بعدا امتحان کنید !";
}
