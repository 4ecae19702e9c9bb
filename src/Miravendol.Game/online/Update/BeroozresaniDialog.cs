using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Online;

/// <summary>
/// The update prompt: the update button opens the app's page in the Myket store (its web page when the
/// store app is missing or refuses the link); "not now" and the back key go on to world selection.
/// </summary>
public sealed class BeroozresaniDialog : Dialog
{
    /// <summary>The toast shown when the update button finds no network.</summary>
    public const string NoInternetMessage = "برای بروزرسانی به اینترنت وصل شو";

    /// <summary>World selection, where "not now" leads.</summary>
    public const int NextScreen = ScreenNumbers.WorldList;

    public Toast? Toast;

    private bool _leaving;

    public void BerozResaniClick()
    {
        if (!this.Services().Reachability.IsReachable)
        {
            if (Toast is not null)
            {
                Toast.Node.SetActive(true);
                Toast.ShowMessage(NoInternetMessage, 1f);
            }
            return;
        }
        HomeController.TryFindApp(this.Services().InstalledApps, StorePages.MyketPackage, out var installed);
        if (!installed)
        {
            this.Services().Links.OpenWebPage(this.Services().StoreWebPages.MyketWebPage);
            return;
        }
        try
        {
            this.Services().Links.View(StorePages.MyketAppLink, StorePages.MyketPackage);
        }
        catch (Exception e)
        {
            Log.Warning("Failed to Open App 2: " + e.Message);
            this.Services().Links.OpenWebPage(this.Services().StoreWebPages.MyketWebPage);
        }
    }

    /// <summary>"Not now": on to world selection behind the leaves.</summary>
    public void NoButtonClicked()
    {
        if (_leaving) return;
        _leaving = true;
        Sound_Seda.instance?.PlayButton(Sound_Seda.Button.ChangeScene);
        AudioManager.For(Runtime!).FireCustomEvent(AudioEvents.Next_Scene_Fade_Music, Node);
        Loading_leaves.instance?.FadeOutLeaves();
        Timer.Schedule(this, 1.2f, () =>
        {
            CUtils.LoadScene(Runtime!, NextScreen, false);
            Close();
        });
    }

    protected override void OnBackKey() => NoButtonClicked();
}
