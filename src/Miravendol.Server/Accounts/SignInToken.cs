using Miravendol.Server.Backend;

namespace Miravendol.Server.Accounts;

/// <summary>
/// The token a signed-in game keeps for silent sign-in. Like the install secret it is 256 random bits,
/// handed out once; the database keeps only its hash.
/// </summary>
internal static class SignInToken
{
    public const int MaxLength = 128;

    public static string Create() => InstallSecret.Create();

    public static byte[] Hash(string token) => InstallSecret.Hash(token);
}
