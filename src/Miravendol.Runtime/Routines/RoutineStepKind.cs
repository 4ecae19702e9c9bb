namespace Miravendol.Runtime.Routines;

/// <summary>What a routine waits for before it goes on.</summary>
public enum RoutineStepKind
{
    /// <summary>The next frame's routine phase (also what <c>yield return default</c> means).</summary>
    NextFrame = 0,

    /// <summary>The end of the current frame, after late updates.</summary>
    EndOfFrame,

    /// <summary>A number of seconds of game time; always at least until the next frame.</summary>
    Seconds,

    /// <summary>A condition checked once per frame from the next frame on.</summary>
    Until,

    /// <summary>Another routine to finish.</summary>
    Routine,
}
