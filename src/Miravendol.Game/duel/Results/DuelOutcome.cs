namespace Miravendol.Game.Duel;

/// <summary>How a duel ended for this device.</summary>
public enum DuelResult
{
    Won,
    Draw,
    Lost,
}

/// <summary>Decides the duel on one device from the two scores it shows; nothing is agreed with the other device.</summary>
public static class DuelOutcome
{
    public const int WinCoins = 23;
    public const int DrawCoins = 8;
    public const int WinPoints = 10;

    /// <summary>
    /// Slot 0 ahead: the device whose player is entry 0 of the room's list won. Slot 1 ahead: with exactly two
    /// players in the room the entry-1 device won; with any other count (the bot, or the opponent has gone) the
    /// local player lost.
    /// </summary>
    public static DuelResult Decide(int score0, int score1, bool localIsFirst, int playerCount)
    {
        if (score0 == score1) return DuelResult.Draw;
        if (score0 > score1) return localIsFirst ? DuelResult.Won : DuelResult.Lost;
        return playerCount == 2 && !localIsFirst ? DuelResult.Won : DuelResult.Lost;
    }
}
