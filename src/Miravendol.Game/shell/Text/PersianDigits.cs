using System.Globalization;

namespace Miravendol.Game.Shell;

/// <summary>
/// Shows the digits 0–9 of a text in their Persian forms (۰–۹), as numbers read in a Persian interface:
/// the coin counters, level and world numbers, prices and amounts.
/// </summary>
public static class PersianDigits
{
    public static string Convert(string text)
    {
        if (string.IsNullOrEmpty(text)) return text ?? "";
        var chars = text.ToCharArray();
        for (int i = 0; i < chars.Length; i++)
            if (chars[i] is >= '0' and <= '9') chars[i] = (char)('۰' + (chars[i] - '0'));
        return new string(chars);
    }

    /// <summary><paramref name="value"/> in Persian digits ("190" → "۱۹۰", "-5" → "-۵").</summary>
    public static string Number(int value) => Convert(value.ToString(CultureInfo.InvariantCulture));

    /// <summary>The Persian thousands separator "٬" (U+066C).</summary>
    public const char ThousandsSeparator = '\u066C';

    /// <summary><paramref name="value"/> in Persian digits with its thousands grouped by "٬" ("15000" → "۱۵٬۰۰۰").</summary>
    public static string Grouped(long value) =>
        Convert(value.ToString("#,0", CultureInfo.InvariantCulture)).Replace(',', ThousandsSeparator);
}
