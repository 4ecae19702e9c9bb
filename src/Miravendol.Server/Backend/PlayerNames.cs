using Miravendol.Contracts.Names;
using System.Globalization;

namespace Miravendol.Server.Backend;

/// <summary>
/// What a name shown to other players may be: the leaderboard's player names and the duel rooms'
/// nicknames go through this one check. A name must show something (a letter or a digit), must fit the
/// leaderboard's reply format, and must not hide itself or steer the text around it: no format or
/// invisible characters, no marks without a letter to sit on, no letters of lookalike scripts side by side.
/// Two names are the same name when <see cref="Key"/> gives the same text.
/// </summary>
public static class PlayerNames
{
    public const int MaxLength = 20;

    /// <summary>The comparison form shared with the accounts: see <see cref="NameFolding.Fold"/>.</summary>
    public static string Key(string name) => NameFolding.Fold(name);

    public static bool IsValid(string? name)
    {
        if (name is null || name.Length is 0 or > MaxLength || NameFolding.MixesLookalikeScripts(name) || NameFolding.HasStackedMarks(name))
            return false;
        var visible = false;
        for (var i = 0; i < name.Length; i++)
        {
            var c = name[i];
            if (c is ',' or '_' or '\uFFFD' || char.IsControl(c) || char.IsSurrogate(c) || IsBlankLetter(c))
                return false;
            if (char.IsWhiteSpace(c))
            {
                if (c != ' ')
                    return false;
                continue;
            }
            switch (CharUnicodeInfo.GetUnicodeCategory(c))
            {
                case UnicodeCategory.Format:
                    // The joiners shape Persian words ("عبدالله‌زاده") but only inside a word.
                    if (c is not ('\u200C' or '\u200D') || i == 0 || i == name.Length - 1
                        || !char.IsLetter(name[i - 1]) && !IsMark(name[i - 1]) || !char.IsLetter(name[i + 1]))
                        return false;
                    break;
                case UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark:
                    if (i == 0 || !char.IsLetterOrDigit(name[i - 1]) && !IsMark(name[i - 1]))
                        return false;
                    break;
                default:
                    visible |= char.IsLetterOrDigit(c);
                    break;
            }
        }
        return visible;
    }

    /// <summary>
    /// <paramref name="name"/> told apart by a number in Persian digits ("آرزو اسدی ۴۲"), shortened so
    /// the whole still fits <see cref="MaxLength"/>.
    /// </summary>
    public static string WithNumber(string name, long number)
    {
        var digits = new string(number.ToString(CultureInfo.InvariantCulture).Select(d => (char)('\u06F0' + d - '0')).ToArray());
        var room = Math.Max(0, MaxLength - digits.Length - 1);
        var stem = name.Length > room ? name[..room] : name;
        // A cut must not leave a joiner or a lone mark at the end.
        stem = stem.TrimEnd(' ', '\u200C', '\u200D');
        while (stem.Length > 0 && IsMark(stem[^1]))
            stem = stem[..^1];
        return stem.Length == 0 ? digits : stem + " " + digits;
    }

    private static bool IsMark(char c) => CharUnicodeInfo.GetUnicodeCategory(c)
        is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;

    // Letters and symbols that draw nothing: the Hangul fillers, the braille blank, the Mongolian vowel separator.
    private static bool IsBlankLetter(char c) => c is '\u115F' or '\u1160' or '\u3164' or '\uFFA0' or '\u2800' or '\u180E';
}
