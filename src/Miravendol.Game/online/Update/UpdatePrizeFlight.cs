using Miravendol.Game.Core;
using Miravendol.Game.Economy;

namespace Miravendol.Game.Online;

/// <summary>
/// The update prize's coin flight: shortly after the payment the "+90" label flies to the coin counter,
/// which then counts the 90 coins. Without a label or a target only the counters are told.
/// </summary>
public static class UpdatePrizeFlight
{
    public static void Start(RemotePHPManager manager)
    {
        if (manager.berozresaniEnergyCoinFly is { } label && manager.berozresaniEndPlace is { } target)
        {
            label.SetActive(true);
            CoinFlight.Fly(manager, label, target, CoinFlightPlan.UpdateReward);
        }
        else
        {
            Timer.Schedule(manager, CoinFlightPlan.UpdateReward.StartDelay + CoinFlightPlan.UpdateReward.NotifyDelay,
                () => CurrencyController.CreditBalance(UpdatePrizeFlow.Prize));
        }
    }
}
