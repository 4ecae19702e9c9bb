using Miravendol.Runtime.Core;

namespace Miravendol.Runtime.Routines;

/// <summary>One-shot delayed calls, run as routines of their owner so they die with it.</summary>
public static class Timer
{
    /// <summary>
    /// Runs <paramref name="task"/> once, <paramref name="delay"/> seconds from now. A delay of 0 (or less) still
    /// waits for a later frame. Nothing runs if <paramref name="owner"/> is destroyed first.
    /// </summary>
    public static Routine Schedule(Component owner, float delay, Action task)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(task);
        return owner.StartRoutine(Run(delay, task));
    }

    private static IEnumerator<RoutineStep> Run(float delay, Action task)
    {
        yield return RoutineStep.WaitSeconds(delay);
        task();
    }
}
