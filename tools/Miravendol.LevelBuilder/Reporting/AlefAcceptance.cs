using System.Text;
using Miravendol.LevelBuilder.Levels;
using Miravendol.LevelBuilder.Text;

namespace Miravendol.LevelBuilder.Reporting;

/// <summary>
/// How the levels take a frequent آ-word swiped with a plain alef (ان for آن) on a wheel without آ:
/// accepted when the plain form is a board or extra word of the level, refused otherwise.
/// </summary>
public static class AlefAcceptance
{
    /// <summary>Per plain spelling, in how many levels the wheel spells it and how many of those take it.</summary>
    public sealed record Tally(int LevelsWithoutAlefMadda, int LevelsSpellingOne, int LevelsRefusingOne,
        IReadOnlyDictionary<string, int> Refused, IReadOnlyDictionary<string, int> Accepted);

    public static Tally Count(IReadOnlyList<IReadOnlyList<LevelRecord>> worlds, IReadOnlyDictionary<string, string> alefSpellings)
    {
        var refused = new Dictionary<string, int>(StringComparer.Ordinal);
        var accepted = new Dictionary<string, int>(StringComparer.Ordinal);
        int without = 0, spelling = 0, refusing = 0;
        foreach (var level in worlds.SelectMany(l => l))
        {
            if (level.Word.Contains('آ')) continue;
            without++;
            var bag = new LetterBag(level.Word.Trim());
            var taken = level.AnswerList.Concat(level.ValidWordList).ToHashSet(StringComparer.Ordinal);
            var spelt = alefSpellings.Keys.Where(bag.CanForm).ToList();
            if (spelt.Count == 0) continue;
            spelling++;
            var missing = spelt.Where(p => !taken.Contains(p)).ToList();
            if (missing.Count > 0) refusing++;
            foreach (var p in spelt)
            {
                var tally = taken.Contains(p) ? accepted : refused;
                tally[p] = tally.GetValueOrDefault(p) + 1;
            }
        }
        return new Tally(without, spelling, refusing, refused, accepted);
    }

    public static void Append(StringBuilder sb, IReadOnlyList<IReadOnlyList<LevelRecord>> worlds, IReadOnlyDictionary<string, string> alefSpellings)
    {
        var t = Count(worlds, alefSpellings);
        sb.AppendLine($"آ written as ا ({alefSpellings.Count} frequent آ-words): {t.LevelsWithoutAlefMadda} levels have no آ on the wheel; " +
                      $"{t.LevelsSpellingOne} of them spell the plain form of one; {t.LevelsRefusingOne} refuse at least one");
        sb.AppendLine("  refused most often: " + Top(t.Refused, alefSpellings));
        sb.AppendLine("  accepted most often: " + Top(t.Accepted, alefSpellings));
    }

    private static string Top(IReadOnlyDictionary<string, int> counts, IReadOnlyDictionary<string, string> alefSpellings) =>
        counts.Count == 0 ? "none" : string.Join(", ", counts.OrderByDescending(p => p.Value).ThenBy(p => p.Key, StringComparer.Ordinal)
            .Take(12).Select(p => $"{p.Key} ({alefSpellings[p.Key]}) {p.Value}"));
}
