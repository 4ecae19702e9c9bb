using Microsoft.Xna.Framework.Audio;
using Miravendol.Runtime.Audio;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Desktop.Audio;

/// <summary>
/// Plays the game's generated clips through MonoGame's OpenAL output. Use <see cref="Open"/>: when the
/// machine has no sound device it hands back the silent device instead, so the game just runs quietly.
/// </summary>
public sealed class MonoGameAudioDevice : IAudioDevice, IDisposable
{
    private readonly List<MonoGamePlayingSound> _playing = new();
    private readonly List<SoundEffect> _effects = new();

    private MonoGameAudioDevice() { }

    public bool IsAvailable => true;

    /// <summary>The real device when OpenAL has one, otherwise a silent device (logged once).</summary>
    public static IAudioDevice Open(bool enabled = true)
    {
        if (!enabled)
        {
            Log.Info("Sound is switched off in the settings");
            return new SilentAudioDevice { Explained = true };
        }
        AlsaMessages.Catch();
        try
        {
            // Building a tiny effect makes OpenAL open its device now rather than at the first sound.
            using var probe = new SoundEffect(new byte[64], 22050, AudioChannels.Mono);
            return new MonoGameAudioDevice();
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException
                                      or InvalidOperationException)
        {
            // MonoGame's own message points at the console, where ALSA's lines no longer go; quote ALSA instead.
            var cause = e is NoAudioHardwareException ? "OpenAL opened no output" : $"{e.GetType().Name}: {e.Message}";
            if (AlsaMessages.First is { } alsa) cause += $"; ALSA: {alsa}";
            Log.Warning($"No sound device ({cause}); the game runs silent");
            return new SilentAudioDevice { Explained = true };
        }
    }

    public IAudioClip CreateClip(string name, float[] monoSamples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(monoSamples);
        if (sampleRate is < 8000 or > 48000) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        var effect = new SoundEffect(ToPcm16(monoSamples), sampleRate, AudioChannels.Mono) { Name = name };
        _effects.Add(effect);
        return new MonoGameAudioClip(name, monoSamples.Length / (float)sampleRate, effect);
    }

    /// <param name="pitch">Playback-rate factor (1 = as recorded, 2 = an octave up), clamped to one octave.</param>
    public IPlayingSound Play(IAudioClip clip, float volume, float pitch, bool loop)
    {
        if (clip is not MonoGameAudioClip ours)
            throw new ArgumentException("The clip was made by another audio device", nameof(clip));

        var instance = ours.Effect.CreateInstance();
        instance.Volume = Math.Clamp(volume, 0f, 1f);
        instance.Pitch = pitch > 0 ? Math.Clamp(MathF.Log2(pitch), -1f, 1f) : 0f;
        instance.IsLooped = loop;
        instance.Play();
        var sound = new MonoGamePlayingSound(instance);
        _playing.Add(sound);
        return sound;
    }

    /// <summary>Frees the voices of sounds that have finished; the host calls this once a frame.</summary>
    public void ReleaseFinished()
    {
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            if (_playing[i].IsPlaying) continue;
            _playing[i].Release();
            _playing.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var sound in _playing) sound.Release();
        _playing.Clear();
        foreach (var effect in _effects) effect.Dispose();
        _effects.Clear();
    }

    /// <summary>Float samples in −1..1 to little-endian signed 16-bit PCM.</summary>
    public static byte[] ToPcm16(float[] samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = float.IsNaN(samples[i]) ? 0f : Math.Clamp(samples[i], -1f, 1f);
            var v = (short)MathF.Round(s * short.MaxValue);
            bytes[2 * i] = (byte)v;
            bytes[2 * i + 1] = (byte)(v >> 8);
        }
        return bytes;
    }
}
