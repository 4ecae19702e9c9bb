using System.Numerics;

namespace Miravendol.Game.Economy;

/// <summary>
/// Where a dialog's reward coins land, in canvas pixels: on the home screen the coin of the dialog's own coin
/// panel (which comes down over the home counter), elsewhere the coin of the screen's counter.
/// </summary>
public sealed record CoinTargets(Vector2 Home, Vector2 Other)
{
    /// <summary>The home counter's coin, and the level screens' counter coin.</summary>
    public static CoinTargets Standard { get; } = new(new Vector2(205, 852), new Vector2(-475, 887));
}
