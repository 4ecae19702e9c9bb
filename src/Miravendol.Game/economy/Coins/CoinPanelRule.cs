namespace Miravendol.Game.Economy;

/// <summary>On which screens a dialog's coin panel does something.</summary>
public enum CoinPanelRule
{
    /// <summary>Only on the home screen (build 1).</summary>
    HomeScreenOnly,

    EveryScreen,

    Never,
}
