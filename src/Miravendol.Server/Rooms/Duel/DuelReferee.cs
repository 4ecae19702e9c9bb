using Miravendol.Contracts.Rooms;

namespace Miravendol.Server.Rooms.Duel;

/// <summary>
/// Keeps the score of one duel room, so no client decides a number the other player sees. The players' level
/// message fixes the level and starts the clock; from then on a player's word scores one point when the level
/// takes it, the player has not scored it before, the duel's time (plus a little for the network) has not run out
/// and the player is not reporting faster than a person swipes. The room sends each new score to the other player.
/// </summary>
public sealed class DuelReferee(DuelLevels levels, TimeProvider time)
{
    /// <summary>Reports a player may make a second, on average.</summary>
    public const int WordsPerSecond = 5;

    /// <summary>Reports a player may make at once (a quick run of short words).</summary>
    public const int WordBurst = 10;

    /// <summary>How late a word may still arrive: the two devices' clocks start a delivery apart.</summary>
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(3);

    private readonly Dictionary<int, DuelTally> _tallies = [];
    private DuelLevelWords? _words;
    private long _started;

    /// <summary>The level the duel plays, once the level message named it.</summary>
    public (int World, int Level)? Level { get; private set; }

    public bool Started => _words is not null;

    /// <summary>The duel's time and its grace are over: no word scores any more.</summary>
    public bool IsOver => Started && time.GetElapsedTime(_started) > TimeSpan.FromSeconds(DuelCalls.Seconds) + Grace;

    /// <summary>The level message (world, level) of a player; null when it starts the duel, else why not.</summary>
    public string? Start(IReadOnlyList<RoomValue> arguments)
    {
        if (Started)
            return "The duel's level is set already";
        if (arguments is not [{ Kind: RoomValueKind.Int, Number: var world }, { Kind: RoomValueKind.Int, Number: var level }])
            return "The level message takes a world and a level";
        if (levels.Get(world, level) is not { } words)
            return $"There is no level {world}/{level} to duel on";
        _words = words;
        _started = time.GetTimestamp();
        Level = (world, level);
        return null;
    }

    /// <summary>A word <paramref name="actor"/> found: its new score, or why the word scores nothing.</summary>
    public DuelWordResult Report(int actor, string word)
    {
        if (_words is not { } words)
            return DuelWordResult.Refused("No refereed duel is running in this room");
        if (IsOver)
            return DuelWordResult.Refused("The duel is over");
        var now = time.GetTimestamp();
        if (!_tallies.TryGetValue(actor, out var tally))
            _tallies[actor] = tally = new DuelTally(now);
        if (!tally.TryTake(now, time))
            return DuelWordResult.Refused($"At most {WordsPerSecond} words a second ({WordBurst} at once)");
        if (words.Accepts(word) is not { } scored)
            return DuelWordResult.Refused("Not a word of this duel's level");
        if (!tally.Scored.Add(scored))
            return DuelWordResult.Refused("That word has scored already");
        return DuelWordResult.Scored(tally.Score);
    }

    public int ScoreOf(int actor) => _tallies.TryGetValue(actor, out var tally) ? tally.Score : 0;

    /// <summary>Once the duel is over: the one player of <paramref name="players"/> with the highest score; 0 for a draw.</summary>
    public int Winner(IEnumerable<int> players)
    {
        var ranked = players.Select(p => (Actor: p, Score: ScoreOf(p))).OrderByDescending(p => p.Score).ToArray();
        return ranked.Length == 0 || (ranked.Length > 1 && ranked[0].Score == ranked[1].Score) ? 0 : ranked[0].Actor;
    }
}
