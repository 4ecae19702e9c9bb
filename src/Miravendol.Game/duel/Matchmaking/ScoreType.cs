namespace Miravendol.Game.Duel;

/// <summary>What a point in the room's "score" counts.</summary>
public enum ScoreType
{
    FindWords = 0,
}
