/*
 * Checks the shipped story files through the library that RealStories loads once and shares. The
 * tests go from loading, to which screens own a story, to a walk through the conversations by
 * ConversationWalker, and then to rules on the content such as coins and spelling. A new file in
 * the folder is picked up by itself, but its screen must also be in the expected list.
 */
using Miravendol.Game.Story;

namespace Miravendol.Game.Tests.Story.Conversations;

/// <summary>The story files as shipped: all load, and every conversation plays to a proper end.</summary>
public class StoryFilesTests
{
    [Fact]
    public void Every_story_file_loads_without_a_problem()
    {
        var library = RealStories.Library;
        Assert.Empty(library.Errors);
        // Counting the files on disk catches one that was left out without an error.
        Assert.Equal(Directory.GetFiles(RealStories.Folder, "*.json").Length, library.Files.Count);
    }

    [Fact]
    public void The_opening_every_hand_over_between_worlds_and_the_journey_s_end_have_their_story()
    {
        // Finishing world w opens the story on world w + 1's screen; world 4's finish may take the waterfall road (13);
        // the last world's finish leads to the journey's end.
        var expected = new[] { StoryScreens.OpeningStory, StoryScreens.WaterfallStory, StoryScreens.EndingStory }
            .Concat(Enumerable.Range(1, 14).Select(StoryScreens.WorldScreen))
            .Order().ToList();
        // Both sides are sorted lists, not sets: 3 named screens and 14 worlds make 17 files, and
        // a second file for one screen fails like a missing one.
        Assert.Equal(expected, RealStories.Library.Files.Select(f => f.Screen).Order().ToList());
    }

    [Fact]
    public void Every_conversation_walks_from_its_start_to_every_end_without_a_dead_end_or_an_unknown_hook()
    {
        var report = ConversationWalker.Check(RealStories.Library);

        Assert.True(report.IsClean, report.ToString());
        var ends = RealStories.Library.Files.SelectMany(f => f.Conversations.Values)
            .SelectMany(c => c.Nodes.Values.Where(n => n.IsEnd).Select(n => $"{c.Trigger}/{n.Id}"));
        // An end node that exists in a file but that the walk did not arrive at fails here.
        Assert.All(ends, end => Assert.Contains(end, report.EndsReached));
    }

    [Fact]
    public void Every_story_has_answers_that_win_or_lose_coins()
    {
        foreach (var file in RealStories.Library.Files)
        {
            // Coins can move on a node or on an answer, so the hooks of both are gathered.
            var events = file.Conversations.Values.SelectMany(c => c.Nodes.Values)
                .SelectMany(n => n.Events.Concat(n.Choices.SelectMany(ch => ch.Events))).Select(e => e.Hook).ToList();
            Assert.True(events.Contains("SetEnergyIncrease") || events.Contains("SetEnergyDecrease"), $"{file.Id} never pays or takes coins");
            Assert.Contains(file.Conversations.Values.SelectMany(c => c.Nodes.Values), n => n.IsChoice);
        }
    }

    [Fact]
    public void Story_texts_write_an_ellipsis_as_one_character()
    {
        // Each text carries its file and node id, so a failure lists the places to correct.
        var texts = RealStories.Library.Files.SelectMany(f => f.Conversations.Values.SelectMany(c => c.Nodes.Values)
            .SelectMany(n => n.Choices.Select(ch => (Place: $"{f.Id}/{n.Id}", ch.Text)).Prepend((Place: $"{f.Id}/{n.Id}", n.Text)))).ToList();

        // With no texts at all, the two emptiness checks below would pass without checking
        // anything.
        Assert.NotEmpty(texts);
        Assert.Empty(texts.Where(t => t.Text.Contains("...", StringComparison.Ordinal)).Select(t => t.Place));
        Assert.Empty(texts.Where(t => t.Text.Contains("این صدای چه", StringComparison.Ordinal)).Select(t => t.Place));
        Assert.Contains(texts, t => t.Text.Contains('…'));
    }
}
