using Miravendol.Runtime.Audio;

namespace Miravendol.Game.Shell;

/// <summary>
/// A clip of the <see cref="SoundBank"/> whose samples are still being made on a worker thread. It becomes
/// the device's own clip the first time it plays; a sound that never plays is never handed to the device,
/// and on a silent device never even made.
/// </summary>
public sealed class DeferredClip : IAudioClip
{
    private readonly IAudioDevice _device;
    private readonly Lazy<Task<float[]>> _samples;
    private IAudioClip? _resolved;

    internal DeferredClip(string name, IAudioDevice device, bool startNow)
    {
        Name = name;
        _device = device;
        _samples = new Lazy<Task<float[]>>(() => SoundLibrary.SamplesAsync(name));
        if (startNow) _ = _samples.Value;
    }

    public string Name { get; }

    /// <summary>Length in seconds; known without the samples for songs, otherwise waits for them.</summary>
    public float Length => _resolved?.Length ?? SoundLibrary.KnownLength(Name) ?? Samples().Length / (float)SoundLibrary.SampleRate;

    /// <summary>True once the samples are made (or read from the cache).</summary>
    public bool IsReady => _samples.IsValueCreated && _samples.Value.IsCompletedSuccessfully;

    /// <summary>The device's clip, made now if it is not yet (waiting for the samples if they are still being made).</summary>
    public IAudioClip Resolve() => _resolved ??= _device.CreateClip(Name, Samples(), SoundLibrary.SampleRate);

    private float[] Samples() => _samples.Value.GetAwaiter().GetResult();
}
