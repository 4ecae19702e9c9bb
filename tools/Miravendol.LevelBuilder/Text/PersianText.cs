using System.Text;

namespace Miravendol.LevelBuilder.Text;

/// <summary>
/// Brings words from the source lists to the one spelling the game compares: Persian yeh and kaf,
/// no tatweel, no diacritics, آ kept as its own letter. Words that still hold anything but the
/// 32 letters of the Persian alphabet are refused.
/// </summary>
public static class PersianText
{
    /// <summary>The letters a wheel tile or a board cell may hold.</summary>
    public const string Alphabet = "اآبپتثجچحخدذرزژسشصضطظعغفقکگلمنوهی";

    public const char ZeroWidthNonJoiner = '\u200C';

    private static readonly HashSet<char> Letters = [.. Alphabet];

    /// <summary>True when the character is one of the 32 letters of <see cref="Alphabet"/>.</summary>
    public static bool IsLetter(char c) => Letters.Contains(c);

    /// <summary>True when the text is non-empty and made only of letters of <see cref="Alphabet"/>.</summary>
    public static bool IsPlainWord(string text) => text.Length > 0 && text.All(IsLetter);

    /// <summary>
    /// Normalises one entry of a source list. Returns null when the entry is not a plain Persian word.
    /// With <paramref name="dropJoiners"/> zero-width non-joiners are removed (the form a swipe gives:
    /// a wheel has no joiner tile); without it an entry holding one is refused.
    /// </summary>
    public static string? Normalize(string raw, bool dropJoiners)
    {
        // NFC first: it folds alef + combining madda into آ before the marks are stripped.
        var text = raw.Trim().Normalize(NormalizationForm.FormC);
        var sb = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            switch (c)
            {
                case '\u064A' or '\u0649': sb.Append('ی'); break; // Arabic yeh, alef maksura
                case '\u0643': sb.Append('ک'); break; // Arabic kaf
                case '\u0623' or '\u0625' or '\u0671': sb.Append('ا'); break; // alef with hamza, wasla
                case '\u06C0': sb.Append('ه'); break; // heh with yeh above (ezafe)
                case '\u0640': break; // tatweel
                case >= '\u064B' and <= '\u065F': break; // harakat, shadda, sukun, small hamza
                case '\u0670': break; // superscript alef
                case '\u200D' or '\u200E' or '\u200F': break; // joiner and direction marks
                case ZeroWidthNonJoiner:
                    if (!dropJoiners) return null;
                    break;
                default: sb.Append(c); break;
            }
        }

        var word = sb.ToString();
        return IsPlainWord(word) ? word : null;
    }
}
