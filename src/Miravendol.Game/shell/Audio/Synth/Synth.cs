namespace Miravendol.Game.Shell;

/// <summary>
/// The building blocks the game's sounds are made from, writing into mono float buffers at
/// <see cref="SampleRate"/>: plucked strings (Karplus–Strong), bells, soft tones, filtered noise, sweeps and a
/// small room echo. Every voice takes its arguments in one order: buffer, start, pitch, level, length, then its
/// own shaping and, for the noisy ones, the seed. Everything is deterministic: the same recipe gives the same
/// samples on every machine.
/// </summary>
public static class Synth
{
    public const int SampleRate = 22050;

    public static float[] Buffer(float seconds) => new float[Math.Max(1, (int)MathF.Ceiling(seconds * SampleRate))];

    public static int Index(float seconds) => (int)MathF.Round(seconds * SampleRate);

    /// <summary>Frequency of <paramref name="cents"/> above <paramref name="baseHz"/>.</summary>
    public static float Cents(float baseHz, float cents) => baseHz * MathF.Pow(2f, cents / 1200f);

    /// <summary>
    /// A plucked string (santur, tar): a burst of noise circulating in a tuned delay line that loses its highs.
    /// <paramref name="brightness"/> 0..1 sets how long the sound stays bright.
    /// </summary>
    public static void Pluck(float[] buffer, float start, float frequency, float amplitude, float seconds,
        float brightness, int seed)
    {
        int period = Math.Max(2, (int)MathF.Round(SampleRate / frequency));
        var line = new float[period];
        var random = new Random(seed);
        for (int i = 0; i < period; i++) line[i] = (float)(random.NextDouble() * 2 - 1);
        // A pre-filtered burst sounds less like a harpsichord and more like a struck string.
        for (int pass = 0; pass < 2 - (int)(brightness * 2); pass++)
            for (int i = 1; i < period; i++) line[i] = 0.5f * (line[i] + line[i - 1]);

        float damping = 0.4955f + 0.0044f * Math.Clamp(brightness, 0f, 1f);
        int from = Index(start), count = Index(seconds);
        int fade = Math.Min(count, SampleRate / 50);
        float previous = 0f;
        for (int n = 0; n < count && from + n < buffer.Length; n++)
        {
            if (from + n < 0) continue;
            int i = n % period;
            float current = line[i];
            float next = line[(i + 1) % period];
            line[i] = damping * (current + next);
            float edge = n > count - fade ? (count - n) / (float)fade : 1f;
            float attack = n < 20 ? n / 20f : 1f;
            buffer[from + n] += amplitude * (0.8f * current + 0.2f * previous) * edge * attack;
            previous = current;
        }
    }

    /// <summary>A bell: inharmonic partials that fade at different speeds.</summary>
    public static void Bell(float[] buffer, float start, float frequency, float amplitude, float decay)
    {
        ReadOnlySpan<float> ratios = [1f, 2.0f, 2.76f, 4.07f, 5.4f];
        ReadOnlySpan<float> levels = [1f, 0.45f, 0.3f, 0.16f, 0.08f];
        for (int k = 0; k < ratios.Length; k++)
        {
            float f = frequency * ratios[k];
            if (f > SampleRate * 0.45f) continue;
            Tone(buffer, start, f, amplitude * levels[k], decay * 4f / (1 + k), 0.002f, decay / (1 + 0.6f * k), 0f, 0f, 0f);
        }
    }

    /// <summary>
    /// A sine with a short attack and an exponential fade (<paramref name="decay"/> = seconds to fall by ~63 %;
    /// 0 holds the level and only fades the last 20 ms).
    /// </summary>
    public static void Tone(float[] buffer, float start, float frequency, float amplitude, float seconds,
        float attack, float decay, float vibratoHz, float vibratoCents, float harmonics)
    {
        int from = Index(start), count = Index(seconds);
        int attackN = Math.Max(1, Index(attack)), releaseN = Math.Min(count, SampleRate / 50);
        double phase = 0;
        for (int n = 0; n < count && from + n < buffer.Length; n++)
        {
            float t = n / (float)SampleRate;
            float f = frequency;
            if (vibratoCents > 0f)
                f *= MathF.Pow(2f, vibratoCents * MathF.Sin(MathF.Tau * vibratoHz * t) * MathF.Min(1f, t * 2f) / 1200f);
            phase += f / SampleRate;
            if (from + n < 0) continue;
            float env = n < attackN ? n / (float)attackN : 1f;
            if (decay > 0f) env *= MathF.Exp(-t / decay);
            if (n > count - releaseN) env *= (count - n) / (float)releaseN;
            float p = (float)(phase - Math.Floor(phase)) * MathF.Tau;
            float s = MathF.Sin(p);
            if (harmonics > 0f) s += harmonics * (0.5f * MathF.Sin(2 * p) + 0.25f * MathF.Sin(3 * p) + 0.12f * MathF.Sin(4 * p));
            buffer[from + n] += amplitude * env * s;
        }
    }

    /// <summary>A tone gliding from <paramref name="fromHz"/> to <paramref name="toHz"/> (exponentially).</summary>
    public static void Sweep(float[] buffer, float start, float fromHz, float toHz, float amplitude, float seconds,
        float attack, float harmonics)
    {
        int from = Index(start), count = Index(seconds);
        int attackN = Math.Max(1, Index(attack));
        double phase = 0;
        for (int n = 0; n < count && from + n < buffer.Length; n++)
        {
            float k = n / (float)count;
            float f = fromHz * MathF.Pow(toHz / fromHz, k);
            phase += f / SampleRate;
            if (from + n < 0) continue;
            float env = (n < attackN ? n / (float)attackN : 1f) * (1f - k) * (1f - k);
            float p = (float)(phase - Math.Floor(phase)) * MathF.Tau;
            float s = MathF.Sin(p) + harmonics * 0.4f * MathF.Sin(2 * p);
            buffer[from + n] += amplitude * env * s;
        }
    }

    /// <summary>
    /// Noise through a band between <paramref name="lowHz"/> and <paramref name="highHz"/> (one-pole filters),
    /// shaped by a rise of <paramref name="attack"/> seconds and a fall for the rest.
    /// </summary>
    public static void Noise(float[] buffer, float start, float lowHz, float highHz, float amplitude, float seconds,
        float attack, float decayPower, int seed)
    {
        var random = new Random(seed);
        int from = Index(start), count = Index(seconds);
        int attackN = Math.Max(1, Index(attack));
        float lowA = OnePole(highHz), highA = OnePole(lowHz);
        float low = 0f, lowOfLow = 0f;
        for (int n = 0; n < count && from + n < buffer.Length; n++)
        {
            float white = (float)(random.NextDouble() * 2 - 1);
            low += lowA * (white - low);          // keeps what is under highHz
            lowOfLow += highA * (low - lowOfLow); // the part under lowHz, taken away below
            if (from + n < 0) continue;
            float env = n < attackN ? n / (float)attackN : MathF.Pow(1f - (n - attackN) / (float)Math.Max(1, count - attackN), decayPower);
            buffer[from + n] += amplitude * env * (low - lowOfLow) * 2.5f;
        }
    }

    /// <summary>A noise band whose centre glides, like air or cloth moving past (whooshes, shuffles, leaves).</summary>
    public static void Whoosh(float[] buffer, float start, float fromHz, float toHz, float amplitude, float seconds, int seed)
    {
        var random = new Random(seed);
        int from = Index(start), count = Index(seconds);
        float a = 0f, b = 0f;
        for (int n = 0; n < count && from + n < buffer.Length; n++)
        {
            float k = n / (float)count;
            float centre = fromHz * MathF.Pow(toHz / fromHz, k);
            float lowA = OnePole(centre * 1.6f), highA = OnePole(centre * 0.6f);
            float white = (float)(random.NextDouble() * 2 - 1);
            a += lowA * (white - a);
            b += highA * (a - b);
            if (from + n < 0) continue;
            float env = MathF.Sin(MathF.PI * k);
            buffer[from + n] += amplitude * env * env * (a - b) * 3f;
        }
    }

    /// <summary>A drum: a falling low sine for the body and a touch of noise for the skin.</summary>
    public static void Drum(float[] buffer, float start, float bodyHz, float amplitude, float seconds, float skin, int seed)
    {
        Sweep(buffer, start, bodyHz * 1.6f, bodyHz, amplitude, seconds, 0.001f, 0f);
        if (skin > 0f) Noise(buffer, start, 600f, 5000f, amplitude * skin, Math.Min(seconds, 0.08f), 0.001f, 3f, seed);
    }

    /// <summary>Adds a few decaying echoes of the buffer to itself: a small plastered room.</summary>
    public static void Room(float[] buffer, float mix = 0.25f, float size = 1f)
    {
        ReadOnlySpan<float> delays = [0.0297f, 0.0371f, 0.0411f, 0.0437f];
        var wet = new float[buffer.Length];
        foreach (var d in delays)
        {
            int delay = Math.Max(1, (int)(d * size * SampleRate));
            float feedback = 0.72f;
            var comb = new float[delay];
            int i = 0;
            for (int n = 0; n < buffer.Length; n++)
            {
                float y = comb[i];
                comb[i] = buffer[n] + y * feedback;
                wet[n] += y * 0.25f;
                if (++i == delay) i = 0;
            }
        }
        for (int n = 0; n < buffer.Length; n++) buffer[n] += mix * wet[n];
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] buffer, float peak = 0.85f)
    {
        float max = 0f;
        foreach (var s in buffer) max = MathF.Max(max, MathF.Abs(s));
        if (max < 1e-6f) return buffer;
        float k = peak / max;
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= k;
        return buffer;
    }

    /// <summary>Short fades at both ends so a clip never starts or stops with a click.</summary>
    public static float[] SoftEdges(float[] buffer, float seconds = 0.004f)
    {
        int n = Math.Min(buffer.Length / 2, Index(seconds));
        for (int i = 0; i < n; i++)
        {
            float k = i / (float)n;
            buffer[i] *= k;
            buffer[buffer.Length - 1 - i] *= k;
        }
        return buffer;
    }

    private static float OnePole(float cutoffHz) =>
        1f - MathF.Exp(-MathF.Tau * Math.Clamp(cutoffHz, 10f, SampleRate * 0.45f) / SampleRate);
}
