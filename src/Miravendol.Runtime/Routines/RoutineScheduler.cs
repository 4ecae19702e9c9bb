/*
 * Advances routines from one shared list. Start advances a new routine at once and lists it only
 * if it is still unfinished; later Resume calls advance the listed ones whose step is ready.
 * Finished or stopped routines stay listed until the end of a Resume pass, the only place that
 * removes them. BeginFrame sets the Frame and Time that routines can read through the scheduler
 * passed to them.
 */
using Miravendol.Runtime.Core;

namespace Miravendol.Runtime.Routines;

/// <summary>Keeps every running routine of a runtime and resumes them at the frame's routine phases.</summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = new();
    private bool _needsCompact;

    internal long Frame { get; private set; }
    internal double Time { get; private set; }
    internal RoutinePhase Phase { get; private set; } = RoutinePhase.Update;

    /// <summary>Routines that are still running.</summary>
    public int ActiveCount
    {
        // Finished and ownerless entries can linger until a Resume pass, so the list's length
        // would overcount. Routines held back by an inactive node still count.
        get
        {
            int n = 0;
            for (int i = 0; i < _routines.Count; i++)
                if (!_routines[i].IsDone && !_routines[i].OwnerGone) n++;
            return n;
        }
    }

    internal void BeginFrame(long frame, double time)
    {
        Frame = frame;
        Time = time;
    }

    internal Routine Start(Component owner, IEnumerator<RoutineStep> body)
    {
        var routine = new Routine(owner, body);
        if (owner.IsDestroyed)
        {
            routine.Stop();
            return routine;
        }
        routine.Advance(this);
        if (!routine.IsDone) _routines.Add(routine);
        return routine;
    }

    /// <summary>
    /// Stops without removing, because a routine may call this during Resume, where removal would
    /// shift the indexes its loop is using.
    /// </summary>
    internal void StopAll(Component owner)
    {
        for (int i = 0; i < _routines.Count; i++)
            if (_routines[i].Owner == owner) _routines[i].Stop();
        _needsCompact = true;
    }

    /// <summary>Resumes every routine whose step is satisfied in <paramref name="phase"/>.</summary>
    internal void Resume(RoutinePhase phase)
    {
        Phase = phase;
        // Routines started while resuming are appended and are not looked at until the next phase.
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (routine.IsDone) { _needsCompact = true; continue; }
            if (routine.OwnerGone)
            {
                routine.Stop();
                _needsCompact = true;
                continue;
            }
            // An inactive node pauses its routine: the entry stays listed and is checked again at
            // the next phase.
            if (!routine.Owner.Node.ActiveInHierarchy) continue;
            if (routine.IsReady(this, phase))
            {
                routine.Advance(this);
                if (routine.IsDone) _needsCompact = true;
            }
        }
        Phase = RoutinePhase.Update;
        if (_needsCompact)
        {
            _routines.RemoveAll(static r => r.IsDone);
            _needsCompact = false;
        }
    }
}
