using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Core;

/// <summary>
/// The one-text form of a string list in the protected store: Base64 of a header (byte 3, then one
/// length byte per element), "|", then the elements back to back.
/// </summary>
internal static class PrefsStringArray
{
    private const byte StringArrayMarker = 3;
    private const int MaxElementLength = 255;

    /// <summary>Encodes <paramref name="values"/>, or logs why it cannot and returns null.</summary>
    public static string? Encode(string key, IReadOnlyList<string?>? values)
    {
        if (values == null || values.Count == 0)
        {
            Log.Error("The string array cannot have 0 entries when setting " + key);
            return null;
        }
        var header = new byte[values.Count + 1];
        header[0] = StringArrayMarker;
        for (var i = 0; i < values.Count; i++)
        {
            var value = values[i];
            if (value == null)
            {
                Log.Error("Can't save null entries in the string array when setting " + key);
                return null;
            }
            if (value.Length > MaxElementLength)
            {
                Log.Error("Strings cannot be longer than 255 characters when setting " + key);
                return null;
            }
            header[i + 1] = (byte)value.Length;
        }
        return Convert.ToBase64String(header) + "|" + string.Concat(values);
    }

    /// <summary>Decodes a stored value; a missing value is an empty list, a damaged one is logged and empty.</summary>
    public static string[] Decode(string key, string? text)
    {
        if (string.IsNullOrEmpty(text)) return [];
        var separator = text.IndexOf('|');
        if (separator < 4) return Corrupt(key);

        byte[] header;
        try
        {
            header = Convert.FromBase64String(text[..separator]);
        }
        catch (FormatException)
        {
            return Corrupt(key);
        }
        if (header[0] != StringArrayMarker)
        {
            Log.Error(key + " is not a string array");
            return [];
        }

        var result = new string[header.Length - 1];
        var position = separator + 1;
        for (var i = 0; i < result.Length; i++)
        {
            var length = header[i + 1];
            if (position + length > text.Length) return Corrupt(key);
            result[i] = text.Substring(position, length);
            position += length;
        }
        return result;
    }

    private static string[] Corrupt(string key)
    {
        Log.Error("Corrupt preference file for " + key);
        return [];
    }
}
