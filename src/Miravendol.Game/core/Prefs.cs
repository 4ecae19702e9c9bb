using System.Globalization;

namespace Miravendol.Game.Core;

/// <summary>Typed access to the player's stored progress.</summary>
public static class Prefs
{
    private const string UnlockedWorldKey = "unlocked_world";
    private const string UnlockedLevelKey = "unlocked_level";
    private const string LevelProgressKey = "level_progress";

    /// <summary>The furthest world reached (protected, default 0); cached in <see cref="GameState.unlockedWorld"/>.</summary>
    public static int unlockedWorld
    {
        get
        {
            if (GameState.unlockedWorld == -1) GameState.unlockedWorld = CPlayerPrefs.GetInt(UnlockedWorldKey, 0);
            return GameState.unlockedWorld;
        }
        set => WriteFrontier(UnlockedWorldKey, value, static v => GameState.unlockedWorld = v);
    }

    /// <summary>The furthest level position reached in <see cref="unlockedWorld"/> (protected, default 0).</summary>
    public static int unlockedLevel
    {
        get
        {
            if (GameState.unlockedLevel == -1) GameState.unlockedLevel = CPlayerPrefs.GetInt(UnlockedLevelKey, 0);
            return GameState.unlockedLevel;
        }
        set => WriteFrontier(UnlockedLevelKey, value, static v => GameState.unlockedLevel = v);
    }

    /// <summary>The wheel order of a level's letters, as saved by the wheel (plain store).</summary>
    public static List<int> GetPanWordIndexes(int world, int level) =>
        CUtils.BuildListFromString<int>(PlayerPrefs.GetString(PanWordIndexesKey(world, level)), '|');

    public static void SetPanWordIndexes(int world, int level, IEnumerable<int> indexes) =>
        PlayerPrefs.SetString(PanWordIndexesKey(world, level), CUtils.BuildStringFromCollection(indexes, '|'));

    /// <summary>The extra words found in a level (protected).</summary>
    public static string[] GetExtraWords(int world, int level)
    {
        var key = ExtraWordsKey(world, level);
        return PrefsStringArray.Decode(key, CPlayerPrefs.GetString(key));
    }

    /// <summary>Stores a level's extra words; an empty list, a null word or a word over 255 characters is refused and logged.</summary>
    public static void SetExtraWords(int world, int level, IReadOnlyList<string> words) =>
        SetStringArray(ExtraWordsKey(world, level), words);

    public static int extraProgress
    {
        get => CPlayerPrefs.GetInt("extra_progress", 0);
        set => CPlayerPrefs.SetInt("extra_progress", value);
    }

    public static int extraTarget
    {
        get => CPlayerPrefs.GetInt("extra_target", 5);
        set => CPlayerPrefs.SetInt("extra_target", value);
    }

    public static int totalExtraAdded
    {
        get => CPlayerPrefs.GetInt("total_extra_added", 0);
        set => CPlayerPrefs.SetInt("total_extra_added", value);
    }

    /// <summary>The saved board progress of the level being played (protected); same refusals as <see cref="SetExtraWords"/>.</summary>
    public static string[] levelProgress
    {
        get => PrefsStringArray.Decode(LevelProgressKey, CPlayerPrefs.GetString(LevelProgressKey));
        set => SetStringArray(LevelProgressKey, value);
    }

    /// <summary>How many hints were used in a level (plain store).</summary>
    public static int GetNumHint(int world, int level) => PlayerPrefs.GetInt(NumHintKey(world, level));

    public static void AddToNumHint(int world, int level) =>
        PlayerPrefs.SetInt(NumHintKey(world, level), GetNumHint(world, level) + 1);

    public static bool isNoti1Enabled
    {
        get => PlayerPrefs.GetInt("is_noti_1_enabled") == 1;
        set => PlayerPrefs.SetInt("is_noti_1_enabled", value ? 1 : 0);
    }

    public static bool isNoti2Enabled
    {
        get => PlayerPrefs.GetInt("is_noti_2_enabled") == 1;
        set => PlayerPrefs.SetInt("is_noti_2_enabled", value ? 1 : 0);
    }

    public static int noti3Ruby { get => PlayerPrefs.GetInt("noti_3_ruby"); set => PlayerPrefs.SetInt("noti_3_ruby", value); }
    public static int noti4Ruby { get => PlayerPrefs.GetInt("noti_4_ruby"); set => PlayerPrefs.SetInt("noti_4_ruby", value); }
    public static int noti5Ruby { get => PlayerPrefs.GetInt("noti_5_ruby"); set => PlayerPrefs.SetInt("noti_5_ruby", value); }
    public static int noti6Ruby { get => PlayerPrefs.GetInt("noti_6_ruby"); set => PlayerPrefs.SetInt("noti_6_ruby", value); }
    public static int noti7Ruby { get => PlayerPrefs.GetInt("noti_7_ruby"); set => PlayerPrefs.SetInt("noti_7_ruby", value); }

    /// <summary>True when the level being played is the player's frontier level.</summary>
    public static bool IsLastLevel() =>
        GameState.currentWorld == unlockedWorld && GameState.currentLevel == unlockedLevel;

    // Store, cache, flush (a won level must survive a crash), then mirror to the store account.
    private static void WriteFrontier(string key, int value, Action<int> cache)
    {
        CPlayerPrefs.SetInt(key, value);
        cache(value);
        CPlayerPrefs.Save();
        StoreAccountMirror.Mirror(key, value);
    }

    private static void SetStringArray(string key, IReadOnlyList<string?>? values)
    {
        var encoded = PrefsStringArray.Encode(key, values);
        if (encoded != null) CPlayerPrefs.SetString(key, encoded);
    }

    private static string PanWordIndexesKey(int world, int level) => PerLevelKey("pan_word_indexes_v2_", world, level);
    private static string ExtraWordsKey(int world, int level) => PerLevelKey("extra_words_", world, level);
    private static string NumHintKey(int world, int level) => PerLevelKey("numhint_used_", world, level);

    private static string PerLevelKey(string prefix, int world, int level) =>
        string.Create(CultureInfo.InvariantCulture, $"{prefix}{world}_{level}");
}
