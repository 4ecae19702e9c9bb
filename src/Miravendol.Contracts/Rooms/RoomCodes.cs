namespace Miravendol.Contracts.Rooms;

/// <summary>
/// The codes of private rooms: six Persian letters a friend types with the game's keyboard. The alphabet keeps one
/// letter of each family that differs only by its dots (ب not پ ت ث, ج not چ ح خ, ک not گ …) and leaves out
/// the letters that pass for digits (ا ه), so a code read aloud or off a screen is typed right the first time.
/// </summary>
public static class RoomCodes
{
    public const string Alphabet = "بجدرسصطعفکلم";

    public const int Length = 6;

    /// <summary>How long a private room waits alone for the friend before its code stops working.</summary>
    public static readonly TimeSpan Alone = TimeSpan.FromMinutes(5);

    /// <summary>No private room has this code (mistyped, or forgotten long ago).</summary>
    public const short Wrong = 32740;

    /// <summary>The code's room waited too long, was left, or has its two players already.</summary>
    public const short Expired = 32741;

    /// <summary>
    /// The code as typed, made comparable: spaces and joiners dropped, the Arabic kaf and yeh forms read as the
    /// Persian ones. Null when what is left is not a well-formed code.
    /// </summary>
    public static string? Normalize(string? typed)
    {
        if (typed is null)
            return null;
        var letters = new System.Text.StringBuilder(Length);
        foreach (var c in typed)
        {
            if (char.IsWhiteSpace(c) || c is '\u200c' or '\u200d' or '\u200f' or '\u200e' or '-')
                continue;
            letters.Append(c == '\u0643' ? 'ک' : c);
        }
        var code = letters.ToString();
        return IsWellFormed(code) ? code : null;
    }

    public static bool IsWellFormed(string? code) =>
        code is { Length: Length } && code.All(c => Alphabet.Contains(c, StringComparison.Ordinal));

    /// <summary>A new code from <paramref name="next"/>, which answers a uniform index below its argument.</summary>
    public static string Make(Func<int, int> next)
    {
        ArgumentNullException.ThrowIfNull(next);
        var code = new char[Length];
        for (var i = 0; i < Length; i++)
            code[i] = Alphabet[next(Alphabet.Length)];
        return new string(code);
    }

    /// <summary>The code as a player reads it: the letters apart, so none joins its neighbour and changes shape.</summary>
    public static string Spaced(string code) => string.Join(" ", (code ?? "").ToCharArray());
}
