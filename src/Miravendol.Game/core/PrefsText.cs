using System.Globalization;

namespace Miravendol.Game.Core;

/// <summary>
/// How typed preference values are kept as text. Always the invariant culture, so a Persian locale
/// never writes "۱٫۵" where the game later expects "1.5".
/// </summary>
internal static class PrefsText
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static string FromInt(int value) => value.ToString(Invariant);
    public static string FromLong(long value) => value.ToString(Invariant);
    public static string FromFloat(float value) => value.ToString(Invariant);
    public static string FromDouble(double value) => value.ToString(Invariant);
    public static string FromBool(bool value) => value ? "1" : "0";

    public static int ToInt(string? text, int fallback) =>
        text != null && int.TryParse(text, NumberStyles.Integer, Invariant, out var v) ? v : fallback;

    public static long ToLong(string? text, long fallback) =>
        text != null && long.TryParse(text, NumberStyles.Integer, Invariant, out var v) ? v : fallback;

    public static float ToFloat(string? text, float fallback) =>
        text != null && float.TryParse(text, NumberStyles.Float, Invariant, out var v) ? v : fallback;

    public static double ToDouble(string? text, double fallback) =>
        text != null && double.TryParse(text, NumberStyles.Float, Invariant, out var v) ? v : fallback;

    /// <summary>Reads "1"/"0" as written by <see cref="FromBool"/>; any other integer counts as true when non-zero.</summary>
    public static bool ToBool(string? text, bool fallback)
    {
        if (text == null) return fallback;
        if (long.TryParse(text, NumberStyles.Integer, Invariant, out var n)) return n != 0;
        return bool.TryParse(text, out var b) ? b : fallback;
    }
}
