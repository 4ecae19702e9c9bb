namespace Miravendol.Contracts.Backend;

/// <summary>The field names of the backend's forms: what the game posts and the server reads.</summary>
public static class FormFieldNames
{
    public const string UserId = "user_id";
    public const string Coin = "coin";
    public const string World = "world";
    public const string Level = "level";
    public const string AdvertsWatched = "userclickedtabligh";
    public const string Gift100 = "gift_100";
    public const string GiftCount = "gift_count";
    public const string Market = "market";
    public const string PurchaseCount = "purchase_count";
    public const string AppVersion = "app_version";
    public const string Avatar = "avatar";
    public const string Name = "userName2";
    public const string Score = "score";
    public const string UserVersion = "UserVersion";

    /// <summary>
    /// The install's own number for a progress update, one more each time; the backend accepts only an
    /// update newer than the last it took. Older game versions send none.
    /// </summary>
    public const string ProgressSequence = "progress_sequence";

    /// <summary>The install secret the backend handed out with the user id; sent with every form that names the id.</summary>
    public const string InstallSecret = "install_secret";
}
