using System.Numerics;
using Miravendol.Game.Core;
using Miravendol.Runtime.Animation;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// The board controller: lays the level's words out as lines of cells on its rectangle, takes every word the
/// player forms, reveals found words and hinted letters, detects the end of the level, nudges an idle player
/// towards the hint button and keeps the frontier level's board across restarts.
/// </summary>
public sealed partial class WordRegion : Component, ISingleInstance
{
    public static WordRegion? instance => RuntimeInstance<WordRegion>.Get();

    // Layout.
    public readonly List<LineWord> lines = new();
    public List<string> validWords = new();
    public GameLevel? gameLevel;
    public int numWords;
    public int numCol;
    public int numRow;
    public float cellSize;
    public float startFirstColX;
    public bool hasLongLine;

    /// <summary>The board's own rectangle (this node): its size is W × H, its origin the bottom-left corner.</summary>
    public Node rt => Node;

    // Answer checking and hints.
    public TextPreview textPreview = null!;
    public Compliment? compliment;
    public Node? existMessage;
    public Animator? fireAnimator;
    public bool hintFinish;
    public bool hintAnswere;
    public bool hintRahnama;
    public bool isMessageShowing;
    public LineRenderer? LR;
    public bool chek_off_guide;
    public double hintTime;

    protected override void OnStarted()
    {
        LR ??= LineDrawer.instance?.lineRenderer;
        hintTime = Now;
        GameState.SecondWord = CPlayerPrefs.HasKey(TutorialKeys.SecondWord);
        existMessage?.SetActive(false);
        // A saved board with every word found: the game stopped before the level-complete window moved the frontier.
        if (lines.Count > 0 && lines.TrueForAll(l => l.isShown)) CheckGameComplete();
    }

    /// <summary>Builds the board of <paramref name="level"/>: one line per board word, saved progress applied.</summary>
    public void Load(GameLevel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        gameLevel = level;
        var read = BoardLines.Read(level, Node.Size);
        var words = read.Answers;
        validWords = read.ValidWords;
        (numWords, numCol, numRow, _, cellSize, startFirstColX, hasLongLine) = read.Metrics;

        var progress = GetLevelProgress();
        bool useProgress = false;
        if (progress.Length > 0)
        {
            useProgress = CheckLevelProgress(progress, words);
            if (!useProgress) ClearLevelProgress();
        }

        BoardLines.Rebuild(Node, lines, words, cellSize, MonoUtils.instance?.lineWord ?? BoardPieces.CreateLine,
            useProgress ? (i, line) => line.SetProgress(progress[i]) : null);
        SetLinesPosition();
    }

    /// <summary>Puts every line at its place on the board.</summary>
    public void SetLinesPosition() => BoardLines.Place(Node, lines, Metrics);

    /// <summary>The layout figures as they stand.</summary>
    public BoardMetrics Metrics => new(numWords, numCol, numRow,
        BoardLayout.WidthSum(lines.Select(l => l.answer.Length).ToList(), Math.Max(1, numCol), Math.Max(1, numRow)),
        cellSize, startFirstColX, hasLongLine);

    private double Now => Runtime?.Clock.Time ?? 0d;
}
