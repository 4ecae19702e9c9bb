/*
 * Covers the text form in which Prefs keeps string arrays: a Base64 header, a "|", then the
 * elements run together without separators. Damaged text is planted through CPlayerPrefs and read
 * through Prefs, while refused arrays go in through the Prefs setters. In both cases the outcome
 * is one error line and no exception.
 */
using Miravendol.Game.Core;

namespace Miravendol.Game.Tests.Core;

public class PrefsStringArrayTests : IDisposable
{
    private readonly CoreTestEnvironment _env = new();

    public void Dispose() => _env.Dispose();

    [Fact]
    public void A_stored_value_splits_at_the_declared_lengths()
    {
        CPlayerPrefs.SetString("level_progress", "AwMD|abcdef");
        Assert.Equal(["abc", "def"], Prefs.levelProgress);
    }

    [Theory]
    [InlineData("AwMC|abc", "Corrupt preference file for level_progress")]   // second element runs past the end
    [InlineData("Aw|abc", "Corrupt preference file for level_progress")]     // "|" before index 4
    [InlineData("AwMD", "Corrupt preference file for level_progress")]       // no "|" at all
    [InlineData("A*MD|abcdef", "Corrupt preference file for level_progress")] // header is not Base64
    [InlineData("BAMD|abcdef", "level_progress is not a string array")]      // kind byte 4
    public void A_damaged_value_reads_as_empty_with_an_error_line(string stored, string expectedError)
    {
        CPlayerPrefs.SetString("level_progress", stored);
        // Capturing starts after the damaged text is stored, so the single expected line comes
        // from the read.
        using var log = new LogCapture();

        Assert.Empty(Prefs.levelProgress);
        Assert.Equal([expectedError], log.Errors);
    }

    [Fact]
    public void Written_arrays_read_back_and_use_the_documented_form()
    {
        // The lengths 2, 0, 3 and 255 cover non-Latin text, an empty element and the longest one
        // allowed, since each length takes one header byte.
        var words = new[] { "گل", "", "abc", new string('ب', 255) };
        Prefs.SetExtraWords(5, 1, words);

        Assert.Equal(words, Prefs.GetExtraWords(5, 1));
        var stored = CPlayerPrefs.GetString("extra_words_5_1");
        // The header is the byte 3 followed by one length per element. The empty word adds a 0
        // there and nothing to the text after "|".
        Assert.Equal(Convert.ToBase64String([3, 2, 0, 3, 255]) + "|گلabc" + new string('ب', 255), stored);
    }

    [Theory]
    [InlineData(0, "The string array cannot have 0 entries when setting level_progress")]
    [InlineData(1, "Can't save null entries in the string array when setting level_progress")]
    [InlineData(2, "Strings cannot be longer than 255 characters when setting level_progress")]
    public void A_refused_write_is_logged_and_keeps_the_previous_progress(int fault, string expectedError)
    {
        // A good value is stored first, so the final assert can tell a refused write from one that
        // cleared the entry.
        Prefs.levelProgress = ["آب", "باد"];
        string[] bad = fault switch
        {
            0 => [],
            1 => ["ok", null!],
            _ => ["ok", new string('x', 256)],
        };
        using var log = new LogCapture();

        Prefs.levelProgress = bad;

        Assert.Equal([expectedError], log.Errors);
        Assert.Equal(["آب", "باد"], Prefs.levelProgress);
    }

    [Fact]
    public void Refused_extra_words_name_their_per_level_key()
    {
        using var log = new LogCapture();
        Prefs.SetExtraWords(7, 30, []);
        Assert.Equal(["The string array cannot have 0 entries when setting extra_words_7_30"], log.Errors);
        // The refusal comes before anything is stored, so not even an empty entry is left behind.
        Assert.False(CPlayerPrefs.HasKey("extra_words_7_30"));
    }
}
