using System.Numerics;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Routines;

namespace Miravendol.Game.Story;

/// <summary>
/// Lightning over a story stage: while the first bolt is dark, both bolts move to a random place in the sky,
/// the first flashes after up to 0.5 s and both go dark again 0.4 to 1 s later, over and over. When it first
/// starts it also starts its conversation after 3 s.
/// </summary>
public sealed class ElectroMoveScript : Component
{
    public StoryActor? bolt1;
    public StoryActor? bolt2;

    /// <summary>The bolts' places are relative to this point of the stage.</summary>
    public Vector3 origin;

    public string? conversationTrigger;

    private bool _started;

    protected override void OnStarted()
    {
        if (!_started && !string.IsNullOrEmpty(conversationTrigger))
        {
            var trigger = conversationTrigger;
            Timer.Schedule(this, 3f, () => this.Services().Story.Engine.Start(trigger));
        }
        _started = true;
        StartRoutine(Flash());
    }

    private IEnumerator<RoutineStep> Flash()
    {
        if (bolt1 is null) yield break;
        var random = Runtime!.Random;
        while (true)
        {
            yield return RoutineStep.Until(() => !bolt1.Node.ActiveSelf);
            Place(bolt1, random.Range(-5f, 4f), random.Range(13f, 15f));
            if (bolt2 is not null) Place(bolt2, random.Range(-5f, 4f), random.Range(13f, 15f));
            yield return RoutineStep.WaitSeconds(random.Range(0f, 0.5f));
            bolt1.Node.SetActive(true);
            yield return RoutineStep.WaitSeconds(random.Range(0.4f, 1f));
            bolt1.Node.SetActive(false);
            bolt2?.Node.SetActive(false);
        }
    }

    private void Place(StoryActor bolt, float x, float y) => bolt.Position = origin + new Vector3(x, y, 0f);
}
