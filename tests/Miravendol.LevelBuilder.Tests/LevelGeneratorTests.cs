/*
 * Tests LevelGenerator on lexicons small enough to work out by hand, and beside it the level plan,
 * the board layout and the level file format. Most generator tests use the shared Board words with
 * Plan and Counts; the later ones build a lexicon with Small and Scores in which one rule decides
 * the result. Wheels are compared by LetterBag.SortedKey, because a generated wheel is a mix of
 * letters and not a word to match. A generator keeps state between calls: Generate has to run
 * before GenerateDaily.
 */
using Miravendol.LevelBuilder.Generation;
using Miravendol.LevelBuilder.Levels;
using Miravendol.LevelBuilder.Lexicon;
using Miravendol.LevelBuilder.Reporting;
using Miravendol.LevelBuilder.Text;
using Miravendol.LevelBuilder.Validation;

namespace Miravendol.LevelBuilder.Tests;

public class LevelGeneratorTests
{
    private static readonly string[] Board =
        ["کام", "کم", "ما", "کار", "کر", "روز", "رو", "زور", "سرد", "سر", "درس", "رد", "پسر", "پس", "پرس", "سپر", "دست", "ست", "سد", "بار", "بر", "با", "راز", "باز"];

    /// <summary>
    /// Valid words that are missing from the board list, so they can only turn up as extra words.
    /// </summary>
    private static readonly string[] ExtraOnly = ["کما", "را", "زر", "ار", "رب"];

    /// <summary>
    /// Three-letter words score 6 to 10 by their place in Board and two-letter words 5: کام at
    /// index 0 gets 10, کار at index 3 gets 7.
    /// </summary>
    private static Lexicon.Lexicon Lexicon() => new(
        Board.Select((w, i) => (w, i)).ToDictionary(p => p.w, p => p.w.Length == 3 ? 10 - p.i % 5 : 5),
        new HashSet<string>(Board.Concat(ExtraOnly)),
        new HashSet<string>(Board));

    private static readonly IReadOnlyList<int> Counts = [3, 3];

    /// <summary>
    /// Level 0 of world 0 is pinned to the letters of کام with exactly three board words, کم among
    /// them; the other levels take three letters and two to four board words.
    /// </summary>
    private static LevelShape Plan(int world, int level) => world == 0 && level == 0
        ? new LevelShape(3, 3, 3, 2, "کام", ["کم"])
        : new LevelShape(3, 2, 4, 2);

    /// <summary>
    /// Builds a new generator per call, so no used wheels carry over from one run to the next.
    /// </summary>
    private static IReadOnlyList<IReadOnlyList<LevelRecord>> Generate(ulong seed) =>
        new LevelGenerator(Lexicon(), Plan, Counts).Generate(seed);

    [Fact]
    public void Same_seed_gives_the_same_levels()
    {
        var a = Generate(7).SelectMany(w => w).ToList();
        var b = Generate(7).SelectMany(w => w).ToList();
        Assert.Equal(a, b);
    }

    [Fact]
    public void The_daily_pack_comes_after_the_worlds_from_the_wheels_they_left()
    {
        static LevelShape Daily(int day) => new(3, 2, 4, 2);
        var generator = new LevelGenerator(Lexicon(), Plan, Counts);
        // Without the worlds there is no record of which wheels are taken, so asking for the pack
        // first is an error.
        Assert.Throws<InvalidOperationException>(() => generator.GenerateDaily(1, Daily));

        var worlds = generator.Generate(3);
        var daily = generator.GenerateDaily(2, Daily);
        // Sorting the letters makes مکا and کام the same key, so a reshuffled wheel still counts
        // as a repeat.
        var worldWheels = worlds.SelectMany(w => w).Select(l => LetterBag.SortedKey(l.Word)).ToHashSet();
        Assert.Equal(2, daily.Count);
        Assert.All(daily, l => Assert.DoesNotContain(LetterBag.SortedKey(l.Word), worldWheels));
        Assert.NotEqual(LetterBag.SortedKey(daily[0].Word), LetterBag.SortedKey(daily[1].Word));
        // The pack is passed as one more world, so its boards are compared with the world boards
        // and with each other.
        Assert.Empty(BoardOverlaps.Find([.. worlds, daily], LevelGenerator.MaxSharedBoardWords));

        // The worlds are those of a build without the pack, and the same seed gives the same pack.
        var again = new LevelGenerator(Lexicon(), Plan, Counts);
        Assert.Equal(Generate(3).SelectMany(w => w), again.Generate(3).SelectMany(w => w));
        Assert.Equal(daily, again.GenerateDaily(2, Daily));
        // The three-letter words of Board have nine different letter sets and the worlds use six,
        // so five more days cannot be filled.
        Assert.Throws<InvalidOperationException>(() => again.GenerateDaily(5, Daily));
    }

    [Fact]
    public void Generated_levels_keep_every_level_rule()
    {
        var worlds = Generate(3);
        Assert.Equal(Counts, worlds.Select(w => w.Count));
        var all = worlds.SelectMany(w => w).ToList();
        // Wheels must differ across both worlds, not just within one.
        Assert.Equal(all.Count, all.Select(l => LetterBag.SortedKey(l.Word)).Distinct().Count());
        foreach (var level in all)
        {
            var problems = new List<string>();
            // The exclusion list is empty, so the outcome rests on the level rules and the
            // lexicon's frequent words.
            LevelValidator.CheckLevel(level, new ExclusionList([]), Lexicon().FrequentWords, problems.Add);
            Assert.True(problems.Count == 0, level + ": " + string.Join("; ", problems));
            Assert.DoesNotContain(level.Word, level.AnswerList); // the wheel does not spell a board word
        }
    }

    [Fact]
    public void First_level_uses_the_fixed_wheel_and_every_extra_it_can_form()
    {
        var first = Generate(3)[0][0];
        Assert.Equal(LetterBag.SortedKey("کام"), LetterBag.SortedKey(first.Word));
        // These are the three board words that ک, ا and م can spell, shortest first. Of the
        // extra-only words just کما fits, as the other four need ر.
        Assert.Equal(["ما", "کم", "کام"], first.AnswerList);
        Assert.Equal(["کما"], first.ValidWordList);
    }

    [Fact]
    public void Runs_out_of_wheels_with_a_clear_error()
    {
        // Thirty levels exceed the nine letter sets available. Worlds are built from the last one
        // back, so the error names world 1.
        var generator = new LevelGenerator(Lexicon(), Plan, [3, 30]);
        var e = Assert.Throws<InvalidOperationException>(() => generator.Generate(1));
        Assert.Contains("world 1", e.Message);
    }

    [Fact]
    public void World_plan_follows_the_level_table_and_rises()
    {
        for (var w = 0; w < LevelCounts.Worlds; w++)
            for (var l = 0; l < LevelCounts.PerWorld[w]; l++)
            {
                var shape = WorldPlan.For(w, l);
                Assert.InRange(shape.Letters, LevelRules.MinWheelLetters, LevelRules.MaxWheelLetters);
                Assert.InRange(shape.MaxBoardWords, shape.MinBoardWords, LevelRules.MaxBoardWords);
            }
        Assert.Equal(WorldPlan.FirstLevelWord, WorldPlan.For(0, 0).RequiredWords!.Single());
        // Indexes start at 0, so level 13 lies past the end of world 0 and world 15 past the last
        // world.
        Assert.Throws<ArgumentOutOfRangeException>(() => WorldPlan.For(0, 13));
        Assert.Throws<ArgumentOutOfRangeException>(() => WorldPlan.For(15, 0));
        Assert.Equal(455, LevelCounts.Total);
    }

    [Fact]
    public void Board_layout_matches_the_game()
    {
        (int words, int cols, int rows)[] cases = [(1, 1, 1), (8, 1, 8), (9, 2, 5), (16, 2, 8), (17, 3, 6), (25, 3, 9)];
        // Up to 8 words stand in one column, 9 to 16 in two and 17 to 25 in three; rows are words
        // divided by columns, rounded up, so 17 in three columns gives 6.
        foreach (var (words, cols, rows) in cases)
        {
            Assert.Equal(cols, BoardLayout.Columns(words));
            Assert.Equal(rows, BoardLayout.Rows(words));
        }
        var arranged = BoardLayout.Arrange(["بازار", "با", "ابزار", "بار", "راز", "زار", "ابر", "باز", "بر", "رز"]);
        Assert.True(BoardLayout.LastIsWidest(arranged));
    }

    [Fact]
    public void Level_file_round_trips_and_keeps_persian_readable()
    {
        var level = new LevelRecord("مکا", "ما|کم|کام", "کما");
        var json = LevelFile.ToJson(level);
        Assert.Contains("\"answers\": \"ما|کم|کام\"", json);
        Assert.Equal(level, LevelFile.Parse(System.Text.Encoding.UTF8.GetBytes(json)));
    }

    [Fact]
    public void List_reader_drops_empty_pieces_and_trims_nothing()
    {
        Assert.Equal(["a", "b", "c"], LevelRecord.Split("a|b||c|"));
        Assert.Empty(LevelRecord.Split(""));
        // The spaces around a stay, so a padded word in a file would not equal the plain word.
        Assert.Equal([" a ", "b"], LevelRecord.Split(" a |b"));
    }

    // Lexicons for one rule at a time: every word scores 1 unless given, and every board word is valid.
    private static Lexicon.Lexicon Small(IReadOnlyDictionary<string, int> board, params string[] known) => new(
        board, new HashSet<string>(board.Keys), new HashSet<string>(board.Keys), new HashSet<string>(known));

    private static Dictionary<string, int> Scores(params string[] words) => words.ToDictionary(w => w, _ => 1);

    [Fact]
    public void Two_boards_share_at_most_three_words()
    {
        // Both wheels spell the six words of ا ب ر ن: unchecked, the second board would take them all again.
        var board = Scores("ابرنم", "ابرنت", "ابر", "بار", "ران", "نار", "بران", "انبر");
        // Hides the class's Plan. The first board must hold seven words, the six common ones and
        // its own five-letter word; the second may hold four to seven.
        LevelShape Plan(int world, int level) => level == 0 ? new LevelShape(5, 7, 7, 3) : new LevelShape(5, 4, 7, 3);
        var worlds = new LevelGenerator(Small(board), Plan, [2]).Generate(5);
        var first = worlds[0][0].AnswerList;
        var second = worlds[0][1].AnswerList;
        Assert.Equal(7, first.Count);
        // The second wheel adds one word of its own, so reaching its minimum of four takes exactly
        // the three shared words allowed.
        Assert.Equal(LevelGenerator.MaxSharedBoardWords, first.Intersect(second).Count());
        Assert.Empty(BoardOverlaps.Find(worlds, LevelGenerator.MaxSharedBoardWords));
    }

    [Fact]
    public void Known_words_only_keeps_other_words_off_board_and_wheel()
    {
        // کارد scores highest but is not known; کارت is, and so are کار, تا and کر, not کتار.
        var board = new Dictionary<string, int> { ["کارد"] = 9, ["کارت"] = 1, ["کار"] = 5, ["کتار"] = 5, ["تا"] = 1, ["کر"] = 1 };
        var lexicon = Small(board, "کارت", "کار", "تا", "کر");
        var level = new LevelGenerator(lexicon, (_, _) => new LevelShape(4, 4, 4, 2, KnownWordsOnly: true), [1]).Generate(1)[0][0];
        Assert.Equal(LetterBag.SortedKey("کارت"), LetterBag.SortedKey(level.Word));
        // The four known words that the letters of کارت can spell, which is just the number the
        // shape asks for.
        Assert.Equal(["تا", "کر", "کار", "کارت"], level.AnswerList);
        Assert.Contains("کتار", level.ValidWordList); // still an extra word

        var open = new LevelGenerator(lexicon, (_, _) => new LevelShape(4, 2, 6, 2), [1]).Generate(1)[0][0];
        Assert.Equal(LetterBag.SortedKey("کارد"), LetterBag.SortedKey(open.Word)); // without the rule the commonest wheel wins
    }

    // گرانبها forms the long word بهاران; دانشگاه, the commoner wheel, forms no long word but itself.
    private static Dictionary<string, int> LongWordBoard()
    {
        var board = Scores("گرانبها", "بهاران", "باران", "انبار", "ناهار", "بهار", "گران", "بار", "راه", "گاه",
            "دانشگاه", "دانش", "شاه", "نگاه");
        // Outscores the other words, which stay at 1, so this wheel would win if commonness alone
        // decided.
        board["دانشگاه"] = 5;
        return board;
    }

    [Fact]
    public void Long_words_and_mean_length_are_asked_for()
    {
        // دانشگاه spells five words averaging 4.2 letters, so it misses the mean of 4.5. گرانبها
        // spells eleven, averaging about 4.45, so the generator must choose among them to reach
        // the mean with at most eight.
        var shape = new LevelShape(7, 5, 8, 3, LongWords: 2, MinMeanLength: 4.5);
        var level = new LevelGenerator(Small(LongWordBoard()), (_, _) => shape, [1]).Generate(2)[0][0];
        var answers = level.AnswerList;
        Assert.Equal(LetterBag.SortedKey("گرانبها"), LetterBag.SortedKey(level.Word));
        Assert.Contains("بهاران", answers);
        Assert.True(answers.Average(w => w.Length) >= 4.5, string.Join("|", answers));
        Assert.InRange(answers.Count, 5, 8);
    }

    [Fact]
    public void Levels_are_built_from_the_last_world_back()
    {
        // The only wheel with a second long word is also the commonest: built first to last, world 0 would take it
        // and world 1, which asks for two long words, would find none.
        var board = LongWordBoard();
        // Raised above the 5 of دانشگاه, so both worlds would prefer this wheel.
        board["گرانبها"] = 9;
        LevelShape Plan(int world, int level) => world == 0 ? new LevelShape(7, 3, 4, 3) : new LevelShape(7, 3, 4, 3, LongWords: 2);
        var worlds = new LevelGenerator(Small(board), Plan, [1, 1]).Generate(4);
        Assert.Equal(LetterBag.SortedKey("گرانبها"), LetterBag.SortedKey(worlds[1][0].Word));
        // World 0 asks for no long words and can make do with the wheel that world 1 left.
        Assert.Equal(LetterBag.SortedKey("دانشگاه"), LetterBag.SortedKey(worlds[0][0].Word));
    }
}
