using System.Globalization;
using System.Text;
using Miravendol.Contracts.Rooms;

namespace Miravendol.Server.Rooms.Grains;

/// <summary>
/// Names the matchmaker of a lobby filter. A room lists itself under every subset of its lobby-visible properties,
/// so a join-random whose filter is any part of them (the empty filter included) finds it under the filter's key.
/// </summary>
public static class LobbyKeys
{
    /// <summary>The key of one filter; the same table gives the same key whatever its order.</summary>
    public static string Of(IReadOnlyDictionary<string, RoomValue> filter)
    {
        var text = new StringBuilder("lobby");
        foreach (var key in filter.Keys.Order(StringComparer.Ordinal))
        {
            var value = filter[key];
            text.Append('|').Append(key.Length.ToString(CultureInfo.InvariantCulture)).Append(':').Append(key)
                .Append('=').Append((int)value.Kind).Append(':');
            switch (value.Kind)
            {
                case RoomValueKind.Text:
                    text.Append(value.Text!.Length.ToString(CultureInfo.InvariantCulture)).Append(':').Append(value.Text);
                    break;
                case RoomValueKind.Ints:
                    text.AppendJoin(',', value.Numbers ?? []);
                    break;
                default:
                    text.Append(value.Number.ToString(CultureInfo.InvariantCulture));
                    break;
            }
        }
        return text.ToString();
    }

    /// <summary>Every key a room with these lobby-visible properties is listed under.</summary>
    public static IReadOnlyList<string> ListedUnder(IReadOnlyDictionary<string, RoomValue> lobby)
    {
        var names = lobby.Keys.Order(StringComparer.Ordinal).ToArray();
        var keys = new List<string>(1 << names.Length);
        for (var mask = 0; mask < 1 << names.Length; mask++)
        {
            var subset = new Dictionary<string, RoomValue>(StringComparer.Ordinal);
            for (var i = 0; i < names.Length; i++)
            {
                if ((mask & (1 << i)) != 0)
                    subset[names[i]] = lobby[names[i]];
            }
            keys.Add(Of(subset));
        }
        return keys;
    }
}
