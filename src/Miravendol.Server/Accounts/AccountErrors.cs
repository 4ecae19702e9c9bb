namespace Miravendol.Server.Accounts;

/// <summary>The "error" values of refused account requests, which the game turns into its own messages.</summary>
public static class AccountErrors
{
    public const string BadRequest = "bad_request";
    public const string InvalidName = "invalid_name";
    public const string InvalidPassword = "invalid_password";
    public const string NameTaken = "name_taken";
    public const string WrongNameOrPassword = "wrong_name_or_password";
    public const string SignedOut = "signed_out";
    public const string InvalidKey = "invalid_key";
    public const string ValueTooLong = "value_too_long";
    public const string TooManyKeys = "too_many_keys";
    public const string TooManyAttempts = "too_many_attempts";
    public const string TooLarge = "request_too_large";
}
