namespace Miravendol.Game.Shell;

/// <summary>A drum: a falling low sine on <paramref name="Hz"/> and, with <paramref name="Skin"/>, a touch of noise.</summary>
public sealed record Drum(float At, float Hz, float Level, float Seconds, float Skin = 0.3f) : SynthVoice(At)
{
    public override void Play(float[] buffer, int seed) => Synth.Drum(buffer, At, Hz, Level, Seconds, Skin, seed);
}
