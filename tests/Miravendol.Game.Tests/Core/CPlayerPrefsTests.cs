/*
 * Runs PlayerPrefs and CPlayerPrefs on real files in a temporary folder and checks what reaches
 * the disk, when, and in which of the two stores. PrefsFiles.Open puts its file stores behind the
 * static classes, so the tests call those classes and look at _files for unsaved changes and
 * paths. Restart closes the files and opens them again, so values read afterwards come from disk.
 * The static stores are shared state: the environment must exist before the files are opened and
 * must be disposed after them.
 */
using System.Globalization;
using Miravendol.Game.Core;

namespace Miravendol.Game.Tests.Core;

public class CPlayerPrefsTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the environment remembers the earlier
    /// stores before PrefsFiles.Open replaces them.
    /// </summary>
    private readonly CoreTestEnvironment _env = new();

    public CPlayerPrefsTests() => _files = PrefsFiles.Open(new StoreSettings { DataFolder = _env.NewFolder(), ProtectionKey = "k" });

    private PrefsFiles _files;

    public void Dispose()
    {
        // The files are closed first because disposing the environment deletes their folder and
        // puts the earlier stores back.
        _files.Dispose();
        _env.Dispose();
    }

    /// <summary>
    /// Uses the same folder and key as the constructor; with another key the protected values could
    /// not be expected to read back.
    /// </summary>
    private void Restart()
    {
        // Closing also writes pending changes: Typed_values_survive_a_restart never calls Save and
        // depends on this.
        _files.Dispose();
        _files = PrefsFiles.Open(new StoreSettings { DataFolder = _files.Folder, ProtectionKey = "k" });
    }

    [Fact]
    public void Typed_values_survive_a_restart()
    {
        CPlayerPrefs.SetInt("coins", -45);
        // The lowest long shows that the full 64-bit range is kept, beyond what an int or a double
        // could hold exactly.
        CPlayerPrefs.SetLong("big", long.MinValue);
        CPlayerPrefs.SetFloat("volume", 0.1f);
        // The text mixes Persian letters, a '|' and a zero-width non-joiner, which a careless
        // separator or encoding would lose.
        CPlayerPrefs.SetString("userName2", "مهسا | نیم‌فاصله");
        CPlayerPrefs.SetBool("FirstGameSynced", true);
        CPlayerPrefs.SetBool("Rahnama_story", false);
        CPlayerPrefs.SetInt("Rahnama_Hint", 1);
        PlayerPrefs.SetInt("TM_gameMode", 2);
        PlayerPrefs.SetFloat("TM_appVolume", 0.75f);
        PlayerPrefs.SetString("NextGardoneTime", "x");

        Restart();

        Assert.Equal(-45, CPlayerPrefs.GetInt("coins"));
        Assert.Equal(long.MinValue, CPlayerPrefs.GetLong("big"));
        Assert.Equal(0.1f, CPlayerPrefs.GetFloat("volume"));
        Assert.Equal("مهسا | نیم‌فاصله", CPlayerPrefs.GetString("userName2"));
        // Each default is the opposite of the stored value, so a lost key would fail here rather
        // than pass by luck.
        Assert.True(CPlayerPrefs.GetBool("FirstGameSynced", false));
        Assert.False(CPlayerPrefs.GetBool("Rahnama_story", true));
        Assert.True(CPlayerPrefs.HasKey("Rahnama_Hint"));
        Assert.Equal(2, PlayerPrefs.GetInt("TM_gameMode"));
        Assert.Equal(0.75f, PlayerPrefs.GetFloat("TM_appVolume"));
        Assert.Equal("x", PlayerPrefs.GetString("NextGardoneTime"));
        Assert.False(PlayerPrefs.HasKey("coins"));     // protected keys are not plain keys
        Assert.False(CPlayerPrefs.HasKey("TM_gameMode"));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Saves_asked_for_in_a_batch_are_made_once_when_it_ends(bool throws, bool handedOn)
    {
        // The flags are only recorded inside the work and checked after it, so a failed check
        // cannot be mistaken for the exception that the throwing case expects.
        var unsavedInside = new List<bool>();
        var work = () =>
        {
            CPlayerPrefs.SetInt("TablighShopCounter", 3);
            CPlayerPrefs.Save();
            PlayerPrefs.SetInt("TM_gameMode", 0);
            PlayerPrefs.Save();
            // Both Save calls have already been made here, yet the changes must still be pending
            // because the batch holds them back.
            unsavedInside.Add(_files.ProtectedFile.HasUnsavedChanges);
            unsavedInside.Add(_files.Plain.HasUnsavedChanges);
            if (throws) throw new InvalidOperationException("build failed");
            return 0;
        };

        // With a null second argument the batch saves before During returns; with handed.Add it
        // passes the save on as an action for the caller to run.
        var handed = new List<Action>();
        Action<Action>? later = handedOn ? handed.Add : null;
        // The exception must come through to the caller, and the writes made before it must still
        // be saved.
        if (throws) Assert.Throws<InvalidOperationException>(() => SaveBatch.During(work, later));
        else SaveBatch.During(work, later);

        Assert.Equal([true, true], unsavedInside);
        if (handedOn)
        {
            Assert.True(_files.ProtectedFile.HasUnsavedChanges);
            // Assert.Single returns the one element, which is then invoked: two Save calls on two
            // stores must have become a single action.
            Assert.Single(handed)();
        }
        Assert.False(_files.ProtectedFile.HasUnsavedChanges);
        Assert.False(_files.Plain.HasUnsavedChanges);
        Restart();
        Assert.Equal(3, CPlayerPrefs.GetInt("TablighShopCounter"));
        Assert.True(PlayerPrefs.HasKey("TM_gameMode"));
    }

    [Fact]
    public void Missing_keys_read_as_the_given_default_or_zero_false_and_empty()
    {
        Assert.Equal(0, CPlayerPrefs.GetInt("nope"));
        Assert.Equal(3, CPlayerPrefs.GetInt("nope", 3));
        Assert.Equal(0L, CPlayerPrefs.GetLong("nope"));
        Assert.Equal(0f, CPlayerPrefs.GetFloat("nope"));
        Assert.Equal(0.0, CPlayerPrefs.GetDouble("nope"));
        Assert.Equal(2.5, CPlayerPrefs.GetDouble("nope", 2.5));
        Assert.Equal("", CPlayerPrefs.GetString("nope"));
        Assert.Equal("d", CPlayerPrefs.GetString("nope", "d"));
        Assert.False(CPlayerPrefs.GetBool("nope"));
        Assert.True(CPlayerPrefs.GetBool("nope", true));
        Assert.Equal(0, PlayerPrefs.GetInt("nope"));
        Assert.Equal("", PlayerPrefs.GetString("nope"));
    }

    [Fact]
    public void Doubles_are_plain_decimal_text_under_the_key_itself_whatever_the_culture()
    {
        var old = CultureInfo.CurrentCulture;
        try
        {
            // Persian culture data can use a decimal separator other than '.', so
            // culture-dependent formatting would show up in the stored text.
            CultureInfo.CurrentCulture = new CultureInfo("fa-IR");
            CPlayerPrefs.SetDouble("out_game_time", 1772366430.25);
            CPlayerPrefs.SetDouble("negative", -0.5);
        }
        finally
        {
            // Restored in finally so that a failing write does not leave later code on this thread
            // with the Persian culture.
            CultureInfo.CurrentCulture = old;
        }
        // The plain file is read directly below, so this call on CPlayerPrefs has to write the
        // plain store too.
        CPlayerPrefs.Save();

        Assert.Equal("1772366430.25", PlayerPrefs.GetString("out_game_time"));
        Assert.Equal("-0.5", PlayerPrefs.GetString("negative"));
        // Doubles go to the plain store, so the protected store must not know the key.
        Assert.False(CPlayerPrefs.HasKey("out_game_time"));
        Assert.Contains(StoreFiles.ReadEntries(_files.Plain.Path), e => e is ["out_game_time", "1772366430.25"]);
        Assert.Equal(1772366430.25, CPlayerPrefs.GetDouble("out_game_time"));
    }

    [Fact]
    public void DeleteKey_removes_one_entry_and_DeleteAll_clears_both_stores()
    {
        CPlayerPrefs.SetInt("a", 1);
        CPlayerPrefs.SetInt("b", 2);
        // A double lives in the plain store, which gives DeleteAll something to clear on that side
        // as well.
        CPlayerPrefs.SetDouble("t", 1);
        CPlayerPrefs.DeleteKey("a");
        Assert.False(CPlayerPrefs.HasKey("a"));
        Assert.True(CPlayerPrefs.HasKey("b"));

        CPlayerPrefs.DeleteAll();
        CPlayerPrefs.Save();
        // Reopening shows that the deletions were written, not just made in memory.
        Restart();

        Assert.False(CPlayerPrefs.HasKey("b"));
        Assert.False(PlayerPrefs.HasKey("t"));
        // With no stored coins the balance falls back to its starting value of 170.
        Assert.Equal(170, CurrencyController.GetBalance());
    }

    [Fact]
    public void The_files_go_in_the_configured_folder()
    {
        CPlayerPrefs.SetInt("coins", 1);
        PlayerPrefs.SetInt("x", 1);
        // Flush must create both files while the stores stay open, so the check does not depend on
        // Dispose.
        _files.Flush();

        Assert.True(File.Exists(Path.Combine(_files.Folder, "prefs.plain")));
        Assert.True(File.Exists(Path.Combine(_files.Folder, "prefs.protected")));
    }
}
