/*
 * Takes the words that MP_WordRegion passes on after a swipe and flies each as a label to a badge.
 * An extra word enters through ProcessWorld, which checks it against the found list and scores it;
 * a board word enters through ProcessWorld2 with its point already added. Both then go through
 * Fly, whose path tween ends in Arrived, where the badge light turns and the label fades out. The
 * collector and the board read each other's isMessageShowing, so one already-found message at a
 * time is up.
 */
using System.Numerics;
using Miravendol.Game.Core;
using Miravendol.Game.Duel.Network;
using Miravendol.Game.Puzzle;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Animation;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Routines;
using Miravendol.Runtime.Tweens;

namespace Miravendol.Game.Duel;

/// <summary>
/// The duel's extra-word collector: a new extra word scores one point (and one in the room's "score"), flies to
/// the player's own badge and is kept for this duel only. Extra words already stored for the level selected on
/// the level list count as found.
/// </summary>
public sealed class MP_ExtraWord : Component, ISingleInstance
{
    public static MP_ExtraWord? instance => RuntimeInstance<MP_ExtraWord>.Get();

    /// <summary>The live one of <paramref name="owner"/>'s game.</summary>
    internal static MP_ExtraWord? Of(Component owner) => RuntimeInstance<MP_ExtraWord>.Get(owner.Runtime);

    public List<string> extraWords = new();
    public Node? existMessage;
    public Tween? exist_anim;
    public Node? existMessageCG;
    public Node? beginPoint;
    public Node? endPoint_P1;
    public Node? endPoint_P2;
    public Node? lightEffect;
    public Node? lightOpenEffect;

    /// <summary>The badge node that bounces as a word arrives.</summary>
    public Node? extraWord_anim;

    public bool isMessageShowing;
    /// <summary>
    /// The local slot's total after the last extra word; points for board words do not update it.
    /// </summary>
    public int score;
    public LineRenderer? LR;
    public int world;
    public int level;
    /// <summary>
    /// The label launched last; an earlier one may still be in flight.
    /// </summary>
    public Label? flyText;

    /// <summary>Where flying words travel.</summary>
    public Node? flyLayer;

    public MP_WordRegion? board;
    public RoomView? pv;

    private Tween? _bounce;

    protected override void OnCreated()
    {
        pv = Node.AddComponent(new RoomView(DuelViewIds.Extra));
        pv.On("ScoreUpdateOther", call => ScoreUpdateOther(call.Int(0)));
    }

    protected override void OnStarted()
    {
        // Falls back to the board's line, so board has to be assigned before the start when LR is
        // not.
        LR ??= board?.LR;
        world = GameState.currentWorld;
        level = GameState.currentLevel;
        // ToList makes a copy, so words added during the duel stay out of the list Prefs returned.
        extraWords = Prefs.GetExtraWords(world, level).ToList();
        existMessage?.SetActive(false);
    }

    public RoomView? GetView() => pv;

    /// <summary>An extra word from the board.</summary>
    public void ProcessWorld(string word)
    {
        var preview = board?.textPreview;
        // The board sends new and repeated extra words alike, so this exact, case-sensitive match
        // decides whether the word scores.
        if (extraWords.Contains(word))
        {
            preview?.SetExistColor();
            DuelBoardFeedback.SetLineColor(LR, SwipeColors.Grey);
            DuelSound.Play(Sound_Seda.Others.tekrari);
            // The flag is set only if the message was really shown: a refused call schedules no
            // MessageShowComplete, and the flag would then stay set and block later messages on
            // both components.
            if (DuelBoardFeedback.ShowExist(this, existMessage, isMessageShowing || board is { isMessageShowing: true }, MessageShowComplete))
                isMessageShowing = true;
            return;
        }
        DuelBoardFeedback.SetLineColor(LR, DuelBoardFeedback.Flight);
        GameManager.Of(this)?.AddScore(ScoreType.FindWords, DuelScoring.LocalSlot(this));
        score = DuelScoring.ScoreLocalPoint(this, word);
        Fly(word, preview);
        preview?.SetValidColor();
        DuelSound.Play(Sound_Seda.Others.Mp_WordWin);
        // Makes the board's next fixed step restart the wait for its hint reminder.
        if (board is not null) board.hintAnswere = true;
        Bounce();
        // Added after the check above, so the same word swiped again takes the grey branch.
        AddNewExtraWord(word);
    }

    /// <summary>The flight of a board word (its point was scored by the board).</summary>
    public void ProcessWorld2(string word)
    {
        // No duplicate check and no entry in extraWords: the board has already marked the word's
        // line as shown.
        DuelBoardFeedback.SetLineColor(LR, DuelBoardFeedback.Flight);
        var preview = board?.textPreview;
        Fly(word, preview);
        preview?.SetValidColor();
        DuelSound.Play(Sound_Seda.Others.Mp_WordWin);
        if (board is not null) board.hintAnswere = true;
        Bounce();
    }

    /// <summary>Remembers the word for this duel only.</summary>
    public void AddNewExtraWord(string word) => extraWords.Add(word);

    public void MessageShowComplete()
    {
        existMessage?.SetActive(false);
        isMessageShowing = false;
    }

    /// <summary>The badge this device's words fly to: slot 0's for the room's first player, else slot 1's.</summary>
    public Node? FlightTarget =>
        (RoomNetwork.Of(Runtime)?.Service.IsLocalFirst() ?? true) ? endPoint_P1 : endPoint_P2;

    public void OnTextMoveToComplete() => Arrived(flyText);

    private void Arrived(Label? text)
    {
        var runtime = Runtime;
        if (runtime is null) return;
        // A missing lightOpenEffect counts as not active, so the light still turns.
        if (lightEffect is not null && lightOpenEffect is not { ActiveSelf: true })
        {
            lightEffect.SetActive(true);
            lightEffect.LocalRotation = 0f;
            runtime.Tweens.Rotate(lightEffect, -60f, ExtraWord.LightTurnSeconds).SetEase(Ease.Linear).SetOwner(this)
                .OnComplete(OnLightRotateComplete);
        }
        if (text is null) return;
        runtime.Tweens.Fade(text.Node, 0f, ExtraWord.FlyFadeSeconds).SetEase(Ease.Linear).SetOwner(this);
        var node = text.Node;
        // Waits as long as the fade lasts, so the label is destroyed once it is invisible.
        Timer.Schedule(this, ExtraWord.FlyFadeSeconds, node.Destroy);
    }

    public void OnLightRotateComplete() => lightEffect?.SetActive(false);

    public void ScoreUpdateOther(int s) => DuelScoring.ReceiveOpponentScore(this, s);

    private void Fly(string word, TextPreview? preview)
    {
        var runtime = Runtime;
        var target = FlightTarget;
        // Without these nodes nothing flies, but the point already scored stands.
        if (runtime is null || flyLayer is null || beginPoint is null || target is null) return;
        if (lightEffect is not null) lightEffect.WorldPosition = target.WorldPosition;

        var start = beginPoint.WorldPosition;
        var end = target.WorldPosition;
        var label = ExtraWord.FlyingText(word, preview, flyLayer, start);
        var node = label.Node;
        flyText = label;
        var middle = PuzzleSpace.ToCanvas(CUtils.GetMiddlePoint(PuzzleSpace.ToWorld(start, PuzzleSpace.DuelPlaneZ),
            PuzzleSpace.ToWorld(end, PuzzleSpace.DuelPlaneZ), ExtraWord.FlyBend));
        // Passes its own label rather than flyText, which a second word may overwrite before this
        // one lands.
        runtime.Tweens.MovePath(node, start, middle, end, ExtraWord.FlySeconds).SetOwner(this).OnComplete(() => Arrived(label));
        runtime.Tweens.Scale(node, node.LocalScale * 0.4f, ExtraWord.FlySeconds).SetEase(Ease.InQuad).SetOwner(this);
    }

    private void Bounce()
    {
        var target = extraWord_anim;
        if (target is null || Runtime is not { } runtime) return;
        // A word that comes during a running bounce does not restart it.
        if (_bounce is { IsPlaying: true, IsKilled: false }) return;
        // Resets the scale so an interrupted bounce cannot leave the badge enlarged; two yoyo
        // loops go from 1 to 1.12 and back in 0.24 s.
        target.LocalScale = Vector2.One;
        _bounce = runtime.Tweens.Scale(target, new Vector2(1.12f), 0.12f).SetEase(Ease.OutQuad)
            .SetLoops(2, LoopType.Yoyo).SetOwner(this);
    }
}
