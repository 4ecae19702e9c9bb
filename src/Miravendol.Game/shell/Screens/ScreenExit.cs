using Miravendol.Runtime.Core;
using Miravendol.Runtime.Routines;

namespace Miravendol.Game.Shell;

/// <summary>
/// Leaving a screen: the leaves close over it, the music fades out, the given buttons' sounds play,
/// and <c>load</c> runs once the leaves are down.
/// </summary>
public static class ScreenExit
{
    /// <summary>On to the world or level picked on a list (with the button's click).</summary>
    public static void Go(Component owner, float delay, Action load) =>
        Leave(owner, delay, load, Sound_Seda.Button.Default, Sound_Seda.Button.ChangeScene);

    /// <summary>Back to the screen before a list.</summary>
    public static void Back(Component owner, float delay, Action load) =>
        Leave(owner, delay, load, Sound_Seda.Button.ChangeScene);

    public static void Leave(Component owner, float delay, Action load, params ReadOnlySpan<Sound_Seda.Button> sounds)
    {
        Loading_leaves.instance?.FadeOutLeaves();
        AudioManager.instance?.FireCustomEvent(AudioEvents.Next_Scene_Fade_Music);
        foreach (var sound in sounds) Sound_Seda.instance?.PlayButton(sound);
        Timer.Schedule(owner, delay, load);
    }
}
