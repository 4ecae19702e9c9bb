using Miravendol.Game.Shell;
using Miravendol.Game.Core;
using Miravendol.Runtime.Routines;

namespace Miravendol.Game.Puzzle;

public sealed partial class WordRegion
{
    /// <summary>The word of the very first level that the first-word tutorial asks for.</summary>
    public const string FirstTutorialWord = "کم";

    public const float MessageSeconds = 2.5f;
    public const float TutorialReturnSeconds = 2f;

    /// <summary>Id of the already-found message's show animation.</summary>
    public const string ExistAnimId = "1";

    /// <summary>Everything a released word can turn out to be.</summary>
    public enum AnswerOutcome { Found, AlreadyFound, Extra, Wrong, TutorialHeld }

    /// <summary>What the last <see cref="CheckAnswer"/> decided.</summary>
    public AnswerOutcome LastOutcome { get; private set; }

    /// <summary>Takes a word the player formed: a board word, one found before, an extra word or a wrong one.</summary>
    public void CheckAnswer(string checkWord)
    {
        var extra = ExtraWord.instance;
        var verdict = AnswerClassifier.Classify(lines, validWords, extra?.extraWords ?? NoExtras, checkWord);
        switch (verdict.Kind)
        {
            case AnswerKind.AlreadyFound:
                LastOutcome = AnswerOutcome.AlreadyFound;
                textPreview.SetExistColor();
                SetLineColor(SwipeColors.Grey);
                Sound_Seda.instance?.Play(Sound_Seda.Others.tekrari, 1f);
                ShowExistMessage();
                break;
            case AnswerKind.BoardWord:
                RevealAnswer(lines[verdict.Line], checkWord);
                break;
            case AnswerKind.ExtraWord or AnswerKind.AlreadyFoundExtra:
                // The collector tells a new extra word from one it holds.
                LastOutcome = AnswerOutcome.Extra;
                extra?.ProcessWorld(checkWord);
                break;
            default:
                LastOutcome = AnswerOutcome.Wrong;
                textPreview.SetWrongColor();
                SetLineColor(SwipeColors.Red);
                Sound_Seda.instance?.Play(Sound_Seda.Others.mistake, 1f);
                break;
        }
        textPreview.FadeOut();
    }

    private static readonly ICollection<string> NoExtras = Array.Empty<string>();

    // A board word not found yet: shown, unless the first-word tutorial is still waiting for its own word.
    private void RevealAnswer(LineWord line, string checkWord)
    {
        textPreview.SetAnswerColor();
        SetLineColor(SwipeColors.Green);
        if (GameState.SecondWord || chek_off_guide)
        {
            LastOutcome = AnswerOutcome.Found;
            if (chek_off_guide)
            {
                this.Services().PuzzleTutorials.HideFirstWordHand();
                if (!GameState.SecondWord)
                {
                    CPlayerPrefs.SetInt(TutorialKeys.SecondWord, 1);
                    GameState.SecondWord = true;
                }
            }
            line.ShowAnswer();
            CheckGameComplete();
            var random = Runtime?.Random ?? CUtils.Random;
            if (line == lines[^1] && random.Range(0, 3) == 2) compliment?.ShowRandom();
            Sound_Seda.instance?.Play(Sound_Seda.Others.Match_Origin, 1f);
            hintAnswere = true;
        }
        else if (checkWord == FirstTutorialWord)
        {
            LastOutcome = AnswerOutcome.Found;
            this.Services().PuzzleTutorials.HideFirstWordHand();
            LineDrawer.instance?.SetInputOn(false);
            line.ShowAnswer();
            Sound_Seda.instance?.Play(Sound_Seda.Others.Match_Origin, 1f);
            chek_off_guide = true;
            Timer.Schedule(this, TutorialReturnSeconds, Rahnama_Delay);
        }
        else
        {
            LastOutcome = AnswerOutcome.TutorialHeld;
        }
    }

    /// <summary>
    /// Saves the board; when every line is shown, ends the level. The full board stays saved until the level-complete
    /// window moves the frontier on (<see cref="WinDialog.CheckUnlock"/>): a game that stops in between opens the level
    /// finished and ends it again, instead of opening it empty.
    /// </summary>
    public void CheckGameComplete()
    {
        SaveLevelProgress();
        if (lines.Exists(l => !l.isShown)) return;
        LineDrawer.instance?.SetInputOn(false);
        MainController.instance?.OnComplete();
        hintFinish = true;
        if (lines.Count > 5) compliment?.ShowRandom();
    }

    /// <summary>The already-found message has been up long enough.</summary>
    public void MessageShowComplete()
    {
        existMessage?.SetActive(false);
        isMessageShowing = false;
    }

    /// <summary>Two seconds after the first tutorial word: the tutorial takes the player on.</summary>
    public void Rahnama_Delay()
    {
        var drawer = LineDrawer.instance;
        drawer?.ClearSelection();
        var tutorials = this.Services().PuzzleTutorials;
        if (tutorials.HasFirstWordPanel)
        {
            drawer?.SetInputOn(false);
            tutorials.ShowFirstWordPanelAgain();
        }
        else
        {
            // No panel to continue with: the player carries on swiping.
            drawer?.SetInputOn(true);
        }
    }

    private void ShowExistMessage()
    {
        if (isMessageShowing || ExtraWord.instance is { isMessageShowing: true }) return;
        isMessageShowing = true;
        if (existMessage is not null)
        {
            existMessage.SetActive(true);
            PanelPop.Restart(existMessage, ExistAnimId);
        }
        Timer.Schedule(this, MessageSeconds, MessageShowComplete);
    }

    private void SetLineColor(Miravendol.Runtime.Core.Color4 color)
    {
        if (LR is null) return;
        LR.Color = color;
        LR.EndColor = color;
    }
}
