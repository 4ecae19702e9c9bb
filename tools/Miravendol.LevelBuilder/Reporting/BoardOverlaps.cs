/*
 * Compares the boards of all levels, across worlds as well as within one, and reports the pairs
 * with words in common. Find flattens the worlds into one list, intersects the word sets of each
 * pair and returns those above a threshold. Append calls it once with a low threshold, prints a
 * histogram of overlap sizes, then filters the same result for pairs above the generator's limit.
 */
using System.Text;
using Miravendol.LevelBuilder.Generation;
using Miravendol.LevelBuilder.Levels;

namespace Miravendol.LevelBuilder.Reporting;

/// <summary>Pairs of levels whose boards have words in common: two boards sharing many words play alike.</summary>
public static class BoardOverlaps
{
    /// <summary>One pair of levels and the board words they share.</summary>
    public sealed record Pair((int World, int Level) First, (int World, int Level) Second, IReadOnlyList<string> Shared);

    /// <summary>Every pair of levels sharing more than <paramref name="allowed"/> board words, most shared first.</summary>
    public static IReadOnlyList<Pair> Find(IReadOnlyList<IReadOnlyList<LevelRecord>> worlds, int allowed)
    {
        var levels = worlds.SelectMany((ls, w) => ls.Select((l, i) => (At: (w, i), Words: l.AnswerList.ToHashSet(StringComparer.Ordinal)))).ToList();
        var pairs = new List<Pair>();
        // Starting b at a + 1 visits each pair once and never pairs a level with itself, so four
        // levels give six comparisons and First is the earlier level.
        for (var a = 0; a < levels.Count; a++)
            for (var b = a + 1; b < levels.Count; b++)
            {
                var shared = levels[a].Words.Where(levels[b].Words.Contains).Order(StringComparer.Ordinal).ToList();
                if (shared.Count > allowed) pairs.Add(new Pair(levels[a].At, levels[b].At, shared));
            }
        // The sort is stable, so pairs with equal overlap keep world and level order and the
        // report comes out the same on each run.
        return [.. pairs.OrderByDescending(p => p.Shared.Count)];
    }

    public static void Append(StringBuilder sb, IReadOnlyList<IReadOnlyList<LevelRecord>> worlds)
    {
        var allowed = LevelGenerator.MaxSharedBoardWords;
        // More than 1 shared word matches the "2 or more" of the histogram line; the tooMany list
        // below is drawn from this result too, so it relies on the limit being at least 1.
        var overlapping = Find(worlds, 1);
        var histogram = overlapping.GroupBy(p => p.Shared.Count).OrderBy(g => g.Key).Select(g => $"{g.Key}: {g.Count()}");
        sb.AppendLine("pairs of levels by board words shared (2 or more): " + (overlapping.Count == 0 ? "none" : string.Join(", ", histogram)));
        var tooMany = overlapping.Where(p => p.Shared.Count > allowed).ToList();
        sb.AppendLine($"pairs sharing more than {allowed} board words: {tooMany.Count}");
        foreach (var p in tooMany.Take(12))
            sb.AppendLine($"  {LevelReport.Name(p.First.World, p.First.Level)} and {LevelReport.Name(p.Second.World, p.Second.Level)}: {string.Join(" ", p.Shared)}");
        if (tooMany.Count > 12) sb.AppendLine($"  … and {tooMany.Count - 12} more");
    }
}
