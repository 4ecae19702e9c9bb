/*
 * Holds the routes of the account endpoints as constants, so code that maps a path and code that
 * requests it can share one spelling. The compiler copies the values into their users, so another
 * assembly sees a changed path only once it is rebuilt.
 */
namespace Miravendol.Server.Accounts;

/// <summary>The account endpoints. All take and give JSON; the saved-games ones want "Authorization: Bearer token".</summary>
public static class AccountPaths
{
    public const string Create = "/accounts/create";
    public const string SignIn = "/accounts/sign-in";
    public const string Token = "/accounts/token";
    public const string SignOut = "/accounts/sign-out";
    public const string Password = "/accounts/password";
    public const string Has = "/accounts/saved/has";
    public const string GetInt = "/accounts/saved/get-int";
    public const string GetText = "/accounts/saved/get-text";
    public const string SetInt = "/accounts/saved/set-int";
    public const string SetText = "/accounts/saved/set-text";
    public const string Erase = "/accounts/saved/erase";
    public const string All = "/accounts/saved/all";
}
