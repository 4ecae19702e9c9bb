using System.Globalization;

namespace Miravendol.Game.Core;

/// <summary>
/// Date-times kept in the protected store (the timers they hold pay coins when they run out) as the
/// decimal text of a 64-bit value: bit 63 set (the local-time marker) and bits 0–61 holding the moment
/// in UTC as 100 ns ticks since 0001-01-01.
/// This is the binary form .NET gives a local <see cref="DateTime"/>; reading gives local time back.
/// </summary>
public static class StoredMoment
{
    private const ulong LocalMarker = 0x8000_0000_0000_0000UL;
    private const ulong KindBits = 0xC000_0000_0000_0000UL;

    /// <summary>The stored text of <paramref name="moment"/>; an unspecified kind is taken as local time.</summary>
    public static string ToText(DateTime moment)
    {
        var utc = moment.Kind == DateTimeKind.Utc ? moment : DateTime.SpecifyKind(moment, DateTimeKind.Local).ToUniversalTime();
        var binary = unchecked((long)(LocalMarker | (ulong)utc.Ticks));
        return binary.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Reads stored text back as local time; false for text that is not such a value.</summary>
    public static bool TryParse(string? text, out DateTime local)
    {
        local = default;
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var binary)) return false;
        var bits = unchecked((ulong)binary);
        try
        {
            if ((bits & KindBits) == LocalMarker)
            {
                var utcTicks = (long)(bits & ~KindBits);
                local = new DateTime(utcTicks, DateTimeKind.Utc).ToLocalTime();
            }
            else
            {
                // Other kinds of the same binary form (UTC or unspecified) are accepted as well.
                var value = DateTime.FromBinary(binary);
                local = value.Kind switch
                {
                    DateTimeKind.Utc => value.ToLocalTime(),
                    DateTimeKind.Unspecified => DateTime.SpecifyKind(value, DateTimeKind.Local),
                    _ => value,
                };
            }
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>Stores <paramref name="moment"/> under <paramref name="key"/> in the protected store.</summary>
    public static void Write(string key, DateTime moment) => CPlayerPrefs.SetString(key, ToText(moment));

    /// <summary>The moment stored under <paramref name="key"/>, or null when absent or unreadable.</summary>
    public static DateTime? Read(string key) => TryParse(CPlayerPrefs.Store.GetString(key), out var local) ? local : null;
}
