namespace Miravendol.Game.Shell;

/// <summary>What counts as a Persian letter, and the folding of the Arabic forms of ye and kaf.</summary>
public static class PersianLetters
{
    /// <summary>The 32 letters of the Persian alphabet, the hamza forms, and the letters Arabic keyboards type in their place.</summary>
    public const string Letters = "اآأإبپتثجچحخدذرزژسشصضطظعغفقکگلمنوهیءؤئةۀيك";

    public const char ArabicYe = 'ي';
    public const char ArabicKaf = 'ك';
    public const char PersianYe = 'ی';
    public const char PersianKaf = 'ک';

    public static bool IsPersianLetter(char c) => char.IsLetter(c) && Letters.Contains(c);

    public static bool IsAsciiLetter(char c) => c is >= 'a' and <= 'z' or >= 'A' and <= 'Z';

    public static bool ContainsAsciiLetter(string text)
    {
        foreach (var c in text)
            if (IsAsciiLetter(c)) return true;
        return false;
    }

    /// <summary>Arabic ي and ك become the Persian ی and ک; everything else is kept.</summary>
    public static string Fold(string text)
    {
        if (text.IndexOf(ArabicYe) < 0 && text.IndexOf(ArabicKaf) < 0) return text;
        return text.Replace(ArabicYe, PersianYe).Replace(ArabicKaf, PersianKaf);
    }
}
