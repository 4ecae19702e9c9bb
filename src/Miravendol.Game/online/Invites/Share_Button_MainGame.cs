using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;
using Miravendol.Runtime.Routines;

namespace Miravendol.Game.Online;

/// <summary>
/// The level screen's share button: the invitation with this installation's code and the Myket page, or a
/// screenshot of the level asking friends which words the letters make. A first question share also ends
/// the question tutorial.
/// </summary>
public sealed class Share_Button_MainGame : Component
{
    /// <summary>Ends the question tutorial of the level the button is on; given by the level screen.</summary>
    public Action? endQuestionTutorial;

    public void ClickShare()
    {
        PlayButton();
        var code = InviteCode.GetOrCreate(Runtime!.Random);
        StartRoutine(SharedPicture.ShareInvitation(this.Services(), code, ShareTexts.MyketLabel, this.Services().StoreWebPages.MyketWebPage));
    }

    public void ClickShare_QuestionOfFriends()
    {
        PlayButton();
        StartRoutine(ShareQuestionAtEndOfFrame());
    }

    /// <summary>Puts the stored invite code on the clipboard.</summary>
    public void CopyToClipoard()
    {
        PlayButton();
        this.Services().Clipboard.SetText(InviteCode.GetOrCreate(Runtime!.Random));
    }

    public void Button_Snd() => PlayButton();

    private IEnumerator<RoutineStep> ShareQuestionAtEndOfFrame()
    {
        yield return RoutineStep.EndOfFrame;
        if (!CPlayerPrefs.HasKey("Rahnama_Question"))
        {
            endQuestionTutorial?.Invoke();
            CPlayerPrefs.SetInt("Rahnama_Question", 1);
            CPlayerPrefs.Save();
        }
        var png = this.Services().ScreenCapture.CaptureScreenPng();
        if (png is null)
        {
            Log.Info("Share: nothing to capture");
            yield break;
        }
        var code = InviteCode.GetOrCreate(Runtime!.Random);
        if (SharedPicture.Write(this.Services(), png) is { } path)
            SharedPicture.Share(this.Services(), path, ShareTexts.QuestionSubject, ShareTexts.Question(code, this.Services().StoreWebPages.MyketWebPage));
    }

    private static void PlayButton() => Sound_Seda.instance?.PlayButton(Sound_Seda.Button.Default);
}
