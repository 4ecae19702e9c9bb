/*
 * Runs LevelValidator over a level folder that LevelFixture writes, and checks the problems it
 * reports. The untouched fixture must give none, so a test that damages one thing can tie the
 * report to that damage. Tests replace, delete or add files in the fixture, call the Validate
 * helper and look at each problem's Where and Message. Two tests go elsewhere: one checks
 * BoardLayout directly, the other runs the validate command and reads its exit code.
 */
using Miravendol.LevelBuilder.Levels;
using Miravendol.LevelBuilder.Lexicon;
using Miravendol.LevelBuilder.Validation;

namespace Miravendol.LevelBuilder.Tests;

public class LevelValidatorTests
{
    /// <summary>
    /// Holds one exact entry and one prefix entry, so the table below can hit both kinds: "کون"
    /// matches by itself, while "کیرم" matches through "کیر*".
    /// </summary>
    private static readonly ExclusionList Exclusions = new(["کون", "کیر*"]);

    /// <summary>
    /// With frequent left null, board words are not held against a frequent list; pass a set to
    /// turn that rule on.
    /// </summary>
    private static IReadOnlyList<LevelProblem> Validate(LevelFixture f, IReadOnlySet<string>? frequent = null) =>
        LevelValidator.Validate(f.Dir, Exclusions, frequent, LevelFixture.Counts);

    [Fact]
    public void Fixture_is_valid_as_written()
    {
        using var f = new LevelFixture();
        Assert.Empty(Validate(f));
    }

    /// <summary>
    /// Each row replaces level 1 of world 0, with words separated by "|". For example, "کارا" needs
    /// two ا while the wheel "رکا" has one. In the dead-letter row, the wheel "رکاب" has a ب that
    /// neither "کر" nor "کار" uses. The last row lists 13 board words, one over the limit.
    /// </summary>
    public static TheoryData<string, string, string, string, string> BrokenLevels => new()
    {
        // case, word, answers, validWords, expected problem
        { "board word needs a letter twice", "رکا", "کر|کار|کارا", "", "\"کارا\" cannot be formed" },
        { "extra word needs a missing letter", "رکا", "کر|کار", "کتاب", "\"کتاب\" cannot be formed" },
        { "آ is not ا", "رکا", "کر|کار", "آرا", "cannot be formed" },
        { "word on both lists", "رکا", "کر|کار", "کر", "both a board word and an extra word" },
        { "repeated board word", "رکا", "کر|کر|کار", "", "\"کر\" appears twice" },
        { "repeated extra word", "رکا", "کر|کار", "را|را", "\"را\" appears twice" },
        { "wheel too short", "کر", "کر", "", "wheel has 2 letters" },
        { "wheel too long", "کارگرانه", "کارگرانه", "", "wheel has 8 letters" },
        { "space around the wheel", " رکا", "کر|کار", "", "surrounding white space" },
        { "joiner inside a board word", "رکا", "کر|کا\u200Cر", "", "<U+200C>" },
        { "tatweel on the wheel", "رکـا", "کر|کار", "", "<U+0640>" },
        { "one-letter word", "رکا", "ر|کار", "", "shorter than 2 letters" },
        { "empty item", "رکا", "کر||کار", "", "answers has an empty item" },
        { "widest word not last", "رکا", "کار|کر", "", "does not end with its widest word" },
        { "excluded extra word", "کنو", "کون|نو", "", "\"کون\" is on the exclusion list" },
        { "excluded by prefix", "کیرم", "کیرم|کم", "", "\"کیرم\" is on the exclusion list" },
        { "dead wheel letter", "رکاب", "کر|کار", "", "no board word uses every wheel letter" },
        { "no board words", "رکا", "", "کار", "no board words" },
        { "too many board words", "رکاب", "کر|با|بر|کا|را|رب|اب|ار|کب|بک|رک|ابر|رکاب", "", "more than 12" },
    };

    /// <summary>
    /// One broken level may raise several problems, so this asks only that the expected text is
    /// among those for that file. On failure the message prints the whole list after the case name.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenLevels))]
    public void Reports_a_broken_level(string @case, string word, string answers, string validWords, string expected)
    {
        using var f = new LevelFixture();
        f.Write(1, new LevelRecord(word, answers, validWords));
        var problems = Validate(f);
        Assert.True(problems.Any(p => p.Where == "World_0/Level_1.json" && p.Message.Contains(expected)),
            @case + ": " + string.Join("; ", problems));
    }

    [Fact]
    public void Column_rule_is_checked_per_column()
    {
        // Nine words make two columns of five and four; the first column ends with its widest word
        // only when word 5 is at least as long as words 1 to 4.
        var good = "با|بر|را|کار|رکاب|ابر|رب|کر|برا";
        // The columns end with رکاب (4 letters) and برا (3 letters). برا only ties with ابر, so a
        // tie passes, and it is shorter than رکاب, so the rule does not span the whole list.
        Assert.True(BoardLayout.LastIsWidest(LevelRecord.Split(good)));
        // Fails in the first column: it ends with کار, 3 letters, after رکاب with 4.
        Assert.False(BoardLayout.LastIsWidest(LevelRecord.Split("با|بر|را|رکاب|کار|ابر|رب|کر|برا")));
        // Fails in the second column: it ends with کر, 2 letters, although ابر and برا have 3.
        Assert.False(BoardLayout.LastIsWidest(LevelRecord.Split("با|بر|را|کار|رکاب|ابر|رب|برا|کر")));
    }

    /// <summary>
    /// Raw file texts, since a LevelRecord could not express a missing, extra, repeated or wrongly
    /// typed field. The repeated "word" has the same value both times and must still be reported.
    /// </summary>
    public static TheoryData<string, string> BrokenFiles => new()
    {
        { "{\"word\":\"رکا\",\"answers\":\"کر|کار\"}", "missing field \"validWords\"" },
        { "{\"word\":\"رکا\",\"answers\":\"کر|کار\",\"validWords\":\"\",\"hint\":\"\"}", "unexpected field \"hint\"" },
        { "{\"word\":\"رکا\",\"answers\":[\"کر\"],\"validWords\":\"\"}", "field \"answers\" is not text" },
        { "{\"word\":\"رکا\",\"word\":\"رکا\",\"answers\":\"کر|کار\",\"validWords\":\"\"}", "appears twice" },
        { "word: رکا", "not valid JSON" },
        { "\uFEFF{\"word\":\"رکا\",\"answers\":\"کر|کار\",\"validWords\":\"\"}", "byte-order mark" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void Reports_a_malformed_file(string text, string expected)
    {
        using var f = new LevelFixture();
        f.WriteRaw(1, text);
        var problems = Validate(f);
        Assert.Contains(problems, p => p.Where == "World_0/Level_1.json" && p.Message.Contains(expected));
    }

    [Fact]
    public void Reports_bytes_that_are_not_utf8()
    {
        using var f = new LevelFixture();
        // 0xFF and 0xFE never occur in UTF-8. The file is written as bytes because a string could
        // not carry them through an encoder.
        File.WriteAllBytes(LevelPaths.File(f.Dir, 0, 1), [0x7B, 0xFF, 0xFE, 0x7D]);
        Assert.Contains(Validate(f), p => p.Message == "not valid UTF-8");
    }

    [Fact]
    public void Reports_missing_and_stray_files_and_folders()
    {
        using var f = new LevelFixture();
        File.Delete(LevelPaths.File(f.Dir, 0, 1));
        // The content is a playable level, so what is wrong with this file is its number, not its
        // words.
        f.Write(2, new LevelRecord("روز", "رو|روز", ""));
        // A zero-padded name does not stand in for level 1: Level_1.json is still reported missing
        // and this file is reported as unexpected.
        File.WriteAllText(Path.Combine(LevelPaths.WorldFolder(f.Dir, 0), "Level_01.json"), "{}");
        Directory.CreateDirectory(LevelPaths.WorldFolder(f.Dir, 1));

        var problems = Validate(f).Select(p => p.ToString()).ToList();
        Assert.Contains("World_0/Level_1.json: missing", problems);
        Assert.Contains("World_0/Level_2.json: unexpected file in a world folder", problems);
        Assert.Contains("World_0/Level_01.json: unexpected file in a world folder", problems);
        Assert.Contains("World_1: unexpected world folder", problems);
    }

    [Fact]
    public void First_level_must_have_the_tutorial_word()
    {
        using var f = new LevelFixture();
        // "کم" can be formed from this wheel but is only an extra word here, which does not
        // satisfy the rule: it has to be on the board.
        f.Write(0, new LevelRecord("مکا", "ما|کام", "کم"));
        Assert.Contains(Validate(f), p => p.Where == "World_0/Level_0.json" && p.Message.Contains("\"کم\""));
    }

    [Fact]
    public void Two_levels_may_not_share_a_letter_set()
    {
        using var f = new LevelFixture();
        // This level is sound by itself; the clash is reported on the later level and names the
        // earlier one.
        f.Write(1, new LevelRecord("کام", "ما|کام", ""));
        Assert.Contains(Validate(f), p => p.ToString() == "World_0/Level_1.json: same letter set as World_0/Level_0.json");
    }

    [Fact]
    public void With_the_frequent_list_board_words_must_come_from_it()
    {
        using var f = new LevelFixture();
        // Leaves out just "کر" from the fixture's board words. The assertion compares the full
        // list, so a second problem would fail the test too.
        var frequent = new HashSet<string> { "ما", "کم", "کام", "کار" };
        var problems = Validate(f, frequent);
        Assert.Equal(["World_0/Level_1.json: board word \"کر\" is not in the frequent list"], problems.Select(p => p.ToString()));
    }

    /// <summary>
    /// Goes through the command line parser as a user would: 1 for a folder that does not exist, 0
    /// for the repository's own levels. An invalid edit to those levels therefore fails this test.
    /// </summary>
    [Fact]
    public void Validate_command_exits_with_the_verdict()
    {
        using var f = new LevelFixture();
        var missing = Path.Combine(f.Dir, "nothing-here");
        Assert.Equal(1, LevelBuilderCommands.Root().Parse(["validate", "--levels", missing]).Invoke());
        Assert.Equal(0, LevelBuilderCommands.Root().Parse(["validate", "--levels", RepoPaths.Levels]).Invoke());
    }
}
