using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Routines;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// Leaving a list for the world or level picked on it: the leaves close over the screen, the music fades out,
/// the click and the change-of-screen sounds play, and <c>load</c> runs once the leaves are down.
/// </summary>
public static class ListExit
{
    public static void Go(Component owner, float delay, Action load)
    {
        Loading_leaves.instance?.FadeOutLeaves();
        AudioManager.instance?.FireCustomEvent(AudioEvents.Next_Scene_Fade_Music);
        Sound_Seda.instance?.PlayButton(Sound_Seda.Button.Default);
        Sound_Seda.instance?.PlayButton(Sound_Seda.Button.ChangeScene);
        Timer.Schedule(owner, delay, load);
    }
}
