using Miravendol.LevelBuilder.Levels;
using Miravendol.LevelBuilder.Text;

namespace Miravendol.LevelBuilder.Generation;

/// <summary>
/// Builds every level of every world from a <see cref="Lexicon.Lexicon"/>, deterministically from a seed.
/// Each wheel is the letters of one common word (its "seed"), so every wheel letter is needed; the board
/// takes the seed and the most common other words the wheel can form, known words first; every other
/// valid word the wheel can form becomes an extra word. No two levels share a letter set, and no two
/// boards share more than <see cref="MaxSharedBoardWords"/> words.
/// </summary>
public sealed class LevelGenerator
{
    /// <summary>At most this many two-letter words on one board: they are easy and crowd out better ones.</summary>
    public const int MaxTwoLetterWords = 2;

    /// <summary>Two boards may have at most this many words in common, or the second plays like a repeat.</summary>
    public const int MaxSharedBoardWords = 3;

    /// <summary>Each earlier board a word is on lowers its rank by this much, so boards do not all share the same few words.</summary>
    public const int RepeatPenalty = 2;

    /// <summary>A word every reader knows ranks this much above one that is merely frequent.</summary>
    public const int KnownBonus = 6;

    private readonly Lexicon.Lexicon _lexicon;
    private readonly Func<int, int, LevelShape> _plan;
    private readonly IReadOnlyList<int> _levelsPerWorld;
    private readonly Dictionary<string, List<string>> _boardByKey;
    private readonly Dictionary<string, List<string>> _validByKey;
    private readonly Dictionary<string, int> _uses = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<int>> _boardsWithWord = new(StringComparer.Ordinal);
    private int _boardCount;
    private SeededRandom? _random;
    private Dictionary<int, List<string>>? _seedsByLength;
    private HashSet<string>? _usedKeys;

    public LevelGenerator(Lexicon.Lexicon lexicon, Func<int, int, LevelShape>? plan = null, IReadOnlyList<int>? levelsPerWorld = null)
    {
        _lexicon = lexicon;
        _plan = plan ?? WorldPlan.For;
        _levelsPerWorld = levelsPerWorld ?? LevelCounts.PerWorld;
        _boardByKey = ByKey(lexicon.BoardWords.Keys);
        _validByKey = ByKey(lexicon.ValidWords);
    }

    /// <summary>All levels, indexed [world][level].</summary>
    public IReadOnlyList<IReadOnlyList<LevelRecord>> Generate(ulong seed)
    {
        var random = _random = new SeededRandom(seed);
        _uses.Clear();
        _boardsWithWord.Clear();
        _boardCount = 0;
        var seedsByLength = _seedsByLength = OrderSeeds(random);
        var usedKeys = _usedKeys = new HashSet<string>(StringComparer.Ordinal);
        var worlds = new IReadOnlyList<LevelRecord>[_levelsPerWorld.Count];

        // The last world first: wheels that form several long words are few, and go to the worlds that ask for them.
        for (var world = _levelsPerWorld.Count - 1; world >= 0; world--)
        {
            var levels = new List<LevelRecord>();
            for (var level = 0; level < _levelsPerWorld[world]; level++)
            {
                var shape = _plan(world, level);
                levels.Add(BuildLevel(shape, seedsByLength, usedKeys, random)
                    ?? throw new InvalidOperationException(
                        $"No unused wheel of {shape.Letters} letters gives {shape.MinBoardWords} board words for world {world}, level {level}."));
            }
            worlds[world] = levels;
        }
        return worlds;
    }

    /// <summary>
    /// The daily pack, built after <see cref="Generate"/> from what the worlds left: no wheel letter set of theirs,
    /// and no board sharing more than <see cref="MaxSharedBoardWords"/> words with any earlier board, theirs or the
    /// pack's own. The same seed gives the same worlds and the same pack.
    /// </summary>
    public IReadOnlyList<LevelRecord> GenerateDaily(int count, Func<int, LevelShape> plan)
    {
        if (_random is null || _seedsByLength is null || _usedKeys is null)
            throw new InvalidOperationException("The worlds are generated first: the daily pack takes what they left.");
        var levels = new List<LevelRecord>(count);
        for (var day = 0; day < count; day++)
        {
            var shape = plan(day);
            levels.Add(BuildLevel(shape, _seedsByLength, _usedKeys, _random)
                ?? throw new InvalidOperationException($"No unused wheel of {shape.Letters} letters gives {shape.MinBoardWords} board words for daily level {day}."));
        }
        return levels;
    }

    private LevelRecord? BuildLevel(LevelShape shape, Dictionary<int, List<string>> seedsByLength, HashSet<string> usedKeys, SeededRandom random)
    {
        IEnumerable<string> seeds = shape.FixedSeed is { } fixedSeed
            ? [fixedSeed]
            : (seedsByLength.GetValueOrDefault(shape.Letters) ?? []).Where(w => Allowed(w, shape));

        foreach (var seedWord in seeds)
        {
            if (seedWord.Length != shape.Letters || !_lexicon.BoardWords.ContainsKey(seedWord))
                throw new InvalidOperationException($"Wheel word {seedWord} is not a {shape.Letters}-letter board word.");
            var bag = new LetterBag(seedWord);
            if (usedKeys.Contains(bag.Key)) continue;

            var subKeys = bag.SubKeys();
            var formable = subKeys
                .SelectMany(k => _boardByKey.GetValueOrDefault(k) ?? [])
                .Where(w => w.Length >= shape.MinWordLength && w != seedWord && Allowed(w, shape))
                .ToList();
            var required = shape.RequiredWords ?? [];
            if (required.Any(r => !formable.Contains(r)))
                throw new InvalidOperationException($"Required words {string.Join(", ", required)} are not all board words of {seedWord}.");
            if (formable.Count + 1 < shape.MinBoardWords) continue;
            if (LongCount(formable) + LongCount([seedWord]) < shape.LongWords) continue;

            var board = ChooseBoard(seedWord, required, formable, shape, random);
            if (board is null) continue;
            usedKeys.Add(bag.Key);
            Remember(board);
            var extras = subKeys
                .SelectMany(k => _validByKey.GetValueOrDefault(k) ?? [])
                .Where(w => !board.Contains(w))
                .OrderBy(w => w.Length).ThenBy(w => w, StringComparer.Ordinal);
            var wheel = shape.FixedWheel ?? Scramble(seedWord, board, random);
            return LevelRecord.From(wheel, BoardLayout.Arrange(board), extras);
        }
        return null;
    }

    private bool Allowed(string word, LevelShape shape) => !shape.KnownWordsOnly || _lexicon.KnownWords.Contains(word);

    private static int LongCount(IEnumerable<string> words) => words.Count(w => w.Length >= LevelShape.LongWordLength);

    // Takes the long words the shape asks for, then words from each length in turn, longest first and most
    // common first within a length, so a board mixes long and short words instead of filling up with the
    // commonest three-letter ones. A word that would make the board share too much with an earlier one is
    // passed over; null when the seed cannot give a board of the shape.
    private List<string>? ChooseBoard(string seedWord, IReadOnlyList<string> required, List<string> formable, LevelShape shape, SeededRandom random)
    {
        var target = random.Between(shape.MinBoardWords, shape.MaxBoardWords);
        var board = new BoardDraft(_boardsWithWord, MaxSharedBoardWords, shape.MinMeanLength);
        if (!board.TryAdd(seedWord) || required.Any(r => !board.TryAdd(r))) return null;

        var ranked = Ranked(formable.Except(board.Words), random).ToList();
        foreach (var word in ranked.Where(w => w.Length >= LevelShape.LongWordLength))
        {
            if (LongCount(board.Words) >= shape.LongWords || board.Count >= target) break;
            board.TryAdd(word);
        }
        if (LongCount(board.Words) < shape.LongWords) return null;

        var twoLetter = board.Words.Count(w => w.Length == 2);
        var queues = ranked.Except(board.Words)
            .GroupBy(w => w.Length)
            .OrderByDescending(g => g.Key)
            .Select(g => new Queue<string>(g))
            .ToList();
        while (board.Count < target && queues.Any(q => q.Count > 0))
        {
            foreach (var queue in queues)
            {
                while (board.Count < target && queue.Count > 0)
                {
                    var word = queue.Dequeue();
                    if (word.Length == 2 && twoLetter >= MaxTwoLetterWords) { queue.Clear(); break; }
                    if (!board.TryAdd(word)) continue;
                    if (word.Length == 2) twoLetter++;
                    break;
                }
            }
        }
        return board.Count >= shape.MinBoardWords ? board.Words : null;
    }

    private void Remember(IEnumerable<string> board)
    {
        foreach (var w in board)
        {
            _uses[w] = _uses.GetValueOrDefault(w) + 1;
            if (!_boardsWithWord.TryGetValue(w, out var list)) _boardsWithWord[w] = list = [];
            list.Add(_boardCount);
        }
        _boardCount++;
    }

    // Known words first, then the most common, less so the more boards already have the word; ties in a seeded random order.
    private IEnumerable<string> Ranked(IEnumerable<string> words, SeededRandom random)
    {
        var list = words.Order(StringComparer.Ordinal).ToList();
        random.Shuffle(list);
        return list.Select((w, i) => (w, i))
            .OrderByDescending(p => Rank(p.w))
            .ThenBy(p => p.i)
            .Select(p => p.w);
    }

    private int Rank(string word) =>
        _lexicon.BoardWords[word] + (_lexicon.KnownWords.Contains(word) ? KnownBonus : 0) - RepeatPenalty * _uses.GetValueOrDefault(word);

    private Dictionary<int, List<string>> OrderSeeds(SeededRandom random)
    {
        var byLength = new Dictionary<int, List<string>>();
        foreach (var group in _lexicon.BoardWords.Keys.GroupBy(w => w.Length).OrderBy(g => g.Key))
            byLength[group.Key] = [.. Ranked(group, random)];
        return byLength;
    }

    // The wheel shows the seed's letters in a new order that does not spell a board word.
    private static string Scramble(string seedWord, IReadOnlyCollection<string> board, SeededRandom random)
    {
        var letters = seedWord.ToCharArray();
        for (var attempt = 0; attempt < 50; attempt++)
        {
            random.Shuffle(letters);
            var wheel = new string(letters);
            if (!board.Contains(wheel)) return wheel;
        }
        return new string(letters);
    }

    private static Dictionary<string, List<string>> ByKey(IEnumerable<string> words)
    {
        var map = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var w in words.Order(StringComparer.Ordinal))
        {
            var key = LetterBag.SortedKey(w);
            if (!map.TryGetValue(key, out var list)) map[key] = list = [];
            list.Add(w);
        }
        return map;
    }
}
