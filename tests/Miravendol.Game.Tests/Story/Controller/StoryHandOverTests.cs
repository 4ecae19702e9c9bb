/*
 * Checks what is saved and which screen follows when a story ends. FinishScene_for_LevelButton
 * opens the world after the finished one and writes its shuffled level order;
 * FirstSceneCinematic_Load opens world 0 after the opening story; change_scene handles the timed
 * exit with its covers. Progress lives in static GameState and in two preference stores,
 * PlayerPrefs for the level order and CPlayerPrefs for unlocks and flags, so tests set the fields
 * they depend on before calling and read them afterwards.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Story;
using Miravendol.Game.Tests.Core;

namespace Miravendol.Game.Tests.Story.Controller;

/// <summary>The end of a story: into world 0 after the opening story, into the next world after a world's story.</summary>
public class StoryHandOverTests
{
    /// <summary>
    /// The second number is the level count of the world after the finished one: finishing world 3
    /// writes 26 entries for world 4.
    /// </summary>
    [Theory]
    [InlineData(0, 15)]
    [InlineData(3, 26)]
    [InlineData(4, 30)]
    [InlineData(11, 40)]
    [InlineData(13, 40)]
    public void Finishing_world_w_writes_one_order_entry_per_level_of_world_w_plus_1_holding_each_index_once(int finished, int levels)
    {
        using var world = new StoryWorld(seed: 1000 + finished);
        var plain = new RecordingKeyValueStore();
        // Installed before the call so that every key written to PlayerPrefs is recorded; the
        // count and prefix checks below then fail on any unrelated write.
        PlayerPrefs.Install(plain);
        var effect = world.ShowController();
        GameState.Story = true;
        GameState.currentWorld = finished;
        // This and the flags around it start at the opposite of the expected result, so each check
        // proves that the call changed something.
        GameState.currentLevel = 7;
        CPlayerPrefs.SetBool(StoryKeys.FinishLevelButton, true);
        world.Cover.FadeLeaves = false;

        effect.CallHook("FinishScene_for_LevelButton", "");

        var next = finished + 1;
        Assert.Equal(levels, plain.Written.Count);
        Assert.All(plain.Written, key => Assert.StartsWith($"World_{next}Level_", key));
        // A missing key reads as -1 and a repeated index leaves a gap, so the sorted comparison
        // fails on either.
        var order = Enumerable.Range(0, levels).Select(i => PlayerPrefs.GetInt(LevelOrder.Key(next, i), -1)).ToList();
        Assert.Equal(Enumerable.Range(0, levels), order.Order());
        // The index just past the last level must not be written.
        Assert.False(PlayerPrefs.HasKey(LevelOrder.Key(next, levels)));

        Assert.Equal((next, 0), (GameState.currentWorld, GameState.currentLevel));
        Assert.Equal((next, 0), (CPlayerPrefs.GetInt("unlocked_world"), CPlayerPrefs.GetInt("unlocked_level")));
        // The default is true, so a missing key fails: false has to have been stored.
        Assert.False(CPlayerPrefs.GetBool(StoryKeys.FinishLevelButton, true));
        Assert.False(GameState.Story);
        Assert.True(GameState.win_world);
        Assert.True(world.Cover.FadeLeaves);
    }

    [Fact]
    public void The_new_order_is_mixed_by_the_swap_rule_with_the_game_s_random_source()
    {
        // Each position in turn swapped with one drawn from all 15, with the seeded source the harness uses.
        var expected = Enumerable.Range(0, 15).ToArray();
        // Must consume random numbers exactly as the game does: one draw per position, from the
        // same seed. A draw added anywhere before or within the game's shuffle shifts the sequence
        // and breaks the comparison.
        var draw = new Runtime.Timing.SystemRandom(77);
        for (var i = 0; i < expected.Length; i++)
        {
            var j = draw.Range(0, expected.Length);
            (expected[i], expected[j]) = (expected[j], expected[i]);
        }

        using var world = new StoryWorld(seed: 77);
        var effect = world.ShowController();
        // The world is not set here; the test relies on a new StoryWorld starting in world 0,
        // since it reads the keys of world 1.
        effect.FinishScene_for_LevelButton();

        Assert.Equal(expected, Enumerable.Range(0, 15).Select(i => PlayerPrefs.GetInt(LevelOrder.Key(1, i), -1)));
    }

    [Fact]
    public void The_new_order_is_mirrored_to_the_store_account_when_signed_in()
    {
        using var world = new StoryWorld();
        var account = new FakeStoreAccount { IsSignedIn = true };
        // The account has to be in place, and signed in, before the order is written.
        world.Harness.Services.StoreAccount = account;
        var effect = world.ShowController();
        GameState.currentWorld = 0;

        world.Harness.InFrame(effect.FinishScene_for_LevelButton);

        // Other progress is written to the account too, so the order entries are picked out by
        // their key prefix.
        var mirrored = account.Writes.Where(w => w.Key.StartsWith("World_1Level_", StringComparison.Ordinal)).ToList();
        Assert.Equal(15, mirrored.Count);
        // Compares each mirrored value with the local one, so both copies hold the same shuffle.
        Assert.All(mirrored, w => Assert.Equal(PlayerPrefs.GetInt(w.Key), w.Value));
        Assert.Contains(("unlocked_world", 1), account.Writes);
    }

    [Fact]
    public void Finishing_the_last_world_opens_no_world_beyond_it()
    {
        using var world = new StoryWorld();
        using var log = new LogCapture();
        var effect = world.ShowController();
        // World 14 is the last: the world number stays put, yet the story flag and the pending
        // button are still cleared.
        GameState.currentWorld = 14;
        GameState.Story = true;

        effect.FinishScene_for_LevelButton();

        Assert.Equal(14, GameState.currentWorld);
        Assert.False(GameState.Story);
        Assert.False(CPlayerPrefs.GetBool(StoryKeys.FinishLevelButton, true));
    }

    [Fact]
    public void The_end_of_the_opening_story_opens_world_0_and_leaves_for_the_world_list()
    {
        using var world = new StoryWorld();
        var stage = world.ShowStoryOnly(StoryScreens.OpeningStory);
        GameState.Story = true;
        GameState.music_StartMenu = true;
        // The exit takes this delay plus 2.5 s, so the next screen is due at 3.5 s, after the
        // unlock at 3 s.
        stage.Controller.delayendtime = 1f;

        stage.Controller.CallHook("FirstSceneCinematic_Load", "");

        Assert.False(GameState.music_StartMenu);
        Assert.True(GameState.win_world);
        Assert.Equal(1, CPlayerPrefs.GetInt(StoryKeys.FirstScene));
        // Compared unsorted: the 13 levels of world 0 keep their natural order, unlike those of
        // later worlds.
        Assert.Equal(Enumerable.Range(0, 13), Enumerable.Range(0, 13).Select(i => PlayerPrefs.GetInt(LevelOrder.Key(0, i), -1)));
        Assert.True(stage.Controller.fadeScreen!.IsCovering);

        // At 3.05 s the unlock is stored but the old screen is still there; at 3.55 s the world
        // list has loaded.
        world.StepSeconds(3.05);
        Assert.False(GameState.Story);
        Assert.Equal((0, 0), (CPlayerPrefs.GetInt("unlocked_world", -1), CPlayerPrefs.GetInt("unlocked_level", -1)));
        Assert.Equal(StoryScreens.OpeningStory, world.Runtime.Screens.Current.BuildNumber);

        world.StepSeconds(0.5);
        Assert.Equal(2, world.Runtime.Screens.Current.BuildNumber);
    }

    [Fact]
    public void Leaving_the_opening_story_before_3_s_still_hands_over_to_world_0()
    {
        using var world = new StoryWorld();
        var stage = world.ShowStoryOnly(StoryScreens.OpeningStory);
        GameState.Story = true;
        GameState.currentWorld = 5;
        // Without a delay the screen is left at 2.5 s, before the 3 s step could run, so the
        // hand-over must happen on leaving. World 5 above shows that the reset to 0 really takes
        // place.
        stage.Controller.delayendtime = 0f;

        stage.Controller.FirstSceneCinematic_Load();
        world.StepSeconds(2.6);

        Assert.Equal(2, world.Runtime.Screens.Current.BuildNumber);
        Assert.False(GameState.Story);
        Assert.Equal(0, GameState.currentWorld);
    }

    /// <summary>
    /// Leaves allowed outside a story give the leaf cover and the black one; during a story only
    /// the leaf cover; with leaves off only the black one, and the music fade event is not sent
    /// either.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1, true)]
    [InlineData(true, true, 1, false)]
    [InlineData(false, false, 0, true)]
    public void Leaving_a_story_waits_covers_with_leaves_when_allowed_and_loads_after_2_5_s(bool leaves, bool story, int covers, bool blackCover)
    {
        using var world = new StoryWorld();
        var stage = world.ShowWorld(1);
        world.StepSeconds(1.6); // the black cover of the screen's opening has gone
        Assert.False(stage.Panel.blackCover!.ActiveSelf);
        world.Cover.FadeLeaves = leaves;
        GameState.Story = story;
        stage.Controller.delayendtime = 0.5f;

        stage.Controller.change_scene(3);
        // A second request while the first is waiting is ignored: screen 3 loads at the end, not
        // screen 1.
        stage.Controller.change_scene(1);
        // The steps add up to 0.45, 0.55, 2.95 and 3.05 s, on both sides of the cover at 0.5 s and
        // the load at 0.5 + 2.5 = 3 s.
        world.StepSeconds(0.45);
        Assert.Equal(0, world.Cover.Covers);

        world.StepSeconds(0.1);
        Assert.Equal(covers, world.Cover.Covers);
        Assert.Equal(leaves, world.Audio.Events.Contains("End_Scene_Fade_Music"));
        Assert.Equal(blackCover, stage.Panel.blackCover.ActiveSelf && stage.Panel.blackCover.Alpha == 1f);

        world.StepSeconds(2.4);
        Assert.Equal(StoryScreens.WorldScreen(1), world.Runtime.Screens.Current.BuildNumber);
        world.StepSeconds(0.1);
        Assert.Equal(3, world.Runtime.Screens.Current.BuildNumber);
    }

    [Fact]
    public void The_conversation_variables_are_saved_and_the_road_choice_is_stored()
    {
        using var world = new StoryWorld();
        var effect = world.ShowController();
        world.Engine.SetBool("sag_doost", true);

        // SaveDialogue sets the named variable to true and then saves all of them, including the
        // one set directly on the engine.
        effect.CallHook("SaveDialogue", "gorg_dide_shod");
        effect.CallHook("World_6", "true");

        // The saved text is sorted by name, not by the order of setting: sag_doost was set first
        // but comes second.
        Assert.Equal("gorg_dide_shod=true\nsag_doost=true\n", CPlayerPrefs.GetString(StoryKeys.DialogSave));
        Assert.True(CPlayerPrefs.GetBool(StoryKeys.World61, false));

        // A new process: the home screen puts them back.
        world.Harness.Services.Story.Engine = new ConversationEngine(RealStories.Library);
        // Set before the saved text is put back, to show that Reapply adds to the variables
        // already there instead of clearing them.
        world.Engine.SetBool("loaded_before", true);
        ConversationSave.Reapply(world.Engine);
        Assert.Equal("gorg_dide_shod=true\nloaded_before=true\nsag_doost=true\n", world.Engine.ExportVariables());
    }
}
