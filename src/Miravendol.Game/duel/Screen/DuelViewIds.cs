namespace Miravendol.Game.Duel;

/// <summary>
/// The networked view ids of the duel: the matchmaking object and the results window are set by the game,
/// the duel screen's own objects are fixed by the screen, the same on both devices.
/// </summary>
public static class DuelViewIds
{
    public const int Matchmaking = 999;
    public const int Results = 998;
    public const int Screen = 1;
    public const int Board = 2;
    public const int Extra = 3;
}
