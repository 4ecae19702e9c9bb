using Miravendol.Game.Economy;

namespace Miravendol.Game.Online;

/// <summary>The home screen's contributor for the economy's dialogs, the fortune wheel included; coins fly to the home's coin counter.</summary>
public static class HomeEconomyDialogs
{
    public static void AddTo(HomeScreenParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var icon = parts.Coins.Node.Parent?.Find(CoinCounterBuilder.IconTag) ?? parts.Coins.Node;
        EconomyScreens.AddTo(parts.Dialogs, CoinTargets.Standard with { Home = icon.WorldPosition }, withWheel: true);
    }
}
