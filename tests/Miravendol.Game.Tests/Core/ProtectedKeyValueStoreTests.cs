/*
 * Tests the store that hides keys and values before passing them to a FileKeyValueStore. Each test
 * works on one file in a fresh folder: it saves a few entries, often edits the file directly, then
 * opens a new store on it so that the answers come from disk. A damaged value costs just its own
 * entry, while a file made with another protection key is set aside as a whole and a new one is
 * started.
 */
using System.Text;
using Miravendol.Game.Core;

namespace Miravendol.Game.Tests.Core;

public class ProtectedKeyValueStoreTests : IDisposable
{
    private const string Key = "test-protection-key";
    private readonly CoreTestEnvironment _env = new();
    private readonly string _path;

    public ProtectedKeyValueStoreTests() => _path = Path.Combine(_env.NewFolder(), "prefs.protected");

    public void Dispose() => _env.Dispose();

    /// <summary>
    /// The key is used twice: its KeyCheck lets the file store recognise a file made with a
    /// different key, and the key itself protects the entries. Both must come from the same text.
    /// </summary>
    private ProtectedKeyValueStore Open(string protectionKey = Key) =>
        new(new FileKeyValueStore(_path, ProtectedKeyValueStore.KeyCheck(protectionKey)), protectionKey);

    private void SaveSample()
    {
        var store = Open();
        store.SetString("coins", "170");
        store.SetString("unlocked_world", "3");
        store.SetString("نام_بازیکن", "آرش");
        store.Save();
    }

    [Fact]
    public void Neither_keys_nor_values_appear_in_the_file_and_they_read_back()
    {
        SaveSample();

        var text = File.ReadAllText(_path, Encoding.UTF8);
        foreach (var clear in new[] { "coins", "170", "unlocked_world", "نام_بازیکن", "آرش" })
            Assert.DoesNotContain(clear, text);
        var reopened = Open();
        Assert.Equal("170", reopened.GetString("coins"));
        Assert.Equal("آرش", reopened.GetString("نام_بازیکن"));
    }

    [Fact]
    public void Writing_the_value_a_key_already_holds_leaves_nothing_to_save()
    {
        // Home writes several markers on every entry; sealing them again would rewrite both files each time.
        var file = new FileKeyValueStore(_path, ProtectedKeyValueStore.KeyCheck(Key));
        var store = new ProtectedKeyValueStore(file, Key);
        store.SetString("BerozResani_Prize", "0");
        store.Save();

        store.SetString("BerozResani_Prize", "0");
        // The second write of "0" must be recognised as equal before it is sealed, or the file
        // would count as changed.
        Assert.False(file.HasUnsavedChanges);

        store.SetString("BerozResani_Prize", "1");
        Assert.True(file.HasUnsavedChanges);
        store.Save();
        Assert.Equal("1", Open().GetString("BerozResani_Prize"));
    }

    public enum Tamper { FlipCharacter, SwapValues, NotBase64, Shortened }

    [Theory]
    [InlineData(Tamper.FlipCharacter, 1)]
    [InlineData(Tamper.SwapValues, 2)]
    [InlineData(Tamper.NotBase64, 1)]
    [InlineData(Tamper.Shortened, 1)]
    public void Tampered_values_read_as_missing_and_are_logged(Tamper tamper, int expectedBroken)
    {
        SaveSample();
        StoreFiles.Rewrite(_path, entries =>
        {
            // Index 0 of an entry is its mapped key and index 1 its sealed value. The mapped key
            // does not show which clear key came first, so the test counts broken entries instead
            // of naming them.
            var v = entries[0][1];
            switch (tamper)
            {
                case Tamper.FlipCharacter:
                    // Choosing between A and B guarantees that the character really changes.
                    entries[0][1] = v[..20] + (v[20] == 'A' ? 'B' : 'A') + v[21..];
                    break;
                // Both values stay intact but sit under the wrong key, so two entries must fail;
                // this shows that a value is tied to its key.
                case Tamper.SwapValues:
                    (entries[0][1], entries[1][1]) = (entries[1][1], entries[0][1]);
                    break;
                case Tamper.NotBase64:
                    // Three characters without padding are not valid Base64, so this fails before
                    // any integrity check of the content could succeed.
                    entries[0][1] = "170";
                    break;
                default:
                    entries[0][1] = v[..8];
                    break;
            }
        });
        using var log = new LogCapture();

        var store = Open();
        string[] keys = ["coins", "unlocked_world", "نام_بازیکن"];
        var missing = keys.Where(k => store.GetString(k) == null).ToList();

        Assert.Equal(expectedBroken, missing.Count);
        // HasKey must agree with GetString, or callers would take a broken entry for a present
        // one.
        Assert.All(missing, k => Assert.False(store.HasKey(k)));
        Assert.All(missing, k => Assert.Contains(log.Errors, e => e.Contains($"\"{k}\"") && e.Contains("integrity")));
        // GetString and HasKey have both touched each broken key by now, so a line per access
        // would exceed the expected count.
        Assert.Equal(expectedBroken, log.Errors.Count()); // reported once per key, not on every read
        Assert.DoesNotContain(log.Errors, e => e.Contains("damaged")); // the file itself is fine
    }

    [Fact]
    public void A_tampered_value_is_replaced_by_the_next_write()
    {
        SaveSample();
        // Every value is cut to 8 characters, so "coins" is broken wherever it lies in the file.
        StoreFiles.Rewrite(_path, entries => entries.ForEach(e => e[1] = e[1][..8]));
        var store = Open();
        Assert.Null(store.GetString("coins"));

        store.SetString("coins", "9");
        store.Save();
        Assert.Equal("9", Open().GetString("coins"));
    }

    [Fact]
    public void A_file_sealed_with_another_key_is_kept_aside_and_nothing_is_lost()
    {
        SaveSample();
        // The exact bytes are kept to prove that the copy set aside is the untouched file.
        var original = File.ReadAllBytes(_path);
        using var log = new LogCapture();

        var store = Open("another key");
        Assert.Null(store.GetString("coins"));
        store.SetString("coins", "50");
        store.Save();

        Assert.Contains(log.Errors, e => e.Contains("different protection key"));
        var copy = _path + ".damaged-1";
        Assert.Equal(original, File.ReadAllBytes(copy));
        // The copy is opened with the first key, and its old balance of 170 is still there while
        // the new file holds 50.
        var recovered = new ProtectedKeyValueStore(new FileKeyValueStore(copy), Key);
        Assert.Equal("170", recovered.GetString("coins"));
        Assert.Equal("50", Open("another key").GetString("coins"));
    }

    [Fact]
    public void DeleteAll_leaves_a_store_that_still_opens_cleanly()
    {
        SaveSample();
        var store = Open();
        store.DeleteAll();
        store.SetString("coins", "1");
        store.Save();
        // Capturing begins after the save, so an error here would come from reopening the file.
        using var log = new LogCapture();

        var reopened = Open();

        Assert.Equal("1", reopened.GetString("coins"));
        Assert.Null(reopened.GetString("unlocked_world"));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void An_empty_protection_key_is_refused()
    {
        // The refusal happens in the constructor, before a value could be stored, and the message
        // names the setting to fill in.
        var error = Assert.Throws<ArgumentException>(() => new ProtectedKeyValueStore(new MemoryKeyValueStore(), ""));
        Assert.Contains("Store:ProtectionKey", error.Message);
    }
}
