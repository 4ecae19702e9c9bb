namespace Miravendol.Game.Shell;

/// <summary>
/// How each short sound of the game is made from <see cref="Synth"/> parts: button clicks, letter tones,
/// word matches, mistakes, coin ticks, the wheel's tick, the clock, story and duel stingers, shuffles and
/// the ambience of the story scenes. Every name listed in <see cref="Names"/> makes a clip that is not silent.
/// </summary>
public static class SoundRecipes
{
    private const float A4 = 440f;

    private static readonly Dictionary<string, Func<float[]>> Recipes = new(StringComparer.Ordinal)
    {
        // Buttons
        ["ui_click"] = Click,
        ["scene_change"] = SceneChange,
        ["hint"] = Hint,
        ["hint_fire"] = HintFire,
        ["extra_win"] = ExtraWin,
        ["coin_tick"] = CoinTick,
        ["wheel_tick"] = WheelTick,
        ["world_win"] = WorldWin,
        ["panel_open"] = PanelOpen,
        ["shop_item"] = ShopItem,
        ["finish_level"] = FinishLevel,
        // Game effects
        ["match"] = Match,
        ["win"] = Win,
        ["mistake"] = Mistake,
        ["repeat"] = Repeat,
        ["match_extra"] = MatchExtra,
        ["shuffle"] = () => Shuffle(0),
        ["story_win"] = StoryWin,
        ["story_lose"] = StoryLose,
        ["duel_word_win"] = DuelWordWin,
        ["duel_word_lose"] = DuelWordLose,
        ["clock"] = Clock,
        ["duel_panel_win"] = DuelPanelWin,
        ["duel_panel_lose"] = DuelPanelLose,
        // Letter tones while swiping, rising with each letter
        ["letter_1"] = () => Letter(0),
        ["letter_2"] = () => Letter(1),
        ["letter_3"] = () => Letter(2),
        ["letter_4"] = () => Letter(3),
        ["letter_5"] = () => Letter(4),
        ["letter_6"] = () => Letter(5),
        ["letter_7"] = () => Letter(6),
        // Wheel shuffles
        ["shuffle_1"] = () => Shuffle(1),
        ["shuffle_2"] = () => Shuffle(2),
        ["shuffle_3"] = () => Shuffle(3),
        // Story ambience and animation sounds
        ["footstep_1"] = () => Footstep(1),
        ["footstep_2"] = () => Footstep(2),
        ["footstep_3"] = () => Footstep(3),
        ["leaves_rustle"] = LeavesRustle,
        ["wind"] = Wind,
        ["magic"] = Magic,
        ["door"] = Door,
    };

    public static IReadOnlyCollection<string> Names => Recipes.Keys;

    public static bool Has(string name) => Recipes.ContainsKey(name);

    /// <summary>Makes the samples of <paramref name="name"/> (mono, <see cref="Synth.SampleRate"/>).</summary>
    public static float[] Make(string name) =>
        Recipes.TryGetValue(name, out var recipe)
            ? Synth.SoftEdges(recipe())
            : throw new KeyNotFoundException($"No sound named \"{name}\"");

    private static float[] Click()
    {
        var b = Synth.Buffer(0.09f);
        Synth.Tone(b, 0, 0.08f, 1320f, 0.6f, 0.001f, 0.018f);
        Synth.Tone(b, 0, 0.05f, 2640f, 0.2f, 0.001f, 0.01f);
        Synth.Noise(b, 0, 0.012f, 0.35f, 2000f, 8000f);
        return Synth.Normalize(b, 0.7f);
    }

    private static float[] SceneChange()
    {
        var b = Synth.Buffer(0.9f);
        Synth.Whoosh(b, 0, 0.7f, 0.8f, 300f, 2400f);
        Synth.Bell(b, 0.35f, Synth.Cents(A4 * 2, 700), 0.25f, 0.25f);
        Synth.Room(b, 0.3f);
        return Synth.Normalize(b, 0.75f);
    }

    private static float[] Hint()
    {
        var b = Synth.Buffer(0.8f);
        float[] steps = [0, 400, 700, 1200];
        for (int i = 0; i < steps.Length; i++)
            Synth.Bell(b, i * 0.07f, Synth.Cents(A4 * 2, steps[i]), 0.4f, 0.18f);
        Synth.Room(b, 0.35f);
        return Synth.Normalize(b, 0.75f);
    }

    private static float[] HintFire()
    {
        var b = Synth.Buffer(0.8f);
        Synth.Sweep(b, 0, 0.35f, 300f, 1500f, 0.5f, 0.01f, 0.6f);
        Synth.Noise(b, 0.05f, 0.45f, 0.45f, 800f, 6000f, 0.05f, 5);
        Synth.Bell(b, 0.3f, 1760f, 0.35f, 0.2f);
        Synth.Room(b, 0.3f);
        return Synth.Normalize(b, 0.8f);
    }

    private static float[] ExtraWin()
    {
        var b = Synth.Buffer(0.7f);
        Synth.Bell(b, 0, 1568f, 0.5f, 0.16f);
        Synth.Bell(b, 0.09f, 2093f, 0.55f, 0.22f);
        Synth.Noise(b, 0, 0.03f, 0.2f, 3000f, 9000f);
        Synth.Room(b, 0.3f);
        return Synth.Normalize(b, 0.75f);
    }

    private static float[] CoinTick()
    {
        var b = Synth.Buffer(0.07f);
        Synth.Tone(b, 0, 0.07f, 2350f, 0.5f, 0.001f, 0.02f);
        Synth.Tone(b, 0, 0.06f, 3520f, 0.3f, 0.001f, 0.012f);
        return Synth.Normalize(b, 0.55f);
    }

    private static float[] WheelTick()
    {
        var b = Synth.Buffer(0.05f);
        Synth.Noise(b, 0, 0.02f, 0.8f, 1200f, 5000f, 0.0005f, 13, 4f);
        Synth.Tone(b, 0, 0.04f, 900f, 0.4f, 0.0005f, 0.008f);
        return Synth.Normalize(b, 0.65f);
    }

    private static float[] WorldWin()
    {
        var b = Synth.Buffer(2.6f);
        float root = Synth.Cents(A4, -500); // E4
        float[] run = [0, 400, 700, 1200, 1600, 1900];
        for (int i = 0; i < run.Length; i++)
            Synth.Pluck(b, i * 0.11f, Synth.Cents(root, run[i]), 0.5f, 1.6f, 0.7f, 20 + i);
        // A tremolo on the high octave, the way a santur player holds a long note.
        for (int r = 0; r < 10; r++)
            Synth.Pluck(b, 0.75f + r * 0.065f, Synth.Cents(root, 2400), 0.3f * (1f - r / 12f), 0.8f, 0.8f, 40 + r);
        Synth.Bell(b, 0.75f, Synth.Cents(root, 2400), 0.3f, 0.6f);
        Synth.Drum(b, 0, 0.5f, 80f, 0.4f);
        Synth.Drum(b, 0.75f, 0.6f, 75f, 0.5f);
        Synth.Room(b, 0.35f, 1.3f);
        return Synth.Normalize(b, 0.85f);
    }

    private static float[] PanelOpen()
    {
        var b = Synth.Buffer(0.3f);
        Synth.Whoosh(b, 0, 0.22f, 0.5f, 500f, 2200f, 17);
        Synth.Sweep(b, 0.02f, 0.18f, 500f, 900f, 0.35f);
        return Synth.Normalize(b, 0.6f);
    }

    private static float[] ShopItem()
    {
        var b = Synth.Buffer(0.6f);
        Synth.Bell(b, 0, 1318f, 0.5f, 0.2f);
        Synth.Bell(b, 0.06f, 1975f, 0.5f, 0.25f);
        Synth.Noise(b, 0, 0.05f, 0.2f, 2500f, 8000f);
        Synth.Room(b, 0.3f);
        return Synth.Normalize(b, 0.75f);
    }

    private static float[] FinishLevel()
    {
        var b = Synth.Buffer(1.5f);
        float root = Synth.Cents(A4, -900); // C4
        float[] arp = [0, 400, 700, 1200, 700, 1200, 1600];
        for (int i = 0; i < arp.Length; i++)
            Synth.Pluck(b, i * 0.09f, Synth.Cents(root, arp[i]), 0.5f, 1.0f, 0.7f, 60 + i);
        Synth.Bell(b, 0.6f, Synth.Cents(root, 2400), 0.25f, 0.5f);
        Synth.Room(b, 0.3f);
        return Synth.Normalize(b, 0.8f);
    }

    private static float[] Match()
    {
        var b = Synth.Buffer(0.7f);
        float root = Synth.Cents(A4, 300);
        Synth.Pluck(b, 0, root, 0.6f, 0.6f, 0.7f, 70);
        Synth.Pluck(b, 0.08f, Synth.Cents(root, 700), 0.6f, 0.6f, 0.7f, 71);
        Synth.Bell(b, 0.08f, Synth.Cents(root, 1900), 0.2f, 0.2f);
        Synth.Room(b, 0.25f);
        return Synth.Normalize(b, 0.8f);
    }

    private static float[] Win()
    {
        var b = Synth.Buffer(1.8f);
        float root = Synth.Cents(A4, -700); // D4, in Mahur
        int[] degrees = [0, 2, 4, 7, 4, 7, 9];
        float[] at = [0, 0.12f, 0.24f, 0.36f, 0.6f, 0.72f, 0.9f];
        for (int i = 0; i < degrees.Length; i++)
            Synth.Pluck(b, at[i], Synth.Cents(root, PersianModes.DegreeCents(PersianModes.Mahur, degrees[i])), 0.55f, 1.0f, 0.7f, 80 + i);
        Synth.Bell(b, 0.9f, Synth.Cents(root, 2400), 0.3f, 0.5f);
        Synth.Drum(b, 0, 0.5f, 85f, 0.35f);
        Synth.Drum(b, 0.9f, 0.55f, 80f, 0.45f);
        Synth.Room(b, 0.35f, 1.2f);
        return Synth.Normalize(b, 0.85f);
    }

    private static float[] Mistake()
    {
        var b = Synth.Buffer(0.45f);
        Synth.Tone(b, 0, 0.16f, 220f, 0.5f, 0.005f, 0.1f, harmonics: 0.8f);
        Synth.Tone(b, 0.14f, 0.28f, 165f, 0.5f, 0.005f, 0.12f, harmonics: 0.8f);
        Synth.Noise(b, 0, 0.06f, 0.15f, 200f, 1500f);
        return Synth.Normalize(b, 0.7f);
    }

    private static float[] Repeat()
    {
        var b = Synth.Buffer(0.35f);
        Synth.Drum(b, 0, 0.6f, 300f, 0.1f, 0.4f, 23);
        Synth.Drum(b, 0.13f, 0.5f, 300f, 0.1f, 0.4f, 24);
        return Synth.Normalize(b, 0.65f);
    }

    private static float[] MatchExtra()
    {
        var b = Synth.Buffer(0.8f);
        Synth.Bell(b, 0, 1047f, 0.45f, 0.25f);
        Synth.Bell(b, 0.1f, 1568f, 0.45f, 0.3f);
        Synth.Room(b, 0.35f);
        return Synth.Normalize(b, 0.75f);
    }

    private static float[] Shuffle(int variant)
    {
        var b = Synth.Buffer(0.55f);
        float[] sweeps = variant switch { 1 => [0f, 0.14f, 0.26f], 2 => [0f, 0.1f, 0.24f, 0.34f], 3 => [0f, 0.18f], _ => [0f, 0.12f, 0.22f] };
        for (int i = 0; i < sweeps.Length; i++)
            Synth.Whoosh(b, sweeps[i], 0.16f, 0.6f, 1500f + 400 * variant, 4000f, 90 + 10 * variant + i);
        Synth.Noise(b, sweeps[^1] + 0.1f, 0.04f, 0.3f, 800f, 4000f, 0.001f, 99 + variant);
        return Synth.Normalize(b, 0.65f);
    }

    private static float[] StoryWin()
    {
        var b = Synth.Buffer(2.6f);
        float root = Synth.Cents(A4, -500);
        int[] degrees = [0, 2, 4, 5, 4, 7];
        for (int i = 0; i < degrees.Length; i++)
            Synth.Pluck(b, i * 0.2f, Synth.Cents(root, PersianModes.DegreeCents(PersianModes.Mahur, degrees[i])), 0.5f, 1.4f, 0.6f, 110 + i);
        Synth.Tone(b, 0, 2.4f, root / 2, 0.18f, 0.3f, 1.2f);
        Synth.Bell(b, 1.0f, Synth.Cents(root, 1200), 0.25f, 0.8f);
        Synth.Room(b, 0.4f, 1.4f);
        return Synth.Normalize(b, 0.8f);
    }

    private static float[] StoryLose()
    {
        var b = Synth.Buffer(2.6f);
        float root = Synth.Cents(A4, -700);
        int[] degrees = [4, 3, 2, 1, 0];
        for (int i = 0; i < degrees.Length; i++)
            Synth.Pluck(b, i * 0.26f, Synth.Cents(root, PersianModes.DegreeCents(PersianModes.Segah, degrees[i])), 0.5f, 1.4f, 0.4f, 120 + i);
        Synth.Tone(b, 0, 2.4f, root / 2, 0.2f, 0.3f, 1.0f);
        Synth.Room(b, 0.4f, 1.4f);
        return Synth.Normalize(b, 0.8f);
    }

    private static float[] DuelWordWin()
    {
        var b = Synth.Buffer(0.4f);
        Synth.Sweep(b, 0, 0.18f, 600f, 1400f, 0.5f, 0.003f, 0.3f);
        Synth.Bell(b, 0.12f, 1760f, 0.35f, 0.12f);
        return Synth.Normalize(b, 0.7f);
    }

    private static float[] DuelWordLose()
    {
        var b = Synth.Buffer(0.4f);
        Synth.Sweep(b, 0, 0.3f, 500f, 220f, 0.5f, 0.003f, 0.5f);
        return Synth.Normalize(b, 0.6f);
    }

    private static float[] Clock()
    {
        var b = Synth.Buffer(1.0f);
        Synth.Noise(b, 0, 0.025f, 0.7f, 2000f, 7000f, 0.0005f, 31, 4f);
        Synth.Tone(b, 0, 0.05f, 1800f, 0.35f, 0.0005f, 0.01f);
        Synth.Noise(b, 0.5f, 0.025f, 0.6f, 1200f, 5000f, 0.0005f, 32, 4f);
        Synth.Tone(b, 0.5f, 0.05f, 1300f, 0.35f, 0.0005f, 0.01f);
        return Synth.Normalize(b, 0.65f);
    }

    private static float[] DuelPanelWin()
    {
        var b = Synth.Buffer(2.2f);
        float root = Synth.Cents(A4, -500);
        int[] degrees = [0, 2, 4, 7, 7, 9, 11, 14];
        for (int i = 0; i < degrees.Length; i++)
            Synth.Pluck(b, i * 0.1f, Synth.Cents(root, PersianModes.DegreeCents(PersianModes.Chahargah, degrees[i])), 0.5f, 1.2f, 0.75f, 130 + i);
        Synth.Drum(b, 0, 0.55f, 80f, 0.4f);
        Synth.Drum(b, 0.4f, 0.4f, 90f, 0.3f);
        Synth.Drum(b, 0.8f, 0.6f, 75f, 0.5f);
        Synth.Bell(b, 0.8f, Synth.Cents(root, 2400), 0.3f, 0.6f);
        Synth.Room(b, 0.35f, 1.2f);
        return Synth.Normalize(b, 0.85f);
    }

    private static float[] DuelPanelLose()
    {
        var b = Synth.Buffer(2.0f);
        float root = Synth.Cents(A4, -900);
        Synth.Tone(b, 0, 0.45f, Synth.Cents(root, 700), 0.45f, 0.02f, 0f, 5f, 15f, 0.6f);
        Synth.Tone(b, 0.45f, 0.45f, Synth.Cents(root, 600), 0.45f, 0.02f, 0f, 5f, 15f, 0.6f);
        Synth.Tone(b, 0.9f, 0.9f, Synth.Cents(root, 500), 0.45f, 0.02f, 0.7f, 5f, 25f, 0.6f);
        Synth.Room(b, 0.3f);
        return Synth.Normalize(b, 0.75f);
    }

    /// <summary>Letter tone n (0-based) of a swipe: Mahur scale degrees on A4, one step higher per letter.</summary>
    private static float[] Letter(int index)
    {
        var b = Synth.Buffer(0.5f);
        float f = Synth.Cents(A4, PersianModes.DegreeCents(PersianModes.Mahur, index));
        Synth.Pluck(b, 0, f, 0.6f, 0.45f, 0.75f, 140 + index);
        Synth.Tone(b, 0, 0.3f, f * 2, 0.12f, 0.002f, 0.08f);
        return Synth.Normalize(b, 0.7f);
    }

    private static float[] Footstep(int variant)
    {
        var b = Synth.Buffer(0.25f);
        Synth.Drum(b, 0, 0.5f, 90f + 10 * variant, 0.12f, 0.6f, 150 + variant);
        Synth.Noise(b, 0.01f, 0.12f, 0.3f, 400f, 3000f, 0.003f, 160 + variant);
        return Synth.Normalize(b, 0.6f);
    }

    private static float[] LeavesRustle()
    {
        var b = Synth.Buffer(1.2f);
        for (int i = 0; i < 7; i++)
            Synth.Whoosh(b, i * 0.13f, 0.35f, 0.4f, 2500f + 300 * (i % 3), 6000f, 170 + i);
        return Synth.Normalize(b, 0.55f);
    }

    private static float[] Wind()
    {
        var b = Synth.Buffer(4f);
        Synth.Whoosh(b, 0, 2.2f, 0.5f, 250f, 700f, 181);
        Synth.Whoosh(b, 1.6f, 2.4f, 0.5f, 600f, 300f, 182);
        return Synth.Normalize(b, 0.45f);
    }

    private static float[] Magic()
    {
        var b = Synth.Buffer(1.2f);
        for (int i = 0; i < 8; i++)
            Synth.Bell(b, i * 0.06f, Synth.Cents(A4 * 2, PersianModes.DegreeCents(PersianModes.Homayun, i)), 0.25f, 0.25f);
        Synth.Noise(b, 0, 0.9f, 0.12f, 4000f, 9000f, 0.2f, 191);
        Synth.Room(b, 0.4f, 1.3f);
        return Synth.Normalize(b, 0.7f);
    }

    private static float[] Door()
    {
        var b = Synth.Buffer(0.8f);
        Synth.Sweep(b, 0, 0.5f, 180f, 320f, 0.35f, 0.02f, 1f);
        Synth.Drum(b, 0.5f, 0.6f, 70f, 0.25f, 0.5f, 201);
        return Synth.Normalize(b, 0.7f);
    }
}
