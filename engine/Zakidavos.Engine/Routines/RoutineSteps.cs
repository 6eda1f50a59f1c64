using System.Collections;

namespace Zakidavos.Engine;

/// <summary>
/// A routine body that runs again and again without allocating, for routines started often during play. A
/// subclass numbers its steps: <see cref="Step"/> runs step n and returns what to wait on before step n + 1
/// (null for the next frame, a wait object, another routine), or <see cref="Done"/> to end. Started with
/// <see cref="Component.RunRoutine"/>, which rewinds it and stops the run of it still under way.
/// </summary>
public abstract class RoutineSteps : IEnumerator
{
    /// <summary>Returned by a step to end the routine.</summary>
    protected static readonly object Done;

    // Explicit, so the marker is made with the first body rather than by the first step that reads it, which
    // may fall in a run.
    static RoutineSteps() => Done = new object();

    private int _next;

    public object? Current { get; private set; }

    public bool MoveNext()
    {
        var wait = Step(_next++);
        if (ReferenceEquals(wait, Done))
        {
            Current = null;
            return false;
        }
        Current = wait;
        return true;
    }

    /// <summary>Rewinds to the first step.</summary>
    public void Reset()
    {
        _next = 0;
        Current = null;
    }

    /// <summary>From within <see cref="Step"/>: the step being run runs again at the next resume (a step that waits in a loop).</summary>
    protected void Repeat() => _next--;

    /// <summary>Runs step <paramref name="step"/> (0 first) and returns the wait before the next, or <see cref="Done"/>.</summary>
    protected abstract object? Step(int step);
}
