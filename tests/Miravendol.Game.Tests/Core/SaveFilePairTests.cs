/*
 * Tests PrefsFiles, which opens the plain and the protected preference file as one save. A typical
 * test saves through the static CurrencyController, Prefs or CPlayerPrefs, disposes the pair,
 * changes a file on disk, and opens the pair again to see which state comes back. The static
 * accessors work on the pair opened last, so _files must be open whenever they are used and
 * disposed before the files are edited.
 */
using System.Text.Json;
using Miravendol.Game.Core;
using Miravendol.Game.Platform;

namespace Miravendol.Game.Tests.Core;

/// <summary>
/// The plain and protected files are one save: a protected file that is rolled back, cut short or
/// deleted on its own is noticed, and the newest intact state comes back instead of an older one.
/// </summary>
public class SaveFilePairTests : IDisposable
{
    private const string Key = "pair-test-key";
    private readonly CoreTestEnvironment _env = new();
    private readonly string _folder;
    private PrefsFiles _files;

    public SaveFilePairTests()
    {
        _folder = _env.NewFolder();
        // The pair is opened here because the tests reach it through static accessors and never
        // pass it along.
        _files = Open();
    }

    public void Dispose()
    {
        _files.Dispose();
        _env.Dispose();
    }

    private string ProtectedPath => Path.Combine(_folder, PrefsFiles.ProtectedFileName);
    private string PlainPath => Path.Combine(_folder, PrefsFiles.PlainFileName);

    private PrefsFiles Open() => PrefsFiles.Open(new StoreSettings { DataFolder = _folder, ProtectionKey = Key });

    /// <summary>
    /// The old pair is released before the new one opens on the same folder. GameState is left
    /// alone, so values cached there survive a restart.
    /// </summary>
    private void Restart()
    {
        _files.Dispose();
        _files = Open();
    }

    public enum Tampering
    {
        OlderProtectedFileRestored,
        CoinEntryDeleted,
        CoinEntryScribbled,
        ProtectedFileDeleted,
        ProtectedFileCutShort,
    }

    [Theory]
    [InlineData(Tampering.OlderProtectedFileRestored)]
    [InlineData(Tampering.CoinEntryDeleted)]
    [InlineData(Tampering.CoinEntryScribbled)]
    [InlineData(Tampering.ProtectedFileDeleted)]
    [InlineData(Tampering.ProtectedFileCutShort)]
    public void A_protected_file_changed_behind_the_games_back_gives_back_the_last_save(Tampering tampering)
    {
        // Two saves with different numbers make the outcome readable: 500 coins and world 2 would
        // mean the older save came back, 5 and 3 the newest.
        CurrencyController.SetBalance(500);
        Prefs.unlockedWorld = 2;
        CPlayerPrefs.Save();
        var older = File.ReadAllBytes(ProtectedPath);
        CurrencyController.SetBalance(5);
        Prefs.unlockedWorld = 3;
        CPlayerPrefs.Save();
        // The pair is closed before the file is edited, so the change meets a finished save and is
        // first seen by the next Open.
        _files.Dispose();

        var coins = MappedKey("coins");
        switch (tampering)
        {
            case Tampering.OlderProtectedFileRestored:
                File.WriteAllBytes(ProtectedPath, older);
                break;
            case Tampering.CoinEntryDeleted:
                // The end line is rewritten with the new count, so the missing entry cannot be
                // noticed by counting lines.
                RewriteEntries(ProtectedPath, entries => entries.RemoveAll(e => e[0] == coins));
                break;
            case Tampering.CoinEntryScribbled:
                // The value is well-formed Base64 that was never sealed with the key, so the entry
                // fails on its content and not on its form.
                RewriteEntries(ProtectedPath, entries => entries.Single(e => e[0] == coins)[1] = Convert.ToBase64String(new byte[40]));
                break;
            case Tampering.ProtectedFileDeleted:
                File.Delete(ProtectedPath);
                break;
            case Tampering.ProtectedFileCutShort:
                // Cutting 40 bytes takes away at least the closing "end" line, which marks a file
                // as complete.
                File.WriteAllBytes(ProtectedPath, File.ReadAllBytes(ProtectedPath)[..^40]);
                break;
        }
        using var log = new LogCapture();
        // Without the reset, Prefs.unlockedWorld would be answered from the cache and the check
        // for world 3 would prove nothing about the files.
        GameState.Reset();
        _files = Open();

        Assert.Equal(5, CurrencyController.GetBalance());
        Assert.Equal(3, Prefs.unlockedWorld);
        Assert.Contains(log.Lines, l => l.Level >= Runtime.Diagnostics.LogLevel.Warning);
        // A deleted file leaves nothing to set aside; in the other cases the rejected file must be
        // kept as a copy.
        if (tampering != Tampering.ProtectedFileDeleted)
            Assert.NotEmpty(Directory.GetFiles(_folder, PrefsFiles.ProtectedFileName + ".damaged-*"));

        // The recovered state is saved again as a matching pair.
        Restart();
        // This second opening sees what recovery left on disk, so a repair made just in memory
        // would fail here.
        Assert.Equal(5, CurrencyController.GetBalance());
    }

    [Fact]
    public void A_kill_between_the_two_files_leaves_a_pair_that_opens_cleanly()
    {
        CurrencyController.SetBalance(40);
        PlayerPrefs.SetInt("TM_gameMode", 1);
        CPlayerPrefs.Save();
        // The plain file of the first save is put back later, next to the protected file of the
        // second, to imitate the interrupted save.
        var plainBefore = File.ReadAllBytes(PlainPath);
        CurrencyController.SetBalance(41);
        PlayerPrefs.SetInt("TM_gameMode", 2);
        CPlayerPrefs.Save();
        _files.Dispose();
        // The protected file is written first: a kill before the plain one leaves the plain one a save behind.
        File.WriteAllBytes(PlainPath, plainBefore);

        using var log = new LogCapture();
        _files = Open();

        Assert.Equal(41, CurrencyController.GetBalance());
        // Each file keeps its own content: the balance is from the second save and the mode from
        // the first. This gap of one save is normal, so no error is logged and no copy is made.
        Assert.Equal(1, PlayerPrefs.GetInt("TM_gameMode"));
        Assert.Empty(log.Errors);
        Assert.Empty(Directory.GetFiles(_folder, "*.damaged-*"));
    }

    [Fact]
    public void Timers_that_pay_coins_live_in_the_protected_file()
    {
        var next = _env.Clock.LocalNow.AddHours(20);
        StoredMoment.Write("NextGardoneTime", next);
        StoredMoment.Write("NextWatchTablighTime", next);
        Restart();
        _files.Dispose();
        // A timer of "0" is planted in the plain file under its clear name. The reads below must
        // still return the moment 20 hours ahead, so the plain entry has no say.
        RewriteEntries(PlainPath, entries => entries.Add(["NextGardoneTime", "0"]));

        _files = Open();

        Assert.Equal(next, StoredMoment.Read("NextGardoneTime"));
        Assert.Equal(next, StoredMoment.Read("NextWatchTablighTime"));
        // Keys are mapped in the protected file, so the clear name must not show up there.
        Assert.DoesNotContain("NextGardoneTime", File.ReadAllText(ProtectedPath));
    }

    [Fact]
    public void Files_from_before_the_pair_are_read_and_their_timers_moved_into_the_protected_file()
    {
        _files.Dispose();
        var oldFolder = _env.NewFolder();
        var next = _env.Clock.LocalNow.AddHours(3);
        // What earlier versions wrote: each file on its own, the wheel's timer in the plain one.
        var plain = new FileKeyValueStore(Path.Combine(oldFolder, PrefsFiles.PlainFileName));
        plain.SetString("NextGardoneTime", StoredMoment.ToText(next));
        plain.SetString("TM_gameMode", "2");
        plain.Save();
        var protectedStore = new ProtectedKeyValueStore(
            new FileKeyValueStore(Path.Combine(oldFolder, PrefsFiles.ProtectedFileName), ProtectedKeyValueStore.KeyCheck(Key)), Key);
        protectedStore.SetString("coins", "77");
        protectedStore.Save();

        using var log = new LogCapture();
        // Opening does the move: the timer is read from the old plain file, kept in the protected
        // one and removed from the plain one, as the asserts below check.
        _files = PrefsFiles.Open(new StoreSettings { DataFolder = oldFolder, ProtectionKey = Key });

        Assert.Empty(log.Errors);
        Assert.Equal(77, CurrencyController.GetBalance());
        Assert.Equal(2, PlayerPrefs.GetInt("TM_gameMode"));
        Assert.Equal(next, StoredMoment.Read("NextGardoneTime"));
        Assert.False(PlayerPrefs.HasKey("NextGardoneTime"));
        Assert.Empty(Directory.GetFiles(oldFolder, "*.damaged-*"));
    }

    // The name a protected key has in the file.
    private static string MappedKey(string key)
    {
        // The real store is run on a recorder that keeps the key it is handed. This relies on the
        // mapping giving the same result for the same protection key and name.
        var recorder = new RecordingStore();
        new ProtectedKeyValueStore(recorder, Key).SetString(key, "1");
        return recorder.LastKey!;
    }

    // Rewrites a file's entries the way a player with an editor would: header and count kept consistent.
    private static void RewriteEntries(string path, Action<List<string[]>> change)
    {
        var lines = File.ReadAllLines(path);
        var entries = StoreFiles.ReadEntries(path);
        change(entries);
        // The first line is kept as it was and the end line gets the current count. For example,
        // removing one of four entries gives "end 3", so the change has to be caught by something
        // other than the file's form.
        File.WriteAllLines(path, [lines[0], .. entries.Select(e => JsonSerializer.Serialize(e)), $"end {entries.Count}"]);
    }

    private sealed class RecordingStore : IKeyValueStore
    {
        public string? LastKey { get; private set; }
        public bool HasKey(string key) => false;
        public string? GetString(string key) => null;
        /// <summary>
        /// Just the key is remembered; reads report nothing stored, so SetString on the store above
        /// is not skipped as unchanged.
        /// </summary>
        public void SetString(string key, string value) => LastKey = key;
        public void DeleteKey(string key) { }
        public void DeleteAll() { }
        public void Save() { }
    }
}
