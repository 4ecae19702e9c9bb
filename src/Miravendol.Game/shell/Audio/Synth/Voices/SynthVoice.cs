namespace Miravendol.Game.Shell;

/// <summary>
/// One voice of a sound: something that starts <see cref="At"/> seconds into the clip and adds itself to the
/// samples. Every voice record takes its fields in one order: start, pitch, level, length, then the voice's
/// own shaping. Voices made of noise take the seed they are handed, so the same recipe sounds the same.
/// </summary>
public abstract record SynthVoice(float At)
{
    public abstract void Play(float[] buffer, int seed);
}
