using Miravendol.Game.Economy;
using RuntimeButton = Miravendol.Runtime.Input.Button;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// The level screen's contributor for the economy's dialogs; coins fly to the level's coin counter, and the
/// counter itself offers the free coins (a player short of coins in a level looks there).
/// </summary>
public static class LevelEconomyDialogs
{
    public static void AddTo(LevelScreenParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var pill = parts.Coins.Node.Parent;
        var icon = pill?.Find(CoinCounterBuilder.IconTag) ?? parts.Coins.Node;
        EconomyScreens.AddTo(parts.Dialogs, CoinTargets.Standard with { Other = icon.WorldPosition }, withWheel: false);
        var counter = pill ?? parts.Coins.Node;
        var button = counter.GetComponent<RuntimeButton>() ?? counter.AddComponent<RuntimeButton>();
        button.Clicked += EconomyScreens.OpenFreeCoins;
    }
}
