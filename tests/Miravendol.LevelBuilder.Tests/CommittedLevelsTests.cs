/*
 * Holds the level files in the repository to the validator and to expectations that span many
 * files. The tests read the files from disk through the level builder's own reader, so a
 * regenerated set is judged as a whole: rising difficulty, the levels a duel needs and the
 * treatment of two-letter words. Worlds and levels are indexed from zero.
 */
using Miravendol.LevelBuilder.Levels;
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
        // Shows at most 30 problems, so a broken set still gives a readable message.
        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(30)));
    }

    [Fact]
    public void Difficulty_rises_from_the_first_world_to_the_last()
    {
        var worlds = LevelReport.ReadAll(RepoPaths.Levels);
        // Checked first, since the lines below index worlds and levels directly.
        Assert.Equal(LevelCounts.PerWorld, worlds.Select(w => w.Count));

        var firstLevels = worlds[0].Take(3).ToList();
        Assert.All(firstLevels, l => Assert.InRange(l.Word.Length, 3, 4));
        Assert.All(firstLevels, l => Assert.InRange(l.AnswerList.Count, 2, 4));
        Assert.All(worlds[14], l => Assert.InRange(l.Word.Length, 6, 7));

        double Mean(int w, Func<LevelRecord, int> f) => worlds[w].Average(f);
        Assert.True(Mean(14, l => l.AnswerList.Count) > Mean(0, l => l.AnswerList.Count) + 4);
        // Starts at 1 to compare each world with the one before; equal means pass, only a drop
        // fails.
        for (var w = 1; w < worlds.Count; w++)
            Assert.True(Mean(w, l => l.Word.Length) >= Mean(w - 1, l => l.Word.Length), $"world {w} has shorter wheels than world {w - 1}");
    }

    [Fact]
    public void Duel_worlds_have_every_level_the_duel_can_draw()
    {
        // The duel draws world 8-12 and a level below 35 (below 40 in world 12).
        for (var w = 8; w <= 12; w++)
        {
            // The count is exclusive: levels 0 to 34, or 0 to 39 in world 12.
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
        // Leaves out levels where the word is a board answer, since those say nothing about its
        // standing as an extra.
        var spelling = LevelReport.ReadAll(RepoPaths.Levels).SelectMany(w => w)
            .Where(l => CanSpell(l.Word, word) && !l.AnswerList.Contains(word)).ToList();
        // Assert.All passes on an empty list, so without this a word that no wheel spells would
        // prove nothing.
        Assert.NotEmpty(spelling);
        Assert.All(spelling, l => Assert.Equal(accepted, l.ValidWordList.Contains(word)));
    }

    private static bool CanSpell(string wheel, string word)
    {
        // Each letter is used up once: the wheel "مکا" spells "کم" but not "کک", as the second
        // removal fails.
        var letters = wheel.ToList();
        foreach (var c in word)
            if (!letters.Remove(c)) return false;
        return true;
    }
}
