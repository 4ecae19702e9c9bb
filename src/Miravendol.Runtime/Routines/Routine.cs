using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Runtime.Routines;

/// <summary>
/// A running routine: an iterator resumed by the runtime whenever the step it yielded is satisfied. It belongs
/// to the component that started it and ends silently when that component (or its node) is destroyed.
/// While the owner's node is inactive the routine is paused.
/// </summary>
public sealed class Routine
{
    private IEnumerator<RoutineStep>? _body;
    private RoutineStep _step;
    private long _yieldFrame;
    private bool _yieldedAtEndOfFrame;
    private double _resumeAt;

    internal Routine(Component owner, IEnumerator<RoutineStep>? body)
    {
        Owner = owner;
        _body = body;
    }

    public Component Owner { get; }

    internal static Routine Finished(Component owner) => new(owner, null);

    /// <summary>True once the routine ran to its end, was stopped, or its owner went.</summary>
    public bool IsDone => _body is null;

    /// <summary>Ends the routine; it will not be resumed again.</summary>
    public void Stop() => Finish();

    internal bool OwnerGone => Owner.IsDestroyed;

    /// <summary>Runs the body up to its next yield (or its end).</summary>
    internal void Advance(RoutineScheduler scheduler)
    {
        if (_body is null) return;
        bool more;
        try
        {
            more = _body.MoveNext();
        }
        catch (Exception ex)
        {
            Log.Error($"Routine of {Owner} failed: {ex}");
            more = false;
        }
        if (!more || _body is null)
        {
            Finish();
            return;
        }
        _step = _body.Current;
        _yieldFrame = scheduler.Frame;
        _yieldedAtEndOfFrame = scheduler.Phase == RoutinePhase.EndOfFrame;
        _resumeAt = scheduler.Time + _step.Seconds;
    }

    /// <summary>Whether the yielded step is satisfied in this phase of the current frame.</summary>
    internal bool IsReady(RoutineScheduler scheduler, RoutinePhase phase)
    {
        bool laterFrame = scheduler.Frame > _yieldFrame;
        switch (_step.Kind)
        {
            case RoutineStepKind.EndOfFrame:
                return phase == RoutinePhase.EndOfFrame && (laterFrame || !_yieldedAtEndOfFrame);
            case RoutineStepKind.NextFrame:
                return phase == RoutinePhase.Update && laterFrame;
            case RoutineStepKind.Seconds:
                return phase == RoutinePhase.Update && laterFrame && scheduler.Time >= _resumeAt - 1e-6;
            case RoutineStepKind.Routine:
                return phase == RoutinePhase.Update && laterFrame && _step.Routine!.IsDone;
            case RoutineStepKind.Until:
                if (phase != RoutinePhase.Update || !laterFrame) return false;
                try
                {
                    return _step.Condition!();
                }
                catch (Exception ex)
                {
                    Log.Error($"Routine condition of {Owner} failed: {ex}");
                    Finish();
                    return false;
                }
            default:
                return false;
        }
    }

    private void Finish()
    {
        var body = _body;
        _body = null;
        if (body is null) return;
        try
        {
            body.Dispose();
        }
        catch (Exception ex)
        {
            Log.Error($"Routine of {Owner} failed while ending: {ex}");
        }
    }
}
