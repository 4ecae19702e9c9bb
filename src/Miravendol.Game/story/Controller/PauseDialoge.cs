using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Routines;

namespace Miravendol.Game.Story;

/// <summary>
/// A story prop that holds the conversation while it plays. The "phone" prop, once shown, waits 4 s, pauses the
/// conversation, lights its screen ("phone125r"), and 2 s later hands the conversation back and goes. The wild
/// fruit ("miveyevahshi") marks the fruit as eaten 4 s after it shows; <see cref="MiveyeVahshiDelay"/> hands the
/// conversation back 2 s after it is called.
/// </summary>
public sealed class PauseDialoge : Component
{
    public const string PhoneImage = "phone125r";

    /// <summary>What pausing and unpausing do (bound when the stage is built).</summary>
    public readonly List<Action> PauseDialogue = new();
    public readonly List<Action> UnPauseDialogue = new();

    /// <summary>The phone's picture, lit when it rings.</summary>
    public Sprite? phoneimage;

    private Routine? _playing;

    protected override void OnEnabled()
    {
        _playing?.Stop();
        _playing = Node.Name switch
        {
            "phone" => StartRoutine(Phone()),
            "miveyevahshi" => StartRoutine(WildFruit()),
            _ => null,
        };
    }

    public void MiveyeVahshiDelay() => Timer.Schedule(this, 2f, () => Run(UnPauseDialogue));

    private IEnumerator<RoutineStep> Phone()
    {
        yield return RoutineStep.WaitSeconds(4f);
        Run(PauseDialogue);
        if (phoneimage is not null) phoneimage.Image = PhoneImage;
        yield return RoutineStep.WaitSeconds(2f);
        if (!Node.ActiveInHierarchy) yield break;
        Run(UnPauseDialogue);
        Node.SetActive(false);
    }

    private IEnumerator<RoutineStep> WildFruit()
    {
        yield return RoutineStep.WaitSeconds(4f);
        if (PauseDialogue.Count > 0) this.Services().Story.Engine.SetBool("miveyevahshi", true);
    }

    private static void Run(List<Action> actions)
    {
        foreach (var action in actions.ToList()) action();
    }
}
