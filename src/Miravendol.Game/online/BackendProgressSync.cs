/*
 * Reports the player's state after a spin and registers the install anew when the backend does not
 * confirm its id. SendProgress fires two independent requests, and only the progress reply can
 * lead to Register. Forms come from BackendForms, while BackendAccount judges and stores the
 * replies.
 */
using Miravendol.Contracts.Backend;
using Miravendol.Game.Core;
using Miravendol.Game.Economy;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Online;

/// <summary>The wheel's progress update, gift check and registration, sent to the backend.</summary>
public sealed class BackendProgressSync : IProgressSync
{
    public static readonly BackendProgressSync Instance = new();

    public bool HasUserId => BackendAccount.HasUserId;

    public void SendProgress(Component owner)
    {
        // Built once for both requests, because each build with an id uses up a progress number;
        // here both carry the same one.
        var form = BackendForms.Progress(owner.Services().AppVersion, withUserId: true);
        BackendClient.Send(owner, BackendPaths.ProgressUpdate, form, reply =>
        {
            // Tested before the body is read, as an unreadable body ends the handling without
            // registering.
            if (BackendAccount.SecretRefused(reply))
            {
                Register(owner);
                return;
            }
            if (!BackendAccount.TryReadInt(reply, out var matched)) return;
            if (matched == CPlayerPrefs.GetInt("user_id"))
            {
                Log.Info("user_id = " + matched + " Updated");
                return;
            }
            Register(owner);
        });
        BackendClient.Send(owner, BackendPaths.GiftCheck, form, reply =>
        {
            if (BackendAccount.ApplyGiftReply(reply, out var gifted)) Log.Info(gifted ? " 100_Gifted" : " Not_Gifted");
        });
    }

    public void Register(Component owner)
    {
        // Must precede building the form, which reads the gift values reset here.
        BackendAccount.PrepareRegistration();
        CPlayerPrefs.Save();
        BackendClient.Send(owner, BackendPaths.Registration, BackendForms.Progress(owner.Services().AppVersion, withUserId: false), reply =>
        {
            // StoreUserId runs only for a readable, positive id.
            if (!BackendAccount.TryReadInt(reply, out var id) || id <= 0 || !BackendAccount.StoreUserId(id, reply)) return;
            Log.Info("user_id = " + id + " FirstAsign");
        });
    }
}
