namespace Miravendol.Game.Shell;

/// <summary>
/// A sine with a short attack and an exponential fade (<paramref name="Decay"/> 0 holds the level), with an
/// optional vibrato and upper harmonics.
/// </summary>
public sealed record Tone(float At, float Hz, float Level, float Seconds, float Attack = 0.005f, float Decay = 0f,
    float VibratoHz = 0f, float VibratoCents = 0f, float Harmonics = 0f) : SynthVoice(At)
{
    public override void Play(float[] buffer, int seed) =>
        Synth.Tone(buffer, At, Hz, Level, Seconds, Attack, Decay, VibratoHz, VibratoCents, Harmonics);
}
