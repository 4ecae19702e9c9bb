/*
 * Builds the lexicon twice from the same sources, once with the editor's lists as they are and
 * once with the base-form test switched off, and writes the strict board words and the difference
 * between the two as tab-separated lists.
 */
namespace Miravendol.LevelBuilder.Lexicon;

/// <summary>
/// Writes the lists an editor reviews: board-candidates.txt (every board word with its score) and
/// near-misses.txt (frequent, dictionary-confirmed words refused only by the base-form test).
/// </summary>
public static class CandidateDump
{
    public static int Write(string sourcesDir, string outDir)
    {
        var sources = SourceLists.Load(sourcesDir);
        var curated = CuratedLists.Default();
        var lexicon = LexiconBuilder.Build(sources, curated);
        // Allowing every frequent word lets all of them past the base-form test, while the
        // dictionary, exclusion, not-a-word and reject checks still apply. A two-letter word,
        // which never counts as a base form, thus shows up as a near miss unless already allowed.
        var allowAll = curated with { BoardAllows = new HashSet<string>(lexicon.FrequentWords, StringComparer.Ordinal) };
        var loose = LexiconBuilder.Build(sources, allowAll);

        Directory.CreateDirectory(outDir);
        File.WriteAllLines(Path.Combine(outDir, "board-candidates.txt"), Lines(lexicon.BoardWords));
        var misses = loose.BoardWords.Where(p => !lexicon.BoardWords.ContainsKey(p.Key)).ToDictionary();
        File.WriteAllLines(Path.Combine(outDir, "near-misses.txt"), Lines(misses));
        Console.WriteLine($"{lexicon.BoardWords.Count} board candidates, {misses.Count} near misses, {lexicon.ValidWords.Count} valid words; lists in {outDir}");
        return 0;
    }

    private static IEnumerable<string> Lines(IReadOnlyDictionary<string, int> words) =>
        words.OrderBy(p => p.Key.Length).ThenByDescending(p => p.Value).ThenBy(p => p.Key, StringComparer.Ordinal)
            .Select(p => p.Key + "\t" + p.Value);
}
