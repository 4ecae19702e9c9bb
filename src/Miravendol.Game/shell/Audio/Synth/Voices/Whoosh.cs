namespace Miravendol.Game.Shell;

/// <summary>A noise band whose centre glides, like air or cloth moving past.</summary>
public sealed record Whoosh(float At, float FromHz, float ToHz, float Level, float Seconds) : SynthVoice(At)
{
    public override void Play(float[] buffer, int seed) => Synth.Whoosh(buffer, At, FromHz, ToHz, Level, Seconds, seed);
}
