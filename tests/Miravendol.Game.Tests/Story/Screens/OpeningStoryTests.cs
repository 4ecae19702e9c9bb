/*
 * Plays the opening story screen with taps and stepped time, from the black cover to the world
 * list on screen 2. The first test goes the whole way as a new player, tutorial included; the
 * others set the tutorial's saved flag first and look at a single rule each. The waits matter,
 * because the cover, the tutorial and the taps all depend on time passed. Tap presses and releases
 * at a world position.
 */
using System.Numerics;
using Miravendol.Game.Core;
using Miravendol.Game.Platform;
using Miravendol.Game.Story;

namespace Miravendol.Game.Tests.Story.Screens;

/// <summary>The opening story screen played as a player would, tapping through to the world list.</summary>
public class OpeningStoryTests
{
    // Anywhere on the stage, away from the panel and the answer buttons.
    private static readonly Vector2 Stage = new(0f, 700f);

    [Fact]
    public void A_first_player_is_taught_the_panel_then_plays_the_opening_through_to_world_0()
    {
        using var world = new StoryWorld();
        GameState.Story = true;
        var stage = world.ShowStoryOnly(StoryScreens.OpeningStory);
        var panel = stage.Panel;
        var tutorial = Rahnama_Story.instance!;

        Assert.True(panel.blackCover!.ActiveSelf);
        world.StepSeconds(1.6);
        Assert.False(panel.blackCover.ActiveSelf);
        // At 1.6 seconds the cover is gone but no conversation runs yet; the first line comes
        // within the next second.
        Assert.False(world.Engine.IsActive);

        world.StepSeconds(1.0);
        Assert.Equal(("aghaz", "n1"), (world.Engine.Current.Trigger, world.Engine.Current.NodeId));
        Assert.True(tutorial.Node.ActiveSelf);
        Assert.False(panel.conversationRoot!.ActiveSelf);
        Assert.True(GameState.RahnemaOtherPanel);
        // While the tutorial is up, a tap on the stage must not move the story on, so the line is
        // still n1.
        Tap(world, Stage);
        Assert.Equal("n1", world.Engine.Current.NodeId);

        world.StepSeconds(0.7);
        Tap(world, tutorial.continueButton!.Node.WorldPosition);
        world.StepSeconds(1.3);
        Assert.False(tutorial.Node.ActiveSelf);
        Assert.True(panel.conversationRoot.ActiveSelf);
        // The saved flag is what lets later visits skip the tutorial, as the next test does by
        // setting it beforehand.
        Assert.True(CPlayerPrefs.GetBool(StoryKeys.RahnamaStory, false));
        Assert.False(GameState.RahnemaOtherPanel);

        // Taps through every plain line and stops at the first question. Each tap must change the
        // node, so the loop can't hang on a line that does not go on.
        while (world.Engine.Current.Kind == ConversationStepKind.Line)
        {
            var before = world.Engine.Current.NodeId;
            Assert.True(panel.dialoguePanel!.ActiveSelf);
            Assert.Equal(world.Engine.Current.Text, panel.lineLabel!.Text);
            Tap(world, Stage);
            Assert.NotEqual(before, world.Engine.Current.NodeId);
            // A second tap that follows too quickly is ignored, so some time has to pass before
            // the next one.
            world.StepSeconds(0.35);
        }

        Assert.Equal("n8", world.Engine.Current.NodeId);
        Assert.True(panel.responsePanel!.ActiveSelf);
        Assert.Equal(world.Engine.Current.Choices[0], panel.choiceLabels[0].Text);
        // The question offers fewer than three answers, so the third button stays hidden.
        Assert.False(panel.choiceButtons[2].Node.ActiveSelf);
        // Read just before the answer, so that the 20 coins are measured against the balance of
        // that moment.
        var balance = CurrencyController.GetBalance();
        Tap(world, panel.choiceButtons[0].Node.WorldPosition);
        Assert.Equal("n9a", world.Engine.Current.NodeId);
        Assert.Equal(balance + 20, CurrencyController.GetBalance());

        while (world.Engine.Current.Kind == ConversationStepKind.Line)
        {
            // The wait comes before the tap here, because the answer was tapped only a moment ago.
            world.StepSeconds(0.35);
            Tap(world, Stage);
        }

        Assert.Equal(ConversationStepKind.Finished, world.Engine.Current.Kind);
        Assert.Equal(1, CPlayerPrefs.GetInt(StoryKeys.FirstScene));
        Assert.True(world.Engine.GetBool("hamsafar_ba_pir"));
        // Reaching the end must also write the variables to the saved text, not just keep them in
        // the engine.
        Assert.Contains("aghaz_dide_shod=true", CPlayerPrefs.GetString(StoryKeys.DialogSave));
        world.StepSeconds(4);
        Assert.Equal(2, world.Runtime.Screens.Current.BuildNumber);
        Assert.False(GameState.Story);
        // The opening leads to world 0 and unlocks nothing beyond it.
        Assert.Equal((0, 0), (GameState.currentWorld, Prefs.unlockedWorld));
    }

    [Fact]
    public void A_player_who_has_seen_the_tutorial_goes_straight_to_the_story()
    {
        using var world = new StoryWorld();
        CPlayerPrefs.SetBool(StoryKeys.RahnamaStory, true);
        var stage = world.ShowStoryOnly(StoryScreens.OpeningStory);

        // The same 2.6 seconds after which the first test finds its first line.
        world.StepSeconds(2.6);

        Assert.True(world.Engine.IsActive);
        Assert.False(Rahnama_Story.instance!.Node.ActiveSelf);
        Assert.True(stage.Panel.dialoguePanel!.ActiveSelf);
        Assert.False(GameState.RahnemaOtherPanel);
    }

    [Fact]
    public void Two_quick_taps_go_on_by_one_line_only()
    {
        using var world = new StoryWorld();
        CPlayerPrefs.SetBool(StoryKeys.RahnamaStory, true);
        world.ShowStoryOnly(StoryScreens.OpeningStory);
        world.StepSeconds(3);

        Tap(world, Stage);
        // No time is stepped between the two taps, so the second is dropped and the story stands
        // at n2, not n3.
        Tap(world, Stage);
        Assert.Equal("n2", world.Engine.Current.NodeId);

        world.StepSeconds(0.35);
        // After the pause, the space bar moves the story on just as a tap does.
        world.Harness.PressKeys(Runtime.Input.Key.Space);
        Assert.Equal("n3", world.Engine.Current.NodeId);
    }

    [Fact]
    public void Leaving_the_screen_stops_its_conversation()
    {
        using var world = new StoryWorld();
        CPlayerPrefs.SetBool(StoryKeys.RahnamaStory, true);
        world.ShowStoryOnly(StoryScreens.OpeningStory);
        world.StepSeconds(3);
        Assert.True(world.Engine.IsActive);

        world.Runtime.Screens.Load(2);
        world.Harness.Step();

        Assert.Equal(ConversationStepKind.Idle, world.Engine.Current.Kind);
        // The engine outlives the screen, so a handler left in place would go on calling into a
        // screen that is gone.
        Assert.Null(world.Engine.HookHandler);
        Assert.Null(ScreenTransitionEffect.instance);
    }

    /// <summary>
    /// The button is let go at once, so each call counts as a fresh press.
    /// </summary>
    private static void Tap(StoryWorld world, Vector2 at)
    {
        world.Harness.Press(at);
        world.Harness.Release();
    }
}
