using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using RuntimeButton = Miravendol.Runtime.Input.Button;

namespace Miravendol.Game.Online;

/// <summary>
/// The home screen's play button: while an update is pending it opens the update prompt and stays;
/// otherwise it covers the screen with leaves and loads <see cref="sceneIndex"/> 1.2 s later.
/// </summary>
public sealed class PlayButtonGotoScene : Component
{
    public int sceneIndex = ScreenNumbers.WorldList;
    public bool useScreenFader;
    public bool noSound;

    private bool _loading;

    protected override void OnCreated()
    {
        if (Node.GetComponent<RuntimeButton>() is { } button) button.Clicked += OnClick;
    }

    public void OnClick()
    {
        if (CPlayerPrefs.HasKey("BerozResani_Prize") && CPlayerPrefs.GetBool("BerozResani_Prize"))
        {
            HomeController.OpenDialog(DialogType.Beroozresani, DialogShow.DONT_SHOW_IF_OTHERS_SHOWING);
            return;
        }
        if (_loading) return;
        _loading = true;
        if (CPlayerPrefs.HasKey("BerozResani_Prize") && !noSound)
            Sound_Seda.instance?.PlayButton(Sound_Seda.Button.ChangeScene);
        AudioManager.For(Runtime!).FireCustomEvent(AudioEvents.Next_Scene_Fade_Music, Node);
        Loading_leaves.instance?.FadeOutLeaves();
        int scene = sceneIndex;
        bool fader = useScreenFader;
        Timer.Schedule(this, 1.2f, () => CUtils.LoadScene(Runtime!, scene, fader));
    }
}
