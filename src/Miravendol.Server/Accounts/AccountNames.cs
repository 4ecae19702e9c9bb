using System.Globalization;
using System.Text;

namespace Miravendol.Server.Accounts;

/// <summary>What an account name may be, and the form in which two names count as the same.</summary>
internal static class AccountNames
{
    /// <summary>The name as stored, or null when it is not acceptable: letters, digits, spaces, '_', '-' and '.', within the length limits.</summary>
    public static string? Clean(string name, AccountLimits limits)
    {
        var trimmed = name.Trim().Normalize(NormalizationForm.FormC);
        var length = new StringInfo(trimmed).LengthInTextElements;
        if (length < limits.MinNameLength || length > limits.MaxNameLength)
            return null;
        foreach (var c in trimmed)
        {
            var category = char.GetUnicodeCategory(c);
            var allowed = char.IsLetterOrDigit(c) || c is ' ' or '_' or '-' or '.' ||
                          category is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark ||
                          c == '\u200C';
            if (!allowed)
                return null;
        }
        return trimmed;
    }

    /// <summary>The comparison form: case-blind, so "Sara" and "sara" are one account.</summary>
    public static string Key(string cleanName) => cleanName.ToLowerInvariant();
}
