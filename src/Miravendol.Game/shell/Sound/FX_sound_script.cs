using Miravendol.Runtime.Core;

namespace Miravendol.Game.Shell;

/// <summary>
/// Lets an animated object drive the audio manager from its animation events: each call names a sound group
/// (or, for <see cref="Fire_event"/>, a custom event). The timings and volumes are set with the object.
/// </summary>
public sealed class FX_sound_script : Component
{
    public float delayTime;
    public float fadeOutTime;
    public float fadeOutVolume;
    public float fadeInTime;
    public float fadeInVolume = 1f;
    public float volumeFunction = 1f;

    private AudioManager? Manager => Runtime is { } rt ? AudioManager.For(rt) : null;

    public void PlaySoundGroupMixer(string group) => Manager?.PlaySoundGroup(group, 1f);

    public void DelayPlaySoundGroupMixer(string group) => Manager?.PlaySoundGroupDelayed(group, delayTime, 1f);

    public void Mute_SoundGroup(string group) => Manager?.MuteGroup(group);

    public void Unmute_SoundGroup(string group) => Manager?.UnmuteGroup(group);

    public void Fire_event(string customEvent) => Manager?.FireCustomEvent(customEvent, Node);

    public void Fade_Out_SoundGroup(string group) => Manager?.FadeSoundGroupToVolume(group, fadeOutVolume, fadeOutTime);

    public void Fade_In_SoundGroup(string group) => Manager?.FadeSoundGroupToVolume(group, fadeInVolume, fadeInTime);

    public void Stop_SoundGroupSound(string group) => Manager?.StopAllOfSound(group);

    public void Volume_change_SFX(string group) => Manager?.SetGroupVolume(group, volumeFunction);
}
