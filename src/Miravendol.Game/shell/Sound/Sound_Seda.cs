using Miravendol.Game.Core;
using Miravendol.Runtime.Audio;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Shell;

/// <summary>
/// The sound player of a screen: every short effect of the game is played through it by a small enumeration,
/// so game code never touches clips. Buttons sound through the ui channel, game effects through sfx, letter
/// tones through type (the mixer's three effect volumes).
/// </summary>
public sealed class Sound_Seda : Component, ISingleInstance
{
    public enum Button
    {
        Default = 0,
        ChangeScene = 1,
        Hint = 2,
        HintFire = 3,
        ExtraWin = 4,
        Energy_Coin = 5,
        Gardone = 6,
        World_Win = 7,
        OpenOtherPanel = 8,
        ShopItem = 9,
        FinishLevel = 10,
    }

    public enum Others
    {
        Match_Origin = 0,
        Win = 1,
        mistake = 2,
        tekrari = 3,
        Match_Extra = 4,
        Word_Shufles = 5,
        WinStory = 6,
        LoseStory = 7,
        Mp_WordWin = 8,
        Mp_WordLose = 9,
        Clock = 10,
        Mp_Panel_Win = 11,
        Mp_Panel_Lose = 12,
    }

    public enum Words
    {
        one = 0,
        two = 1,
        three = 2,
        four = 3,
        five = 4,
        six = 5,
        seven = 6,
    }

    public enum ShufleSound
    {
        One = 0,
        Two = 1,
        There = 2,
    }

    /// <summary>The generated clip behind each value, in enumeration order.</summary>
    public static readonly IReadOnlyList<string> ButtonClipNames =
        ["ui_click", "scene_change", "hint", "hint_fire", "extra_win", "coin_tick", "wheel_tick", "world_win", "panel_open", "shop_item", "finish_level"];

    public static readonly IReadOnlyList<string> OtherClipNames =
        ["match", "win", "mistake", "repeat", "match_extra", "shuffle", "story_win", "story_lose", "duel_word_win", "duel_word_lose", "clock", "duel_panel_win", "duel_panel_lose"];

    public static readonly IReadOnlyList<string> WordClipNames =
        ["letter_1", "letter_2", "letter_3", "letter_4", "letter_5", "letter_6", "letter_7"];

    public static readonly IReadOnlyList<string> ShufleClipNames = ["shuffle_1", "shuffle_2", "shuffle_3"];

    public static Sound_Seda? instance => RuntimeInstance<Sound_Seda>.Get();

    public IAudioClip?[]? buttonClips;
    public IAudioClip?[]? otherClips;
    public IAudioClip?[]? wordSoundClips;
    public IAudioClip?[]? ShufleSoundClips;

    /// <summary>The one-shot source.</summary>
    public AudioSource audioSource = null!;

    /// <summary>The looping source.</summary>
    public AudioSource audioSourceLoop = null!;

    /// <summary>Adds a sound player (with its two sources) to <paramref name="parent"/>.</summary>
    public static Sound_Seda Create(Node parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var node = parent.CreateChild("Sound_Seda");
        return node.AddComponent<Sound_Seda>();
    }

    public void PlayButton(Button type) => PlayOn(buttonClips, (int)type, MixerGroup.Ui);

    /// <summary>Sets the one-shot source's volume (it stays for later sounds), then plays the effect.</summary>
    public void Play(Others type, float volume)
    {
        audioSource.Volume = volume;
        PlayOn(otherClips, (int)type, MixerGroup.Sfx);
    }

    public void PlayWordSound(Words type) => PlayOn(wordSoundClips, (int)type, MixerGroup.Type);

    /// <summary>Plays one of the three shuffle sounds, chosen at random; <paramref name="type"/> is not looked at.</summary>
    public void PlayButtonShufle(ShufleSound type)
    {
        _ = type;
        if (ShufleSoundClips is not { Length: > 0 } clips || Runtime is null) return;
        PlayOn(clips, Runtime.Random.Range(0, clips.Length), MixerGroup.Sfx);
    }

    public void Play(IAudioClip clip) => audioSource.PlayOneShot(clip, 1f, MixerGroup.Sfx);

    public void StopLooping() => audioSourceLoop.Stop();

    // Kept for the callers that still use them; they have no effect.
    public void SetEnabled(bool enabled) => _ = enabled;

    public void UpdateSetting() { }

    public void Play(AudioSource source) => _ = source;

    protected override void OnCreated()
    {
        audioSource = Node.GetComponent<AudioSource>() ?? Node.AddComponent<AudioSource>();
        audioSource.Output = MixerGroup.Sfx;
        var loopNode = Node.Find("Loop") ?? Node.CreateChild("Loop");
        audioSourceLoop = loopNode.GetComponent<AudioSource>() ?? loopNode.AddComponent<AudioSource>();
        audioSourceLoop.Loop = true;
        audioSourceLoop.Output = MixerGroup.Sfx;

        // Every screen has a sound player, so the audio manager (and with it the screen's music) is there too.
        AudioManager.For(Runtime!);

        var bank = SoundBank.For(Runtime!.Audio);
        buttonClips ??= bank.GetAll(ButtonClipNames);
        otherClips ??= bank.GetAll(OtherClipNames);
        wordSoundClips ??= bank.GetAll(WordClipNames);
        ShufleSoundClips ??= bank.GetAll(ShufleClipNames);
    }

    private void PlayOn(IAudioClip?[]? clips, int index, MixerGroup group)
    {
        if (clips is null || index < 0 || index >= clips.Length) return;
        audioSource.PlayOneShot(clips[index], 1f, group);
    }
}
