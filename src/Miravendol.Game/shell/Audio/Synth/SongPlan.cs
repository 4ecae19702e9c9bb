namespace Miravendol.Game.Shell;

/// <summary>
/// What a generated song is: its title (the clip name), mode, tonic, tempo, metre, length in bars, the
/// melody's instrument and whether the frame drum plays. <see cref="Seed"/> picks the melody.
/// </summary>
public sealed record SongPlan(
    string Name,
    float[] Mode,
    float TonicHz,
    float Bpm,
    int BeatsPerBar,
    int Bars,
    MelodyVoice Voice,
    bool Drum,
    int Seed)
{
    public float BeatSeconds => 60f / Bpm;

    public float Seconds => Bars * BeatsPerBar * BeatSeconds;
}
