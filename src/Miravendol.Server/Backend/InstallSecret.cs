using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Miravendol.Server.Backend;

/// <summary>
/// The secret that binds a player id to the installation that registered it. The server hands it out once
/// and keeps only its hash; the game sends it back with every request that names its id.
/// </summary>
public static class InstallSecret
{
    public const int MaxLength = 128;

    /// <summary>A new secret: 256 random bits as URL-safe base64 (43 characters).</summary>
    public static string Create() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));

    // The secret is random and long, so a plain SHA-256 is enough; a slow password hash would buy nothing.
    public static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));
}
