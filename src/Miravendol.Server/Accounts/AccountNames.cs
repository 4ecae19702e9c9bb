using System.Globalization;
using System.Text;
using Miravendol.Contracts.Names;

namespace Miravendol.Server.Accounts;

/// <summary>What an account name may be, and the form in which two names count as the same.</summary>
internal static class AccountNames
{
    /// <summary>
    /// The name as stored, or null when it is not acceptable: letters, digits, spaces, '_', '-' and '.',
    /// within the length limits (counted on what the name shows), no more than a few marks on a letter,
    /// and no letters of lookalike scripts mixed.
    /// </summary>
    public static string? Clean(string name, AccountLimits limits)
    {
        var trimmed = name.Trim().Normalize(NormalizationForm.FormC);
        var length = new StringInfo(trimmed).LengthInTextElements;
        var shown = new StringInfo(Key(trimmed)).LengthInTextElements;
        if (length > limits.MaxNameLength || shown < limits.MinNameLength
            || NameFolding.HasStackedMarks(trimmed) || NameFolding.MixesLookalikeScripts(trimmed))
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

    /// <summary>The comparison form, the same rule as the leaderboard's names: "Sara", "sara" and "Ｓａｒａ" are one account.</summary>
    public static string Key(string cleanName) => NameFolding.Fold(cleanName);

    /// <summary>The key accounts had before names were folded: the name in lower case.</summary>
    public static string LegacyKey(string cleanName) => cleanName.ToLowerInvariant();
}
