namespace Miravendol.Game.Shell;

/// <summary>
/// How one short sound is made: its length, its voices, an optional room echo (<see cref="Room"/> mix and
/// <see cref="RoomSize"/>) and the peak it is brought to. Noisy voices are seeded from the name.
/// </summary>
public sealed record SoundRecipe(string Name, float Seconds, float Peak, IReadOnlyList<SynthVoice> Voices)
{
    public float Room { get; init; }
    public float RoomSize { get; init; } = 1f;

    public float[] Make()
    {
        var buffer = Synth.Buffer(Seconds);
        for (int i = 0; i < Voices.Count; i++)
            Voices[i].Play(buffer, StableSeed.For(Name, i));
        if (Room > 0f) Synth.Room(buffer, Room, RoomSize);
        return Synth.SoftEdges(Synth.Normalize(buffer, Peak));
    }
}
