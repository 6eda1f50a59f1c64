using System.Collections;
using Zakidavos.Engine.Diagnostics;

namespace Zakidavos.Engine;

/// <summary>Every running routine of a world, resumed at the routine step and at the end of the frame.</summary>
public sealed class RoutineRunner
{
    private readonly World _world;
    private readonly List<Routine> _running = new(64);
    private readonly Stack<Routine> _free = new();

    // Routines for reusable bodies, made with the world: a run keeps a few going at once.
    private const int PooledAtStart = 8;

    internal RoutineRunner(World world)
    {
        _world = world;
        for (var i = 0; i < PooledAtStart; i++) _free.Push(new Routine { Pooled = true });
    }

    public int Count => _running.Count;

    internal Routine Start(Component owner, IEnumerator body, string? name)
    {
        var r = new Routine(owner, body, name);
        if (owner.Object == null || !owner.Object.ActiveInHierarchy)
        {
            Log.Error($"Routine {r.Name} cannot start: {owner.Object?.Name} is inactive");
            r.Stop();
            return r;
        }
        _running.Add(r);
        r.Step(_world);
        return r;
    }

    /// <summary>
    /// Runs a reusable body on a pooled routine: the run of the same body still under way is stopped, the body
    /// rewound, and its first step runs now. Nothing is allocated once the pool has a free routine.
    /// </summary>
    internal void Run(Component owner, RoutineSteps body, string? name)
    {
        foreach (var running in _running)
            if (!running.IsDone && running.Runs(body)) running.Stop();
        body.Reset();
        var r = _free.Count > 0 ? _free.Pop() : new Routine(owner, body, name) { Pooled = true };
        r.Begin(owner, body, name);
        if (owner.Object == null || !owner.Object.ActiveInHierarchy)
        {
            Log.Error($"Routine {r.Name} cannot start: {owner.Object?.Name} is inactive");
            r.Release();
            _free.Push(r);
            return;
        }
        _running.Add(r);
        r.Step(_world);
    }

    internal Routine? StartByName(Component owner, string methodName, object? argument)
    {
        var m = Messages.Find(owner.GetType(), methodName);
        if (m == null || !typeof(IEnumerator).IsAssignableFrom(m.ReturnType))
        {
            Log.Error($"StartRoutine: {owner.GetType().Name} has no routine '{methodName}'");
            return null;
        }
        var args = m.GetParameters().Length == 0 ? null : new[] { argument };
        IEnumerator body;
        try { body = (IEnumerator)m.Invoke(owner, args)!; }
        catch (Exception e)
        {
            Log.Exception(e.InnerException ?? e, $"StartRoutine {methodName}");
            return null;
        }
        return Start(owner, body, methodName);
    }

    internal void StopByName(Component owner, string name)
    {
        foreach (var r in _running)
            if (r.Owner == owner && r.Name == name) r.Stop();
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in _running)
            if (r.Owner == owner) r.Stop();
    }

    /// <summary>Resumes routines whose wait is over (all but end-of-frame waits).</summary>
    internal void ResumeDue()
    {
        var n = _running.Count;
        for (var i = 0; i < n; i++)
        {
            var r = _running[i];
            if (r.IsDone || r.Kind == Routine.WaitKind.EndOfFrame) continue;
            if (r.Ready(_world)) r.Step(_world);
        }
        Sweep();
    }

    internal void ResumeEndOfFrame()
    {
        var n = _running.Count;
        for (var i = 0; i < n; i++)
        {
            var r = _running[i];
            if (!r.IsDone && r.Kind == Routine.WaitKind.EndOfFrame) r.Step(_world);
        }
        Sweep();
    }

    internal void Clear()
    {
        foreach (var r in _running) Recycle(r);
        _running.Clear();
    }

    private void Sweep()
    {
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var r = _running[i];
            if (r.IsDone) Recycle(r);
            else _running[kept++] = r;
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }

    private void Recycle(Routine r)
    {
        if (!r.Pooled) return;
        r.Release();
        _free.Push(r);
    }
}
