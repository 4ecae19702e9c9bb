namespace Miravendol.Server.Tests.Support;

/// <summary>An ordered form, as the game builds it, with easy changes for a test's one odd field.</summary>
public sealed class Form
{
    private readonly List<KeyValuePair<string, string>> _fields;

    public Form(params (string Key, string Value)[] fields) =>
        _fields = fields.Select(f => new KeyValuePair<string, string>(f.Key, f.Value)).ToList();

    private Form(List<KeyValuePair<string, string>> fields) => _fields = fields;

    public IReadOnlyList<KeyValuePair<string, string>> Fields => _fields;

    /// <summary>The registration form of a fresh install; the score is the game's own formula unless given.</summary>
    public static Form Progress(string name = "آرزو اسدی ", int coin = 170, int world = 0, int level = 0, int avatar = 3, int? score = null) => new(
        ("coin", coin.ToString()), ("world", world.ToString()), ("level", level.ToString()),
        ("userclickedtabligh", "0"), ("gift_100", "False"), ("gift_count", "0"), ("market", "cafebazaar"),
        ("purchase_count", "0"), ("app_version", "1.6"), ("avatar", avatar.ToString()), ("userName2", name),
        ("score", (score ?? Score(coin, world, level)).ToString()));

    /// <summary>min(coins, 3000) + world × 1000 + level × 5, as the game computes it.</summary>
    public static int Score(int coin, int world, int level) => Math.Min(coin, 3000) + world * 1000 + level * 5;

    /// <summary>The progress update form: the same fields after the id and the install secret.</summary>
    public static Form Update(long id, string secret, string name = "آرزو اسدی ", int coin = 170, int world = 0, int level = 0, int avatar = 3, int? score = null) =>
        Progress(name, coin, world, level, avatar, score).With("user_id", id.ToString()).With("install_secret", secret);

    /// <summary>This form with <paramref name="key"/> set to <paramref name="value"/> (added when missing).</summary>
    public Form With(string key, string value)
    {
        var fields = new List<KeyValuePair<string, string>>(_fields);
        var at = fields.FindIndex(f => f.Key == key);
        if (at >= 0)
            fields[at] = new(key, value);
        else
            fields.Add(new(key, value));
        return new Form(fields);
    }

    public Form Without(string key) => new(_fields.Where(f => f.Key != key).ToList());

    /// <summary>This form with <paramref name="key"/> sent a second time.</summary>
    public Form Repeat(string key, string value) => new(new List<KeyValuePair<string, string>>(_fields) { new(key, value) });

    public HttpContent ToContent() => new FormUrlEncodedContent(_fields);
}
