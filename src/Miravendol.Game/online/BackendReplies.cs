using System.Globalization;

namespace Miravendol.Game.Online;

/// <summary>
/// Reads the backend's plain-text replies. Each reply is parsed whole; one that does not parse is
/// refused, and its handling ends without changing anything.
/// </summary>
public static class BackendReplies
{
    /// <summary>A decimal integer, blanks around it allowed (an HTML error page is refused).</summary>
    public static bool TryParseInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>"True" or "False", case ignored, blanks around it allowed.</summary>
    public static bool TryParseBool(string? text, out bool value)
    {
        value = false;
        var trimmed = text?.Trim();
        if (string.Equals(trimmed, "True", StringComparison.OrdinalIgnoreCase))
            return value = true;
        return string.Equals(trimmed, "False", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>A version as a 32-bit decimal number with "." as separator ("1.6" → 1.6, "1.10" → 1.1).</summary>
    public static bool TryParseVersion(string? text, out float value)
    {
        const NumberStyles style = NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite |
                                   NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint;
        return float.TryParse(text, style, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
    }
}
