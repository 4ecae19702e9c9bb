/*
 * Runs DailyValidator over a temporary levels folder that holds the two valid world levels of
 * LevelFixture and daily levels written by the test. The theory keeps day 0 sound and varies day
 * 1, so a reported problem can be tied to one cause; the fact checks a clean pack and then a
 * missing day.
 */
using Miravendol.LevelBuilder.Levels;
using Miravendol.LevelBuilder.Lexicon;
using Miravendol.LevelBuilder.Validation;

namespace Miravendol.LevelBuilder.Tests;

public class DailyValidatorTests
{
    private static readonly ExclusionList Exclusions = new(["کون"]);

    /// <summary>
    /// The last argument is how many days the pack should have, not how many files were written.
    /// </summary>
    private static IReadOnlyList<LevelProblem> Validate(LevelFixture f, int days) =>
        DailyValidator.Validate(f.Dir, Exclusions, null, LevelFixture.Counts, days);

    private static void WriteDaily(LevelFixture f, int day, LevelRecord record) => LevelFile.Write(DailyPaths.File(f.Dir, day), record);

    /// <summary>
    /// The world cases repeat the fixture's level 1, wheel رکا with board کر|کار: کار reuses its
    /// letters in another order, while ارکب adds a letter and repeats just the board.
    /// </summary>
    public static TheoryData<string, string, string, string> BrokenPacks => new()
    {
        // case, wheel, board words, expected problem of Daily/Level_1.json
        { "a world level's wheel", "کار", "کر|کار", "same letter set as World_0/Level_1.json" },
        { "the other daily level's wheel", "راتس", "تار|راست", "same letter set as Daily/Level_0.json" },
        { "a world level's board", "ارکب", "کر|کار", "same board words as World_0/Level_1.json" },
        { "four words of another board", "هستار", "ست|سر|راس|راست|راسته", "shares 4 board words with Daily/Level_0.json" },
        { "a broken level", "ترس", "ترس|تر|برس", "\"برس\" cannot be formed" },
    };

    [Theory]
    [MemberData(nameof(BrokenPacks))]
    public void Reports_a_daily_level_that_repeats_or_breaks(string @case, string wheel, string answers, string expected)
    {
        using var f = new LevelFixture();
        WriteDaily(f, 0, new LevelRecord("تسار", "ست|سر|راس|راست", ""));
        WriteDaily(f, 1, new LevelRecord(wheel, answers, ""));
        var problems = Validate(f, 2);
        // Other problems may turn up beside the expected one, so one matching message is enough.
        Assert.True(problems.Any(p => p.Where == "Daily/Level_1.json" && p.Message.Contains(expected)), @case + ": " + string.Join("; ", problems));
    }

    [Fact]
    public void A_sound_pack_passes_and_a_short_one_does_not()
    {
        using var f = new LevelFixture();
        WriteDaily(f, 0, new LevelRecord("تسار", "ست|سر|راس|راست", ""));
        // Differs from day 0 by one letter, ب for ا, and shares no board word with it.
        WriteDaily(f, 1, new LevelRecord("رسبت", "بست|ترس|برس|ستبر", ""));
        Assert.Empty(Validate(f, 2));

        // The same two files are now checked as a three-day pack, so day index 2 is missing.
        var problems = Validate(f, 3);
        Assert.Contains(problems, p => p.Where == "Daily/Level_2.json" && p.Message == "missing");
    }
}
