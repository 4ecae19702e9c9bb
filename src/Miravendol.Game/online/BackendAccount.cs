using Miravendol.Contracts.Backend;
using Miravendol.Game.Core;
using Miravendol.Game.Platform;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Online;

/// <summary>
/// The installation's account state in the protected store, and the reply handling that every sender
/// of the account requests shares (the home screen's manager, the fortune wheel, the leaderboard dialog).
/// </summary>
public static class BackendAccount
{
    public static bool HasUserId => CPlayerPrefs.HasKey("user_id");

    /// <summary>Before a registration form is built: the form then carries "False" and "0".</summary>
    public static void PrepareRegistration()
    {
        CPlayerPrefs.SetBool("gift_100", false);
        CPlayerPrefs.SetInt("gift_count", 0);
    }

    /// <summary>
    /// Stores the id a registration handed out, with the install secret from the same reply. A reply
    /// without the secret (a proxy that drops the header) cannot replace an id that has its secret: the
    /// stored pair stays as it is, and false says the id was not taken. Without a stored pair the id is
    /// stored and any secret already there is kept.
    /// </summary>
    public static bool StoreUserId(int id, WebReply reply)
    {
        if (reply.Headers.TryGetValue(BackendHeaders.InstallSecret, out var secret) && secret.Length > 0)
        {
            CPlayerPrefs.SetInt("user_id", id);
            CPlayerPrefs.SetString(BackendForms.InstallSecretKey, secret);
        }
        else if (HasUserId && CPlayerPrefs.GetString(BackendForms.InstallSecretKey).Length > 0)
        {
            Log.Info("RESULT: registration " + id + " came without its secret; keeping user_id " + CPlayerPrefs.GetInt("user_id"));
            return false;
        }
        else
        {
            CPlayerPrefs.SetInt("user_id", id);
        }
        CPlayerPrefs.Save();
        return true;
    }

    /// <summary>
    /// True when the backend refused the request's install secret (403): the stored id and secret no
    /// longer go together, and the installation registers anew as it does when its id is unknown.
    /// </summary>
    public static bool SecretRefused(WebReply reply) => reply.Status == 403;

    /// <summary>
    /// The gift check's reply: a gift waits when the backend's value equals the local parity
    /// "gift_100_game". Returns false when the reply failed or is not "True"/"False" (nothing changes).
    /// </summary>
    public static bool ApplyGiftReply(WebReply reply, out bool gifted)
    {
        gifted = false;
        if (!Usable(reply) || !BackendReplies.TryParseBool(reply.Text, out var value))
            return false;
        gifted = value == CPlayerPrefs.GetBool("gift_100_game");
        if (gifted)
        {
            CPlayerPrefs.SetBool("Show_GiftPanel", true);
            CPlayerPrefs.Save();
        }
        return true;
    }

    /// <summary>True for a reply that arrived; a transport failure is logged as "RESULT:" and the error.</summary>
    public static bool Usable(WebReply reply)
    {
        if (reply.Succeeded)
            return true;
        Log.Info("RESULT:" + reply.Error);
        return false;
    }

    /// <summary>Reads a reply as a decimal integer; a failed or unreadable reply is logged and refused.</summary>
    public static bool TryReadInt(WebReply reply, out int value)
    {
        value = 0;
        if (!Usable(reply))
            return false;
        if (BackendReplies.TryParseInt(reply.Text, out value))
            return true;
        Log.Info("RESULT: unreadable reply " + Shorten(reply.Text));
        return false;
    }

    private static string Shorten(string text) => text.Length <= 80 ? text : text[..80] + "…";
}
