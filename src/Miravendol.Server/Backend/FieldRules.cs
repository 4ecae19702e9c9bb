using System.Globalization;

namespace Miravendol.Server.Backend;

/// <summary>What each form field may hold. Anything else is refused before it reaches the database.</summary>
internal static class FieldRules
{
    public const int MaxAvatar = 7;
    /// <summary>Fifteen worlds, 0 to 14; the world after the last one is reported once it is finished.</summary>
    public const int MaxWorld = 15;

    /// <summary>The biggest world has 40 levels; the position after its last one is reported once it is finished.</summary>
    public const int MaxLevel = 40;
    public const int MaxVersionLength = 16;
    public const int MaxMarketLength = 32;

    /// <summary>A decimal integer in range: digits with an optional leading minus, nothing else.</summary>
    public static bool TryInt(string text, int min, int max, out int value)
    {
        value = 0;
        if (text.Length is 0 or > 11)
            return false;
        for (var i = 0; i < text.Length; i++)
        {
            if (!char.IsAsciiDigit(text[i]) && !(i == 0 && text[i] == '-' && text.Length > 1))
                return false;
        }
        return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value)
               && value >= min && value <= max;
    }

    /// <summary>"True" or "False", as .NET and the game write them; case is ignored.</summary>
    public static bool TryBool(string text, out bool value)
    {
        value = false;
        if (string.Equals(text, "True", StringComparison.OrdinalIgnoreCase))
            return value = true;
        return string.Equals(text, "False", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>An app version such as "1.6": digits with single dots between them.</summary>
    public static bool IsVersion(string text)
    {
        if (text.Length is 0 or > MaxVersionLength || !char.IsAsciiDigit(text[0]) || !char.IsAsciiDigit(text[^1]))
            return false;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '.' ? text[i - 1] == '.' : !char.IsAsciiDigit(c))
                return false;
        }
        return true;
    }

    /// <summary>A store name such as "cafebazaar".</summary>
    public static bool IsMarket(string text) =>
        text.Length is > 0 and <= MaxMarketLength && text.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-');
}
