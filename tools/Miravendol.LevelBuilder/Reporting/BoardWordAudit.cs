using System.Text;
using Miravendol.LevelBuilder.Generation;
using Miravendol.LevelBuilder.Levels;
using Miravendol.LevelBuilder.Lexicon;

namespace Miravendol.LevelBuilder.Reporting;

/// <summary>
/// Board words the board rules refuse: on the editor's reject list (charged, bookish, names…), spelt
/// without their hamza, not a board candidate at all, or, in the first worlds, not a word every reader knows.
/// </summary>
public static class BoardWordAudit
{
    public static void Append(StringBuilder sb, IReadOnlyList<IReadOnlyList<LevelRecord>> worlds, Lexicon.Lexicon lexicon, CuratedLists curated)
    {
        var rejected = new List<string>();
        var hamza = new List<string>();
        var notCandidate = new List<string>();
        var unknownEarly = new List<string>();
        for (var w = 0; w < worlds.Count; w++)
            for (var l = 0; l < worlds[w].Count; l++)
                foreach (var word in worlds[w][l].AnswerList)
                {
                    var at = $"{word} {LevelReport.Name(w, l)}";
                    if (curated.BoardRejects.Contains(word)) rejected.Add(at);
                    else if (lexicon.HamzaDropped.Contains(word)) hamza.Add(at);
                    else if (!lexicon.BoardWords.ContainsKey(word)) notCandidate.Add(at);
                    else if (w < WorldPlan.KnownWordWorlds && !lexicon.KnownWords.Contains(word)) unknownEarly.Add(at);
                }

        Line(sb, "board words on the reject list", rejected);
        Line(sb, "board words with a dropped hamza", hamza);
        Line(sb, "board words that are no board candidates", notCandidate);
        Line(sb, $"board words of worlds 0-{WorldPlan.KnownWordWorlds - 1} not on the known-words list", unknownEarly);
    }

    private static void Line(StringBuilder sb, string what, List<string> found)
    {
        sb.AppendLine($"{what}: {found.Count}");
        if (found.Count > 0) sb.AppendLine("  " + string.Join(", ", found.Take(40)) + (found.Count > 40 ? $", … and {found.Count - 40} more" : ""));
    }
}
