/*
 * Validates the daily pack and compares it with the world levels. Validate first looks for stray
 * files, then loads the readable world levels into a list of letter keys and boards, and then
 * takes the days in order. Each day goes through LevelValidator's single-level checks, is compared
 * with the list and is then added to it. World levels serve only as a reference here: their own
 * faults and their overlaps with one another are not reported.
 */
using Miravendol.LevelBuilder.Generation;
using Miravendol.LevelBuilder.Levels;
using Miravendol.LevelBuilder.Lexicon;
using Miravendol.LevelBuilder.Text;

namespace Miravendol.LevelBuilder.Validation;

/// <summary>
/// Checks the daily pack beside the worlds: one file for every day of a leap year, each a sound level by the
/// world levels' own checks, no wheel letter set that a world level or another daily level has, and no board
/// that shares more than <see cref="LevelGenerator.MaxSharedBoardWords"/> words with any other board.
/// </summary>
public static class DailyValidator
{
    public static IReadOnlyList<LevelProblem> Validate(
        string levelsDir,
        ExclusionList? exclusions = null,
        IReadOnlySet<string>? frequentWords = null,
        IReadOnlyList<int>? levelsPerWorld = null,
        int days = DailyPlan.Levels)
    {
        exclusions ??= ExclusionList.Default;
        levelsPerWorld ??= LevelCounts.PerWorld;
        var problems = new List<LevelProblem>();
        var folder = DailyPaths.Folder(levelsDir);
        // Without the folder a single problem is returned, instead of one "missing" entry for each
        // day.
        if (!Directory.Exists(folder))
        {
            problems.Add(new LevelProblem(DailyPlan.Folder, "daily folder does not exist"));
            return problems;
        }
        foreach (var file in Directory.GetFiles(folder))
        {
            var name = Path.GetFileName(file);
            // Comparing with the rebuilt name at the end admits only the canonical spelling:
            // Level_07.json parses as 7 but differs from Level_7.json, so it is reported. The
            // prefix and suffix cannot overlap, so the slice is valid once both tests pass, and
            // for "Level_.json" it is empty and fails to parse.
            var ok = name.StartsWith("Level_", StringComparison.Ordinal) && name.EndsWith(".json", StringComparison.Ordinal)
                && int.TryParse(name["Level_".Length..^".json".Length], out var n) && n >= 0 && n < days && name == $"Level_{n}.json";
            if (!ok) problems.Add(new LevelProblem(DailyPlan.Folder + "/" + name, "unexpected file in the daily folder"));
        }

        var others = new List<(string Where, string Key, HashSet<string> Board)>();
        for (var world = 0; world < levelsPerWorld.Count; world++)
            for (var level = 0; level < levelsPerWorld[world]; level++)
            {
                var path = LevelPaths.File(levelsDir, world, level);
                if (!File.Exists(path)) continue; // the world validator reports it
                try
                {
                    var record = LevelFile.Read(path);
                    // The sorted key ignores tile order, so two wheels with the same letters
                    // arranged differently count as the same letter set.
                    others.Add(($"World_{world}/Level_{level}.json", LetterBag.SortedKey(record.Word.Trim()), [.. record.AnswerList]));
                }
                catch (FormatException)
                {
                    // the world validator reports it
                }
            }

        for (var day = 0; day < days; day++)
        {
            var where = $"{DailyPlan.Folder}/Level_{day}.json";
            // A missing or malformed day is reported by the call and then skipped, so later days
            // are not compared with it.
            if (LevelValidator.ReadOrReport(DailyPaths.File(levelsDir, day), where, problems) is not { } record) continue;
            void Report(string message) => problems.Add(new LevelProblem(where, message));
            LevelValidator.CheckLevel(record, exclusions, frequentWords, Report);

            var key = LetterBag.SortedKey(record.Word.Trim());
            var board = record.AnswerList.ToHashSet(StringComparer.Ordinal);
            foreach (var other in others)
            {
                if (other.Key == key) Report("same letter set as " + other.Where);
                // Identical boards get only this message; the else keeps them from also being
                // reported for the number of words they share.
                if (other.Board.SetEquals(board)) Report("same board words as " + other.Where);
                else
                {
                    var shared = other.Board.Count(board.Contains);
                    if (shared > LevelGenerator.MaxSharedBoardWords) Report($"shares {shared} board words with {other.Where}");
                }
            }
            // Added only after the comparisons, so a day never matches itself and a clash between
            // two days is reported once, under the later day.
            others.Add((where, key, board));
        }
        return problems;
    }
}
