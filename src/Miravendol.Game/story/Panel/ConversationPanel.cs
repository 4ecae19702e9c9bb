using Miravendol.Game.Platform;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Tweens;

namespace Miravendol.Game.Story;

/// <summary>
/// Shows the running conversation: the speaker's name, the line, the blinking continue marker, and the answers
/// as buttons. A tap (or Space / Enter) goes on to the next line; an answer button takes that answer. It also
/// owns the black cover that hides the stage while a story screen opens or leaves.
/// </summary>
public sealed class ConversationPanel : Component
{
    /// <summary>Taps this soon after a new line are ignored, so a double tap does not skip a line unread.</summary>
    public const float TapGuardSeconds = 0.3f;

    public Node? conversationRoot;
    public Node? dialoguePanel;
    public Node? responsePanel;
    public Node? blackCover;
    public Node? namePlate;
    public Node? continueMarker;
    public Label? speakerLabel;
    public Label? lineLabel;
    public readonly List<Button> choiceButtons = new();
    public readonly List<Label> choiceLabels = new();

    /// <summary>Where the lowest answer button sits, and how far apart the answers stand.</summary>
    public float choiceBaseY = -420f;
    public float choiceSpacing = 152f;

    /// <summary>Raised the first time a line of the story shows on this screen.</summary>
    public event Action? FirstLineShown;

    private IConversationEngine? _engine;
    private Action<ConversationStep>? _onStep;
    private bool _paused;
    private bool _firstLineSeen;
    private double _shownAt = double.NegativeInfinity;

    public bool IsPaused => _paused;

    /// <summary>The step the panel shows now.</summary>
    public ConversationStep Step => _engine?.Current ?? ConversationStep.Idle;

    protected override void OnCreated()
    {
        _engine = this.Services().Story.Engine;
        _onStep = OnStep;
        _engine.StepChanged += _onStep;
        for (var i = 0; i < choiceButtons.Count; i++)
        {
            var index = i;
            choiceButtons[i].Clicked += () => Choose(index);
        }
        Refresh();
    }

    protected override void OnDestroyed()
    {
        if (_engine is not null && _onStep is not null) _engine.StepChanged -= _onStep;
    }

    protected override void OnUpdate(float dt)
    {
        var input = Runtime!.Input;
        if (input.WasPressed(Key.Space) || input.WasPressed(Key.Enter)) Continue();
    }

    /// <summary>Goes on to the next line, if a line is showing and the panel takes input.</summary>
    public void Continue()
    {
        if (!TakesInput() || Step.Kind != ConversationStepKind.Line) return;
        _engine!.NextLine();
    }

    /// <summary>Takes answer <paramref name="index"/> of the choice on show.</summary>
    public void Choose(int index)
    {
        if (!TakesInput() || Step.Kind != ConversationStepKind.Choice) return;
        _engine!.DoChoice(index);
    }

    /// <summary>Hides the panel (the conversation waits) until <see cref="Resume"/>.</summary>
    public void Pause()
    {
        _paused = true;
        Refresh();
    }

    public void Resume()
    {
        if (!_paused) return;
        _paused = false;
        _shownAt = Now;
        Refresh();
    }

    public void ShowBlackCover()
    {
        if (blackCover is null) return;
        Runtime?.Tweens.Kill(blackCover);
        blackCover.Alpha = 1f;
        blackCover.SetActive(true);
    }

    /// <summary>Fades the black cover away.</summary>
    public void HideBlackCover()
    {
        if (blackCover is null || !blackCover.ActiveSelf) return;
        var cover = blackCover;
        Runtime!.Tweens.Fade(cover, 0f, 0.5f).SetEase(Ease.InOutSine).SetOwner(this).OnComplete(() => cover.SetActive(false));
    }

    public void HideResponsePanel() => responsePanel?.SetActive(false);

    /// <summary>Makes the panel match the conversation's current step.</summary>
    public void Refresh()
    {
        var step = Step;
        var showing = step.IsShowing && !_paused;
        dialoguePanel?.SetActive(showing);
        responsePanel?.SetActive(showing && step.Kind == ConversationStepKind.Choice);
        continueMarker?.SetActive(showing && step.Kind == ConversationStepKind.Line);
        if (!step.IsShowing) return;

        if (speakerLabel is not null) speakerLabel.Text = step.SpeakerName;
        namePlate?.SetActive(step.SpeakerName.Length > 0);
        if (lineLabel is not null) lineLabel.Text = step.Text;
        for (var i = 0; i < choiceButtons.Count; i++)
        {
            var offered = step.Kind == ConversationStepKind.Choice && i < step.Choices.Count;
            var button = choiceButtons[i].Node;
            button.SetActive(offered);
            if (!offered) continue;
            if (i < choiceLabels.Count) choiceLabels[i].Text = step.Choices[i];
            // The first answer on top, the rest below it, the last just above the line.
            button.LocalPosition = new System.Numerics.Vector2(button.LocalPosition.X, choiceBaseY + (step.Choices.Count - 1 - i) * choiceSpacing);
        }
    }

    private void OnStep(ConversationStep step)
    {
        _shownAt = Now;
        Refresh();
        if (step.IsShowing && !_paused && lineLabel is not null && Runtime is not null)
        {
            var line = lineLabel.Node;
            line.Alpha = 0f;
            Runtime.Tweens.Fade(line, 1f, 0.25f).SetEase(Ease.OutSine).SetOwner(this);
        }
        if (step.IsShowing && !_firstLineSeen)
        {
            _firstLineSeen = true;
            FirstLineShown?.Invoke();
        }
    }

    private bool TakesInput() =>
        !_paused && _engine is not null && conversationRoot?.ActiveInHierarchy != false && Now - _shownAt >= TapGuardSeconds;

    private double Now => Runtime?.Clock.Time ?? 0;
}
