using Miravendol.Contracts.Backend;
using Miravendol.Game.Core;
using Miravendol.Game.Platform;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Online;

/// <summary>
/// The leaderboard: the top players as the backend lists them, and the player's own place in a fixed row.
/// It loads once when it opens; the player's own row in the list shows the locally chosen avatar, and the
/// backend's copy of the name becomes the local one.
/// </summary>
public sealed class JadvalDialog : Dialog
{
    /// <summary>Makes one row (copy of the row template) inside the given container.</summary>
    public Func<Node, PlaceJadval> placeSpawner = null!;

    public PlaceJadval myPlaceInJadval = null!;

    /// <summary>The container of the listed rows, in reply order.</summary>
    public Node centerPoint = null!;

    public string[] avatarImages = Avatars.Images;

    /// <summary>Shown while the list is on its way.</summary>
    public Node? waiting;

    /// <summary>Told when the list could not be fetched (the dialog closes itself then).</summary>
    public Action? unreachable;

    /// <summary>The rows shown now, in order.</summary>
    public readonly List<PlaceJadval> Rows = [];

    protected override void OnStarted()
    {
        base.OnStarted();
        myPlaceInJadval.Node.SetActive(false);
        if (!this.Services().Reachability.IsReachable)
        {
            waiting?.SetActive(false);
            return;
        }
        if (!BackendAccount.HasUserId) Get_userID();
        load_Users_Miravendol_Jadval();
    }

    /// <summary>Sends the leaderboard list and the player's own place, in that order.</summary>
    public void load_Users_Miravendol_Jadval()
    {
        waiting?.SetActive(true);
        BackendClient.Send(this, BackendPaths.LeaderboardList, BackendForms.LeaderboardList(), OnListReply);
        BackendClient.Send(this, BackendPaths.MyPlace, BackendForms.MyPlace(), OnMyPlaceReply);
    }

    /// <summary>Registration from the leaderboard: a new id reloads the list and the own place.</summary>
    public void Get_userID()
    {
        BackendAccount.PrepareRegistration();
        BackendClient.Send(this, BackendPaths.Registration, BackendForms.Progress(this.Services().AppVersion, withUserId: false, withDuelPoints: true), reply =>
        {
            if (!BackendAccount.TryReadInt(reply, out var id) || id <= 0 || !BackendAccount.StoreUserId(id, reply)) return;
            Log.Info("user_id = " + id + " FirstAsign");
            load_Users_Miravendol_Jadval();
        });
    }

    public void OnListReply(WebReply reply)
    {
        waiting?.SetActive(false);
        if (!BackendAccount.Usable(reply))
        {
            Close();
            unreachable?.Invoke();
            return;
        }
        ClearRows();
        var ownName = CPlayerPrefs.GetString("userName2");
        int counter = 0;
        foreach (var piece in reply.Text.Split(','))
        {
            var fields = piece.Split('_');
            if (fields[0].Length == 0 || fields.Length < 3) break;
            if (!BackendReplies.TryParseInt(fields[0], out var avatarNumber) || avatarNumber < 0 || avatarNumber >= avatarImages.Length)
                break;
            bool own = fields[1] == ownName;
            var image = own ? avatarImages[Math.Clamp(CPlayerPrefs.GetInt("avatar"), 0, avatarImages.Length - 1)] : avatarImages[avatarNumber];
            var row = placeSpawner(centerPoint);
            row.Node.LocalScale = System.Numerics.Vector2.One;
            row.Fill((counter + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), image, fields[1], fields[2], own);
            Rows.Add(row);
            counter++;
        }
    }

    public void OnMyPlaceReply(WebReply reply)
    {
        if (!reply.Succeeded)
        {
            Log.Info("RESULT:" + reply.Error);
            return;
        }
        var row = MyPlaceReply.Parse(reply.Text);
        if (row is null) return;
        myPlaceInJadval.Node.SetActive(true);
        myPlaceInJadval.Fill(row.Place, avatarImages[Math.Clamp(CPlayerPrefs.GetInt("avatar"), 0, avatarImages.Length - 1)], row.Name, row.Score, own: true);
        CPlayerPrefs.SetString("userName2", row.Name);
        CPlayerPrefs.Save();
    }

    private void ClearRows()
    {
        foreach (var row in Rows) row.Node.Destroy();
        Rows.Clear();
    }
}
