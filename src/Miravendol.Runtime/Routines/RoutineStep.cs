namespace Miravendol.Runtime.Routines;

/// <summary>
/// What a routine yields: <c>yield return RoutineStep.WaitSeconds(0.5f)</c>, <c>RoutineStep.NextFrame</c>,
/// <c>RoutineStep.EndOfFrame</c>, <c>RoutineStep.Until(() =&gt; ready)</c> or <c>RoutineStep.WaitFor(other)</c>.
/// </summary>
public readonly struct RoutineStep
{
    private RoutineStep(RoutineStepKind kind, float seconds, Func<bool>? condition, Routine? routine)
    {
        Kind = kind;
        Seconds = seconds;
        Condition = condition;
        Routine = routine;
    }

    public RoutineStepKind Kind { get; }
    public float Seconds { get; }
    public Func<bool>? Condition { get; }
    public Routine? Routine { get; }

    public static RoutineStep NextFrame => default;

    public static RoutineStep EndOfFrame => new(RoutineStepKind.EndOfFrame, 0f, null, null);

    /// <summary>Waits <paramref name="seconds"/> of game time; 0 or less still waits for the next frame.</summary>
    public static RoutineStep WaitSeconds(float seconds) => new(RoutineStepKind.Seconds, seconds, null, null);

    /// <summary>Waits until <paramref name="condition"/> is true, checking from the next frame on.</summary>
    public static RoutineStep Until(Func<bool> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return new(RoutineStepKind.Until, 0f, condition, null);
    }

    /// <summary>Waits until <paramref name="routine"/> has finished (or was stopped).</summary>
    public static RoutineStep WaitFor(Routine routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return new(RoutineStepKind.Routine, 0f, null, routine);
    }
}
