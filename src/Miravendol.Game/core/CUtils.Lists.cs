using System.Globalization;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Core;

/// <summary>Small helpers shared across the game.</summary>
public static partial class CUtils
{
    /// <summary>
    /// Splits <paramref name="text"/> at every <paramref name="separator"/> and drops empty pieces; the
    /// other pieces are kept exactly as they are (no trimming, no case or Unicode changes).
    /// A null or empty text gives an empty list.
    /// </summary>
    public static List<string> BuildListFromString(string? text, char separator)
    {
        if (string.IsNullOrEmpty(text)) return [];
        return [.. text.Split(separator, StringSplitOptions.RemoveEmptyEntries)];
    }

    /// <summary>
    /// As <see cref="BuildListFromString(string?, char)"/>, converting each piece; a piece that does not
    /// convert is skipped and logged.
    /// </summary>
    public static List<T> BuildListFromString<T>(string? text, char separator) where T : IParsable<T>
    {
        var result = new List<T>();
        foreach (var piece in BuildListFromString(text, separator))
        {
            if (T.TryParse(piece, CultureInfo.InvariantCulture, out var value))
                result.Add(value);
            else
                Log.Warning($"Skipped \"{piece}\": not a {typeof(T).Name} in \"{text}\"");
        }
        return result;
    }

    /// <summary>
    /// Joins the text forms of <paramref name="values"/> with <paramref name="separator"/> between them
    /// and none after the last; an empty collection gives "". Numbers are written in invariant form.
    /// </summary>
    public static string BuildStringFromCollection<T>(IEnumerable<T> values, char separator) =>
        string.Join(separator, values.Select(v => v is IFormattable f
            ? f.ToString(null, CultureInfo.InvariantCulture)
            : v?.ToString() ?? ""));
}
