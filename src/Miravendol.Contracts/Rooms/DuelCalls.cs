namespace Miravendol.Contracts.Rooms;

/// <summary>
/// The duel's remote calls the server reads or sends itself: the level the duel plays comes from the players'
/// level message, and the score each player sees of the other comes only from the server.
/// </summary>
public static class DuelCalls
{
    /// <summary>(int world, int level) on the duel screen's view: the level both devices play.</summary>
    public const string LevelUpdateOther = "LevelUpdateOther";

    /// <summary>(int score) on the duel board's view: the other player's score, sent by the server alone.</summary>
    public const string ScoreUpdateOther = "ScoreUpdateOther";

    /// <summary>The duel screen's view (its panels, level and chat).</summary>
    public const int ScreenView = 1;

    /// <summary>The duel board's view, where scores arrive.</summary>
    public const int BoardView = 2;

    /// <summary>The duel's countdown, from the level message on.</summary>
    public const int Seconds = 60;
}
