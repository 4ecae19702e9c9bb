namespace Miravendol.Game.Core;

/// <summary>One game runtime's listeners to coin changes, behind <see cref="CurrencyController"/>'s events.</summary>
internal sealed class CoinEvents
{
    public Action<int>? Increased;
    public Action<int>? Decreased;
}
