/*
 * Wraps one SoundEffectInstance so that volume, state and Stop can still be used after Release has
 * disposed it and dropped the reference.
 */
using Microsoft.Xna.Framework.Audio;
using Miravendol.Runtime.Audio;

namespace Miravendol.Desktop.Audio;

/// <summary>A playing MonoGame voice; once released it reads as stopped.</summary>
internal sealed class MonoGamePlayingSound(SoundEffectInstance instance) : IPlayingSound
{
    private SoundEffectInstance? _instance = instance;
    /// <summary>
    /// Kept beside the voice so Volume still answers after Release; a value set then is clamped and
    /// remembered only.
    /// </summary>
    private float _volume = instance.Volume;

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_instance != null) _instance.Volume = _volume;
        }
    }

    public bool IsPlaying => _instance is { IsDisposed: false, State: SoundState.Playing };

    public void Stop() => _instance?.Stop();

    internal void Release()
    {
        _instance?.Dispose();
        _instance = null;
    }
}
