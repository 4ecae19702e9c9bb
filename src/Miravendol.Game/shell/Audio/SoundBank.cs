using System.Runtime.CompilerServices;
using Miravendol.Runtime.Audio;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Shell;

/// <summary>
/// The clips of one audio device, made from <see cref="SoundLibrary"/> and kept for the device's life. Asking
/// for a clip never makes the caller wait: its samples are made on a worker thread (or read from the disk
/// cache) and the clip reaches the device when it first plays. When the device plays nothing, that is said
/// once in the log, the game goes on silent, and no sound is made before something asks for its length.
/// </summary>
public sealed class SoundBank
{
    private static readonly ConditionalWeakTable<IAudioDevice, SoundBank> Banks = new();

    private readonly IAudioDevice _device;
    private readonly Dictionary<string, IAudioClip> _clips = new(StringComparer.Ordinal);

    private SoundBank(IAudioDevice device)
    {
        _device = device;
        // A bank is made once per device, so this is said once (or not at all when the host has said why).
        if (!device.IsAvailable && device is not SilentAudioDevice { Explained: true })
            Log.Info("No audio device: the game runs silent");
    }

    public static SoundBank For(IAudioDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        return Banks.GetValue(device, d => new SoundBank(d));
    }

    public IAudioDevice Device => _device;

    /// <summary>The clip named <paramref name="name"/>, or null (logged) when the library has no such sound.</summary>
    public IAudioClip? Get(string name)
    {
        if (_clips.TryGetValue(name, out var clip)) return clip;
        if (!SoundLibrary.Has(name))
        {
            Log.Warning($"No sound named \"{name}\"");
            return null;
        }
        clip = new DeferredClip(name, _device, startNow: _device.IsAvailable);
        _clips[name] = clip;
        return clip;
    }

    /// <summary>The clips of <paramref name="names"/> in order (null where a name is unknown).</summary>
    public IAudioClip?[] GetAll(IReadOnlyList<string> names)
    {
        var clips = new IAudioClip?[names.Count];
        for (int i = 0; i < names.Count; i++) clips[i] = Get(names[i]);
        return clips;
    }
}
