/*
 * Plays the back key on the opening story and checks both ways out of its prompt. Reading brings a
 * fresh StoryWorld three seconds into the story and returns it with the StorySkip found in the
 * screen tree, while Back feeds one frame of back input. The tests then dismiss the prompt, or
 * call Skip, and step six seconds to see which screen is up.
 */
using System.Numerics;
using Miravendol.Game.Core;
using Miravendol.Game.Platform;
using Miravendol.Game.Story;
using Miravendol.Runtime.Input;

namespace Miravendol.Game.Tests.Story.Screens;

/// <summary>The back key on the opening story: asked first, then the story is skipped into world 0.</summary>
public sealed class OpeningStorySkipTests
{
    private static readonly Vector2 Stage = new(0f, 700f);

    /// <summary>
    /// The world has to exist before the flags are set, because its harness brings empty stores and
    /// start values. RahnamaStory is set before the screen is shown; the last test leaves it unset
    /// and finds the tutorial up.
    /// </summary>
    private static (StoryWorld World, StorySkip Skip) Reading()
    {
        var world = new StoryWorld();
        GameState.Story = true;
        CPlayerPrefs.SetBool(StoryKeys.RahnamaStory, true);
        world.ShowStoryOnly(StoryScreens.OpeningStory);
        world.StepSeconds(3);
        Assert.True(world.Engine.IsActive);
        var skip = world.Runtime.Screens.Root.GetComponentInChildren<StorySkip>()!;
        Assert.NotNull(skip);
        return (world, skip);
    }

    private static void Back(StoryWorld world) => world.Harness.Step(InputSnapshot.Back);

    [Fact]
    public void The_back_key_asks_and_no_returns_to_the_same_page()
    {
        var (world, skip) = Reading();
        // A deconstructed tuple cannot be declared with using, so this extra local disposes the
        // world when the test ends.
        using var _ = world;
        var page = world.Engine.Current.NodeId;

        Back(world);
        Assert.True(skip.IsPromptOpen);
        // A tap on the stage lands on the prompt's blocker, not on the story.
        world.Harness.Press(Stage);
        world.Harness.Release();
        Assert.Equal(page, world.Engine.Current.NodeId);

        Back(world);
        Assert.False(skip.IsPromptOpen);
        Assert.Equal(page, world.Engine.Current.NodeId);
        // Six seconds is the wait after which a skipped story has reached screen 2, so still being
        // here shows that nothing was skipped.
        world.StepSeconds(6);
        Assert.Equal(StoryScreens.OpeningStory, world.Runtime.Screens.Current.BuildNumber);
    }

    [Fact]
    public void Yes_skips_the_story_into_world_0_as_its_end_would()
    {
        var (world, skip) = Reading();
        using var _ = world;

        Back(world);
        skip.Skip();
        Assert.False(skip.IsPromptOpen);
        Assert.Equal(ConversationStepKind.Idle, world.Engine.Current.Kind);
        Assert.Equal(1, CPlayerPrefs.GetInt(StoryKeys.FirstScene));

        world.StepSeconds(6);
        Assert.Equal(2, world.Runtime.Screens.Current.BuildNumber);
        Assert.False(GameState.Story);
        Assert.Equal((0, 0, 0), (GameState.currentWorld, Prefs.unlockedWorld, Prefs.unlockedLevel));
    }

    [Fact]
    public void Skipping_while_the_story_tutorial_is_up_leaves_the_back_key_free_on_the_next_screens()
    {
        using var world = new StoryWorld();
        GameState.Story = true;
        world.ShowStoryOnly(StoryScreens.OpeningStory);
        world.StepSeconds(3);
        Assert.True(Rahnama_Story.instance!.Node.ActiveSelf);
        Assert.True(GameState.RahnemaOtherPanel);
        var skip = world.Runtime.Screens.Root.GetComponentInChildren<StorySkip>()!;

        Back(world);
        Assert.True(skip.IsPromptOpen);
        // InFrame posts the call to the main thread and steps once, so Skip runs within a frame
        // here, not between frames.
        world.Harness.InFrame(skip.Skip);
        world.StepSeconds(6);

        Assert.Equal(2, world.Runtime.Screens.Current.BuildNumber);
        Assert.False(GameState.RahnemaOtherPanel);
    }
}
