using Miravendol.Game.Core;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Tweens;

namespace Miravendol.Game.Economy;

/// <summary>One flying coin of an extra-words claim; on arrival it shrinks away and the counter counts its share.</summary>
public sealed class EnergyFly : Component
{
    public void OnMoveComplete()
    {
        Runtime?.Tweens.Scale(Node, 0f, 0.15f).SetEase(Ease.InBack).SetOwner(this);
        Timer.Schedule(this, 0.2f, Node.Destroy);
        CurrencyController.CreditBalance(GameState.ExtraWordPrizeValue);
    }
}
