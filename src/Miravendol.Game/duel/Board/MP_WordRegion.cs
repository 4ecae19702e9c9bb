using System.Numerics;
using Miravendol.Contracts.Rooms;
using Miravendol.Game.Core;
using Miravendol.Game.Duel.Network;
using Miravendol.Game.Puzzle;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Animation;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Duel;

/// <summary>
/// The duel's board: the level's words laid out as on the level screen but never shown. Every new word scores
/// one point, flies to the player's own badge and is sent to the other device as the new score; a word found
/// before scores nothing. Nothing of it is saved.
/// </summary>
public sealed partial class MP_WordRegion : Component, ISingleInstance
{
    public static MP_WordRegion? instance => RuntimeInstance<MP_WordRegion>.Get();

    /// <summary>The live one of <paramref name="owner"/>'s game.</summary>
    internal static MP_WordRegion? Of(Component owner) => RuntimeInstance<MP_WordRegion>.Get(owner.Runtime);

    public TextPreview textPreview = null!;
    public Compliment? compliment;
    public Node? existMessage;
    public Animator? exist_anim;
    public Animator? fireAnimator;
    public bool hintFinish;
    public bool hintAnswere;
    public bool hintRahnama;
    public bool isMessageShowing;
    public LineRenderer? LR;
    public readonly List<LineWord> lines = new();
    public List<string> validWords = new();
    public GameLevel? gameLevel;
    public int numWords;
    public int numCol;
    public int numRow;
    public float cellSize;
    public float startFirstColX;
    public bool hasLongLine;
    public double hintTime;

    /// <summary>The last score this board sent.</summary>
    public int score;

    public RoomView? pv;

    /// <summary>The collector of the same screen.</summary>
    public MP_ExtraWord? extra;

    public Node rt => Node;

    /// <summary>What the last <see cref="CheckAnswer"/> decided.</summary>
    public WordRegion.AnswerOutcome LastOutcome { get; private set; }

    protected override void OnCreated()
    {
        pv = Node.AddComponent(new RoomView(DuelViewIds.Board));
        pv.On(DuelCalls.ScoreUpdateOther, call => ScoreUpdateOther(call.Int(0)));
    }

    protected override void OnStarted()
    {
        hintTime = Runtime?.Clock.Time ?? 0d;
        existMessage?.SetActive(false);
    }

    public RoomView? GetView() => pv;

    /// <summary>Lays the level's words out as hidden lines; no saved progress is read or written.</summary>
    public void Load(GameLevel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        gameLevel = level;
        var read = BoardLines.Read(level, Node.Size);
        validWords = read.ValidWords;
        (numWords, numCol, numRow, _, cellSize, startFirstColX, hasLongLine) = read.Metrics;

        BoardLines.Rebuild(Node, lines, read.Answers, cellSize, BoardPieces.CreateLine);
        BoardLines.Place(Node, lines, read.Metrics);
        foreach (var line in lines) line.Node.SetActive(false);
    }

    /// <summary>Takes a word the player formed: a board word, one found before, an extra word or a wrong one.</summary>
    public void CheckAnswer(string checkWord)
    {
        var verdict = AnswerClassifier.Classify(lines, validWords, extra?.extraWords ?? NoExtras, checkWord);
        switch (verdict.Kind)
        {
            case AnswerKind.AlreadyFound:
                LastOutcome = WordRegion.AnswerOutcome.AlreadyFound;
                textPreview.SetExistColor();
                DuelBoardFeedback.SetLineColor(LR, SwipeColors.Grey);
                DuelSound.Play(Sound_Seda.Others.tekrari);
                if (DuelBoardFeedback.ShowExist(this, existMessage, isMessageShowing || extra is { isMessageShowing: true }, MessageShowComplete))
                    isMessageShowing = true;
                break;
            case AnswerKind.BoardWord:
                LastOutcome = WordRegion.AnswerOutcome.Found;
                textPreview.SetAnswerColor();
                DuelBoardFeedback.SetLineColor(LR, SwipeColors.Green);
                lines[verdict.Line].isShown = true;
                ScorePoint(checkWord);
                extra?.ProcessWorld2(checkWord);
                DuelSound.Play(Sound_Seda.Others.Mp_WordWin);
                hintAnswere = true;
                break;
            case AnswerKind.ExtraWord or AnswerKind.AlreadyFoundExtra:
                LastOutcome = WordRegion.AnswerOutcome.Extra;
                extra?.ProcessWorld(checkWord);
                textPreview.FadeOut();
                return;
            default:
                LastOutcome = WordRegion.AnswerOutcome.Wrong;
                textPreview.SetWrongColor();
                DuelBoardFeedback.SetLineColor(LR, SwipeColors.Red);
                DuelSound.Play(Sound_Seda.Others.mistake);
                break;
        }
        textPreview.FadeOut();
    }

    private static readonly ICollection<string> NoExtras = Array.Empty<string>();

    public void MessageShowComplete()
    {
        existMessage?.SetActive(false);
        isMessageShowing = false;
    }

    /// <summary>One point for the local slot; the word goes to the room, which tells the other device.</summary>
    internal void ScorePoint(string word) => score = DuelScoring.ScoreLocalPoint(this, word);

    /// <summary>The other device's new score (absolute).</summary>
    public void ScoreUpdateOther(int s) => DuelScoring.ReceiveOpponentScore(this, s);
}
