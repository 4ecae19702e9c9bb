using Miravendol.Game.Core;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;
using Miravendol.Runtime.Routines;

namespace Miravendol.Game.Shell;

/// <summary>
/// The leaves that hide every change of screen: three layers close over the screen (tween "1"), the caller
/// loads the next screen a moment later, and once another screen is active the leaves open again (tween "2").
/// One overlay lives for the whole process; a second one destroys itself.
/// </summary>
public sealed class Loading_leaves : Component
{
    /// <summary>Draw order: above dialogs and toasts, below the black screen fader.</summary>
    public const int Layer = 30000;

    public static Loading_leaves? instance => RuntimeInstance<Loading_leaves>.Get();

    /// <summary>Far right, right and left layers of leaves.</summary>
    public Node fade_Rastrast = null!;
    public Node fade_Rast = null!;
    public Node fade_Chap = null!;

    /// <summary>Full-screen image that swallows touches while its blocker is on.</summary>
    public Node blockerimage = null!;

    /// <summary>Seconds after covering before the first look for the new screen.</summary>
    public float loadleavedelay = 1.5f;

    /// <summary>The screen that was showing when the leaves closed.</summary>
    public int scene_number;

    /// <summary>Whether story transitions cover with leaves.</summary>
    public bool fadeLeaves = true;

    private Routine? _check;

    /// <summary>True from <see cref="FadeOutLeaves"/> until the leaves start to open on a new screen.</summary>
    public bool IsCovering { get; private set; }

    /// <summary>How many times the overlay has looked for the new screen since it last covered.</summary>
    public int ChecksSinceCover { get; private set; }

    /// <summary>Covers the screen with leaves before a change of screen.</summary>
    public void FadeOutLeaves()
    {
        SetBlocking(true);
        Runtime!.Tweens.Restart(fade_Rastrast, "1");
        Runtime.Tweens.Restart(fade_Rast, "1");
        Runtime.Tweens.Restart(fade_Chap, "1");
        IsCovering = true;
        ChecksSinceCover = 0;
        scene_number = Runtime.Screens.Current.BuildNumber;
        StopRoutine(_check);
        _check = StartRoutine(CheckLoop());
    }

    /// <summary>The rustle of the leaves (played as they open).</summary>
    public void LoadingSoundFx() => Sound_Seda.instance?.PlayButton(Sound_Seda.Button.ChangeScene);

    protected override void OnCreated()
    {
        if (!RuntimeInstance<Loading_leaves>.Claim(Runtime, this))
        {
            Node.Destroy();
            return;
        }
        Node.Persistent = true;
    }

    protected override void OnDestroyed() => RuntimeInstance<Loading_leaves>.Clear(Runtime, this);

    private IEnumerator<RoutineStep> CheckLoop()
    {
        yield return RoutineStep.WaitSeconds(loadleavedelay);
        while (true)
        {
            ChecksSinceCover++;
            if (Runtime!.Screens.Current.BuildNumber != scene_number) break;
            yield return RoutineStep.WaitSeconds(1f);
        }
        IsCovering = false;
        Runtime.Tweens.Restart(fade_Rastrast, "2");
        Runtime.Tweens.Restart(fade_Rast, "2");
        Runtime.Tweens.Restart(fade_Chap, "2");
        LoadingSoundFx();
    }

    /// <summary>Called by the uncover tween when the leaves are fully open.</summary>
    internal void Uncovered()
    {
        if (!IsCovering) SetBlocking(false);
    }

    private void SetBlocking(bool on)
    {
        if (blockerimage.GetComponent<TouchBlocker>() is { } blocker) blocker.Enabled = on;
    }
}
