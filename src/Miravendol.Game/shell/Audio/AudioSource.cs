using Miravendol.Runtime.Audio;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Shell;

/// <summary>
/// A sound emitter on a node: one main voice (<see cref="Play"/>, looping or not) plus any number of one-shots,
/// all played through the runtime's audio device at volume × mixer group × bus. Its sounds stop when it is
/// destroyed. Whether a voice still plays is known from the clip's length on the game clock, so it also works
/// on the silent device.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<Voice> _voices = new();
    private Voice? _main;
    private AudioMixer? _subscribed;
    private Action? _onMixerChanged;

    public IAudioClip? Clip { get; set; }

    /// <summary>Linear 0..1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            RefreshVolumes();
        }
    }
    private float _volume = 1f;

    /// <summary>Playback-rate factor (1 = as recorded).</summary>
    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            RefreshVolumes();
        }
    }
    private bool _mute;

    public MixerGroup Output { get; set; } = MixerGroup.Sfx;

    public AudioMixer Mixer { get; set; } = AudioMixer.Main;

    /// <summary>Optional bus whose volume also applies.</summary>
    public AudioBus? Bus { get; set; }

    /// <summary>The main voice is playing (one-shots do not count).</summary>
    public bool IsPlaying => _main is { } v && IsAlive(v);

    /// <summary>Seconds the main voice has played, or 0.</summary>
    public float Time => _main is { } v && IsAlive(v) ? (float)(Now - v.StartedAt) : 0f;

    /// <summary>Starts <see cref="Clip"/> as the main voice, replacing the one playing.</summary>
    public void Play()
    {
        StopMain();
        if (Clip is null || Runtime is null) return;
        _main = Start(Clip, 1f, Loop, Output);
    }

    /// <summary>Stops the main voice; one-shots play on.</summary>
    public void Stop() => StopMain();

    /// <summary>
    /// Plays <paramref name="oneShot"/> once on top of whatever plays, through <paramref name="group"/> when
    /// given (one source can serve buttons, effects and letter tones alike).
    /// </summary>
    public void PlayOneShot(IAudioClip? oneShot, float volumeScale = 1f, MixerGroup? group = null)
    {
        if (oneShot is null || Runtime is null) return;
        Start(oneShot, Math.Max(0f, volumeScale), false, group ?? Output);
    }

    /// <summary>Stops every voice of this source.</summary>
    public void StopAll()
    {
        foreach (var v in _voices) v.Sound.Stop();
        _voices.Clear();
        _main = null;
    }

    protected override void OnCreated() => Subscribe();

    protected override void OnUpdate(float dt)
    {
        if (_subscribed != Mixer) Subscribe();
        Prune();
        // Bus fades happen outside the mixer, so follow them each frame.
        if (Bus is not null) RefreshVolumes();
    }

    protected override void OnDestroyed()
    {
        StopAll();
        if (_subscribed is not null && _onMixerChanged is not null) _subscribed.Changed -= _onMixerChanged;
        _subscribed = null;
    }

    private double Now => Runtime?.Clock.Time ?? 0;

    private Voice Start(IAudioClip audioClip, float scale, bool looping, MixerGroup group)
    {
        Prune();
        var device = Runtime!.Audio;
        float p = Pitch > 0f ? Pitch : 1f;
        if (audioClip is DeferredClip deferred && device.IsAvailable) audioClip = deferred.Resolve();
        var sound = device.Play(audioClip, EffectiveVolume(scale, group), p, looping);
        var voice = new Voice(sound, audioClip, scale, group, looping, Now, audioClip.Length / p);
        _voices.Add(voice);
        return voice;
    }

    private float EffectiveVolume(float scale, MixerGroup group)
    {
        if (_mute) return 0f;
        float v = _volume * scale * Mixer.Gain(group) * (Bus?.Volume ?? 1f);
        return Math.Clamp(v, 0f, 1f);
    }

    private void RefreshVolumes()
    {
        foreach (var v in _voices) v.Sound.Volume = EffectiveVolume(v.Scale, v.Group);
    }

    private void StopMain()
    {
        if (_main is null) return;
        _main.Sound.Stop();
        _voices.Remove(_main);
        _main = null;
    }

    private bool IsAlive(Voice v) => v.Loop || Now - v.StartedAt < v.Length;

    private void Prune()
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            if (IsAlive(_voices[i])) continue;
            if (_voices[i] == _main) _main = null;
            _voices.RemoveAt(i);
        }
    }

    private void Subscribe()
    {
        if (_subscribed is not null && _onMixerChanged is not null) _subscribed.Changed -= _onMixerChanged;
        _onMixerChanged ??= RefreshVolumes;
        _subscribed = Mixer;
        _subscribed.Changed += _onMixerChanged;
    }

    private sealed record Voice(IPlayingSound Sound, IAudioClip Clip, float Scale, MixerGroup Group, bool Loop, double StartedAt, float Length);
}
