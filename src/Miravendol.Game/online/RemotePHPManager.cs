using Miravendol.Contracts.Backend;
using Miravendol.Game.Core;
using Miravendol.Game.Platform;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;
using Miravendol.Runtime.Timing;

namespace Miravendol.Game.Online;

/// <summary>
/// The home screen's backend client. Created with each home screen, it synchronises the account in a
/// fixed order: update-prize bookkeeping, the version check, a default identity for a new player, then
/// registration or the progress update with the gift check. Replies are handled on the main thread
/// and only while the home screen lives.
/// </summary>
public sealed class RemotePHPManager : Component, ISingleInstance
{
    /// <summary>The live manager, or null when the home screen is not showing.</summary>
    public static RemotePHPManager? instance => RuntimeInstance<RemotePHPManager>.Get();

    /// <summary>The update button on the home screen.</summary>
    public Node? BerozResaniBtn;

    public Node? BerozResani_Prize_Panel;
    public Node? berozresaniEnergyCoinFly;
    public Node? berozresaniEndPlace;

    /// <summary>The wait panel shown while the duel-entry version check runs.</summary>
    public Node? panel_SabrKonid;

    public string[] exampleFirstName = BotNameLists.FirstNames;
    public string[] exampleLastName = BotNameLists.LastNames;

    /// <summary>The home screen's handling of the version check; set before the component is added.</summary>
    public IUpdateCheckFlow UpdateFlow { get; set; } = LoggedUpdateCheckFlow.Instance;

    private IRandom Random => Runtime?.Random ?? FallbackRandom;
    private static readonly IRandom FallbackRandom = new SystemRandom();

    protected override void OnCreated()
    {
        UpdateFlow.OnHomeEntry(this);
        setActive_internet();
        if (!CPlayerPrefs.HasKey("userName2"))
        {
            CPlayerPrefs.SetInt("avatar", Random.Range(0, 8));
            CPlayerPrefs.SetString("userName2", GetBotName());
            CPlayerPrefs.Save();
        }
        SDB_Update();
    }

    /// <summary>The version-check step: remembers the first version seen, then checks online or decides offline.</summary>
    public void setActive_internet()
    {
        var firstRun = !CPlayerPrefs.HasKey("RemotePhp");
        if (firstRun && BackendReplies.TryParseVersion(this.Services().AppVersion, out var installed))
            CPlayerPrefs.SetFloat("RemotePhp", installed);
        if (this.Services().Reachability.IsReachable)
            load_Values();
        else if (!firstRun)
            UpdateFlow.OnOffline(this);
    }

    /// <summary>The account part of the synchronisation.</summary>
    public void SDB_Update()
    {
        if (!this.Services().Reachability.IsReachable)
            return;
        if (!BackendAccount.HasUserId)
        {
            Get_userID();
            return;
        }
        if (!CPlayerPrefs.HasKey("FirstRegisterJadval2"))
            Set_jadvalID();
        Send_Data();
    }

    /// <summary>Registration: a new id (and install secret) for this installation.</summary>
    public void Get_userID()
    {
        BackendAccount.PrepareRegistration();
        BackendClient.Send(this, BackendPaths.Registration, BackendForms.Progress(this.Services().AppVersion, withUserId: false), reply =>
        {
            if (!BackendAccount.TryReadInt(reply, out var id))
                return;
            if (id > 0)
            {
                if (!BackendAccount.StoreUserId(id, reply))
                    return;
                CPlayerPrefs.SetBool("FirstRegisterJadval2", true);
                CPlayerPrefs.Save();
                Log.Info("user_id = " + id + " FirstAsign");
            }
            else
            {
                // The old id and its secret stay until a registration succeeds: one bad reply must not
                // cut the player off from their row for good. The next home entry tries the update again.
                Log.Info("RESULT: registration refused (" + id + ")" + (BackendAccount.HasUserId ? "; keeping user_id " + CPlayerPrefs.GetInt("user_id") : ""));
            }
        });
    }

    /// <summary>Leaderboard registration for an id that the leaderboard table has not confirmed yet.</summary>
    public void Set_jadvalID()
    {
        BackendClient.Send(this, BackendPaths.LeaderboardRegistration, BackendForms.LeaderboardRegistration(), reply =>
        {
            if (BackendAccount.TryReadInt(reply, out var n) && n > 0)
            {
                CPlayerPrefs.SetBool("FirstRegisterJadval2", true);
                CPlayerPrefs.Save();
            }
        });
    }

    /// <summary>The progress update and the gift check, sent together with one form.</summary>
    public void Send_Data()
    {
        var form = BackendForms.Progress(this.Services().AppVersion, withUserId: true);
        BackendClient.Send(this, BackendPaths.ProgressUpdate, form, reply =>
        {
            if (BackendAccount.SecretRefused(reply))
            {
                Log.Info("RESULT: install secret refused; registering anew");
                Get_userID();
                return;
            }
            if (!BackendAccount.TryReadInt(reply, out var matched))
                return;
            if (matched > 0 && matched == CPlayerPrefs.GetInt("user_id"))
            {
                Log.Info("user_id = " + matched + " Updated");
                return;
            }
            // The backend does not know this id (or knows it as another): register anew.
            Get_userID();
        });
        BackendClient.Send(this, BackendPaths.GiftCheck, form, reply =>
        {
            if (BackendAccount.ApplyGiftReply(reply, out var gifted))
                Log.Info(gifted ? " 100_Gifted" : " Not_Gifted");
        });
    }

    /// <summary>The version check of the home entry; its reply goes to <see cref="Resultw"/>.</summary>
    public void load_Values() =>
        BackendClient.Send(this, BackendPaths.VersionCheck, BackendForms.VersionCheck(this.Services().AppVersion), Resultw);

    /// <summary>The version check before a duel; its reply goes to <see cref="Resultw2"/>.</summary>
    public void load_Values2() =>
        BackendClient.Send(this, BackendPaths.VersionCheck, BackendForms.VersionCheck(this.Services().AppVersion), Resultw2);

    public void Resultw(WebReply reply)
    {
        BackendAccount.Usable(reply);
        UpdateFlow.OnHomeCheck(this, VersionCheck.From(reply, this.Services().AppVersion));
    }

    /// <summary>The duel button's version check; a server out of reach is told with the no-internet panel.</summary>
    public void Resultw2(WebReply reply)
    {
        if (!BackendAccount.Usable(reply))
        {
            panel_SabrKonid?.SetActive(false);
            HomeController.instance?.ShowNoInternet();
        }
        UpdateFlow.OnDuelCheck(this, VersionCheck.From(reply, this.Services().AppVersion));
    }

    /// <summary>A random first name and a random last name joined by one space; the last entry of each list is never drawn.</summary>
    public string GetBotName() => BotNameLists.Draw(Random, exampleFirstName, exampleLastName);
}
