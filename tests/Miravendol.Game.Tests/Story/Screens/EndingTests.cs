/*
 * Plays the end of the game by tapping and stepping time in a StoryWorld. The first test sets the
 * saved progress by hand, taps through the last story and an answer in it, and waits for the
 * closing screen; the others load that screen directly and leave by button or by key.
 * StoryScreens.Register has to run before the closing screen is loaded, whether the story or the
 * test loads it.
 */
using System.Numerics;
using Miravendol.Game.Core;
using Miravendol.Game.Platform;
using Miravendol.Game.Shell;
using Miravendol.Game.Story;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Input;

namespace Miravendol.Game.Tests.Story.Screens;

/// <summary>After the last world: the journey's end with the old guide, then the closing screen, then home.</summary>
public class EndingTests
{
    private static readonly Vector2 Stage = new(0f, 700f);

    [Fact]
    public void The_journey_s_end_plays_through_to_the_closing_screen_and_leaves_the_player_on_the_last_world()
    {
        using var world = new StoryWorld();
        CPlayerPrefs.SetBool(StoryKeys.RahnamaStory, true);
        // Starts as true so that the false read at the end, where the default is also true, proves
        // that the value was changed on the way.
        CPlayerPrefs.SetBool(StoryKeys.FinishLevelButton, true);
        GameState.currentWorld = 14;
        Prefs.unlockedWorld = 14;
        Prefs.unlockedLevel = 39;
        GameState.Story = true;
        var stage = world.ShowStoryOnly(StoryScreens.EndingStory);
        StoryScreens.Register(world.Runtime.Screens);

        world.StepSeconds(3);
        Assert.Equal(("payan", "p1"), (world.Engine.Current.Trigger, world.Engine.Current.NodeId));
        Assert.True(stage.OldMan.Node.ActiveSelf);
        // Taps for as long as the engine gives lines, so the test does not depend on how many come
        // before the choice.
        while (world.Engine.Current.Kind == ConversationStepKind.Line)
        {
            Tap(world, Stage);
            world.StepSeconds(0.35);
        }
        // Read just before the answer, so the 30 coins checked below come from the answer and what
        // follows it, not from earlier lines.
        var balance = CurrencyController.GetBalance();
        Tap(world, stage.Panel.choiceButtons[1].Node.WorldPosition);
        while (world.Engine.Current.Kind == ConversationStepKind.Line)
        {
            // The wait comes before the tap here, so the line after the answer has 0.35 seconds on
            // the stage before it is tapped.
            world.StepSeconds(0.35);
            Tap(world, Stage);
        }

        Assert.Equal(ConversationStepKind.Finished, world.Engine.Current.Kind);
        Assert.Equal(balance + 30, CurrencyController.GetBalance());
        Assert.True(world.Engine.GetBool("safar_tamam_shod"));
        // The last line stays up for the story's end delay, then the leaves and the load.
        world.StepSeconds(stage.Controller.delayendtime + 3);
        Assert.Equal(StoryScreens.Ending, world.Runtime.Screens.Current.BuildNumber);
        Assert.False(GameState.Story);
        Assert.False(CPlayerPrefs.GetBool(StoryKeys.FinishLevelButton, true));
        // The progress set at the top is unchanged: finishing world 14 unlocks no world 15.
        Assert.Equal((14, 14, 39), (GameState.currentWorld, Prefs.unlockedWorld, Prefs.unlockedLevel));
    }

    [Theory]
    [InlineData("home", ScreenNumbers.Home)]
    [InlineData("worlds", ScreenNumbers.WorldList)]
    public void The_closing_screen_thanks_the_player_and_leads_home_or_to_the_worlds(string button, int screen)
    {
        using var world = new StoryWorld();
        StoryScreens.Register(world.Runtime.Screens);
        world.Runtime.Screens.Load(StoryScreens.Ending);
        world.Harness.Step();

        var labels = new List<Label>();
        world.Harness.Root.GetComponentsInChildren(labels);
        var texts = labels.Select(l => l.Text).ToList();
        Assert.Contains(EndingScreenBuilder.Title, texts);
        Assert.Contains(EndingScreenBuilder.Thanks, texts);
        Assert.All(EndingScreenBuilder.StillToPlay, line => Assert.Contains(line, texts));

        var buttons = new List<Button>();
        world.Harness.Root.GetComponentsInChildren(buttons);
        // Single throws unless exactly one button has this name.
        var target = buttons.Single(b => b.Node.Name == "Button " + button);
        Tap(world, target.Node.WorldPosition);
        // The second tap comes before the wait for LeaveDelay and must not change where the player
        // ends up.
        Tap(world, target.Node.WorldPosition);
        // The screen changes only after LeaveDelay; the extra 0.1 seconds leaves frames for the
        // load.
        world.StepSeconds(EndingScreen.LeaveDelay + 0.1);
        Assert.Equal(screen, world.Runtime.Screens.Current.BuildNumber);
    }

    [Fact]
    public void The_back_key_on_the_closing_screen_goes_home()
    {
        using var world = new StoryWorld();
        StoryScreens.Register(world.Runtime.Screens);
        world.Runtime.Screens.Load(StoryScreens.Ending);
        world.Harness.Step();

        // Escape acts as the back key, and leaving takes the same delay as with the buttons.
        world.Harness.PressKeys(Key.Escape);
        world.StepSeconds(EndingScreen.LeaveDelay + 0.1);

        Assert.Equal(ScreenNumbers.Home, world.Runtime.Screens.Current.BuildNumber);
    }

    private static void Tap(StoryWorld world, Vector2 at)
    {
        // Without the release the pointer would stay down into the following steps.
        world.Harness.Press(at);
        world.Harness.Release();
    }
}
