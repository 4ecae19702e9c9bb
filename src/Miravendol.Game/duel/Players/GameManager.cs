using Miravendol.Game.Core;
using Miravendol.Game.Platform;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Duel;

/// <summary>
/// The duel screen's rules over the room: which slot the next player takes, the room's "score" of extra words
/// per slot, and whether a room's game is already over. Holds the local player's object.
/// </summary>
public sealed class GameManager : Component, ISingleInstance
{
    public const int DefaultMaxScore = 30;

    public static GameManager? instance => RuntimeInstance<GameManager>.Get();

    /// <summary>The live one of <paramref name="owner"/>'s game.</summary>
    internal static GameManager? Of(Component owner) => RuntimeInstance<GameManager>.Get(owner.Runtime);

    public static GameManager? GetInstance() => instance;

    public TanksMP.Player? localPlayer;
    public GameMode gameMode = GameMode.TDM;
    public UIGame? ui;
    public Team[] teams = [new Team { name = "0" }, new Team { name = "1" }];
    public int maxScore = DefaultMaxScore;

    // Not used by the duel.
    public float respawnTime = 5f;
    public bool friendlyFire;

    /// <summary>The room this screen plays in; the matchmaking object's unless a test gives one.</summary>
    public IRoomService? room;

    private IRoomService? Room => room ?? Network.RoomNetwork.Of(Runtime)?.Service;

    /// <summary>The slot for the next player: the one with the fewest players, ties to the lower slot.</summary>
    public int GetTeamFill()
    {
        var size = Room?.GetSize();
        int best = 0;
        for (int i = 1; i < teams.Length; i++)
            if (SizeAt(size, i) < SizeAt(size, best)) best = i;
        return best;
    }

    /// <summary>A found extra word counts in the room's "score" of <paramref name="teamIndex"/>.</summary>
    public void AddScore(ScoreType scoreType, int teamIndex)
    {
        if (scoreType == ScoreType.FindWords && gameMode == GameMode.TDM && Room is { } r)
            r.AddScore(teamIndex, 1);
    }

    /// <summary>True when any slot's room "score" has reached <see cref="maxScore"/>.</summary>
    public bool IsGameOver()
    {
        var score = Room?.GetScore();
        if (score is null) return false;
        for (int i = 0; i < teams.Length && i < score.Length; i++)
            if (score[i] >= maxScore) return true;
        return false;
    }

    private static int SizeAt(int[]? size, int i) => size is not null && i < size.Length ? size[i] : 0;
}
