using Miravendol.Contracts.Backend;
using Miravendol.Game.Core;

namespace Miravendol.Game.Online;

/// <summary>
/// Builds the backend's forms from the stored state at the moment of sending. Every form that names
/// the player's id also carries the install secret the backend handed out with that id.
/// </summary>
public static class BackendForms
{
    /// <summary>Protected-store key of the install secret.</summary>
    public const string InstallSecretKey = "install_secret";

    /// <summary>Protected-store key of the number of the last progress form this installation built.</summary>
    public const string ProgressSequenceKey = "progress_sequence";

    /// <summary>The fixed store name the progress form reports.</summary>
    public const string Market = "cafebazaar";

    /// <summary>
    /// min(balance, 3000) + unlocked world × 1000 + unlocked level × 5, plus the duel points for the
    /// leaderboard dialog's forms.
    /// </summary>
    public static int Score(bool withDuelPoints)
    {
        var score = Math.Min(CurrencyController.GetBalance(), 3000) + Prefs.unlockedWorld * 1000 + Prefs.unlockedLevel * 5;
        return withDuelPoints ? score + CPlayerPrefs.GetInt("Mp_Score") : score;
    }

    /// <summary>
    /// The progress form: registration sends it without the id, the progress update and gift check with it.
    /// A form with the id carries the next progress number, so the backend can tell a stale update from
    /// progress that went back on purpose (a restored saved copy).
    /// </summary>
    public static BackendForm Progress(string appVersion, bool withUserId, bool withDuelPoints = false)
    {
        var form = new BackendForm();
        if (withUserId)
            form.Add(FormFieldNames.UserId, CPlayerPrefs.GetInt("user_id"));
        form.Add(FormFieldNames.Coin, CurrencyController.GetBalance())
            .Add(FormFieldNames.World, Prefs.unlockedWorld)
            .Add(FormFieldNames.Level, Prefs.unlockedLevel)
            .Add(FormFieldNames.AdvertsWatched, CPlayerPrefs.GetInt("userclickedtabligh"))
            .Add(FormFieldNames.Gift100, CPlayerPrefs.GetBool("gift_100"))
            .Add(FormFieldNames.GiftCount, CPlayerPrefs.GetInt("gift_count"))
            .Add(FormFieldNames.Market, Market)
            .Add(FormFieldNames.PurchaseCount, CPlayerPrefs.GetInt("purchase_count"))
            .Add(FormFieldNames.AppVersion, appVersion)
            .Add(FormFieldNames.Avatar, CPlayerPrefs.GetInt("avatar"))
            .Add(FormFieldNames.Name, CPlayerPrefs.GetString("userName2"))
            .Add(FormFieldNames.Score, Score(withDuelPoints));
        if (!withUserId)
            return form;
        form.Add(FormFieldNames.ProgressSequence, NextProgressSequence());
        return WithSecret(form);
    }

    /// <summary>Leaderboard registration: id, avatar, name and score (without duel points).</summary>
    public static BackendForm LeaderboardRegistration() => WithSecret(new BackendForm()
        .Add(FormFieldNames.UserId, CPlayerPrefs.GetInt("user_id"))
        .Add(FormFieldNames.Avatar, CPlayerPrefs.GetInt("avatar"))
        .Add(FormFieldNames.Name, CPlayerPrefs.GetString("userName2"))
        .Add(FormFieldNames.Score, Score(withDuelPoints: false)));

    /// <summary>The leaderboard list: avatar, name and the score with duel points.</summary>
    public static BackendForm LeaderboardList() => new BackendForm()
        .Add(FormFieldNames.Avatar, CPlayerPrefs.GetInt("avatar"))
        .Add(FormFieldNames.Name, CPlayerPrefs.GetString("userName2"))
        .Add(FormFieldNames.Score, Score(withDuelPoints: true));

    public static BackendForm MyPlace() => WithSecret(new BackendForm().Add(FormFieldNames.UserId, CPlayerPrefs.GetInt("user_id")));

    public static BackendForm NameChange(string newName) => WithSecret(new BackendForm()
        .Add(FormFieldNames.UserId, CPlayerPrefs.GetInt("user_id"))
        .Add(FormFieldNames.Name, newName));

    public static BackendForm VersionCheck(string appVersion) => new BackendForm().Add(FormFieldNames.UserVersion, appVersion);

    /// <summary>A finish of the daily puzzle: the day, the seconds and the extra words found.</summary>
    public static BackendForm DailyEntry(string day, int seconds, IEnumerable<string> extraWords) => WithSecret(new BackendForm()
        .Add(FormFieldNames.UserId, CPlayerPrefs.GetInt("user_id"))
        .Add(DailyFieldNames.Day, day)
        .Add(DailyFieldNames.Seconds, seconds)
        .Add(DailyFieldNames.ExtraWords, string.Join('|', extraWords)));

    /// <summary>The board of today, as this player sees it.</summary>
    public static BackendForm DailyBoard() => WithSecret(new BackendForm().Add(FormFieldNames.UserId, CPlayerPrefs.GetInt("user_id")));

    private static int NextProgressSequence()
    {
        var next = Math.Max(CPlayerPrefs.GetInt(ProgressSequenceKey), 0) + 1;
        CPlayerPrefs.SetInt(ProgressSequenceKey, next);
        CPlayerPrefs.Save();
        return next;
    }

    private static BackendForm WithSecret(BackendForm form)
    {
        var secret = CPlayerPrefs.GetString(InstallSecretKey);
        return secret.Length > 0 ? form.Add(FormFieldNames.InstallSecret, secret) : form;
    }
}
