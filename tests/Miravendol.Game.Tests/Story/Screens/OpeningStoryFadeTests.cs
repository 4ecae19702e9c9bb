/*
 * Checks the two black moments of the opening story: the fade over its last page and the cover
 * that clears on arrival. Both step the clock and then read node state. The fade test compares
 * sibling indexes, which only mean something under one parent, so Ancestor first climbs from each
 * piece to the child of the fade's own parent.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Story;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Tests.Story.Screens;

/// <summary>The opening story's last page as it hands over to world 0.</summary>
public sealed class OpeningStoryFadeTests
{
    [Fact]
    public void The_last_page_fades_as_a_whole_text_box_and_coin_counter_included()
    {
        using var world = new StoryWorld();
        CPlayerPrefs.SetBool(StoryKeys.RahnamaStory, true);
        var stage = world.ShowStoryOnly(StoryScreens.OpeningStory);
        world.StepSeconds(3);
        var fade = stage.Controller.fadeScreen!.Node;
        var ui = fade.Parent!;

        // Called directly, so the pages before the last need not be played.
        stage.Controller.FirstSceneCinematic_Load();
        world.StepSeconds(1.5);

        Assert.Equal(1f, fade.Alpha, 3);
        // Drawn after (over) every other piece of the story's interface, on the same layer.
        foreach (var piece in new[] { stage.Panel.Node, stage.CoinPanel.Node })
        {
            var top = Ancestor(piece, ui);
            Assert.True(top.SiblingIndex < fade.SiblingIndex, top.Name + " is drawn over the fade");
            Assert.Equal(0, top.SortOrder);
        }
        Assert.Equal(0, fade.SortOrder);
    }

    [Fact]
    public void The_story_comes_out_of_black_at_once_on_arrival()
    {
        using var world = new StoryWorld();
        GameState.Story = true;
        var stage = world.ShowStoryOnly(StoryScreens.OpeningStory);
        var cover = stage.Panel.blackCover!;
        Assert.True(cover.ActiveSelf);

        // The cover is partly clear at 0.25 seconds and switched off by 0.6 (0.25 + 0.35).
        world.StepSeconds(0.25);
        Assert.InRange(cover.Alpha, 0.01f, 0.99f);
        world.StepSeconds(0.35);
        Assert.False(cover.ActiveSelf);
    }

    // The child of ui that holds node.
    private static Node Ancestor(Node node, Node ui)
    {
        while (node.Parent != ui) node = node.Parent!;
        // A node directly under ui is returned as it is; node has to lie somewhere below ui for
        // the climb to end.
        return node;
    }
}
