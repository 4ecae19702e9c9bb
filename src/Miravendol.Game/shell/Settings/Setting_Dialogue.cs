using Miravendol.Game.Core;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Shell;

/// <summary>
/// The home screen's settings dialog: switches for the sound effects, the music and the camera effect,
/// a button to rate the game, and the game's version. The switches act on the shared mixer at once; the mixer is not saved.
/// </summary>
public class Setting_Dialogue : Dialog, ISingleInstance
{
    public static Setting_Dialogue? instance => RuntimeInstance<Setting_Dialogue>.Get();

    public AudioMixer mixer = AudioMixer.Main;

    public Node? audio_On;
    public Node? music_On;
    public Node? cameraEffect_On;
    public Label? gameVersion;

    /// <summary>Opens the rating dialog over the settings (closing it brings them back).</summary>
    public Miravendol.Runtime.Input.Button? rateButton;

    public void RateClick()
    {
        PlayButton();
        var dialogs = DialogController.instance;
        int index = (int)DialogType.RateGame;
        if (dialogs is not null && index < dialogs.baseDialogs.Length && dialogs.baseDialogs[index] is not null)
            dialogs.ShowDialog(DialogType.RateGame, DialogShow.STACK);
    }

    public void OffOrOnSoundSfx()
    {
        bool on = SoundToggles.ToggleEffects(mixer);
        audio_On?.SetActive(on);
    }

    public void OffOrOnSoundSong()
    {
        bool on = SoundToggles.ToggleMusic(mixer);
        music_On?.SetActive(on);
    }

    public void OffOrOnCameraEffect()
    {
        bool on = !CameraEffect.IsOn;
        CameraEffect.Set(this.Services().Graphics, on);
        cameraEffect_On?.SetActive(on);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!CPlayerPrefs.HasKey(CameraEffect.Key)) CPlayerPrefs.SetBool(CameraEffect.Key, false);
        audio_On?.SetActive(SoundToggles.EffectsOn(mixer));
        music_On?.SetActive(SoundToggles.MusicOn(mixer));
        cameraEffect_On?.SetActive(CameraEffect.IsOn);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        if (gameVersion is not null) gameVersion.Text = this.Services().AppVersion + new string(' ', 11);
    }

    protected override void OnBackKey()
    {
        if (DialogController.instance?.IsDialogShowing() == true && !GameState.Dialog2OtherPanel) Close();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
    }
}
