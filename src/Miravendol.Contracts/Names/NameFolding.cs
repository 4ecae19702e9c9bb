using System.Globalization;
using System.Text;

namespace Miravendol.Contracts.Names;

/// <summary>
/// The one rule by which two player-facing names (accounts, leaderboard names, room nicknames) count as
/// the same: names that look alike on screen fold to the same key. The key is for comparison only; the
/// name a player chose is stored and shown as typed.
/// </summary>
public static class NameFolding
{
    /// <summary>Combining marks kept on one letter; more only pile up into a smear.</summary>
    public const int MaxMarksPerLetter = 3;

    /// <summary>
    /// The comparison key: compatibility forms unified (fullwidth letters, Arabic presentation forms),
    /// case folded, Arabic yeh and kaf taken as the Persian letters, Arabic-Indic digits as Persian ones,
    /// invisible and format characters and the kashida removed, marks capped, blanks trimmed and single.
    /// </summary>
    public static string Fold(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var normal = name.Normalize(NormalizationForm.FormKC);
        var folded = new StringBuilder(normal.Length);
        var marks = 0;
        var blank = false;
        foreach (var rune in normal.EnumerateRunes())
        {
            if (IsInvisible(rune))
                continue;
            if (Rune.IsWhiteSpace(rune))
            {
                blank = folded.Length > 0;
                marks = 0;
                continue;
            }
            if (IsMark(rune))
            {
                if (++marks > MaxMarksPerLetter)
                    continue;
            }
            else
            {
                marks = 0;
            }
            if (blank)
            {
                folded.Append(' ');
                blank = false;
            }
            folded.Append(Rune.ToLowerInvariant(Rune.ToUpperInvariant(Persian(rune))).ToString());
        }
        return folded.ToString().Normalize(NormalizationForm.FormKC);
    }

    /// <summary>True when two names fold to the same key.</summary>
    public static bool Same(string a, string b) => string.Equals(Fold(a), Fold(b), StringComparison.Ordinal);

    /// <summary>
    /// True when the name mixes letters of scripts whose letters look alike (Latin with Cyrillic or
    /// Greek, or Cyrillic with Greek): "Sаra" with a Cyrillic а reads as "Sara".
    /// </summary>
    public static bool MixesLookalikeScripts(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var seen = LookalikeScript.None;
        foreach (var rune in name.Normalize(NormalizationForm.FormKC).EnumerateRunes())
        {
            if (!Rune.IsLetter(rune))
                continue;
            var script = ScriptOf(rune.Value);
            if (script == LookalikeScript.None)
                continue;
            if (seen != LookalikeScript.None && seen != script)
                return true;
            seen = script;
        }
        return false;
    }

    /// <summary>More than <see cref="MaxMarksPerLetter"/> combining marks on one letter.</summary>
    public static bool HasStackedMarks(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var marks = 0;
        foreach (var rune in name.EnumerateRunes())
        {
            if (!IsMark(rune))
                marks = 0;
            else if (++marks > MaxMarksPerLetter)
                return true;
        }
        return false;
    }

    private enum LookalikeScript { None, Latin, Cyrillic, Greek }

    private static LookalikeScript ScriptOf(int c) => c switch
    {
        (>= 'A' and <= 'Z') or (>= 'a' and <= 'z') or (>= 0x00C0 and <= 0x024F) or (>= 0x1E00 and <= 0x1EFF)
            or (>= 0x2C60 and <= 0x2C7F) or (>= 0xA720 and <= 0xA7FF) or (>= 0xAB30 and <= 0xAB6F) => LookalikeScript.Latin,
        (>= 0x0400 and <= 0x052F) or (>= 0x1C80 and <= 0x1C8F) or (>= 0x2DE0 and <= 0x2DFF) or (>= 0xA640 and <= 0xA69F) => LookalikeScript.Cyrillic,
        (>= 0x0370 and <= 0x03FF) or (>= 0x1F00 and <= 0x1FFF) => LookalikeScript.Greek,
        _ => LookalikeScript.None,
    };

    // Arabic letters that Persian writes with its own: yeh (and alef maksura, which looks the same at a
    // word's end), kaf, and the Arabic-Indic digits as the Persian digits of the same value.
    private static Rune Persian(Rune rune) => rune.Value switch
    {
        0x064A or 0x0649 => new Rune(0x06CC),
        0x0643 => new Rune(0x06A9),
        >= 0x0660 and <= 0x0669 => new Rune(rune.Value - 0x0660 + 0x06F0),
        _ => rune,
    };

    private static bool IsMark(Rune rune) => Rune.GetUnicodeCategory(rune)
        is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;

    // Format characters (ZWNJ, ZWJ, the bidi marks and embeddings, soft hyphen, word joiner, tags), the
    // other default-ignorable characters that draw nothing, and the kashida, which only stretches a join.
    private static bool IsInvisible(Rune rune)
    {
        var c = rune.Value;
        return Rune.GetUnicodeCategory(rune) is UnicodeCategory.Format or UnicodeCategory.Control
               || c is 0x034F or 0x115F or 0x1160 or 0x17B4 or 0x17B5 or 0x3164 or 0xFFA0 or 0x2800 or 0x0640
               || c is >= 0x180B and <= 0x180F
               || c is >= 0xFE00 and <= 0xFE0F
               || c is >= 0xE0100 and <= 0xE01EF;
    }
}
