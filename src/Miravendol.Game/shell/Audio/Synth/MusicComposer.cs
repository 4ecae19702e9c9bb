namespace Miravendol.Game.Shell;

/// <summary>
/// Writes and plays the game's music: gentle modal melodies in phrases of four bars (a motif, its answer,
/// a departure and the return to the tonic), over a soft drone of tonic and fifth and, in the livelier
/// songs, a frame-drum pattern. The sound that rings past the last bar is folded back onto the start so the
/// song loops without a seam.
/// </summary>
public static class MusicComposer
{
    private const float Tail = 3f;

    public static float[] Compose(SongPlan plan)
    {
        ArgumentNullException.ThrowIfNull(plan);
        var random = new Random(plan.Seed);
        float length = plan.Seconds;
        var buffer = Synth.Buffer(length + Tail);

        Drone(buffer, plan);
        if (plan.Drum) DrumPattern(buffer, plan);
        foreach (var note in Melody(plan, random)) PlayNote(buffer, plan, note);

        Synth.Room(buffer, 0.35f, 1.4f);
        return Synth.Normalize(FoldTail(buffer, Synth.Index(length)), 0.8f);
    }

    /// <summary>One note of the melody: start and length in beats, scale degree (0 = tonic).</summary>
    private readonly record struct Note(float Beat, float Beats, int Degree, float Velocity);

    private static List<Note> Melody(SongPlan plan, Random random)
    {
        int bar = plan.BeatsPerBar;
        var motif = Phrase(plan, random, startDegree: 0, endDegree: 4, bars: 2);
        var answer = Vary(motif, random, endDegree: 2, bar);
        var departure = Phrase(plan, random, startDegree: 4, endDegree: 5, bars: 2);
        var home = Vary(motif, random, endDegree: 0, bar);

        var notes = new List<Note>();
        // Sixteen bars: A A' B A'' twice, the second time an octave-coloured variation.
        List<Note>[] form = [motif, answer, departure, home, Vary(motif, random, 4, bar), answer, Vary(departure, random, 3, bar), home];
        float at = 0;
        int phrases = Math.Max(1, plan.Bars / 2);
        for (int p = 0; p < phrases; p++)
        {
            var phrase = form[p % form.Length];
            if (p == phrases - 1) phrase = Vary(phrase, random, 0, bar);
            foreach (var n in phrase) notes.Add(n with { Beat = n.Beat + at });
            at += 2 * bar;
        }
        return notes;
    }

    private static List<Note> Phrase(SongPlan plan, Random random, int startDegree, int endDegree, int bars)
    {
        float[][] cells = plan.BeatsPerBar % 3 == 0
            ? [[3, 3], [2, 1, 3], [1, 1, 1, 3], [2, 1, 2, 1], [3, 2, 1], [1.5f, 1.5f, 3]]
            : [[2, 2], [1, 1, 2], [1, 1, 1, 1], [3, 1], [1.5f, 0.5f, 2], [2, 1, 1]];

        var notes = new List<Note>();
        int degree = startDegree;
        float beat = 0;
        for (int b = 0; b < bars; b++)
        {
            var cell = cells[random.Next(cells.Length)];
            if (b == bars - 1) cell = plan.BeatsPerBar % 3 == 0 ? [1, 1, 4] : [1, 3];
            float scale = plan.BeatsPerBar / Sum(cell);
            for (int i = 0; i < cell.Length; i++)
            {
                bool last = b == bars - 1 && i == cell.Length - 1;
                if (last) degree = endDegree;
                else if (notes.Count > 0)
                {
                    // Mostly steps, now and then a third; lean back towards the phrase's goal.
                    int step = random.NextDouble() < 0.75 ? 1 : 2;
                    int direction = random.NextDouble() < 0.5 ? -1 : 1;
                    if (degree + direction * step > 8 || degree + direction * step < -2) direction = -direction;
                    if (b == bars - 1 && Math.Abs(endDegree - degree) > 2) direction = Math.Sign(endDegree - degree);
                    degree += direction * step;
                }
                float velocity = i == 0 ? 0.9f : 0.7f + 0.1f * (float)random.NextDouble();
                notes.Add(new Note(beat, cell[i] * scale, degree, velocity));
                beat += cell[i] * scale;
            }
        }
        return notes;
    }

    // The same rhythm with a few notes moved by a step and a new ending.
    private static List<Note> Vary(List<Note> phrase, Random random, int endDegree, int bar)
    {
        var result = new List<Note>(phrase.Count);
        for (int i = 0; i < phrase.Count; i++)
        {
            var n = phrase[i];
            if (i == phrase.Count - 1) n = n with { Degree = endDegree };
            else if (i > 0 && random.NextDouble() < 0.3) n = n with { Degree = n.Degree + (random.NextDouble() < 0.5 ? 1 : -1) };
            result.Add(n);
        }
        return result;
    }

    private static float Sum(float[] cell)
    {
        float s = 0;
        foreach (var c in cell) s += c;
        return s;
    }

    private static void PlayNote(float[] buffer, SongPlan plan, Note note)
    {
        float beat = plan.BeatSeconds;
        float start = note.Beat * beat;
        float seconds = note.Beats * beat;
        float f = Synth.Cents(plan.TonicHz, PersianModes.DegreeCents(plan.Mode, note.Degree));
        float v = note.Velocity;
        int seed = (int)(note.Beat * 97) + note.Degree * 13 + plan.Seed;

        switch (plan.Voice)
        {
            case MelodyVoice.Santur:
                Synth.Pluck(buffer, start, f, 0.5f * v, seconds + 1.2f, 0.75f, seed);
                if (seconds >= 1.4f * beat)
                {
                    // Riz: the long note is held by quick, softening strokes.
                    int strokes = (int)((seconds - 0.2f) / 0.075f);
                    for (int r = 1; r < strokes; r++)
                        Synth.Pluck(buffer, start + r * 0.075f, f, 0.22f * v * (1f - 0.5f * r / strokes), 0.5f, 0.7f, seed + r);
                }
                break;
            case MelodyVoice.Ney:
                Synth.Tone(buffer, start, f, 0.32f * v, seconds + 0.15f, 0.08f, seconds * 1.5f, 4.8f, 18f, 0.35f);
                Synth.Noise(buffer, start, 900f, 4000f, 0.05f * v, Math.Min(seconds, 0.5f), 0.05f, 1f, seed);
                break;
            case MelodyVoice.Tar:
                Synth.Pluck(buffer, start, f, 0.45f * v, seconds + 0.9f, 0.45f, seed);
                Synth.Pluck(buffer, start + 0.004f, f * 1.003f, 0.3f * v, seconds + 0.9f, 0.4f, seed + 1);
                break;
        }
    }

    private static void Drone(float[] buffer, SongPlan plan)
    {
        float bar = plan.BeatsPerBar * plan.BeatSeconds;
        float low = plan.TonicHz / 2, fifth = Synth.Cents(low, 700);
        for (int b = 0; b < plan.Bars; b++)
        {
            float t = b * bar;
            // A soft bowed swell under every two bars, and a low string touched on each bar.
            if (b % 2 == 0)
            {
                Synth.Tone(buffer, t, low, 0.07f, 2 * bar + 0.6f, bar * 0.8f, 2 * bar, 0f, 0f, 0.4f);
                Synth.Tone(buffer, t, fifth, 0.04f, 2 * bar + 0.6f, bar * 0.9f, 2 * bar, 0f, 0f, 0f);
            }
            Synth.Pluck(buffer, t, low, 0.16f, bar + 0.8f, 0.3f, 500 + b);
            if (plan.BeatsPerBar >= 4) Synth.Pluck(buffer, t + bar / 2, fifth, 0.08f, bar, 0.3f, 700 + b);
        }
    }

    private static void DrumPattern(float[] buffer, SongPlan plan)
    {
        float beat = plan.BeatSeconds;
        (float Beat, bool Dum, float Level)[] pattern = plan.BeatsPerBar % 3 == 0
            ? [(0, true, 0.5f), (2, false, 0.22f), (3, false, 0.3f), (5, false, 0.2f)]
            : [(0, true, 0.5f), (1, false, 0.22f), (1.5f, false, 0.15f), (2, true, 0.35f), (3, false, 0.25f)];
        for (int b = 0; b < plan.Bars; b++)
        {
            foreach (var (at, dum, level) in pattern)
            {
                float t = (b * plan.BeatsPerBar + at) * beat;
                if (dum) Synth.Drum(buffer, t, 70f, level, 0.35f, 0.25f, 900 + b);
                else Synth.Noise(buffer, t, 1500f, 7000f, level, 0.09f, 0.001f, 3f, 950 + b);
            }
        }
    }

    private static float[] FoldTail(float[] buffer, int length)
    {
        var song = new float[length];
        Array.Copy(buffer, song, length);
        // A song shorter than the tail takes the tail round more than once.
        for (int i = length; i < buffer.Length; i++) song[(i - length) % length] += buffer[i];
        return song;
    }
}
