namespace Miravendol.Game.Economy;

/// <summary>What a coin flight resets on its label before it flies.</summary>
public enum CoinFlightReset
{
    /// <summary>The label flies from where it is, with the text it has.</summary>
    None,

    /// <summary>The label goes back to the middle of its parent first.</summary>
    PositionOnly,

    /// <summary>The label shows "+" and the amount and goes back to the middle of its parent.</summary>
    TextAndPosition,
}
