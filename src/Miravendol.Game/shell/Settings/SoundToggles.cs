namespace Miravendol.Game.Shell;

/// <summary>The effects and music switches shared by the in-level panel and the settings dialog.</summary>
public static class SoundToggles
{
    public static bool EffectsOn(AudioMixer mixer) => mixer.GetFloat(AudioMixer.SfxVolume) != AudioMixer.Silent;

    public static bool MusicOn(AudioMixer mixer) => mixer.GetFloat(AudioMixer.SongVolume) != AudioMixer.Silent;

    /// <summary>Effects off (sfx, ui and type to −80 dB) or back on (0, 2 and 0 dB). Returns whether they are on now.</summary>
    public static bool ToggleEffects(AudioMixer mixer)
    {
        ArgumentNullException.ThrowIfNull(mixer);
        if (EffectsOn(mixer))
        {
            mixer.SetFloat(AudioMixer.SfxVolume, AudioMixer.Silent);
            mixer.SetFloat(AudioMixer.UiVolume, AudioMixer.Silent);
            mixer.SetFloat(AudioMixer.TypeVolume, AudioMixer.Silent);
            return false;
        }
        mixer.SetFloat(AudioMixer.SfxVolume, AudioMixer.SfxOn);
        mixer.SetFloat(AudioMixer.UiVolume, AudioMixer.UiOn);
        mixer.SetFloat(AudioMixer.TypeVolume, AudioMixer.TypeOn);
        return true;
    }

    /// <summary>Music off (−80 dB) or back on (−10 dB). Returns whether it is on now.</summary>
    public static bool ToggleMusic(AudioMixer mixer)
    {
        ArgumentNullException.ThrowIfNull(mixer);
        if (MusicOn(mixer))
        {
            mixer.SetFloat(AudioMixer.SongVolume, AudioMixer.Silent);
            return false;
        }
        mixer.SetFloat(AudioMixer.SongVolume, AudioMixer.SongOn);
        return true;
    }
}
