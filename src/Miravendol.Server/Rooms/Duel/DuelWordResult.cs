namespace Miravendol.Server.Rooms.Duel;

/// <summary>What the referee made of one reported word: the player's new score, or why it scored nothing.</summary>
public readonly record struct DuelWordResult(int Score, string? Refusal)
{
    public static DuelWordResult Scored(int score) => new(score, null);

    public static DuelWordResult Refused(string why) => new(0, why);
}
