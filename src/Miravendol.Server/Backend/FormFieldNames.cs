/*
 * Holds the exact keys that FormFields looks up in the parsed form; changing a value here without
 * changing the client makes its field count as missing, and a required one then gets the request
 * refused.
 */
namespace Miravendol.Server.Backend;

/// <summary>The form field names the game sends, as the game spells them.</summary>
internal static class FormFieldNames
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
}
