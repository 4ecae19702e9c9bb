using System.Globalization;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Duel;

/// <summary>
/// The duel's numbers as the players see them: scores and the clock in Persian digits. The score texts are also
/// where the duel keeps its scores, so they are read back from Persian or Western digits alike.
/// </summary>
public static class DuelNumbers
{
    public static string Show(int value) => PersianDigits.Number(value);

    /// <summary>The whole number <paramref name="text"/> shows, in either kind of digit; 0 when it shows none.</summary>
    public static int Read(string? text)
    {
        if (string.IsNullOrEmpty(text)) return 0;
        var chars = text.ToCharArray();
        for (int i = 0; i < chars.Length; i++)
        {
            if (chars[i] is >= '۰' and <= '۹') chars[i] = (char)('0' + (chars[i] - '۰'));
            else if (chars[i] is >= '٠' and <= '٩') chars[i] = (char)('0' + (chars[i] - '٠'));
        }
        return int.TryParse(chars, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;
    }

    public static int Read(Label label) => Read(label.Text);
}
