using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;
using Miravendol.Runtime.Routines;

namespace Miravendol.Game.Online;

/// <summary>
/// Loads a screen behind the current one: the warm-up work the next screen benefits from (the services
/// object's <see cref="GameServices.WarmUps"/>: fonts, level data) runs one piece a frame, <see cref="Progress"/>
/// climbs to 0.9 with it, then the new screen replaces the current one at the end of that frame.
/// </summary>
public sealed class BackgroundScreenLoad : Component
{
    public int screen;

    /// <summary>0 to 0.9 while the warm-up runs, 1 when the screen is about to replace this one.</summary>
    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    public static BackgroundScreenLoad Begin(Component owner, int screen)
    {
        var load = owner.Node.AddComponent(new BackgroundScreenLoad { screen = screen });
        return load;
    }

    protected override void OnCreated() => StartRoutine(Load());

    private IEnumerator<RoutineStep> Load()
    {
        var warmUps = this.Services().WarmUps;
        var pending = warmUps.Pending();
        for (int i = 0; i < pending.Count; i++)
        {
            yield return RoutineStep.NextFrame;
            try
            {
                pending[i]();
            }
            catch (Exception e)
            {
                Log.Warning("A warm-up before the first screen failed: " + e.Message);
            }
            warmUps.MarkDone(pending[i]);
            Progress = 0.9f * (i + 1) / pending.Count;
        }
        Progress = 0.9f;
        yield return RoutineStep.NextFrame;
        Progress = 1f;
        IsDone = true;
        Runtime!.Screens.Load(screen);
    }
}
