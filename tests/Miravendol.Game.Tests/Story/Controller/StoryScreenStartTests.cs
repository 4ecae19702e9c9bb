/*
 * Follows a story screen through its first seconds in two situations. The first test builds a
 * panel and a Dialog_Starter_Performance by hand, then steps time to see the warm conversation
 * open and close under the black cover. The second shows screens with an empty library and waits
 * for the game to arrive at screen 2.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Platform;
using Miravendol.Game.Story;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Tests.Story.Controller;

/// <summary>How a story screen opens: the warm-up under the black cover, and a story whose file is missing.</summary>
public class StoryScreenStartTests
{
    [Fact]
    public void The_warm_up_runs_its_conversation_under_the_cover_and_ends_it_after_a_second()
    {
        // The start node already has an answer, so the first step is a Choice and the response
        // panel opens at once.
        var library = StoryFixture.Library(StoryFixture.File(8, """
            { "trigger": "warm", "start": "a", "nodes": [ { "id": "a", "speaker": "guide", "text": "...", "choices": [ { "text": "بله" } ] } ] }
            """));
        using var world = new StoryWorld(library);
        CPlayerPrefs.SetBool(StoryKeys.RahnamaStory, true);
        GameState.Story = true;
        ConversationPanel? panel = null;
        world.Show(8, root =>
        {
            var parent = root.AddChild(new Node("Ui"));
            panel = ConversationPanelBuilder.Build(parent);
            parent.AddChild(new Node("Warm")).AddComponent(new Dialog_Starter_Performance { panel = panel, conversationTrigger = "warm" });
        });
        world.Harness.Step();
        Assert.Equal(ConversationStepKind.Choice, world.Engine.Current.Kind);
        Assert.True(panel!.responsePanel!.ActiveSelf);
        Assert.True(panel.blackCover!.ActiveSelf);

        // Just past one second the conversation must be over; the cover is checked 0.6 seconds
        // later, at about 1.65 seconds.
        world.StepSeconds(1.05);
        Assert.Equal(ConversationStepKind.Idle, world.Engine.Current.Kind);
        Assert.False(panel.responsePanel.ActiveSelf);
        world.StepSeconds(0.6);
        Assert.False(panel.blackCover.ActiveSelf);
    }

    /// <summary>
    /// The opening leaves the unlocked world at 0, while the waterfall story, entered from world 4,
    /// must still unlock world 5 although there is nothing to play.
    /// </summary>
    [Theory]
    [InlineData(StoryScreens.OpeningStory, 0, 0)]
    [InlineData(StoryScreens.WaterfallStory, 4, 5)]
    public void A_story_screen_without_its_file_hands_over_as_its_story_would(int screen, int worldBefore, int worldAfter)
    {
        using var world = new StoryWorld(StoryFixture.Library());
        using var log = new Core.LogCapture();
        GameState.Story = true;
        GameState.currentWorld = worldBefore;

        world.ShowStoryOnly(screen);
        world.StepSeconds(6);

        Assert.Equal(2, world.Runtime.Screens.Current.BuildNumber);
        Assert.False(GameState.Story);
        Assert.Equal(worldAfter, Prefs.unlockedWorld);
        Assert.Contains(log.Errors, e => e.Contains($"screen {screen} has no story file", StringComparison.Ordinal));
    }
}
