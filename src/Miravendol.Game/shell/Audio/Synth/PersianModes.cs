namespace Miravendol.Game.Shell;

/// <summary>
/// The modal scales the music and the letter tones are built on, in cents above the tonic. They follow the
/// Persian dastgāh system with its "koron" (about three-quarter-tone) seconds, rounded to the nearest 50 cents.
/// </summary>
public static class PersianModes
{
    /// <summary>Shur: the mother mode, a koron second and a minor third.</summary>
    public static readonly float[] Shur = [0, 150, 300, 500, 700, 800, 1000];

    /// <summary>Mahur: bright, close to the western major scale.</summary>
    public static readonly float[] Mahur = [0, 200, 400, 500, 700, 900, 1100];

    /// <summary>Homayun: a koron second under a major third.</summary>
    public static readonly float[] Homayun = [0, 150, 400, 500, 700, 800, 1000];

    /// <summary>Segah: neutral thirds, the mode of longing.</summary>
    public static readonly float[] Segah = [0, 150, 350, 500, 650, 850, 1000];

    /// <summary>Chahargah: two augmented seconds, proud and lively.</summary>
    public static readonly float[] Chahargah = [0, 150, 400, 500, 700, 850, 1100];

    /// <summary>Cents of scale degree <paramref name="degree"/> (any integer; octaves repeat).</summary>
    public static float DegreeCents(float[] mode, int degree)
    {
        int octave = (int)Math.Floor(degree / (double)mode.Length);
        int step = degree - octave * mode.Length;
        return octave * 1200f + mode[step];
    }
}
