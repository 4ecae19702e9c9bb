namespace Miravendol.LevelBuilder.Lexicon;

/// <summary>
/// The raw word lists written by fetch-sources.sh: the frequent words of the Persian OCR model and the
/// two spelling dictionaries. Entries are as fetched; <see cref="LexiconBuilder"/> normalises them.
/// </summary>
public sealed record SourceLists(
    IReadOnlyList<string> Frequent,
    IReadOnlyList<string> Hunspell,
    IReadOnlyList<string> Cspell)
{
    public const string FrequentFile = "tesseract-fas.txt";
    public const string HunspellFile = "myspell-fa.txt";
    public const string CspellFile = "cspell-fa-ir.txt";

    /// <summary>The default folder, beside the tool's project file.</summary>
    public static string DefaultFolder(string repoRoot) =>
        Path.Combine(repoRoot, "tools", "Miravendol.LevelBuilder", "sources");

    /// <summary>Loads the three lists; throws with a hint to run the fetch script when one is missing.</summary>
    public static SourceLists Load(string folder)
    {
        string[] Read(string file)
        {
            var path = Path.Combine(folder, file);
            if (!File.Exists(path))
                throw new FileNotFoundException(
                    $"Word list {path} is missing; run tools/Miravendol.LevelBuilder/fetch-sources.sh first.", path);
            return File.ReadAllLines(path);
        }

        return new SourceLists(Read(FrequentFile), Read(HunspellFile), Read(CspellFile));
    }
}
