using System.Globalization;

namespace Miravendol.Server.Backend;

/// <summary>
/// What a name shown to other players may be: the leaderboard's player names and the duel rooms'
/// nicknames go through this one check. A name must show something (a letter or a digit), must fit the
/// leaderboard's reply format, and must not hide itself or steer the text around it: no format or
/// invisible characters, no marks without a letter to sit on.
/// </summary>
public static class PlayerNames
{
    public const int MaxLength = 20;

    // More marks than this on one letter only pile up into a smear over the neighbouring rows.
    private const int MaxMarksInARow = 3;

    public static bool IsValid(string? name)
    {
        if (name is null || name.Length is 0 or > MaxLength)
            return false;
        var visible = false;
        var marks = 0;
        for (var i = 0; i < name.Length; i++)
        {
            var c = name[i];
            if (c is ',' or '_' or '\uFFFD' || char.IsControl(c) || char.IsSurrogate(c) || IsBlankLetter(c))
                return false;
            if (char.IsWhiteSpace(c))
            {
                if (c != ' ')
                    return false;
                marks = 0;
                continue;
            }
            switch (CharUnicodeInfo.GetUnicodeCategory(c))
            {
                case UnicodeCategory.Format:
                    // The joiners shape Persian words ("عبدالله‌زاده") but only inside a word.
                    if (c is not ('\u200C' or '\u200D') || i == 0 || i == name.Length - 1
                        || !char.IsLetter(name[i - 1]) && !IsMark(name[i - 1]) || !char.IsLetter(name[i + 1]))
                        return false;
                    marks = 0;
                    break;
                case UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark:
                    if (i == 0 || ++marks > MaxMarksInARow || !char.IsLetterOrDigit(name[i - 1]) && !IsMark(name[i - 1]))
                        return false;
                    break;
                default:
                    visible |= char.IsLetterOrDigit(c);
                    marks = 0;
                    break;
            }
        }
        return visible;
    }

    private static bool IsMark(char c) => CharUnicodeInfo.GetUnicodeCategory(c)
        is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;

    // Letters and symbols that draw nothing: the Hangul fillers, the braille blank, the Mongolian vowel separator.
    private static bool IsBlankLetter(char c) => c is '\u115F' or '\u1160' or '\u3164' or '\uFFA0' or '\u2800' or '\u180E';
}
