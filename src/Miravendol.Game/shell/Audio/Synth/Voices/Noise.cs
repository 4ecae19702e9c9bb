namespace Miravendol.Game.Shell;

/// <summary>Noise in the band between two pitches, rising over <paramref name="Attack"/> and falling for the rest.</summary>
public sealed record Noise(float At, float LowHz, float HighHz, float Level, float Seconds, float Attack = 0.002f,
    float DecayPower = 2f) : SynthVoice(At)
{
    public override void Play(float[] buffer, int seed) => Synth.Noise(buffer, At, LowHz, HighHz, Level, Seconds, Attack, DecayPower, seed);
}
