/*
 * Checks the shipped level files as data: no levels are generated here. The validators judge the
 * world levels and the daily pack, and the other tests read the records through LevelReport and
 * test difficulty, word choice and overlap between boards. Several of them share the records
 * cached in Committed, and the spelling tests pick the levels they concern with CanSpell. A
 * failure therefore points at the level files or at the word lists they are compared with.
 */
using Miravendol.LevelBuilder.Generation;
using Miravendol.LevelBuilder.Levels;
using Miravendol.LevelBuilder.Lexicon;
using Miravendol.LevelBuilder.Reporting;
using Miravendol.LevelBuilder.Validation;

namespace Miravendol.LevelBuilder.Tests;

/// <summary>The level files in assets/levels, as shipped.</summary>
public class CommittedLevelsTests
{
    [Fact]
    public void Committed_levels_pass_validation()
    {
        var problems = LevelValidator.Validate(RepoPaths.Levels);
        // The message stops at thirty problems to stay readable, but a single problem is enough to
        // fail.
        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(30)));
    }

    [Fact]
    public void Committed_daily_pack_passes_validation_beside_the_worlds()
    {
        // A level of every day of a leap year, none of them a world level or sharing more than three board words with one.
        Assert.Equal(DailyPlan.Levels, Directory.GetFiles(DailyPaths.Folder(RepoPaths.Levels), "Level_*.json").Length);
        var problems = DailyValidator.Validate(RepoPaths.Levels);
        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(30)));
    }

    [Fact]
    public void Difficulty_rises_from_the_first_world_to_the_last()
    {
        var worlds = LevelReport.ReadAll(RepoPaths.Levels);
        // Compares the number of levels world by world, so the indexes and averages below work on
        // complete, non-empty worlds.
        Assert.Equal(LevelCounts.PerWorld, worlds.Select(w => w.Count));

        var firstLevels = worlds[0].Take(3).ToList();
        Assert.All(firstLevels, l => Assert.InRange(l.Word.Length, 3, 4));
        Assert.All(firstLevels, l => Assert.InRange(l.AnswerList.Count, 2, 4));
        Assert.All(worlds[14], l => Assert.InRange(l.Word.Length, 6, 7));

        double Mean(int w, Func<LevelRecord, int> f) => worlds[w].Average(f);
        // The gap must be more than four words: if world 0 averages 3 answers, world 14 has to
        // average above 7.
        Assert.True(Mean(14, l => l.AnswerList.Count) > Mean(0, l => l.AnswerList.Count) + 4);
        for (var w = 1; w < worlds.Count; w++)
            Assert.True(Mean(w, l => l.Word.Length) >= Mean(w - 1, l => l.Word.Length), $"world {w} has shorter wheels than world {w - 1}");
    }

    [Fact]
    public void Duel_worlds_have_every_level_the_duel_can_draw()
    {
        // The duel draws world 8-12 and a level below 35 (below 40 in world 12).
        for (var w = 8; w <= 12; w++)
        {
            // Levels count from 0, so this asks for Level_0 to Level_34 in worlds 8 to 11 and
            // Level_0 to Level_39 in world 12, 180 files together.
            var count = w < 12 ? 35 : 40;
            for (var l = 0; l < count; l++)
                Assert.True(File.Exists(LevelPaths.File(RepoPaths.Levels, w, l)), $"World_{w}/Level_{l}");
        }
    }

    [Theory]
    // short words a Persian reader knows count as extra words wherever the wheel can spell them
    [InlineData("وی", true)]
    [InlineData("کن", true)]
    [InlineData("شو", true)]
    [InlineData("ره", true)]
    [InlineData("گر", true)]
    [InlineData("تم", true)]
    // fragments, names and offensive words never do
    [InlineData("ین", false)]
    [InlineData("دن", false)]
    [InlineData("قم", false)]
    [InlineData("مک", false)]
    [InlineData("کس", false)]
    public void Two_letter_words_on_a_wheel_that_spells_them(string word, bool accepted)
    {
        // Levels that have the word on their board are left out, since there it is an answer and
        // says nothing about the extra words.
        var spelling = LevelReport.ReadAll(RepoPaths.Levels).SelectMany(w => w)
            .Where(l => CanSpell(l.Word, word) && !l.AnswerList.Contains(word)).ToList();
        // Assert.All passes on an empty list, so without this a word that no wheel can spell would
        // pass unchecked.
        Assert.NotEmpty(spelling);
        Assert.All(spelling, l => Assert.Equal(accepted, l.ValidWordList.Contains(word)));
    }

    /// <summary>
    /// Static and lazy, because xUnit makes a new instance of the class for each test case: the
    /// files are read on first use and the records are then shared.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<IReadOnlyList<LevelRecord>>> Committed = new(() => LevelReport.ReadAll(RepoPaths.Levels));

    private static IEnumerable<LevelRecord> AllLevels => Committed.Value.SelectMany(w => w);

    [Fact]
    public void No_two_levels_share_more_than_three_board_words()
    {
        // Three shared words are still allowed; a pair is reported from the fourth.
        var pairs = BoardOverlaps.Find(Committed.Value, 3);
        Assert.True(pairs.Count == 0, string.Join("\n", pairs.Take(10).Select(p => $"{p.First} {p.Second}: {string.Join(" ", p.Shared)}")));
    }

    [Fact]
    public void Each_world_asks_at_least_as_much_as_the_one_before()
    {
        var worlds = Committed.Value;
        for (var w = 1; w < worlds.Count; w++)
        {
            // Equal means pass. Comparing neighbours is enough, since no drop between neighbours
            // means no drop across the whole run.
            double words = WorldFigures.MeanBoardWords(worlds[w]), wordsBefore = WorldFigures.MeanBoardWords(worlds[w - 1]);
            double length = WorldFigures.MeanWordLength(worlds[w]), lengthBefore = WorldFigures.MeanWordLength(worlds[w - 1]);
            Assert.True(words >= wordsBefore, $"world {w}: {words:0.00} board words, world {w - 1}: {wordsBefore:0.00}");
            Assert.True(length >= lengthBefore, $"world {w}: board words of {length:0.00} letters, world {w - 1}: {lengthBefore:0.00}");
        }
    }

    [Fact]
    public void Last_worlds_ask_for_long_words()
    {
        var worlds = Committed.Value;
        // Worlds count from 0, so skipping twelve leaves worlds 12, 13 and 14.
        foreach (var level in worlds.Skip(12).SelectMany(w => w))
        {
            Assert.Equal(7, level.Word.Length);
            Assert.Contains(level.AnswerList, a => a.Length == 7);
            Assert.DoesNotContain(level.AnswerList, a => a.Length < 4);
        }
        // The seven-letter word required above counts as one of the two.
        Assert.All(worlds[14], l => Assert.True(l.AnswerList.Count(a => a.Length >= 6) >= 2, l.Answers));
    }

    [Theory]
    // the issue's most refused آ-words, swiped with a plain alef on a wheel without آ
    [InlineData("آن")]
    [InlineData("آه")]
    [InlineData("آب")]
    [InlineData("آرد")]
    [InlineData("آهن")]
    [InlineData("آیا")]
    [InlineData("آمد")]
    [InlineData("آخر")]
    [InlineData("آسان")]
    [InlineData("آرام")]
    public void Alef_madda_words_are_taken_in_their_plain_alef_spelling(string word)
    {
        // آب becomes اب, which is looked up as a word of its own, because CanSpell compares
        // characters exactly and takes آ and ا for different letters.
        var plain = word.Replace('آ', 'ا');
        var spelling = AllLevels.Where(l => CanSpell(l.Word, plain)).ToList();
        Assert.NotEmpty(spelling);
        // Either place will do: the plain spelling may be an answer on the board or an extra word.
        Assert.All(spelling, l => Assert.True(l.AnswerList.Contains(plain) || l.ValidWordList.Contains(plain), l.Word));
    }

    /// <summary>
    /// Each entry becomes a test case of its own. The list concerns boards only: four of its
    /// hamza-less words are required as extra words further down.
    /// </summary>
    public static TheoryData<string> WordsKeptOffBoards => new()
    {
        // charged: religious, violent, vice
        "نماز", "وحی", "حرام", "مسلمان", "کلیسا", "کفن", "قتل", "قاتل", "انفجار", "معتاد", "مست", "بمب",
        // bookish or a letter's name
        "عشاق", "سنا", "دلو", "سرانه", "گهر", "وزرا", "تومور", "دال", "بهر", "نسخ", "اهم", "کین", "هنگ", "کرک",
        "مشرف", "تام", "صدق", "انسداد", "اکسیر", "نقدینگی", "بخشدار", "استعلام", "ولت", "مور",
        // written without their hamza
        "جزیی", "منشا", "تاسف", "تایید", "تامین", "موثر",
    };

    /// <summary>
    /// Looks at the answers of all worlds and leaves the extra words out of the question.
    /// </summary>
    [Theory]
    [MemberData(nameof(WordsKeptOffBoards))]
    public void Words_kept_off_every_board(string word) =>
        Assert.DoesNotContain(AllLevels, l => l.AnswerList.Contains(word));

    [Theory]
    [InlineData("منشا")]
    [InlineData("تاسف")]
    [InlineData("تایید")]
    [InlineData("تامین")]
    public void Hamza_dropped_words_stay_extra_words(string word)
    {
        var spelling = AllLevels.Where(l => CanSpell(l.Word, word)).ToList();
        Assert.NotEmpty(spelling);
        Assert.All(spelling, l => Assert.Contains(word, l.ValidWordList));
    }

    [Fact]
    public void Board_words_keep_the_editors_lists()
    {
        var curated = CuratedLists.Default();
        var worlds = Committed.Value;
        // Rejected words are barred from every world, whereas the known-word check below covers
        // only the first KnownWordWorlds worlds.
        Assert.DoesNotContain(AllLevels.SelectMany(l => l.AnswerList), curated.BoardRejects.Contains);
        var unknown = worlds.Take(WorldPlan.KnownWordWorlds).SelectMany(w => w).SelectMany(l => l.AnswerList)
            .Where(a => !curated.KnownWords!.Contains(a)).Distinct().ToList();
        Assert.True(unknown.Count == 0, "not known: " + string.Join(" ", unknown));
    }

    /// <summary>
    /// Uses up one wheel letter per letter of the word, so a repeated letter needs two tiles: باب
    /// on the wheel باز takes ب and ا, then finds no second ب and fails. The order of the wheel
    /// does not matter.
    /// </summary>
    private static bool CanSpell(string wheel, string word)
    {
        var letters = wheel.ToList();
        foreach (var c in word)
            if (!letters.Remove(c)) return false;
        return true;
    }
}
