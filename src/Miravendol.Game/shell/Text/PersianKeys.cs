namespace Miravendol.Game.Shell;

/// <summary>
/// Turns a typed character into the Persian letter it stands for: Arabic yeh and kaf fold to their Persian
/// forms, and on a keyboard without a Persian layout the Latin keys give the letters of the standard Persian
/// layout at the same places (q → ض, a → ش, m → پ …).
/// </summary>
public static class PersianKeys
{
    private static readonly Dictionary<char, char> Latin = new()
    {
        ['q'] = 'ض', ['w'] = 'ص', ['e'] = 'ث', ['r'] = 'ق', ['t'] = 'ف', ['y'] = 'غ', ['u'] = 'ع',
        ['i'] = 'ه', ['o'] = 'خ', ['p'] = 'ح', ['['] = 'ج', [']'] = 'چ', ['\\'] = 'پ',
        ['a'] = 'ش', ['s'] = 'س', ['d'] = 'ی', ['f'] = 'ب', ['g'] = 'ل', ['h'] = 'ا', ['j'] = 'ت',
        ['k'] = 'ن', ['l'] = 'م', [';'] = 'ک', ['\''] = 'گ',
        ['z'] = 'ظ', ['x'] = 'ط', ['c'] = 'ز', ['v'] = 'ر', ['b'] = 'ذ', ['n'] = 'د', ['m'] = 'پ', [','] = 'و',
        // Shifted keys of the Persian layout.
        ['C'] = 'ژ', ['H'] = 'آ',
    };

    /// <summary>Typed text with every Latin key read as the Persian letter at its place; the rest stays as typed.</summary>
    public static string AsPersian(string typed)
    {
        if (string.IsNullOrEmpty(typed)) return typed;
        var mapped = new char[typed.Length];
        for (int i = 0; i < typed.Length; i++)
            mapped[i] = ToLetter(typed[i]) ?? typed[i];
        return new string(mapped);
    }

    /// <summary>The Persian letter for <paramref name="typed"/>, or null when it stands for none.</summary>
    public static char? ToLetter(char typed)
    {
        switch (typed)
        {
            case '\u064A': return '\u06CC'; // ي → ی
            case '\u0643': return '\u06A9'; // ك → ک
        }
        if (Latin.TryGetValue(typed, out var mapped)) return mapped;
        if (char.IsAsciiLetterUpper(typed) && Latin.TryGetValue(char.ToLowerInvariant(typed), out var lower)) return lower;
        if (char.IsWhiteSpace(typed) || char.IsControl(typed) || typed < 0x80) return null;
        return typed;
    }
}
