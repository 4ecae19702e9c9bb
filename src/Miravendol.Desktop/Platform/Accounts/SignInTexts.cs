/*
 * Holds the sign-in window's Persian captions and turns error codes into messages for the player.
 * ServerStoreAccount passes a refused reply's error to For and hands the result to
 * SignInWindow.ShowError, while the window reads the captions directly. Codes without a message of
 * their own, such as "status 500", get the general Failed text.
 */
using Miravendol.Server.Accounts;

namespace Miravendol.Desktop.Platform.Accounts;

/// <summary>The sign-in window's captions and the message for each way a sign-in can fail.</summary>
public static class SignInTexts
{
    public const string Title = "ورود به حساب";
    public const string NameCaption = "نام حساب";
    public const string PasswordCaption = "رمز عبور";
    public const string NameHint = "نام حساب را بنویس";
    public const string PasswordHint = "رمز عبور";
    public const string SignInCaption = "ورود";
    public const string CreateCaption = "ساخت حساب";
    /// <summary>
    /// Stays in the message line from Submit until ShowError replaces it or the window closes.
    /// </summary>
    public const string Busy = "لطفاً صبر کن…";

    public const string WrongNameOrPassword = "نام حساب یا رمز عبور درست نیست";
    public const string NameTaken = "این نام را کس دیگری برداشته؛ نام دیگری بنویس";
    /// <summary>
    /// The limits, 3 to 32 here and 6 in the next text, are fixed words and do not follow the
    /// server's rules by themselves.
    /// </summary>
    public const string InvalidName = "نام حساب باید ۳ تا ۳۲ حرف یا رقم باشد";
    public const string InvalidPassword = "رمز عبور باید دست‌کم ۶ حرف باشد";
    public const string TooManyAttempts = "تلاش‌ها زیاد شد؛ یک دقیقهٔ دیگر امتحان کن";
    public const string Unreachable = "به سرور بازی دسترسی نیست؛ بعداً امتحان کن";
    public const string Failed = "ورود انجام نشد؛ بعداً امتحان کن";

    /// <summary>What the player reads for the server's error.</summary>
    public static string For(string error) => error switch
    {
        AccountErrors.WrongNameOrPassword => WrongNameOrPassword,
        AccountErrors.NameTaken => NameTaken,
        AccountErrors.InvalidName => InvalidName,
        AccountErrors.InvalidPassword => InvalidPassword,
        AccountErrors.TooManyAttempts => TooManyAttempts,
        AccountReply.Unreachable => Unreachable,
        _ => Failed,
    };
}
