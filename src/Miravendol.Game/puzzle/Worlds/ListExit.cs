using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Routines;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// Leaving the world or level list: the leaves close over the screen, the music fades out, the
/// change-of-screen sound plays, and <c>load</c> runs once the leaves are down.
/// </summary>
public static class ListExit
{
    /// <summary>On to the world or level picked on the list (with the button's click).</summary>
    public static void Go(Component owner, float delay, Action load)
    {
        Loading_leaves.instance?.FadeOutLeaves();
        AudioManager.instance?.FireCustomEvent(AudioEvents.Next_Scene_Fade_Music);
        Sound_Seda.instance?.PlayButton(Sound_Seda.Button.Default);
        Sound_Seda.instance?.PlayButton(Sound_Seda.Button.ChangeScene);
        Timer.Schedule(owner, delay, load);
    }

    /// <summary>Back to the screen before the list.</summary>
    public static void Back(Component owner, float delay, Action load)
    {
        Sound_Seda.instance?.PlayButton(Sound_Seda.Button.ChangeScene);
        AudioManager.instance?.FireCustomEvent(AudioEvents.Next_Scene_Fade_Music);
        Loading_leaves.instance?.FadeOutLeaves();
        Timer.Schedule(owner, delay, load);
    }
}
