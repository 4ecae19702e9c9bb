namespace Miravendol.Runtime.Routines;

/// <summary>The two points of a frame where routines are resumed.</summary>
internal enum RoutinePhase
{
    /// <summary>Between a frame's updates and tweens; also the phase outside of routine resumption.</summary>
    Update,
    EndOfFrame,
}
