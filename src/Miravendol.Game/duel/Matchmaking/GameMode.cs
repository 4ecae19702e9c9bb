namespace Miravendol.Game.Duel;

/// <summary>The duel's game mode: the random-join filter and the prefix of the duel screen's name.</summary>
public enum GameMode
{
    TDM = 0,
}
