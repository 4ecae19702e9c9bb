using Miravendol.Game.Online;
using Miravendol.Runtime.Timing;

namespace Miravendol.Game.Duel;

/// <summary>
/// The bot's name: a given name and a family name joined by one space, from the same lists new players get their
/// default name from; the last entry of each list is never drawn.
/// </summary>
public static class DuelBotNames
{
    public static string GetBotName(IRandom random) => GetBotName(random, BotNameLists.FirstNames, BotNameLists.LastNames);

    public static string GetBotName(IRandom random, IReadOnlyList<string> firstNames, IReadOnlyList<string> lastNames)
    {
        ArgumentNullException.ThrowIfNull(random);
        var first = firstNames[random.Range(0, Math.Max(1, firstNames.Count - 1))];
        var last = lastNames[random.Range(0, Math.Max(1, lastNames.Count - 1))];
        return PersonName.Join(first, last);
    }
}
