namespace Miravendol.Game.Shell;

/// <summary>
/// A melodic line: scale degrees of a Persian mode over a root, one note every <paramref name="Step"/>
/// seconds (or at the given <see cref="Onsets"/>). <see cref="Play"/> turns each note into a voice.
/// </summary>
public sealed record Phrase(float[] Mode, float RootHz, int[] Degrees, float Step)
{
    /// <summary>When each note starts, for a line that does not move in even steps.</summary>
    public float[]? Onsets { get; init; }

    public float Hz(int degree) => Synth.Cents(RootHz, PersianModes.DegreeCents(Mode, degree));

    public IEnumerable<SynthVoice> Play(Func<float, float, SynthVoice> note) =>
        Degrees.Select((degree, i) => note(Onsets?[i] ?? i * Step, Hz(degree)));
}
