using Miravendol.Game.Online;
using Miravendol.Runtime.Timing;

namespace Miravendol.Game.Duel;

/// <summary>
/// The bot's name: a given name followed directly by a family name, from the same lists new players get their
/// default name from. Most entries carry their own blank, so the two usually stand apart; the last entry of
/// each list is never drawn.
/// </summary>
public static class DuelBotNames
{
    public static string GetBotName(IRandom random) => GetBotName(random, BotNameLists.FirstNames, BotNameLists.LastNames);

    public static string GetBotName(IRandom random, IReadOnlyList<string> firstNames, IReadOnlyList<string> lastNames)
    {
        ArgumentNullException.ThrowIfNull(random);
        var first = firstNames[random.Range(0, Math.Max(1, firstNames.Count - 1))];
        var last = lastNames[random.Range(0, Math.Max(1, lastNames.Count - 1))];
        return first + last;
    }
}
