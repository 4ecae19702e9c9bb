/*
 * Checks which half of a screen is shown once it has loaded, the story stage or the level under
 * gameMain, and what becomes of GameState.Story and the level's music. The tests that set the
 * story flag themselves do so before the screen is shown, because the switch settles the matter as
 * the screen comes up. Nodes are built inside the Show callback and read afterwards. StartProbe
 * hangs under the level's node to tell whether components there were started.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Story;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Tests.Story.Controller;

/// <summary>A world screen plays either its story or its level; the duel screen never plays story.</summary>
public class StoryOrGameTests
{
    /// <summary>
    /// Story needs three things at once: not a duel screen, the flag on, and a story of the
    /// screen's own. The first row has them all and each other row lacks at least one. In the third
    /// row the flag starts on, yet the level is shown, the flag ends off and the music is faded in.
    /// </summary>
    [Theory]
    [InlineData("world screen in story", false, true, true, true, false)]
    [InlineData("world screen for a level", false, false, true, false, true)]
    [InlineData("duel screen, story flag left on", true, true, true, false, true)]
    [InlineData("duel screen", true, false, true, false, true)]
    [InlineData("world screen without a story of its own", false, true, false, false, true)]
    public void The_screen_shows_story_or_level(string name, bool duel, bool story, bool hasStory, bool showsStory, bool music)
    {
        _ = name;
        using var world = new StoryWorld();
        using var quiet = new Core.LogCapture();
        GameState.Story = story;
        StoryOrGame? switcher = null;
        Node? gameMain = null, stage = null, player = null;
        // The nodes exist only once the callback has run, so they are captured in nullable locals
        // and unwrapped in the checks below.
        world.Show(15, root =>
        {
            gameMain = root.AddChild(new Node("gameMain"));
            stage = root.AddChild(new Node("StoryStage"));
            player = stage.AddChild(new Node("Player"));
            switcher = root.AddChild(new Node("StoryOrGame")).AddComponent(new StoryOrGame
            {
                duelScreen = duel, hasStory = hasStory, gameMain = gameMain, storyCamera = stage, player = player,
            });
        });

        Assert.Equal(showsStory, switcher!.ShowsStory);
        // The switch writes the flag as well as reading it: a screen that falls back to its level
        // must leave it off.
        Assert.Equal(showsStory, GameState.Story);
        Assert.Equal(!showsStory, gameMain!.ActiveSelf);
        Assert.Equal(showsStory, stage!.ActiveSelf);
        Assert.Equal(music, world.Audio.Events.Contains("PlaySong_Scene_Fade_Music"));
    }

    [Fact]
    public void The_duel_screen_s_switch_clears_the_story_flag_and_keeps_the_duel_shown()
    {
        using var world = new StoryWorld();
        GameState.Story = true;
        Node? duel = null;
        world.Show(30, root =>
        {
            duel = root.AddChild(new Node("DuelUi"));
            StoryStageBuilder.BuildForDuel(root, duel);
        });

        Assert.False(GameState.Story);
        Assert.True(duel!.ActiveInHierarchy);
        // BuildForDuel puts no stage on the screen, so the switch has to work without one.
        Assert.Null(world.Runtime.Screens.Root.Find("StoryStage"));
    }

    [Fact]
    public void The_level_s_music_is_not_restarted_while_the_home_music_still_plays()
    {
        using var world = new StoryWorld();
        // The level rows of the theory above leave this set empty and expect the music event;
        // holding this clip is what suppresses it here.
        world.Audio.ClipsInPlaylist.Add("Oberon Sleeps");

        world.ShowWorld(2, story: false);

        Assert.DoesNotContain("PlaySong_Scene_Fade_Music", world.Audio.Events);
    }

    [Fact]
    public void A_world_screen_in_story_keeps_its_level_interface_from_starting()
    {
        using var world = new StoryWorld();
        var started = new StartProbe();
        GameState.Story = true;
        world.Show(StoryScreens.WorldScreen(3), root =>
        {
            var stage = StoryStageBuilder.Build(root, 3);
            stage.GameMain!.AddChild(new Node("LevelUi")).AddComponent(started);
        });
        // Time must pass before the check, or the probe would be unstarted whatever the switch
        // did.
        world.StepSeconds(0.5);

        Assert.False(started.Started);
        Assert.True(world.Runtime.Screens.Root.Find("StoryStage")!.ActiveSelf);
    }

    [Fact]
    public void A_world_screen_for_a_level_hides_the_stage_and_starts_the_level()
    {
        using var world = new StoryWorld();
        var started = new StartProbe();
        GameState.Story = false;
        Node? gameMain = null;
        world.Show(StoryScreens.WorldScreen(3), root =>
        {
            // The level's node is made first and handed to Build, so the probe is already under it
            // when the switch is added.
            gameMain = root.AddChild(new Node("gameMain"));
            gameMain.AddChild(new Node("LevelUi")).AddComponent(started);
            StoryStageBuilder.Build(root, 3, gameMain);
        });
        // The engine is read after 3.5 seconds and not at once, so a conversation that begins
        // after a short delay would show up too.
        world.StepSeconds(3.5);

        Assert.True(started.Started);
        Assert.False(world.Runtime.Screens.Root.Find("StoryStage")!.ActiveSelf);
        Assert.False(world.Engine.IsActive);
    }

    private sealed class StartProbe : Component
    {
        public bool Started { get; private set; }

        protected override void OnStarted() => Started = true;
    }
}
