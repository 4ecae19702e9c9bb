namespace Miravendol.Game.Shell;

/// <summary>A plucked string (santur, tar); <paramref name="Brightness"/> 0..1 sets how long it stays bright.</summary>
public sealed record Pluck(float At, float Hz, float Level, float Seconds, float Brightness = 0.5f) : SynthVoice(At)
{
    public override void Play(float[] buffer, int seed) => Synth.Pluck(buffer, At, Hz, Level, Seconds, Brightness, seed);
}
