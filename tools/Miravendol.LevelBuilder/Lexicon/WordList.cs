using System.Reflection;

namespace Miravendol.LevelBuilder.Lexicon;

/// <summary>Reads the one-word-a-line lists: the fetched sources and the curated lists shipped with the tool.</summary>
public static class WordList
{
    /// <summary>Lines of a list with comments (from "#") and blank lines removed, trimmed.</summary>
    public static IEnumerable<string> Entries(IEnumerable<string> lines)
    {
        foreach (var line in lines)
        {
            var hash = line.IndexOf('#');
            var entry = (hash >= 0 ? line[..hash] : line).Trim();
            if (entry.Length > 0) yield return entry;
        }
    }

    /// <summary>The entries of a curated list embedded in this assembly (Data/<paramref name="fileName"/>).</summary>
    public static IReadOnlyList<string> Embedded(string fileName)
    {
        var name = "Miravendol.LevelBuilder.Data." + fileName;
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(name)
            ?? throw new InvalidOperationException("Missing embedded list " + name);
        using var reader = new StreamReader(stream);
        var lines = new List<string>();
        while (reader.ReadLine() is { } line) lines.Add(line);
        return [.. Entries(lines)];
    }
}
