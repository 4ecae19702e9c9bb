/*
 * Checks the sound switches, the quality level tied to the camera effect, and the settings dialog
 * that drives both. The first two tests call static helpers directly with a fresh mixer or plain
 * numbers. The dialog tests build a ShellScene, register a template for the Setting type, show it,
 * and step the scene before reading results. CPlayerPrefs, GameState and AudioMixer.Main are
 * reached statically, so the starting state is set before the dialog or the back key reads it.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Game.Tests.Shell.Support;

namespace Miravendol.Game.Tests.Shell.Audio;

public class MixerAndSettingsTests
{
    [Fact]
    public void Effects_and_music_come_back_at_their_own_levels()
    {
        var mixer = new AudioMixer();

        Assert.False(SoundToggles.ToggleEffects(mixer));
        Assert.Equal((-80f, -80f, -80f), (mixer.GetFloat("sfxVolume"), mixer.GetFloat("uiVolume"), mixer.GetFloat("typeVolume")));
        Assert.True(SoundToggles.ToggleEffects(mixer));
        // Each channel returns to its own level, so uiVolume comes back at 2 dB while the other
        // two return to 0.
        Assert.Equal((0f, 2f, 0f), (mixer.GetFloat("sfxVolume"), mixer.GetFloat("uiVolume"), mixer.GetFloat("typeVolume")));

        Assert.False(SoundToggles.ToggleMusic(mixer));
        Assert.Equal(-80f, mixer.GetFloat("songVolume"));
        Assert.True(SoundToggles.ToggleMusic(mixer));
        Assert.Equal(-10f, mixer.GetFloat("songVolume"));
        // The floor counts as full silence: the plain formula 10^(-80/20) would give 0.0001, not
        // 0.
        Assert.Equal(0f, AudioMixer.DecibelsToGain(-80f));
    }

    /// <summary>
    /// The rows pin the edges: width 630 gives 2 or 1 while 629 gives 1 or 0, and 1079x1599 is
    /// still adjusted. At 1080x1920, 720x1600 and 399x700 the current level is returned whether the
    /// effect is on or off.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 2, 2, 1)]
    [InlineData(1080, 1920, 0, 0, 0)]
    [InlineData(1080, 1920, 2, 2, 2)]
    [InlineData(480, 800, 2, 1, 0)]
    [InlineData(630, 1100, 0, 2, 1)]
    [InlineData(629, 1100, 2, 1, 0)]
    [InlineData(1079, 1599, 0, 2, 1)]
    [InlineData(720, 1600, 1, 1, 1)]
    [InlineData(399, 700, 2, 2, 2)]
    public void The_camera_effect_sets_the_quality_level_on_mid_sized_screens(int width, int height, int current, int whenOn, int whenOff)
    {
        Assert.Equal(whenOn, CameraEffect.QualityFor(true, width, height, current));
        Assert.Equal(whenOff, CameraEffect.QualityFor(false, width, height, current));
    }

    [Fact]
    public void The_settings_dialog_shows_the_switches_stores_the_camera_effect_and_shows_the_version()
    {
        using var scene = new ShellScene();
        Assert.False(CPlayerPrefs.HasKey("CameraEffect"));
        scene.Harness.Services.Graphics.SetScreenSize(720, 1280);
        // Music is muted before the dialog exists, so its switch can only look off if the dialog
        // reads the mixer's state.
        SoundToggles.ToggleMusic(AudioMixer.Main);
        scene.Harness.Services.AppVersion = "2.4.1";

        scene.Controller.SetTemplate(DialogType.Setting, SettingDialogueBuilder.Template);
        scene.Controller.ShowDialog(DialogType.Setting);
        var dialog = (Setting_Dialogue)scene.Controller.current!;
        scene.Step(2);

        // Merely opening the dialog stores the key, with the effect off.
        Assert.True(CPlayerPrefs.HasKey("CameraEffect"));
        Assert.False(CPlayerPrefs.GetBool("CameraEffect"));
        Assert.True(dialog.audio_On!.ActiveSelf);
        Assert.False(dialog.music_On!.ActiveSelf);
        Assert.False(dialog.cameraEffect_On!.ActiveSelf);
        Assert.Equal("2.4.1           ", dialog.gameVersion!.Text);

        dialog.OffOrOnCameraEffect();
        Assert.True(CPlayerPrefs.GetBool("CameraEffect"));
        Assert.True(GameState.cameraEffect);
        Assert.True(dialog.cameraEffect_On.ActiveSelf);
        // 720x1280 lies in the adjusted range, so on gives level 2 and off gives 1.
        Assert.Equal(2, scene.Harness.Services.Graphics.QualityLevel);
        dialog.OffOrOnCameraEffect();
        Assert.Equal(1, scene.Harness.Services.Graphics.QualityLevel);
        Assert.False(GameState.cameraEffect);

        dialog.OffOrOnSoundSfx();
        Assert.False(dialog.audio_On.ActiveSelf);
        Assert.Equal(-80f, AudioMixer.Main.GetFloat("uiVolume"));
    }

    [Fact]
    public void The_settings_dialog_keeps_open_on_back_while_a_panel_is_open_over_it()
    {
        using var scene = new ShellScene();
        scene.Controller.SetTemplate(DialogType.Setting, SettingDialogueBuilder.Template);
        scene.Controller.ShowDialog(DialogType.Setting);
        var dialog = scene.Controller.current!;
        scene.StepSeconds(0.6);

        GameState.Dialog2OtherPanel = true;
        scene.Back();
        // The same wait is long enough for a close to finish, as the second half shows, so a
        // dialog still showing here means the key was ignored.
        scene.StepSeconds(0.5);
        Assert.True(dialog.isShowing);

        GameState.Dialog2OtherPanel = false;
        scene.Back();
        scene.StepSeconds(0.5);
        Assert.True(dialog.Node.IsDestroyed);
    }
}
