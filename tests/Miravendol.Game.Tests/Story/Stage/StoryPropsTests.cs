/*
 * Steps a headless story world frame by frame and checks when timed props pause, release or start
 * a conversation. Small JSON fixtures become the library, the stage for world 1 is shown, and
 * hooks on its controller set the props going. The tests then read the panel, the engine and the
 * sprites between steps of the manual clock. Waits are split to land just before and just after a
 * deadline, so the order of steps within a test carries its meaning.
 */
using System.Numerics;
using Miravendol.Game.Core;
using Miravendol.Game.Platform;
using Miravendol.Game.Story;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Tests.Story.Stage;

/// <summary>The props that hold the conversation, the lightning, and the blinking continue marker.</summary>
public class StoryPropsTests
{
    private const string Talk = """
        { "trigger": "talk", "start": "a", "nodes": [
          { "id": "a", "speaker": "guide", "text": "یک.", "next": "b" },
          { "id": "b", "speaker": "guide", "text": "دو." } ] }
        """;

    private const string Props = """
        { "name": "phone", "image": "story/phone", "x": 1, "y": -1.5, "w": 0.4, "h": 0.7, "kind": "pause", "active": false },
        { "name": "miveyevahshi", "image": "story/wild-fruit", "x": 0, "y": -1.5, "w": 0.5, "h": 0.5, "kind": "pause", "active": false }
        """;

    private static (StoryWorld World, StoryStage Stage) ShowTalking(string props = Props)
    {
        var world = new StoryWorld(StoryFixture.Library(StoryFixture.File(8, Talk, props)));
        // Written after the world is constructed, because its harness begins with empty in-memory
        // stores.
        CPlayerPrefs.SetBool(StoryKeys.RahnamaStory, true);
        var stage = world.ShowWorld(1);
        world.Engine.Start("talk");
        return (world, stage);
    }

    [Fact]
    public void The_phone_rings_after_4_s_holding_the_conversation_and_hands_it_back_2_s_later()
    {
        var (world, stage) = ShowTalking();
        using var _ = world;
        var phone = stage.FindProp("phone")!;

        stage.Controller.CallHook("ShowProp", "phone");
        // Stops at 3.9 s, then 4.1 s, either side of the 4 s mark; the later 2 s step reaches 6.1
        // s, just past the hand-back.
        world.StepSeconds(3.9);
        Assert.False(stage.Panel.IsPaused);
        Assert.Equal("story/phone", phone.GetComponentInChildren<Sprite>()!.Image);

        world.StepSeconds(0.2);
        Assert.True(stage.Panel.IsPaused);
        Assert.False(stage.Panel.dialoguePanel!.ActiveSelf);
        Assert.Equal(PauseDialoge.PhoneImage, phone.GetComponentInChildren<Sprite>()!.Image);
        // Node "a" has a next node, so a Continue that got through the pause would show up as "b"
        // here.
        stage.Panel.Continue();
        Assert.Equal("a", world.Engine.Current.NodeId);

        world.StepSeconds(2);
        Assert.False(stage.Panel.IsPaused);
        Assert.True(stage.Panel.dialoguePanel.ActiveSelf);
        Assert.False(phone.ActiveSelf);
        Assert.Equal("a", world.Engine.Current.NodeId);
    }

    [Fact]
    public void The_wild_fruit_is_marked_eaten_4_s_after_it_shows_and_hands_the_conversation_back_when_asked()
    {
        var (world, stage) = ShowTalking();
        using var _ = world;

        stage.Controller.CallHook("ShowProp", "miveyevahshi");
        stage.Controller.CallHook("PauseConversation", "");
        stage.Controller.CallHook("MiveyeVahshiDelay", "");
        // Checks fall at 1.9, 2.1 and 4.1 s. The conversation comes back between the first two
        // while the flag is still false, so the two effects are separate and ordered.
        world.StepSeconds(1.9);
        Assert.True(stage.Panel.IsPaused);

        world.StepSeconds(0.2);
        Assert.False(stage.Panel.IsPaused);
        Assert.False(world.Engine.GetBool("miveyevahshi"));

        world.StepSeconds(2);
        Assert.True(world.Engine.GetBool("miveyevahshi"));
    }

    [Fact]
    public void Lightning_flashes_in_the_sky_over_and_over_and_starts_the_conversation_after_3_s()
    {
        const string lightning = """{ "name": "storm", "image": "story/bolt", "x": -8, "y": -2, "z": 30, "w": 3, "h": 12, "kind": "lightning" }""";
        // The extra text lands right after the props array, hence its leading comma. It names the
        // starting trigger, so nothing here calls Engine.Start.
        using var world = new StoryWorld(StoryFixture.Library(StoryFixture.File(8, Talk, lightning, ", \"start\": \"talk\"")));
        CPlayerPrefs.SetBool(StoryKeys.RahnamaStory, true);
        var stage = world.ShowWorld(1);
        var script = stage.FindProp("storm")!.GetComponent<ElectroMoveScript>()!;
        var flashes = 0;
        var places = new HashSet<Vector3>();
        var wasLit = false;

        for (var t = 0.0; t < 12.0; t += 1 / 60.0)
        {
            world.Harness.Step();
            var lit = script.bolt1!.Node.ActiveSelf;
            // Counts only the change from dark to lit; a bolt that stays lit for several frames is
            // one flash.
            if (lit && !wasLit)
            {
                flashes++;
                places.Add(script.bolt1.Position);
                var offset = script.bolt1.Position - script.origin;
                Assert.InRange(offset.X, -5f, 4f);
                Assert.InRange(offset.Y, 13f, 15f);
                Assert.False(script.bolt2!.Node.ActiveSelf);
            }
            wasLit = lit;
            // t is the time before the step, so the last check happens below 2.97 s, short of the
            // 3 s start.
            if (t < 2.95) Assert.Equal(ConversationStepKind.Idle, world.Engine.Current.Kind);
        }

        // Over 12 s this allows an average of one flash per 0.4 to 1.5 s. The set then has to be
        // as large as the count, so no two flashes share a place.
        Assert.InRange(flashes, 8, 30);
        Assert.Equal(flashes, places.Count);
        Assert.Equal("talk", world.Engine.Current.Trigger);
    }

    [Fact]
    public void The_continue_marker_blinks_image_1_image_2_then_nothing()
    {
        var (world, stage) = ShowTalking();
        using var _ = world;
        var marker = stage.Panel.continueMarker!.GetComponent<Sprite>()!;
        var seen = new List<string>();
        for (var t = 0.0; t < 3.45; t += 1 / 60.0)
        {
            world.Harness.Step();
            var now = marker.Enabled ? marker.Image : "-";
            // Adds an entry only when the picture changes, as "image@time", with "-" for a
            // disabled sprite.
            if (seen.Count == 0 || seen[^1].Split('@')[0] != now) seen.Add(now + "@" + t.ToString("0.00"));
        }

        Assert.Equal(["-", "story/continue-1", "story/continue-2", "-", "story/continue-1", "story/continue-2", "-"], seen.Select(s => s.Split('@')[0]));
        // After 0.10 s dark, image 1 lasts 0.5 s, image 2 1.0 s and the gap 0.2 s, a 1.7 s cycle.
        // The loop ends at 3.45 s, before the next change due at 3.50 s.
        Assert.Equal(["0.00", "0.10", "0.60", "1.60", "1.80", "2.30", "3.30"], seen.Select(s => s.Split('@')[1]));
    }
}
