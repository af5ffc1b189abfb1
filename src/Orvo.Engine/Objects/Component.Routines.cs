using System.Collections;
using Orvo.Engine.Hosting;
using Orvo.Engine.Timing;

namespace Orvo.Engine.Objects;

public abstract partial class Component
{
    [NonSerialized] List<Routine>? _routines;

    /// Starts a routine on this component. It runs synchronously to its first yield, then once a frame in the
    /// routine phase. It stops when the object becomes inactive or is destroyed; an exception ends only it.
    public Routine StartRoutine(IEnumerator body)
    {
        var host = GameHost.Current;
        if (_owner is null || !_owner.ActiveInHierarchy)
        {
            Logging.Log.Error($"Routine cannot be started on '{_owner?.Name}': the object is inactive");
            return Routine.Finished;
        }
        var routine = new Routine(this, body);
        (_routines ??= []).Add(routine);
        host.Routines.Start(routine);
        return routine;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is null || routine.Owner != this)
            return;
        routine.Stop();
    }

    public void StopAllRoutines()
    {
        if (_routines is null)
            return;
        // Each stop takes its routine out of the list, so the walk goes from the end.
        for (int i = _routines.Count - 1; i >= 0; i--)
        {
            if (i < _routines.Count)
                _routines[i].Stop();
        }
        _routines.Clear();
    }

    internal void ForgetRoutine(Routine routine) => _routines?.Remove(routine);
}
