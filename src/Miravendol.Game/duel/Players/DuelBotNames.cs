using Miravendol.Game.Online;
using Miravendol.Runtime.Timing;

namespace Miravendol.Game.Duel;

/// <summary>
/// The bot's name: a given name and a family name joined by one space, from the same lists new players get their
/// default name from; the last entry of each list is never drawn.
/// </summary>
public static class DuelBotNames
{
    public static string GetBotName(IRandom random) => BotNameLists.Draw(random, BotNameLists.FirstNames, BotNameLists.LastNames);
}
