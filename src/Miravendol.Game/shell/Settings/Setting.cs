using System.Numerics;
using Miravendol.Game.Core;
using Miravendol.Runtime.Animation;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Routines;
using RuntimeButton = Miravendol.Runtime.Input.Button;

namespace Miravendol.Game.Shell;

/// <summary>
/// The settings panel of a level: the gear opens a small panel with the effects and music switches and the
/// way out of the level, which asks first. While either is open the letter wheel takes no swipes (and a
/// tutorial that ends meanwhile gives them back only once both are closed). On world screens the back key
/// closes the drop panel, or opens and closes the leave prompt; the prompt stands above any tutorial.
/// </summary>
public sealed class Setting : Component, ISingleInstance
{
    /// <summary>Where the panel waits, closed, for its opening tween.</summary>
    public const float ClosedPanelY = 329f;

    public static Setting? instance => RuntimeInstance<Setting>.Get();

    public AudioMixer mixer = AudioMixer.Main;

    /// <summary>Input blockers behind the settings panel and behind the leave prompt.</summary>
    public Node block = null!;
    public Node block_2 = null!;

    public Node setting_panel = null!;
    public Node exit_panel = null!;

    public Sprite sfx_image = null!;
    public Sprite song_image = null!;

    /// <summary>Images of the switches: index 0 off, index 1 on.</summary>
    public string[] sfx_Sprite = [ShellArt.IconSoundOff, ShellArt.IconSoundOn];
    public string[] song_Sprite = [ShellArt.IconMusicOff, ShellArt.IconMusicOn];

    public bool useScreenFader;

    /// <summary>The gear button and its animator (trigger "scale").</summary>
    public RuntimeButton gear = null!;
    public Animator? gearAnim;

    /// <summary>The letter wheel's swipe input, hidden while a panel is open.</summary>
    public Node? swipeInput;

    // What the swipe input comes back to once the panel and the prompt are both closed.
    private bool _swipeAfterPanels;

    /// <summary>True while the drop panel or the leave prompt is open.</summary>
    public bool IsOpen => setting_panel.ActiveSelf || block_2.ActiveSelf;

    /// <summary>True while the leave prompt is open (it shrinks away after "no", its blocker goes at once).</summary>
    public bool IsPromptOpen => block_2.ActiveSelf;

    /// <summary>
    /// Someone else (a tutorial ending) turns the swipe input on or off: while the panel or the prompt is open
    /// the change waits for them to close. Returns true when it was held back.
    /// </summary>
    public bool HoldSwipeInput(bool on)
    {
        if (!IsOpen) return false;
        _swipeAfterPanels = on;
        return true;
    }

    public void Execute_Setting()
    {
        if (setting_panel.ActiveSelf)
        {
            Reset_position();
            return;
        }
        PlayButton(Sound_Seda.Button.Default);
        gear.Interactable = false;
        gearAnim?.SetTrigger("scale");
        TakeSwipeInput();
        block.SetActive(true);
        setting_panel.SetActive(true);
        Runtime?.Tweens.Restart(setting_panel, "1");
        Timer.Schedule(this, 0.6f, Interactable);
    }

    public void Reset_position()
    {
        PlayButton(Sound_Seda.Button.Default);
        gear.Interactable = false;
        setting_panel.SetActive(false);
        setting_panel.LocalPosition = new Vector2(setting_panel.LocalPosition.X, ClosedPanelY);
        block.SetActive(false);
        gearAnim?.SetTrigger("scale");
        GiveBackSwipeInput();
        Timer.Schedule(this, 0.6f, Interactable);
    }

    /// <summary>Makes the gear pressable again.</summary>
    public void Interactable() => gear.Interactable = true;

    public void OffOrOnSoundSfx()
    {
        PlayButton(Sound_Seda.Button.Default);
        bool on = SoundToggles.ToggleEffects(mixer);
        sfx_image.Image = sfx_Sprite[on ? 1 : 0];
    }

    public void OffOrOnSoundSong()
    {
        PlayButton(Sound_Seda.Button.Default);
        bool on = SoundToggles.ToggleMusic(mixer);
        song_image.Image = song_Sprite[on ? 1 : 0];
    }

    /// <summary>Opens the "leave the level?" prompt.</summary>
    public void Exit_2_In()
    {
        // The back key reads this to know the prompt is open, however it was opened.
        GameState.OtherPanel = true;
        TakeSwipeInput();
        block_2.SetActive(true);
        exit_panel.LocalScale = Vector2.One;
        exit_panel.SetActive(true);
        PlayButton(Sound_Seda.Button.OpenOtherPanel);
    }

    /// <summary>"No": closes the prompt.</summary>
    public void KHeir()
    {
        GameState.OtherPanel = false;
        Runtime?.Tweens.Restart(exit_panel, "2");
        block_2.SetActive(false);
        PlayButton(Sound_Seda.Button.Default);
        GiveBackSwipeInput();
    }

    /// <summary>Where "yes" leads: the level list, or home from a level of no world (the daily puzzle).</summary>
    public int leaveScreen = ScreenNumbers.LevelList;

    /// <summary>"Yes": covers the screen with leaves, fades the music and goes to <see cref="leaveScreen"/>.</summary>
    public void Bale()
    {
        PlayButton(Sound_Seda.Button.Default);
        PlayButton(Sound_Seda.Button.ChangeScene);
        Loading_leaves.instance?.FadeOutLeaves();
        if (Runtime is { } rt) AudioManager.For(rt).FireCustomEvent(AudioEvents.End_Scene_Fade_Music, Node);
        Timer.Schedule(this, 1.2f, () => CUtils.LoadScene(Runtime!, leaveScreen, useScreenFader));
    }

    /// <summary>Loads <paramref name="scene"/> after 1.2 s; the panel's <see cref="useScreenFader"/> decides the fade.</summary>
    public void Scene_Load_Method(int scene, bool fade)
    {
        _ = fade;
        Timer.Schedule(this, 1.2f, () => CUtils.LoadScene(Runtime!, scene, useScreenFader));
    }

    // The first of the panel and the prompt to open takes the swipe input; the last to close gives it back.
    private void TakeSwipeInput()
    {
        if (IsOpen || swipeInput is null) return;
        _swipeAfterPanels = swipeInput.ActiveSelf;
        swipeInput.SetActive(false);
    }

    private void GiveBackSwipeInput()
    {
        if (IsOpen) return;
        swipeInput?.SetActive(_swipeAfterPanels);
    }

    protected override void OnCreated()
    {
        if (sfx_image is not null) sfx_image.Image = sfx_Sprite[SoundToggles.EffectsOn(mixer) ? 1 : 0];
        if (song_image is not null) song_image.Image = song_Sprite[SoundToggles.MusicOn(mixer) ? 1 : 0];
    }

    protected override void OnUpdate(float dt)
    {
        var rt = Runtime!;
        if (!rt.Input.BackPressed || rt.Screens.Current.BuildNumber <= ScreenNumbers.LevelList) return;
        if (DialogController.instance?.IsDialogShowing() == true || GameState.RahnemaOtherPanel) return;
        if (setting_panel.ActiveSelf && !IsPromptOpen)
        {
            Reset_position();
            return;
        }
        if (GameState.OtherPanel)
        {
            KHeir();
            GameState.OtherPanel = false;
        }
        else
        {
            GameState.OtherPanel = true;
            Exit_2_In();
        }
    }

    private static void PlayButton(Sound_Seda.Button button) => Sound_Seda.instance?.PlayButton(button);
}
