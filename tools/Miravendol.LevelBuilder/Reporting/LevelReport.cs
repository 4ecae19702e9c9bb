using System.Text;
using Miravendol.LevelBuilder.Levels;
using Miravendol.LevelBuilder.Lexicon;

namespace Miravendol.LevelBuilder.Reporting;

/// <summary>
/// Figures about the built levels: per world the wheel sizes, board words and their lengths; the pairs of
/// levels whose boards share words; with the word lists also how plain-alef spellings of آ-words are
/// taken and which board words the board rules now refuse.
/// </summary>
public static class LevelReport
{
    public static string Describe(IReadOnlyList<IReadOnlyList<LevelRecord>> worlds, Lexicon.Lexicon? lexicon = null, CuratedLists? curated = null)
    {
        var sb = new StringBuilder();
        WorldFigures.Append(sb, worlds);
        sb.AppendLine();
        BoardOverlaps.Append(sb, worlds);
        if (lexicon is not null)
        {
            sb.AppendLine();
            AlefAcceptance.Append(sb, worlds, lexicon.AlefSpellings);
            sb.AppendLine();
            BoardWordAudit.Append(sb, worlds, lexicon, curated ?? CuratedLists.Default());
        }
        return sb.ToString();
    }

    /// <summary>Reads the committed level files back, [world][level].</summary>
    public static IReadOnlyList<IReadOnlyList<LevelRecord>> ReadAll(string levelsDir) =>
        [.. LevelCounts.PerWorld.Select((count, w) =>
            (IReadOnlyList<LevelRecord>)[.. Enumerable.Range(0, count).Select(l => LevelFile.Read(LevelPaths.File(levelsDir, w, l)))])];

    /// <summary>World and level as players and the issue tracker name them: W5/L6 is world 5, level index 6.</summary>
    public static string Name(int world, int level) => $"W{world}/L{level}";
}
