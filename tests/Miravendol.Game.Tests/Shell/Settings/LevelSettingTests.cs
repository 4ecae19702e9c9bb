/*
 * Tests the settings panel of a level screen: the gear, the sound switches, the leave prompt on
 * the back key, and the ways out to another screen. The nested Level class loads the level list
 * first and then the screen under test, so the leaves overlay already exists when a test leaves
 * the level. Tests act through the Setting component or the scene's back key, then read nodes,
 * GameState, the mixer or the current build number. While the panel or prompt is open the swipe
 * node is inactive, and closing makes it active again.
 */
using System.Numerics;
using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Game.Tests.Shell.Support;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Tests.Shell.Settings;

public class LevelSettingTests
{
    private sealed class Level : IDisposable
    {
        public Level(int screen = 7)
        {
            // The level list first (Bale goes back to it), with the leaves made on the first screen.
            Scene = new ShellScene(3, "Levels", (root, _) => LeavesOverlayBuilder.Create(root));
            // Setting and Swipe are filled in by this callback, so they hold null until the load
            // has run it.
            Scene.Load(screen, "World " + screen, (root, _) =>
            {
                Swipe = root.CreateChild("SwipeInput");
                Setting = SettingPanelBuilder.Create(root, Swipe);
            });
        }

        public ShellScene Scene { get; }
        public Setting Setting { get; private set; } = null!;
        public Node Swipe { get; private set; } = null!;
        /// <summary>
        /// Open means the panel is active, has grown to nearly full size and has its blocker up; a
        /// prompt still scaling in does not count.
        /// </summary>
        public bool PromptOpen => Setting.exit_panel.ActiveSelf && Setting.exit_panel.LocalScale.X > 0.99f && Setting.block_2.ActiveSelf;

        public void Dispose() => Scene.Dispose();
    }

    [Fact]
    public void The_back_key_opens_the_leave_prompt_closes_it_and_opens_it_again()
    {
        using var level = new Level();

        level.Scene.Back();
        Assert.True(level.PromptOpen);
        Assert.True(GameState.OtherPanel);
        Assert.False(level.Swipe.ActiveSelf);

        level.Scene.Back();
        // Closing takes time, so the prompt and its flag are read only after 0.4 seconds.
        level.Scene.StepSeconds(0.4);
        Assert.False(level.PromptOpen);
        Assert.False(GameState.OtherPanel);
        Assert.True(level.Swipe.ActiveSelf);

        level.Scene.Back();
        // A third press proves that closing put back what opening depends on, including the
        // OtherPanel flag.
        Assert.True(level.PromptOpen);
    }

    /// <summary>
    /// Each row has one reason for the prompt to stay shut: screen 2, an open dialog, or the
    /// tutorial flag.
    /// </summary>
    [Theory]
    [InlineData(2, false, false)]
    [InlineData(7, true, false)]
    [InlineData(7, false, true)]
    public void The_back_key_leaves_the_prompt_alone_where_it_does_not_apply(int screen, bool dialogOpen, bool tutorialOpen)
    {
        using var level = new Level(screen);
        if (dialogOpen)
        {
            level.Scene.Controller.SetTemplate(DialogType.Setting, SettingDialogueBuilder.Template);
            level.Scene.Controller.ShowDialog(DialogType.Setting);
            level.Scene.Step();
        }
        GameState.RahnemaOtherPanel = tutorialOpen;

        level.Scene.Back();

        Assert.False(level.Setting.exit_panel.ActiveSelf);
        Assert.False(GameState.OtherPanel);
    }

    [Fact]
    public void The_gear_opens_the_panel_over_a_blocked_wheel_and_shuts_it_again()
    {
        using var level = new Level();
        var panel = level.Setting.setting_panel;

        level.Setting.gear.Click();
        // The gear refuses clicks while the panel slides, and accepts them again by 0.65 seconds.
        Assert.False(level.Setting.gear.Interactable);
        level.Scene.StepSeconds(0.65);

        Assert.True(panel.ActiveSelf);
        Assert.True(level.Setting.block.ActiveSelf);
        Assert.False(level.Swipe.ActiveSelf);
        Assert.True(panel.LocalPosition.Y > Setting.ClosedPanelY + 100);
        Assert.True(level.Setting.gear.Interactable);

        level.Setting.gear.Click();
        // Shutting is immediate, with no step in between, and puts the panel back at exactly
        // ClosedPanelY so that the next opening starts from there.
        Assert.False(panel.ActiveSelf);
        Assert.Equal(Setting.ClosedPanelY, panel.LocalPosition.Y);
        Assert.True(level.Swipe.ActiveSelf);
    }

    [Fact]
    public void The_panel_switches_flip_the_mixer_and_their_images()
    {
        using var level = new Level();
        var s = level.Setting;
        Assert.Equal(ShellArt.IconSoundOn, s.sfx_image.Image);

        s.OffOrOnSoundSfx();
        s.OffOrOnSoundSong();
        Assert.Equal((ShellArt.IconSoundOff, ShellArt.IconMusicOff), (s.sfx_image.Image, s.song_image.Image));
        Assert.Equal((-80f, -80f), (AudioMixer.Main.GetFloat("uiVolume"), AudioMixer.Main.GetFloat("songVolume")));

        s.OffOrOnSoundSfx();
        s.OffOrOnSoundSong();
        Assert.Equal((ShellArt.IconSoundOn, ShellArt.IconMusicOn), (s.sfx_image.Image, s.song_image.Image));
        // The levels return to 2 and -10 dB, the channels' own values, so the panel and the mixer
        // agree after a round trip.
        Assert.Equal((2f, -10f), (AudioMixer.Main.GetFloat("uiVolume"), AudioMixer.Main.GetFloat("songVolume")));
    }

    [Fact]
    public void Yes_covers_the_screen_fades_the_music_and_goes_to_the_level_list_after_a_moment()
    {
        using var level = new Level();
        var music = AudioManager.For(level.Scene.Runtime).Playlist;
        // Gives the playlist time to rise above 0.9, otherwise the low volume checked later would
        // not prove a fade.
        level.Scene.Step(120);
        Assert.True(music.PlaylistVolume > 0.9f);
        level.Setting.Exit_2_In();

        level.Setting.Bale();
        level.Scene.StepSeconds(1.1);
        // The old screen is still current at 1.1 seconds and the level list is in by 1.3, so the
        // load falls between them, once the leaves are covering and the music has faded.
        Assert.Equal(7, level.Scene.Runtime.Screens.Current.BuildNumber);
        Assert.True(Loading_leaves.instance!.IsCovering);
        Assert.True(music.PlaylistVolume < 0.2f);

        level.Scene.StepSeconds(0.2);
        Assert.Equal(3, level.Scene.Runtime.Screens.Current.BuildNumber);
    }

    [Fact]
    public void A_scene_button_asks_first_on_a_world_screen_and_elsewhere_loads_after_the_leaves()
    {
        using var level = new Level();
        // Placed on screen 7, the button must open the leave prompt instead of loading; the same
        // component on screen 2 below goes straight to the leaves.
        var onWorld = level.Setting.Node.AddComponent(new ButtonGotoScene { sceneIndex = 3 });
        onWorld.OnClick();
        Assert.True(level.PromptOpen);

        level.Scene.Load(2, "Worlds", (root, _) => root.CreateChild("Go").AddComponent(new ButtonGotoScene { sceneIndex = 3 }));
        var go = level.Scene.Runtime.Screens.Root.Find("Go")!.GetComponent<ButtonGotoScene>()!;
        int from = level.Scene.Audio.Played.Count;
        go.OnClick();

        Assert.Contains("scene_change", level.Scene.PlayedSince(from));
        Assert.True(Loading_leaves.instance!.IsCovering);
        // The same window as for leaving through the prompt: no change by 1.1 seconds, and the new
        // screen by 1.3.
        level.Scene.StepSeconds(1.1);
        Assert.Equal(2, level.Scene.Runtime.Screens.Current.BuildNumber);
        level.Scene.StepSeconds(0.2);
        Assert.Equal(3, level.Scene.Runtime.Screens.Current.BuildNumber);
    }
}
