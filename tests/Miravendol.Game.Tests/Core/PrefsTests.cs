/*
 * Exercises the Prefs accessors, together with CurrencyController and LevelOrder, against the
 * stores set up by CoreTestEnvironment. Values are written through one route and checked through
 * another: a raw key in a store, the GameState cache, or the writes a fake account received. That
 * pins the key names, the stored text and which of the two stores holds an entry, all of which
 * existing saves depend on.
 */
using Miravendol.Game.Core;

namespace Miravendol.Game.Tests.Core;

public class PrefsTests : IDisposable
{
    private readonly CoreTestEnvironment _env = new();

    public void Dispose() => _env.Dispose();

    [Fact]
    public void A_fresh_install_reads_the_starting_defaults()
    {
        // Nothing has been stored yet, so these values come from the defaults; the balance of 170
        // and the extra target of 5 are the ones that are not zero or empty.
        Assert.Equal(170, CurrencyController.GetBalance());
        Assert.Equal(0, Prefs.unlockedWorld);
        Assert.Equal(0, Prefs.unlockedLevel);
        Assert.Equal(5, Prefs.extraTarget);
        Assert.Equal(0, Prefs.extraProgress);
        Assert.Empty(Prefs.levelProgress);
        Assert.Empty(Prefs.GetExtraWords(0, 0));
        Assert.Empty(Prefs.GetPanWordIndexes(0, 0));
        Assert.False(Prefs.isNoti1Enabled);
        Assert.Equal(0, Prefs.GetNumHint(0, 0));
    }

    [Fact]
    public void Only_the_world_given_an_order_has_one_until_its_order_is_written()
    {
        LevelOrder.WriteIdentity(0);

        Assert.Equal(Enumerable.Range(0, 13), Enumerable.Range(0, 13).Select(n => LevelOrder.GetAsset(0, n)));
        // World 1 has no order yet, so every position reads as asset 0 instead of its own number.
        Assert.All(Enumerable.Range(0, 15), n => Assert.Equal(0, LevelOrder.GetAsset(1, n)));
        Assert.Equal("12", _env.Plain.GetString("World_0Level_12"));
    }

    [Fact]
    public void Unlocked_progress_is_read_from_the_store_once_then_served_from_the_cache()
    {
        CPlayerPrefs.SetInt("unlocked_world", 3);
        CPlayerPrefs.SetInt("unlocked_level", 9);

        Assert.Equal(3, Prefs.unlockedWorld);
        Assert.Equal(9, Prefs.unlockedLevel);
        // Reading the accessor also filled GameState, which is why the direct store write below
        // goes unnoticed.
        Assert.Equal(3, GameState.unlockedWorld);

        CPlayerPrefs.SetInt("unlocked_world", 4); // behind the accessor's back: the cache wins
        Assert.Equal(3, Prefs.unlockedWorld);
    }

    [Fact]
    public void Setting_unlocked_progress_stores_caches_and_mirrors_it()
    {
        var account = new FakeStoreAccount { IsSignedIn = true };
        _env.Services.StoreAccount = account;

        // Both setters run inside a frame of the test environment, and the mirrored writes are
        // expected in the order of the assignments.
        _env.InFrame(() =>
        {
            Prefs.unlockedWorld = 2;
            Prefs.unlockedLevel = 6;
        });

        Assert.Equal(2, CPlayerPrefs.GetInt("unlocked_world"));
        Assert.Equal(6, CPlayerPrefs.GetInt("unlocked_level"));
        // Storage, cache and mirror are checked separately, because a setter that missed one of
        // them would still read back correctly here through another.
        Assert.Equal((2, 6), (GameState.unlockedWorld, GameState.unlockedLevel));
        Assert.Equal([("unlocked_world", 2), ("unlocked_level", 6)], account.Writes);
    }

    [Theory]
    // world, level, unlocked world, unlocked level, expected
    [InlineData(2, 5, 2, 5, true)]
    [InlineData(2, 4, 2, 5, false)]   // earlier level of the frontier world
    [InlineData(2, 0, 2, 5, false)]
    [InlineData(1, 5, 2, 5, false)]   // same position in an earlier world
    [InlineData(0, 0, 0, 0, true)]    // fresh install
    public void IsLastLevel_holds_only_on_the_frontier_level(int world, int level, int unlockedWorld, int unlockedLevel, bool expected)
    {
        // The frontier is planted in the store and not through the Prefs setters, so IsLastLevel
        // has to get it by reading. World and level must both match.
        CPlayerPrefs.SetInt("unlocked_world", unlockedWorld);
        CPlayerPrefs.SetInt("unlocked_level", unlockedLevel);
        GameState.currentWorld = world;
        GameState.currentLevel = level;

        Assert.Equal(expected, Prefs.IsLastLevel());
    }

    [Fact]
    public void Per_level_entries_live_under_their_own_keys_in_the_right_store()
    {
        Prefs.SetPanWordIndexes(3, 11, [2, 0, 1]);
        Prefs.AddToNumHint(3, 11);
        // Two hints on level 11 and one on level 12 show that the count adds up per level: "2" and
        // 1.
        Prefs.AddToNumHint(3, 11);
        Prefs.AddToNumHint(3, 12);
        Prefs.SetExtraWords(3, 11, ["سر", "رس"]);
        Prefs.isNoti2Enabled = true;
        Prefs.noti7Ruby = 200;

        Assert.Equal("2|0|1", _env.Plain.GetString("pan_word_indexes_v2_3_11"));
        Assert.Equal([2, 0, 1], Prefs.GetPanWordIndexes(3, 11));
        Assert.Equal("2", _env.Plain.GetString("numhint_used_3_11"));
        Assert.Equal(1, Prefs.GetNumHint(3, 12));
        Assert.Equal(["سر", "رس"], Prefs.GetExtraWords(3, 11));
        Assert.Empty(Prefs.GetExtraWords(3, 12));
        // Extra words go through CPlayerPrefs and must be absent from the plain store, unlike the
        // word indexes, hint counts and notification settings.
        Assert.True(CPlayerPrefs.HasKey("extra_words_3_11"));
        Assert.False(_env.Plain.HasKey("extra_words_3_11"));
        Assert.Equal("1", _env.Plain.GetString("is_noti_2_enabled"));
        Assert.Equal("200", _env.Plain.GetString("noti_7_ruby"));
    }

    [Fact]
    public void An_empty_saved_word_order_reads_as_an_empty_list()
    {
        Prefs.SetPanWordIndexes(0, 1, []);
        // No indexes are stored as empty text, and reading that back must not produce a single
        // stray element.
        Assert.Equal("", _env.Plain.GetString("pan_word_indexes_v2_0_1"));
        Assert.Empty(Prefs.GetPanWordIndexes(0, 1));
    }
}
