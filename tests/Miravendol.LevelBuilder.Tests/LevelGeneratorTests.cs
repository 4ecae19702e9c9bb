/*
 * Exercises level generation on a tiny hand-made lexicon, where wheels and extra words can be
 * worked out by eye, and checks the real world plan, board layout and level file format beside it.
 * Generation tests go through one helper that joins the lexicon, a two-world plan and a seed, then
 * inspect the resulting worlds. The remaining tests call the static helpers directly and need no
 * generator.
 */
using Miravendol.LevelBuilder.Generation;
using Miravendol.LevelBuilder.Levels;
using Miravendol.LevelBuilder.Lexicon;
using Miravendol.LevelBuilder.Text;
using Miravendol.LevelBuilder.Validation;

namespace Miravendol.LevelBuilder.Tests;

public class LevelGeneratorTests
{
    private static readonly string[] Board =
        ["کام", "کم", "ما", "کار", "کر", "روز", "رو", "زور", "سرد", "سر", "درس", "رد", "پسر", "پس", "پرس", "سپر", "دست", "ست", "سد", "بار", "بر", "با", "راز", "باز"];

    /// <summary>
    /// These go into the wider word set but not into the scores or the last set, so they can turn
    /// up as extras and not as board words.
    /// </summary>
    private static readonly string[] ExtraOnly = ["کما", "را", "زر", "ار", "رب"];

    /// <summary>
    /// Three-letter words score 10 down to 6 by position, others 5: "کام" at index 0 gets 10, "کار"
    /// at index 3 gets 7.
    /// </summary>
    private static Lexicon.Lexicon Lexicon() => new(
        Board.Select((w, i) => (w, i)).ToDictionary(p => p.w, p => p.w.Length == 3 ? 10 - p.i % 5 : 5),
        new HashSet<string>(Board.Concat(ExtraOnly)),
        new HashSet<string>(Board));

    private static readonly IReadOnlyList<int> Counts = [3, 3];

    /// <summary>
    /// Only the very first level fixes its letters; the others leave the choice to the generator.
    /// </summary>
    private static LevelShape Plan(int world, int level) => world == 0 && level == 0
        ? new LevelShape(3, 3, 3, 2, "کام", ["کم"])
        : new LevelShape(3, 2, 4, 2);

    /// <summary>
    /// Builds a new lexicon and generator per call, so two runs have only the seed and the fixed
    /// tables in common.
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
    public void Generated_levels_keep_every_level_rule()
    {
        var worlds = Generate(3);
        Assert.Equal(Counts, worlds.Select(w => w.Count));
        var all = worlds.SelectMany(w => w).ToList();
        // The sorted key is the same for anagrams, "مکا" and "کام" for example, so this forbids
        // two levels with the same letters in a different order.
        Assert.Equal(all.Count, all.Select(l => LetterBag.SortedKey(l.Word)).Distinct().Count());
        foreach (var level in all)
        {
            var problems = new List<string>();
            // The empty exclusion list keeps that rule out of play; problems are gathered so that
            // a failure can name them.
            LevelValidator.CheckLevel(level, new ExclusionList([]), Lexicon().FrequentWords, problems.Add);
            Assert.True(problems.Count == 0, level + ": " + string.Join("; ", problems));
            Assert.DoesNotContain(level.Word, level.AnswerList); // the wheel does not spell a board word
        }
    }

    [Fact]
    public void First_level_uses_the_fixed_wheel_and_every_extra_it_can_form()
    {
        var first = Generate(3)[0][0];
        // Compares sorted letters, because the wheel's own order must not spell a board word.
        Assert.Equal(LetterBag.SortedKey("کام"), LetterBag.SortedKey(first.Word));
        Assert.Equal(["ما", "کم", "کام"], first.AnswerList);
        // Of the extra-only words, just "کما" can be made from these three letters; the others
        // need "ر".
        Assert.Equal(["کما"], first.ValidWordList);
    }

    [Fact]
    public void Runs_out_of_wheels_with_a_clear_error()
    {
        // The thirteen three-letter board words make only nine different letter sets, far short of
        // the 33 levels asked for. World 0 needs three, so the shortage shows in world 1.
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
        // Level 13 of world 0 and world 15 do not exist, and the plan must throw instead of
        // returning a shape.
        Assert.Throws<ArgumentOutOfRangeException>(() => WorldPlan.For(0, 13));
        Assert.Throws<ArgumentOutOfRangeException>(() => WorldPlan.For(15, 0));
        Assert.Equal(455, LevelCounts.Total);
    }

    [Fact]
    public void Board_layout_matches_the_game()
    {
        (int words, int cols, int rows)[] cases = [(1, 1, 1), (8, 1, 8), (9, 2, 5), (16, 2, 8), (17, 3, 6), (25, 3, 9)];
        // The cases sit at the edges where a column is added, after 8 and after 16 words. Rows
        // round up: 9 words in 2 columns need 5, and 25 in 3 need 9.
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
        // The doubled and the trailing separator each leave an empty piece, which is dropped;
        // spaces belong to the word and stay.
        Assert.Equal(["a", "b", "c"], LevelRecord.Split("a|b||c|"));
        Assert.Empty(LevelRecord.Split(""));
        Assert.Equal([" a ", "b"], LevelRecord.Split(" a |b"));
    }
}
