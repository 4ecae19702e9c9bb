/*
 * Holds the game's short sounds as a table of recipes keyed by name, each a list of timed voices
 * with a length and a peak. The table is built once, when the class is first used, and building it
 * renders no samples. SoundLibrary checks a name with Has and calls Make, which looks the recipe
 * up and renders a new buffer on each call; keeping the result is left to SoundLibrary. Sounds
 * that come in numbered variants, or that reuse a computed pitch, are built by the private methods
 * at the end, which run while the table is being filled. After that the table is only read, also
 * from worker threads.
 */
using static Miravendol.Game.Shell.PersianModes;

namespace Miravendol.Game.Shell;

/// <summary>
/// Every short sound of the game as a recipe over <see cref="SynthVoice"/> records: button clicks, letter
/// tones, word matches, mistakes, coin ticks, the wheel's tick, the clock, story and duel stingers, shuffles
/// and the ambience of the story scenes. Every name listed in <see cref="Names"/> makes a clip that is not silent.
/// </summary>
public static class SoundRecipes
{
    /// <summary>
    /// Reference pitch in hertz for the tuned sounds. As a constant it has its value before any
    /// static field initialiser runs.
    /// </summary>
    private const float A4 = 440f;

    /// <summary>
    /// Equal-tempered notes below A4, at 100 cents a semitone: 5, 7 and 9 semitones down give about
    /// 329.6, 293.7 and 261.6 Hz. Static fields are set in textual order, so these must stay above
    /// Recipes; declared after it, they would still be 0 when the recipes read them.
    /// </summary>
    private static readonly float E4 = Synth.Cents(A4, -500), D4 = Synth.Cents(A4, -700), C4 = Synth.Cents(A4, -900);

    /// <summary>
    /// Times are in seconds from the start of the sound, and the first two numbers of a recipe are
    /// its buffer length and its peak. A name used twice makes ToDictionary throw, and then the
    /// whole class fails to initialise. A voice's noise seed comes from the recipe's name and the
    /// voice's position, so renaming a sound or inserting a voice before others changes their
    /// noise. Any edit here needs a higher SoundLibrary.Version, because a cached effect is
    /// accepted whatever its length. Where a Phrase has Onsets, there must be at least one per
    /// degree, as in "win" with seven of each.
    /// </summary>
    private static readonly Dictionary<string, SoundRecipe> Recipes = new SoundRecipe[]
    {
        // Buttons
        new("ui_click", 0.09f, 0.7f,
        [
            new Tone(0, 1320f, 0.6f, 0.08f, 0.001f, 0.018f),
            new Tone(0, 2640f, 0.2f, 0.05f, 0.001f, 0.01f),
            new Noise(0, 2000f, 8000f, 0.35f, 0.012f),
        ]),
        new("scene_change", 0.9f, 0.75f,
        [
            new Whoosh(0, 300f, 2400f, 0.8f, 0.7f),
            new Bell(0.35f, Synth.Cents(A4 * 2, 700), 0.25f, 0.25f),
        ]) { Room = 0.3f },
        new("hint", 0.8f, 0.75f,
            [.. new Phrase(Mahur, A4 * 2, [0, 2, 4, 7], 0.07f).Play((at, hz) => new Bell(at, hz, 0.4f, 0.18f))]) { Room = 0.35f },
        new("hint_fire", 0.8f, 0.8f,
        [
            new Sweep(0, 300f, 1500f, 0.5f, 0.35f, 0.01f, 0.6f),
            new Noise(0.05f, 800f, 6000f, 0.45f, 0.45f, 0.05f),
            new Bell(0.3f, 1760f, 0.35f, 0.2f),
        ]) { Room = 0.3f },
        new("extra_win", 0.7f, 0.75f,
        [
            new Bell(0, 1568f, 0.5f, 0.16f),
            new Bell(0.09f, 2093f, 0.55f, 0.22f),
            new Noise(0, 3000f, 9000f, 0.2f, 0.03f),
        ]) { Room = 0.3f },
        new("coin_tick", 0.07f, 0.55f,
        [
            new Tone(0, 2350f, 0.5f, 0.07f, 0.001f, 0.02f),
            new Tone(0, 3520f, 0.3f, 0.06f, 0.001f, 0.012f),
        ]),
        new("wheel_tick", 0.05f, 0.65f,
        [
            new Noise(0, 1200f, 5000f, 0.8f, 0.02f, 0.0005f, 4f),
            new Tone(0, 900f, 0.4f, 0.04f, 0.0005f, 0.008f),
        ]),
        WorldWin(),
        new("panel_open", 0.3f, 0.6f,
        [
            new Whoosh(0, 500f, 2200f, 0.5f, 0.22f),
            new Sweep(0.02f, 500f, 900f, 0.35f, 0.18f),
        ]),
        new("shop_item", 0.6f, 0.75f,
        [
            new Bell(0, 1318f, 0.5f, 0.2f),
            new Bell(0.06f, 1975f, 0.5f, 0.25f),
            new Noise(0, 2500f, 8000f, 0.2f, 0.05f),
        ]) { Room = 0.3f },
        new("finish_level", 1.5f, 0.8f,
        [
            .. new Phrase(Mahur, C4, [0, 2, 4, 7, 4, 7, 9], 0.09f).Play((at, hz) => new Pluck(at, hz, 0.5f, 1.0f, 0.7f)),
            new Bell(0.6f, Synth.Cents(C4, 2400), 0.25f, 0.5f),
        ]) { Room = 0.3f },

        // Game effects
        new("match", 0.7f, 0.8f,
        [
            new Pluck(0, Synth.Cents(A4, 300), 0.6f, 0.6f, 0.7f),
            new Pluck(0.08f, Synth.Cents(Synth.Cents(A4, 300), 700), 0.6f, 0.6f, 0.7f),
            new Bell(0.08f, Synth.Cents(Synth.Cents(A4, 300), 1900), 0.2f, 0.2f),
        ]) { Room = 0.25f },
        new("win", 1.8f, 0.85f,
        [
            .. new Phrase(Mahur, D4, [0, 2, 4, 7, 4, 7, 9], 0.12f) { Onsets = [0, 0.12f, 0.24f, 0.36f, 0.6f, 0.72f, 0.9f] }
                .Play((at, hz) => new Pluck(at, hz, 0.55f, 1.0f, 0.7f)),
            new Bell(0.9f, Synth.Cents(D4, 2400), 0.3f, 0.5f),
            new Drum(0, 85f, 0.5f, 0.35f),
            new Drum(0.9f, 80f, 0.55f, 0.45f),
        ]) { Room = 0.35f, RoomSize = 1.2f },
        new("mistake", 0.45f, 0.7f,
        [
            new Tone(0, 220f, 0.5f, 0.16f, 0.005f, 0.1f, Harmonics: 0.8f),
            new Tone(0.14f, 165f, 0.5f, 0.28f, 0.005f, 0.12f, Harmonics: 0.8f),
            new Noise(0, 200f, 1500f, 0.15f, 0.06f),
        ]),
        new("repeat", 0.35f, 0.65f,
        [
            new Drum(0, 300f, 0.6f, 0.1f, 0.4f),
            new Drum(0.13f, 300f, 0.5f, 0.1f, 0.4f),
        ]),
        new("match_extra", 0.8f, 0.75f,
        [
            new Bell(0, 1047f, 0.45f, 0.25f),
            new Bell(0.1f, 1568f, 0.45f, 0.3f),
        ]) { Room = 0.35f },
        Shuffle("shuffle", 0),
        new("story_win", 2.6f, 0.8f,
        [
            .. new Phrase(Mahur, E4, [0, 2, 4, 5, 4, 7], 0.2f).Play((at, hz) => new Pluck(at, hz, 0.5f, 1.4f, 0.6f)),
            new Tone(0, E4 / 2, 0.18f, 2.4f, 0.3f, 1.2f),
            new Bell(1.0f, Synth.Cents(E4, 1200), 0.25f, 0.8f),
        ]) { Room = 0.4f, RoomSize = 1.4f },
        new("story_lose", 2.6f, 0.8f,
        [
            .. new Phrase(Segah, D4, [4, 3, 2, 1, 0], 0.26f).Play((at, hz) => new Pluck(at, hz, 0.5f, 1.4f, 0.4f)),
            new Tone(0, D4 / 2, 0.2f, 2.4f, 0.3f, 1.0f),
        ]) { Room = 0.4f, RoomSize = 1.4f },
        new("duel_word_win", 0.4f, 0.7f,
        [
            new Sweep(0, 600f, 1400f, 0.5f, 0.18f, 0.003f, 0.3f),
            new Bell(0.12f, 1760f, 0.35f, 0.12f),
        ]),
        new("duel_word_lose", 0.4f, 0.6f, [new Sweep(0, 500f, 220f, 0.5f, 0.3f, 0.003f, 0.5f)]),
        new("clock", 1.0f, 0.65f,
        [
            new Noise(0, 2000f, 7000f, 0.7f, 0.025f, 0.0005f, 4f),
            new Tone(0, 1800f, 0.35f, 0.05f, 0.0005f, 0.01f),
            new Noise(0.5f, 1200f, 5000f, 0.6f, 0.025f, 0.0005f, 4f),
            new Tone(0.5f, 1300f, 0.35f, 0.05f, 0.0005f, 0.01f),
        ]),
        new("duel_panel_win", 2.2f, 0.85f,
        [
            .. new Phrase(Chahargah, E4, [0, 2, 4, 7, 7, 9, 11, 14], 0.1f).Play((at, hz) => new Pluck(at, hz, 0.5f, 1.2f, 0.75f)),
            new Drum(0, 80f, 0.55f, 0.4f),
            new Drum(0.4f, 90f, 0.4f, 0.3f),
            new Drum(0.8f, 75f, 0.6f, 0.5f),
            new Bell(0.8f, Synth.Cents(E4, 2400), 0.3f, 0.6f),
        ]) { Room = 0.35f, RoomSize = 1.2f },
        new("duel_panel_lose", 2.0f, 0.75f,
        [
            new Tone(0, Synth.Cents(C4, 700), 0.45f, 0.45f, 0.02f, 0f, 5f, 15f, 0.6f),
            new Tone(0.45f, Synth.Cents(C4, 600), 0.45f, 0.45f, 0.02f, 0f, 5f, 15f, 0.6f),
            new Tone(0.9f, Synth.Cents(C4, 500), 0.45f, 0.9f, 0.02f, 0.7f, 5f, 25f, 0.6f),
        ]) { Room = 0.3f },

        // Letter tones while swiping, rising with each letter
        Letter(0), Letter(1), Letter(2), Letter(3), Letter(4), Letter(5), Letter(6),
        // Wheel shuffles
        Shuffle("shuffle_1", 1), Shuffle("shuffle_2", 2), Shuffle("shuffle_3", 3),

        // Story ambience and animation sounds
        Footstep(1), Footstep(2), Footstep(3),
        new("leaves_rustle", 1.2f, 0.55f,
            [.. Enumerable.Range(0, 7).Select(i => new Whoosh(i * 0.13f, 2500f + 300 * (i % 3), 6000f, 0.4f, 0.35f))]),
        new("wind", 4f, 0.45f,
        [
            new Whoosh(0, 250f, 700f, 0.5f, 2.2f),
            new Whoosh(1.6f, 600f, 300f, 0.5f, 2.4f),
        ]),
        new("magic", 1.2f, 0.7f,
        [
            .. new Phrase(Homayun, A4 * 2, [0, 1, 2, 3, 4, 5, 6, 7], 0.06f).Play((at, hz) => new Bell(at, hz, 0.25f, 0.25f)),
            new Noise(0, 4000f, 9000f, 0.12f, 0.9f, 0.2f),
        ]) { Room = 0.4f, RoomSize = 1.3f },
        new("door", 0.8f, 0.7f,
        [
            new Sweep(0, 180f, 320f, 0.35f, 0.5f, 0.02f, 1f),
            new Drum(0.5f, 70f, 0.6f, 0.25f, 0.5f),
        ]),
    }.ToDictionary(r => r.Name, StringComparer.Ordinal);

    /// <summary>
    /// A live view of the table's keys; SoundLibrary lists these ahead of the song names.
    /// </summary>
    public static IReadOnlyCollection<string> Names => Recipes.Keys;

    /// <summary>
    /// The match is ordinal, so case counts, and a null name throws. SoundLibrary asks here before
    /// it looks in the song book, so an effect that shared a song's name would be played instead of
    /// the song.
    /// </summary>
    public static bool Has(string name) => Recipes.ContainsKey(name);

    /// <summary>The recipe of <paramref name="name"/>.</summary>
    public static SoundRecipe Recipe(string name) =>
        Recipes.TryGetValue(name, out var recipe) ? recipe : throw new KeyNotFoundException($"No sound named \"{name}\"");

    /// <summary>Makes the samples of <paramref name="name"/> (mono, <see cref="Synth.SampleRate"/>).</summary>
    public static float[] Make(string name) => Recipe(name).Make();

    /// <summary>
    /// Runs inside the initialiser of Recipes, so it may use E4 but must not look up another
    /// recipe, as the table is still null then.
    /// </summary>
    private static SoundRecipe WorldWin()
    {
        // 2400 cents is two octaves, so this is four times E4, about 1318.5 Hz.
        float high = Synth.Cents(E4, 2400);
        // The run's six notes start 0.11 s apart, the last at 0.55 s, and the tremolo, bell and
        // second drum then enter together at 0.75 s. The ten strokes follow every 0.065 s up to
        // 1.335 s while their level falls from 0.3 to 0.075; dividing by 12 rather than 10 leaves
        // the last one well above zero.
        return new("world_win", 2.6f, 0.85f,
        [
            .. new Phrase(Mahur, E4, [0, 2, 4, 7, 9, 11], 0.11f).Play((at, hz) => new Pluck(at, hz, 0.5f, 1.6f, 0.7f)),
            // A tremolo on the high octave, the way a santur player holds a long note.
            .. Enumerable.Range(0, 10).Select(r => new Pluck(0.75f + r * 0.065f, high, 0.3f * (1f - r / 12f), 0.8f, 0.8f)),
            new Bell(0.75f, high, 0.3f, 0.6f),
            new Drum(0, 80f, 0.5f, 0.4f),
            new Drum(0.75f, 75f, 0.6f, 0.5f),
        ]) { Room = 0.35f, RoomSize = 1.3f };
    }

    /// <summary>Letter tone n (0-based) of a swipe: Mahur scale degrees on A4, one step higher per letter.</summary>
    private static SoundRecipe Letter(int index)
    {
        // Index 0 gives 440 Hz and index 6, at 1100 cents, about 830.6 Hz; index 7 would wrap to
        // the octave, 880 Hz.
        float hz = Synth.Cents(A4, DegreeCents(Mahur, index));
        // Names count from 1 while the index counts from 0, so Letter(0) makes "letter_1" and
        // Letter(6) "letter_7". The second voice doubles the pluck an octave up.
        return new("letter_" + (index + 1), 0.5f, 0.7f,
        [
            new Pluck(0, hz, 0.6f, 0.45f, 0.75f),
            new Tone(0, hz * 2, 0.12f, 0.3f, 0.002f, 0.08f),
        ]);
    }

    /// <summary>
    /// The name is passed apart from the variant because the plain "shuffle" carries no number; it
    /// uses variant 0.
    /// </summary>
    private static SoundRecipe Shuffle(string name, int variant)
    {
        // Start times of the sweeps, in rising order. Variant 0 and any unlisted number take the
        // last case. No list may be empty, since the closing noise is timed from the last entry.
        float[] sweeps = variant switch { 1 => [0f, 0.14f, 0.26f], 2 => [0f, 0.1f, 0.24f, 0.34f], 3 => [0f, 0.18f], _ => [0f, 0.12f, 0.22f] };
        // Each variant raises the sweeps' first frequency by 400 Hz, from 1500 for variant 0 to
        // 2700 for variant 3, while the second stays at 4000. The closing noise comes 0.1 s after
        // the last sweep begins: at 0.44 s for variant 2, the latest, which must still fall within
        // the 0.55 s buffer.
        return new(name, 0.55f, 0.65f,
        [
            .. sweeps.Select(at => new Whoosh(at, 1500f + 400 * variant, 4000f, 0.6f, 0.16f)),
            new Noise(sweeps[^1] + 0.1f, 800f, 4000f, 0.3f, 0.04f, 0.001f),
        ]);
    }

    /// <summary>
    /// Variants 1 to 3 put the drum at 100, 110 and 120 Hz. The noise settings are the same for
    /// each, but the differing names seed it differently, so the steps do not repeat exactly.
    /// </summary>
    private static SoundRecipe Footstep(int variant) =>
        new("footstep_" + variant, 0.25f, 0.6f,
        [
            new Drum(0, 90f + 10 * variant, 0.5f, 0.12f, 0.6f),
            new Noise(0.01f, 400f, 3000f, 0.3f, 0.12f, 0.003f),
        ]);
}
