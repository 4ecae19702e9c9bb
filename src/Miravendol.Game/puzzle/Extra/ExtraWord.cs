using System.Numerics;
using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Routines;
using Miravendol.Runtime.Tweens;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// The extra-word collector of the level screen: a new extra word flies from the preview into the notebook
/// button and adds a point towards the next claim; a word found before in this level position counts nothing.
/// The notebook glows while a claim is waiting.
/// </summary>
public sealed class ExtraWord : Component, ISingleInstance
{
    public const float FlySeconds = 0.3f;
    public const float FlyBend = 0.4f;
    public const float FlyFontSize = 100f;
    public const float LightTurnSeconds = 0.4f;
    public const float FlyFadeSeconds = 0.3f;
    public const string ExistAnimId = "1";

    public static ExtraWord? instance => RuntimeInstance<ExtraWord>.Get();

    public List<string> extraWords = new();
    public Node? existMessage;
    public Node? beginPoint;
    public Node? endPoint;
    public Node? lightEffect;
    public Node? lightOpenEffect;

    /// <summary>The node the notebook's bounce plays on.</summary>
    public Node? extraWord_anim;

    public bool isMessageShowing;
    public LineRenderer? LR;
    public int world;
    public int level;

    /// <summary>The flying copy of the last word sent to the notebook.</summary>
    public Label? flyText;

    /// <summary>Where flying words travel; the board's fly layer unless set.</summary>
    public Node? flyLayer;

    /// <summary>The small bar beside the notebook button, if the screen has one.</summary>
    public ExtraProgress? miniBar;

    /// <summary>Where a level of no world keeps its extra words; null for a world level.</summary>
    public IOwnLevelStore? ownStore;

    private Tween? _bounce;

    protected override void OnStarted()
    {
        LR ??= LineDrawer.instance?.lineRenderer;
        world = GameState.currentWorld;
        level = GameState.currentLevel;
        extraWords = (ownStore?.LoadExtraWords() ?? Prefs.GetExtraWords(world, level)).ToList();
        existMessage?.SetActive(false);
        UpdateUI();
    }

    /// <summary>Shows the glow while a claim is waiting, and starts the second notebook tutorial when it is due.</summary>
    public void UpdateUI()
    {
        int progress = Prefs.extraProgress;
        int target = Prefs.extraTarget;
        lightOpenEffect?.SetActive(progress >= target);
        if (miniBar is not null)
        {
            miniBar.target = target;
            miniBar.current = progress;
        }
        if (GameState.Story) return;
        if (progress >= target && GameState.currentWorld == 1 && !CPlayerPrefs.HasKey(TutorialKeys.Notebook2)
            && !this.Services().PuzzleTutorials.SecondNotebookCollecting
            && this.Services().PuzzleTutorials.StartSecondNotebookTutorial())
        {
            GameState.RahnemaOtherPanel = true;
            LineDrawer.instance?.SetInputOn(false);
            LevelControls.instance?.Hide(LevelControls.Control.Hint, LevelControls.Control.Header,
                LevelControls.Control.Shuffle, LevelControls.Control.Notebook, LevelControls.Control.Question);
            if (WordRegion.instance is { } region) region.hintRahnama = true;
        }
    }

    /// <summary>An extra word from answer checking.</summary>
    public void ProcessWorld(string word)
    {
        var preview = TextPreview.instance;
        if (!extraWords.Contains(word))
        {
            SetLineColor(SwipeColors.Yellow);
            FlyToNotebook(word, preview);
            preview?.SetValidColor();
            Sound_Seda.instance?.Play(Sound_Seda.Others.Match_Extra, 1f);
            if (WordRegion.instance is { } region) region.hintAnswere = true;
            Bounce();
            AddNewExtraWord(word);
        }
        else
        {
            preview?.SetExistColor();
            SetLineColor(SwipeColors.Grey);
            Sound_Seda.instance?.Play(Sound_Seda.Others.tekrari, 1f);
            if (!isMessageShowing && WordRegion.instance is not { isMessageShowing: true })
            {
                isMessageShowing = true;
                if (existMessage is not null)
                {
                    existMessage.SetActive(true);
                    PanelPop.Restart(existMessage, ExistAnimId);
                }
                Timer.Schedule(this, WordRegion.MessageSeconds, MessageShowComplete);
            }
        }
    }

    /// <summary>Counts a new extra word: stored with the level position, one point, one more ever found.</summary>
    public void AddNewExtraWord(string word)
    {
        extraWords.Add(word);
        if (ownStore is not null) ownStore.SaveExtraWords(extraWords);
        else Prefs.SetExtraWords(world, level, extraWords);
        Prefs.extraProgress += 1;
        Prefs.totalExtraAdded += 1;
        // Extra points pay coins: a kill must not lose them.
        CPlayerPrefs.Save();
    }

    /// <summary>The claim dialog took points off: the glow follows what is left.</summary>
    public void OnClaimed() => UpdateUI();

    public void MessageShowComplete()
    {
        existMessage?.SetActive(false);
        isMessageShowing = false;
    }

    /// <summary>The flying word reached the notebook.</summary>
    public void OnTextMoveToComplete() => Arrived(flyText);

    public void OnLightRotateComplete() => lightEffect?.SetActive(false);

    private void Arrived(Label? text)
    {
        UpdateUI();
        var runtime = Runtime;
        if (lightEffect is not null && lightOpenEffect is not { ActiveSelf: true } && runtime is not null)
        {
            lightEffect.SetActive(true);
            lightEffect.LocalRotation = 0f;
            runtime.Tweens.Rotate(lightEffect, -60f, LightTurnSeconds).SetEase(Ease.Linear).SetOwner(this)
                .OnComplete(OnLightRotateComplete);
        }
        if (text is null || runtime is null) return;
        runtime.Tweens.Fade(text.Node, 0f, FlyFadeSeconds).SetEase(Ease.Linear).SetOwner(this);
        var node = text.Node;
        Timer.Schedule(this, FlyFadeSeconds, node.Destroy);
    }

    /// <summary>
    /// The found word in white on <paramref name="layer"/> at <paramref name="start"/>, at the size it has in the
    /// preview, ready to fly (the level's notebook and the duel's counter both use it).
    /// </summary>
    internal static Label FlyingText(string word, TextPreview? preview, Node layer, Vector2 start)
    {
        var node = new Node("flyText") { Size = new(600, 140) };
        var label = node.AddComponent(new Label
        {
            Text = word,
            Font = preview?.text.Font ?? WheelLetterFactory.LetterFont,
            FontSize = FlyFontSize,
            Color = Color4.White,
        });
        layer.AddChild(node);
        node.WorldPosition = start;
        var previewScale = preview is null ? Vector2.One : PuzzleSpace.LossyScale(preview.text.Node);
        node.LocalScale = previewScale / PuzzleSpace.LossyScale(layer);
        return label;
    }

    private void FlyToNotebook(string word, TextPreview? preview)
    {
        var runtime = Runtime;
        var layer = flyLayer ?? MonoUtils.instance?.textFlyTransform;
        if (runtime is null || layer is null || beginPoint is null || endPoint is null) return;

        var start = beginPoint.WorldPosition;
        var end = endPoint.WorldPosition;
        var label = FlyingText(word, preview, layer, start);
        var node = label.Node;
        flyText = label;

        var middle = PuzzleSpace.ToCanvas(CUtils.GetMiddlePoint(PuzzleSpace.ToWorld(start), PuzzleSpace.ToWorld(end), FlyBend));
        runtime.Tweens.MovePath(node, start, middle, end, FlySeconds).SetEase(Ease.InQuad).SetOwner(this)
            .OnComplete(() => Arrived(label));
        runtime.Tweens.Scale(node, node.LocalScale * 0.35f, FlySeconds).SetEase(Ease.InQuad).SetOwner(this);
    }

    private void Bounce()
    {
        if (extraWord_anim is null || Runtime is not { } runtime) return;
        if (_bounce is { IsPlaying: true, IsKilled: false }) return;
        extraWord_anim.LocalScale = Vector2.One;
        _bounce = runtime.Tweens.Scale(extraWord_anim, new Vector2(1.18f), 0.14f).SetEase(Ease.OutQuad)
            .SetLoops(2, LoopType.Yoyo).SetOwner(this);
    }

    private void SetLineColor(Color4 color)
    {
        if (LR is null) return;
        LR.Color = color;
        LR.EndColor = color;
    }
}
