using Miravendol.Game.Economy;

namespace Miravendol.Game.Puzzle;

/// <summary>The level screen's contributor for the economy's dialogs; coins fly to the level's coin counter.</summary>
public static class LevelEconomyDialogs
{
    public static void AddTo(LevelScreenParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var pill = parts.Coins.Node.Parent;
        var icon = pill?.Find(CoinCounterBuilder.IconTag) ?? parts.Coins.Node;
        EconomyScreens.AddTo(parts.Dialogs, CoinTargets.Standard with { Other = icon.WorldPosition }, withWheel: false);
    }
}
