using Miravendol.Game.Core;
using Miravendol.Runtime.Core;
using RuntimeButton = Miravendol.Runtime.Input.Button;

namespace Miravendol.Game.Shell;

/// <summary>
/// A button that changes screen: on a world screen it asks first (the leave prompt of the settings panel);
/// elsewhere it fades the music as the screens' families require, covers the screen with leaves and loads
/// <see cref="sceneIndex"/> 1.2 s later.
/// </summary>
public sealed class ButtonGotoScene : Component
{
    public int sceneIndex;
    public bool useScreenFader;
    public bool noSound;

    protected override void OnCreated()
    {
        if (Node.GetComponent<RuntimeButton>() is { } button) button.Clicked += OnClick;
    }

    public void OnClick()
    {
        var rt = Runtime!;
        if (rt.Screens.Current.BuildNumber > ScreenNumbers.LevelList)
        {
            if (!noSound) Sound_Seda.instance?.PlayButton(Sound_Seda.Button.Default);
            Setting.instance?.Exit_2_In();
            return;
        }

        if (!noSound) Sound_Seda.instance?.PlayButton(Sound_Seda.Button.ChangeScene);
        int scene = sceneIndex;
        Timer.Schedule(this, 1.2f, () => CUtils.LoadScene(Runtime!, scene, useScreenFader));

        var audio = AudioManager.For(rt);
        var sources = audio.Playlist.Sources;
        bool secondHoldsHomeSong = sources[1].Clip?.Name == SongBook.OberonSleeps;
        if (secondHoldsHomeSong) audio.FireCustomEvent(AudioEvents.End_Scene_Fade_Music, Node);
        if (sources[0].Clip?.Name == SongBook.OberonSleeps) audio.FireCustomEvent(AudioEvents.End_Scene_Fade_Music, Node);
        else if (!secondHoldsHomeSong) audio.FireCustomEvent(AudioEvents.Next_Scene_Fade_Music, Node);

        Loading_leaves.instance?.FadeOutLeaves();
    }
}
