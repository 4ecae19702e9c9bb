/*
 * Validates the level files on disk and collects the faults as a list instead of stopping at the
 * first. Validate checks the folder for stray entries, then reads the expected levels in order,
 * runs CheckLevel on each and adds the rules that need more than one level or the level's
 * position. ReadOrReport and CheckLevel are shared with DailyValidator, so a change to either
 * affects the daily pack too. CheckLevel knows nothing of files or paths and hands its messages to
 * the callback it is given.
 */
using Miravendol.LevelBuilder.Levels;
using Miravendol.LevelBuilder.Lexicon;
using Miravendol.LevelBuilder.Text;

namespace Miravendol.LevelBuilder.Validation;

/// <summary>
/// Checks the level files as the game will read them: the level count of every world, the fields of
/// each file, wheel and word form, that every word can be swiped on its wheel, no word both on the
/// board and among the extras, no repeats, the board column rule, the exclusion list, "کم" on the first
/// level, and distinct letter sets. Given the frequent list, it also checks that board words come from it.
/// </summary>
public static class LevelValidator
{
    public static IReadOnlyList<LevelProblem> Validate(
        string levelsDir,
        ExclusionList? exclusions = null,
        IReadOnlySet<string>? frequentWords = null,
        IReadOnlyList<int>? levelsPerWorld = null)
    {
        exclusions ??= ExclusionList.Default;
        levelsPerWorld ??= LevelCounts.PerWorld;
        var problems = new List<LevelProblem>();
        if (!Directory.Exists(levelsDir))
        {
            problems.Add(new LevelProblem(levelsDir, "levels folder does not exist"));
            return problems;
        }

        // This pass finds entries that should not be there, while the loop below finds expected
        // levels that are missing; neither covers the other's case.
        CheckFolderShape(levelsDir, levelsPerWorld, problems);

        // Maps a sorted letter key to the first level that used it. The entry is not overwritten,
        // so a third level with the same letters is also reported against the first.
        var letterSets = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var world = 0; world < levelsPerWorld.Count; world++)
        {
            for (var level = 0; level < levelsPerWorld[world]; level++)
            {
                var where = $"World_{world}/Level_{level}.json";
                if (ReadOrReport(LevelPaths.File(levelsDir, world, level), where, problems) is not { } record) continue;

                var report = (string message) => problems.Add(new LevelProblem(where, message));
                CheckLevel(record, exclusions, frequentWords, report);

                var key = LetterBag.SortedKey(record.Word.Trim());
                if (letterSets.TryGetValue(key, out var first))
                    report("same letter set as " + first);
                else
                    letterSets[key] = where;

                // Relies on the level having been read: if the first file is missing or malformed,
                // only that is reported.
                if (world == 0 && level == 0 && !record.AnswerList.Contains(LevelRules.FirstLevelWord))
                    report($"the first level must have \"{LevelRules.FirstLevelWord}\" on its board");
            }
        }
        return problems;
    }

    /// <summary>Reads a level file; a missing or malformed one is reported under <paramref name="where"/> and gives null.</summary>
    internal static LevelRecord? ReadOrReport(string path, string where, List<LevelProblem> problems)
    {
        if (!File.Exists(path))
        {
            problems.Add(new LevelProblem(where, "missing"));
            return null;
        }
        try
        {
            // Only a FormatException, the sign of malformed content, becomes a problem entry;
            // other exceptions, such as an I/O error, pass on to the caller and end the
            // validation.
            return LevelFile.Read(path);
        }
        catch (FormatException e)
        {
            problems.Add(new LevelProblem(where, e.Message));
            return null;
        }
    }

    /// <summary>The checks that concern one level on its own.</summary>
    public static void CheckLevel(LevelRecord record, ExclusionList exclusions, IReadOnlySet<string>? frequentWords, Action<string> report)
    {
        var wheel = record.Word;
        // White space is reported once here, and the trimmed letters are used from then on so it
        // does not cause further messages about length or letters.
        if (wheel != wheel.Trim()) report("wheel letters have surrounding white space");
        var letters = wheel.Trim();
        if (letters.Length is < LevelRules.MinWheelLetters or > LevelRules.MaxWheelLetters)
            report($"wheel has {letters.Length} letters, not {LevelRules.MinWheelLetters} to {LevelRules.MaxWheelLetters}");
        if (!PersianText.IsPlainWord(letters)) report("wheel holds something other than Persian letters: " + Describe(letters));
        // Built even when the wheel has failed a check above, so the words are still tested and
        // one run shows as many faults as possible.
        var bag = new LetterBag(letters);

        var answers = record.AnswerList;
        var extras = record.ValidWordList;
        CheckListText("answers", record.Answers, report);
        CheckListText("validWords", record.ValidWords, report);

        if (answers.Count == 0) report("no board words");
        if (answers.Count > LevelRules.MaxBoardWords)
            report($"{answers.Count} board words, more than {LevelRules.MaxBoardWords}");

        CheckWords("board word", answers, bag, exclusions, report);
        CheckWords("extra word", extras, bag, exclusions, report);

        var boardSet = answers.ToHashSet(StringComparer.Ordinal);
        // Distinct gives one message per shared word even if the extras repeat it; the repeat
        // itself is reported by CheckWords.
        foreach (var w in extras.Where(boardSet.Contains).Distinct())
            report($"\"{w}\" is both a board word and an extra word");

        // The guards here and on the next rule keep an empty board from drawing more messages
        // after "no board words".
        if (answers.Count > 0 && !BoardLayout.LastIsWidest(answers))
            report("a board column does not end with its widest word");

        // Comparing lengths is enough because CheckWords tests separately that the words can be
        // formed: a five-letter word that fits a five-letter wheel must use all its tiles.
        if (answers.Count > 0 && !answers.Any(w => w.Length == letters.Length))
            report("no board word uses every wheel letter");

        // A null list means the caller did not ask for this check, whereas an empty list would
        // refuse each board word.
        if (frequentWords is not null)
            foreach (var w in answers.Where(w => !frequentWords.Contains(w)))
                report($"board word \"{w}\" is not in the frequent list");
    }

    private static void CheckListText(string field, string text, Action<string> report)
    {
        // Empty text means no items rather than one empty item; for the board, a count of zero is
        // reported by CheckLevel.
        if (text.Length == 0) return;
        // Looks at the raw text, where an empty item shows as a separator at either end or two in
        // a row. Starting from "" forces string concatenation, as adding two chars directly would
        // give an int.
        if (text.StartsWith(LevelRecord.Separator) || text.EndsWith(LevelRecord.Separator)
            || text.Contains("" + LevelRecord.Separator + LevelRecord.Separator))
            report(field + " has an empty item");
    }

    private static void CheckWords(string kind, IReadOnlyList<string> words, LetterBag bag, ExclusionList exclusions, Action<string> report)
    {
        // The set lives for one call, so it finds repeats within one list only; words shared by
        // the board and the extras are handled in CheckLevel.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var w in words)
        {
            // A repeated word still goes through the checks below, so its other faults are
            // reported again for each occurrence.
            if (!seen.Add(w)) report($"{kind} \"{w}\" appears twice");
            if (!PersianText.IsPlainWord(w))
            {
                report($"{kind} {Describe(w)} holds something other than Persian letters");
                // The later checks are meant for plain words, so the rest is skipped. An empty
                // word stops here too, because IsPlainWord refuses it, which leaves one-letter
                // words as the only ones the length rule catches.
                continue;
            }
            if (w.Length < LevelRules.MinWordLength) report($"{kind} \"{w}\" is shorter than {LevelRules.MinWordLength} letters");
            if (!bag.CanForm(w)) report($"{kind} \"{w}\" cannot be formed from the wheel");
            if (exclusions.IsExcluded(w)) report($"{kind} \"{w}\" is on the exclusion list");
        }
    }

    // Shows invisible characters by code point so a report line explains itself.
    private static string Describe(string text) =>
        "\"" + string.Concat(text.Select(c => PersianText.IsLetter(c) ? c.ToString() : $"<U+{(int)c:X4}>")) + "\"";

    /// <summary>
    /// Looks one level deep: directories without the World_ prefix are ignored, and a world folder
    /// that is absent is not noticed here but through its missing level files.
    /// </summary>
    private static void CheckFolderShape(string levelsDir, IReadOnlyList<int> levelsPerWorld, List<LevelProblem> problems)
    {
        foreach (var dir in Directory.GetDirectories(levelsDir))
        {
            var name = Path.GetFileName(dir);
            if (!name.StartsWith("World_", StringComparison.Ordinal)) continue;
            // The last comparison refuses other spellings of a valid number, such as World_03 for
            // World_3.
            if (!int.TryParse(name["World_".Length..], out var world) || world < 0 || world >= levelsPerWorld.Count
                || name != "World_" + world)
            {
                problems.Add(new LevelProblem(name, "unexpected world folder"));
                // Skipping the files is necessary as well as tidy: the check below indexes
                // levelsPerWorld with this number, which may be out of range or not parsed at all.
                continue;
            }
            foreach (var file in Directory.GetFiles(dir))
            {
                var fileName = Path.GetFileName(file);
                var ok = fileName.StartsWith("Level_", StringComparison.Ordinal) && fileName.EndsWith(".json", StringComparison.Ordinal)
                    && int.TryParse(fileName["Level_".Length..^".json".Length], out var level)
                    && level >= 0 && level < levelsPerWorld[world] && fileName == $"Level_{level}.json";
                if (!ok) problems.Add(new LevelProblem(name + "/" + fileName, "unexpected file in a world folder"));
            }
        }
    }
}
