namespace Miravendol.Game.Shell;

/// <summary>A tone gliding from one pitch to another as it fades.</summary>
public sealed record Sweep(float At, float FromHz, float ToHz, float Level, float Seconds, float Attack = 0.005f,
    float Harmonics = 0f) : SynthVoice(At)
{
    public override void Play(float[] buffer, int seed) => Synth.Sweep(buffer, At, FromHz, ToHz, Level, Seconds, Attack, Harmonics);
}
