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
public sealed partial class WordRegion : Component
{
    public static WordRegion? instance { get; private set; }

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

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    protected override void OnStarted()
    {
        LR ??= LineDrawer.instance?.lineRenderer;
        hintTime = Now;
        GameState.SecondWord = CPlayerPrefs.HasKey(TutorialKeys.SecondWord);
        existMessage?.SetActive(false);
    }

    /// <summary>Builds the board of <paramref name="level"/>: one line per board word, saved progress applied.</summary>
    public void Load(GameLevel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        gameLevel = level;
        foreach (var old in lines) old.Node.Destroy();
        lines.Clear();

        var words = CUtils.BuildListFromString(level.answers, '|');
        validWords = CUtils.BuildListFromString(level.validWords, '|');
        numWords = words.Count;

        var size = Node.Size;
        var metrics = BoardLayout.Measure(words.Select(w => w.Length).ToList(), size.X, size.Y);
        numCol = metrics.NumCol;
        numRow = metrics.NumRow;
        cellSize = metrics.CellSize;
        startFirstColX = metrics.StartFirstColX;
        hasLongLine = metrics.HasLongLine;

        var progress = GetLevelProgress();
        bool useProgress = false;
        if (progress.Length > 0)
        {
            useProgress = CheckLevelProgress(progress, words);
            if (!useProgress) ClearLevelProgress();
        }

        var makeLine = MonoUtils.instance?.lineWord ?? BoardPieces.CreateLine;
        for (int i = 0; i < words.Count; i++)
        {
            var line = makeLine();
            line.answer = words[i];
            line.cellSize = cellSize;
            line.SetLineWidth();
            line.Build();
            if (useProgress) line.SetProgress(progress[i]);
            Node.AddChild(line.Node);
            line.Node.LocalScale = Vector2.One;
            line.Node.LocalPosition = Vector2.Zero;
            lines.Add(line);
        }
        SetLinesPosition();
    }

    /// <summary>Puts every line at its place on the board.</summary>
    public void SetLinesPosition()
    {
        var metrics = Metrics;
        var widths = lines.Select(l => l.lineWidth).ToList();
        var origins = BoardLayout.LineOrigins(metrics, widths, Node.Size.X, Node.Size.Y);
        for (int i = 0; i < lines.Count; i++) lines[i].Node.LocalPosition = origins[i];
    }

    /// <summary>The layout figures as they stand.</summary>
    public BoardMetrics Metrics => new(numWords, numCol, numRow,
        BoardLayout.WidthSum(lines.Select(l => l.answer.Length).ToList(), Math.Max(1, numCol), Math.Max(1, numRow)),
        cellSize, startFirstColX, hasLongLine);

    private double Now => Runtime?.Clock.Time ?? 0d;
}
