namespace Miravendol.Game.Shell;

/// <summary>A bell that rings out over about four times <paramref name="Decay"/> seconds.</summary>
public sealed record Bell(float At, float Hz, float Level, float Decay) : SynthVoice(At)
{
    public override void Play(float[] buffer, int seed) => Synth.Bell(buffer, At, Hz, Level, Decay);
}
