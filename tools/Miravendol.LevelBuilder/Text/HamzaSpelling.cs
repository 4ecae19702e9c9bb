using System.Text;

namespace Miravendol.LevelBuilder.Text;

/// <summary>
/// Words written with a hamza on a seat (تأسف، جزئی، مؤثر) and the spelling they take when the hamza
/// is left out (تاسف، جزیی، موثر). The wheel has no hamza tile, so such a word can only be swiped in its
/// dropped form: fine as an extra word, wrong as a board word a reader is asked to find.
/// </summary>
public static class HamzaSpelling
{
    /// <summary>
    /// The dropped form of a source entry that holds a seated hamza, or null when it holds none.
    /// An initial أ is only the Arabic way of writing a Persian initial ا, and ئ after a long vowel
    /// (پائیز، آئین) the older way of writing یی: neither counts as a hamza.
    /// </summary>
    public static string? Dropped(string raw)
    {
        var text = raw.Trim().Normalize(NormalizationForm.FormC);
        var sb = new StringBuilder(text.Length);
        var seated = false;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            var previous = i > 0 ? text[i - 1] : '\0';
            switch (c)
            {
                case '\u0626': // ئ
                    seated |= previous is not ('ا' or 'آ' or 'و');
                    sb.Append('ی');
                    break;
                case '\u0624': // ؤ
                    seated = true;
                    sb.Append('و');
                    break;
                case '\u0623' or '\u0625' when i > 0: // أ، إ inside a word
                    seated = true;
                    sb.Append('ا');
                    break;
                case '\u0654' or '\u0655' when i > 0 && previous is not ('ا' or 'آ' or 'و' or 'ه' or 'ە'): // combining hamza on a seat
                    seated = true;
                    break;
                default:
                    sb.Append(c);
                    break;
            }
        }
        return seated ? PersianText.Normalize(sb.ToString(), dropJoiners: true) : null;
    }
}
