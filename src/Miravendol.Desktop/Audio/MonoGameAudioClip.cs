using Microsoft.Xna.Framework.Audio;
using Miravendol.Runtime.Audio;

namespace Miravendol.Desktop.Audio;

/// <summary>A clip held as a MonoGame sound effect.</summary>
internal sealed class MonoGameAudioClip(string name, float length, SoundEffect effect) : IAudioClip
{
    public string Name { get; } = name;
    public float Length { get; } = length;
    public SoundEffect Effect { get; } = effect;
}
