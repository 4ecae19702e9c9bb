using Miravendol.Runtime.Core;

namespace Miravendol.Game.Shell;

/// <summary>
/// The game's mixer: four exposed volumes in decibels, one per <see cref="MixerGroup"/>, where −80 dB is silent.
/// One mixer serves the whole process (<see cref="Main"/>); its values are not saved, so every run starts
/// with the sound and the music on.
/// </summary>
public sealed class AudioMixer
{
    public const string SfxVolume = "sfxVolume";
    public const string UiVolume = "uiVolume";
    public const string TypeVolume = "typeVolume";
    public const string SongVolume = "songVolume";

    /// <summary>The level that means "off".</summary>
    public const float Silent = -80f;

    public const float SfxOn = 0f;
    public const float UiOn = 2f;
    public const float TypeOn = 0f;
    public const float SongOn = -10f;

    /// <summary>Headroom so that the +2 dB of the buttons still fits under full scale.</summary>
    public const float MasterGain = 0.75f;

    private readonly Dictionary<string, float> _values = new(StringComparer.Ordinal);

    public AudioMixer() => ResetToDefaults();

    private static readonly AudioMixer Outside = new();

    /// <summary>The mixer every sound of the current game goes through (one per game runtime).</summary>
    public static AudioMixer Main => GameRuntime.Current is { } runtime ? runtime.Owned.State<AudioMixer>() : Outside;

    /// <summary>Raised after an exposed volume changed.</summary>
    public event Action? Changed;

    /// <summary>Puts every volume back to its "on" level, as at the start of a run.</summary>
    public void ResetToDefaults()
    {
        _values[SfxVolume] = SfxOn;
        _values[UiVolume] = UiOn;
        _values[TypeVolume] = TypeOn;
        _values[SongVolume] = SongOn;
        Changed?.Invoke();
    }

    /// <summary>Sets an exposed volume in dB (clamped to −80…20). False for a name the mixer does not expose.</summary>
    public bool SetFloat(string name, float decibels)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!_values.ContainsKey(name) || float.IsNaN(decibels)) return false;
        _values[name] = Math.Clamp(decibels, Silent, 20f);
        Changed?.Invoke();
        return true;
    }

    /// <summary>Reads an exposed volume in dB. False for a name the mixer does not expose.</summary>
    public bool GetFloat(string name, out float decibels) => _values.TryGetValue(name, out decibels);

    /// <summary>The exposed volume in dB; an unknown name reads as silent.</summary>
    public float GetFloat(string name) => _values.TryGetValue(name, out var v) ? v : Silent;

    public static string ParameterOf(MixerGroup group) => group switch
    {
        MixerGroup.Sfx => SfxVolume,
        MixerGroup.Ui => UiVolume,
        MixerGroup.Type => TypeVolume,
        MixerGroup.Song => SongVolume,
        _ => throw new ArgumentOutOfRangeException(nameof(group)),
    };

    /// <summary>The linear factor a sound of <paramref name="group"/> is played with (master headroom included).</summary>
    public float Gain(MixerGroup group) => MasterGain * DecibelsToGain(GetFloat(ParameterOf(group)));

    /// <summary>10^(dB/20); −80 dB and below is exactly 0.</summary>
    public static float DecibelsToGain(float decibels) =>
        decibels <= Silent ? 0f : MathF.Pow(10f, decibels / 20f);
}
