namespace Miravendol.Game.Online;

/// <summary>Shows the digits 0–9 of a text in their Persian forms (۰–۹).</summary>
public static class PersianDigits
{
    public static string Convert(string text)
    {
        if (string.IsNullOrEmpty(text)) return text ?? "";
        var chars = text.ToCharArray();
        for (int i = 0; i < chars.Length; i++)
            if (chars[i] is >= '0' and <= '9') chars[i] = (char)('۰' + (chars[i] - '0'));
        return new string(chars);
    }
}
