/*
 * Tests the file store behind the preferences: reading back, saving, the backup and recovery from
 * damage. A store reads its file when constructed, so a second store on the same path shows what
 * is on disk. SaveTwoGenerations leaves generation 2 in the main file and generation 1 in the
 * backup, and the value read tells which of them was used. Spoil then produces the damaged bytes
 * for the recovery tests.
 */
using Miravendol.Game.Core;

namespace Miravendol.Game.Tests.Core;

public class FileKeyValueStoreTests : IDisposable
{
    private readonly CoreTestEnvironment _env = new();
    private readonly string _path;

    /// <summary>
    /// The data subfolder is not created here, so the store has to make it.
    /// </summary>
    public FileKeyValueStoreTests() => _path = Path.Combine(_env.NewFolder(), "data", "prefs.plain");

    public void Dispose() => _env.Dispose();

    /// <summary>
    /// Covers what could break a line-based file: separators, line breaks, quotes, a zero-width
    /// character, characters outside the 16-bit range, and an empty key with an empty value.
    /// </summary>
    private static readonly (string Key, string Value)[] UnicodeEntries =
    [
        ("World_3Level_0", "17"),
        ("نام_بازیکن", "آرش کمانگیر"),
        ("zero\u200Cwidth", "نیم‌فاصله"),
        ("line\nbreak\t\"quoted\"\\", "a|b||c|"),
        ("🙂 emoji", "𝄞 music"),
        ("", ""),
    ];

    [Fact]
    public void Saved_entries_read_back_after_reopening_with_full_unicode()
    {
        using (var store = new FileKeyValueStore(_path))
        {
            foreach (var (key, value) in UnicodeEntries) store.SetString(key, value);
            store.Save();
        }

        var reopened = new FileKeyValueStore(_path);
        foreach (var (key, value) in UnicodeEntries) Assert.Equal(value, reopened.GetString(key));
        Assert.False(reopened.HasKey("World_3Level_1"));
    }

    [Fact]
    public void Unsaved_writes_stay_off_disk_until_save_or_dispose()
    {
        var store = new FileKeyValueStore(_path);
        store.SetString("coins", "170");
        store.Save();
        store.SetString("coins", "125");

        Assert.True(store.HasUnsavedChanges);
        // The second store sees the saved 170 while the first already holds 125 in memory.
        Assert.Equal("170", new FileKeyValueStore(_path).GetString("coins"));

        store.Dispose(); // what the host does when the game quits
        Assert.Equal("125", new FileKeyValueStore(_path).GetString("coins"));
    }

    [Fact]
    public void Save_replaces_the_file_whole_and_keeps_the_previous_one_as_backup()
    {
        var store = new FileKeyValueStore(_path);
        store.SetString("a", "1");
        store.Save();
        store.SetString("a", "2");
        // Deleting a key that was never set must do no harm to the save that follows.
        store.DeleteKey("gone");
        store.Save();

        Assert.False(File.Exists(_path + ".tmp"));
        Assert.Equal("2", new FileKeyValueStore(_path).GetString("a"));
        // The backup is one save behind: the file says 2, the backup still 1.
        Assert.Equal([["a", "1"]], StoreFiles.ReadEntries(store.BackupPath));
    }

    public enum Damage { TruncatedMidLine, TruncatedAtLineEnd, LineScribbled, Garbage, Empty }

    /// <summary>
    /// The mid-line cut keeps the first two thirds of the bytes. The line-end cut searches from the
    /// second-last byte to skip a final line break, then keeps everything up to the break before
    /// it: "a\nb\nc\n" becomes "a\nb\n", which looks like a complete file. The garbage is computed,
    /// so each run gets the same bytes.
    /// </summary>
    private static byte[] Spoil(byte[] good, Damage damage) => damage switch
    {
        Damage.TruncatedMidLine => good[..(good.Length * 2 / 3)],
        Damage.TruncatedAtLineEnd => good[..(Array.LastIndexOf(good, (byte)'\n', good.Length - 2) + 1)],
        Damage.LineScribbled => ScribbleSecondEntry(good),
        Damage.Garbage => [.. Enumerable.Range(0, 300).Select(i => (byte)(i * 37 % 251))],
        _ => [],
    };

    private static byte[] ScribbleSecondEntry(byte[] good)
    {
        var copy = (byte[])good.Clone();
        // The two breaks end lines one and two, so the byte overwritten below is the first of line
        // three; the other lines stay intact.
        var firstBreak = Array.IndexOf(copy, (byte)'\n');
        var secondBreak = Array.IndexOf(copy, (byte)'\n', firstBreak + 1);
        copy[secondBreak + 1] = (byte)'#';
        return copy;
    }

    private const int Keys = 20;

    /// <summary>
    /// The first save writes gen1; the second writes gen2 and moves gen1 into the backup.
    /// </summary>
    private void SaveTwoGenerations()
    {
        var store = new FileKeyValueStore(_path);
        for (var g = 1; g <= 2; g++)
        {
            for (var i = 0; i < Keys; i++) store.SetString($"کلید_{i}", $"gen{g}:{i}");
            store.Save();
        }
    }

    [Theory]
    [InlineData(Damage.TruncatedMidLine)]
    [InlineData(Damage.TruncatedAtLineEnd)]
    [InlineData(Damage.LineScribbled)]
    [InlineData(Damage.Garbage)]
    [InlineData(Damage.Empty)]
    public void A_damaged_file_is_copied_aside_logged_and_the_last_good_copy_is_used(Damage damage)
    {
        SaveTwoGenerations();
        var damaged = Spoil(File.ReadAllBytes(_path), damage);
        File.WriteAllBytes(_path, damaged);
        using var log = new LogCapture();

        var store = new FileKeyValueStore(_path);

        Assert.Contains(log.Errors, e => e.Contains("damaged") && e.Contains(_path + ".damaged-1"));
        Assert.Equal(damaged, File.ReadAllBytes(_path + ".damaged-1"));
        // Every value must be from gen1: the backup is used whole, not mixed with intact gen2
        // entries of the damaged file.
        Assert.All(Enumerable.Range(0, Keys), i => Assert.Equal($"gen1:{i}", store.GetString($"کلید_{i}")));

        // Later saves write a clean file and leave both the copy and the good backup alone.
        var backup = File.ReadAllBytes(store.BackupPath);
        store.SetString("after", "1");
        store.Save();
        Assert.Equal(backup, File.ReadAllBytes(store.BackupPath)); // the damaged file is not rotated in
        // A second save goes through the normal path again, and the copy set aside must survive
        // that too.
        store.SetString("after", "2");
        store.Save();
        Assert.Equal(damaged, File.ReadAllBytes(_path + ".damaged-1"));
        Assert.Equal("2", new FileKeyValueStore(_path).GetString("after"));
    }

    [Theory]
    [InlineData(Damage.TruncatedMidLine)]
    [InlineData(Damage.TruncatedAtLineEnd)]
    [InlineData(Damage.LineScribbled)]
    public void Without_a_backup_every_intact_entry_is_still_read(Damage damage)
    {
        SaveTwoGenerations();
        // Without the backup the damaged file is the only source left.
        File.Delete(_path + ".bak");
        File.WriteAllBytes(_path, Spoil(File.ReadAllBytes(_path), damage));
        using var log = new LogCapture();

        var store = new FileKeyValueStore(_path);

        var readable = Enumerable.Range(0, Keys).Where(i => store.HasKey($"کلید_{i}")).ToList();
        Assert.NotEmpty(readable);
        // An entry may be lost, but one that is present must have its exact value.
        Assert.All(readable, i => Assert.Equal($"gen2:{i}", store.GetString($"کلید_{i}")));
        // A cut at a line end may cost no entry at all, while the other two kinds must cost at
        // least one. Up to 10 of the 20 may go, which leaves room for the cut that drops a third
        // of the file.
        var expectedLost = damage == Damage.TruncatedAtLineEnd ? 0 : 1;
        Assert.InRange(Keys - readable.Count, expectedLost, Keys / 2);
        Assert.True(File.Exists(_path + ".damaged-1"));
        Assert.NotEmpty(log.Errors);
    }

    [Fact]
    public void Reopening_a_damaged_file_again_keeps_each_damaged_version()
    {
        SaveTwoGenerations();
        File.WriteAllBytes(_path, [1, 2, 3]);
        // Opening alone makes the damaged copy; the store is not saved, so the main file stays as
        // it is until the next line replaces it.
        _ = new FileKeyValueStore(_path);           // found damaged, not saved
        File.WriteAllBytes(_path, [4, 5, 6]);
        _ = new FileKeyValueStore(_path);

        Assert.Equal([1, 2, 3], File.ReadAllBytes(_path + ".damaged-1"));
        // The next free number is taken, so the first copy is not overwritten.
        Assert.Equal([4, 5, 6], File.ReadAllBytes(_path + ".damaged-2"));
    }

    [Fact]
    public void A_missing_file_with_a_backup_continues_from_the_backup()
    {
        SaveTwoGenerations();
        File.Delete(_path);

        var store = new FileKeyValueStore(_path);

        // The backup is one generation old, so gen1 is the newest state left.
        Assert.Equal("gen1:0", store.GetString("کلید_0"));
    }
}
