using System.Collections;
using System.Collections.Concurrent;
using Zakidavos.Engine.Diagnostics;

namespace Zakidavos.Engine;

/// <summary>A running iterator owned by a component; resumed by the loop when its wait is over.</summary>
public sealed class Routine : IAsyncOperation
{
    private static readonly ConcurrentDictionary<Type, string> Names = new();

    // The body, and the iterators it waits on, innermost last; the stack is made only when a body nests one.
    private IEnumerator? _body;
    private Stack<IEnumerator>? _nested;

    internal Routine(Component owner, IEnumerator body, string? name) => Begin(owner, body, name);

    /// <summary>A pooled routine not yet begun.</summary>
    internal Routine() => IsDone = true;

    /// <summary>Starts this routine object on a body; a pooled one is begun again for each use.</summary>
    internal void Begin(Component owner, IEnumerator body, string? name)
    {
        Owner = owner;
        Name = name ?? NameOf(body);
        _body = body;
        _nested?.Clear();
        IsDone = false;
        Kind = WaitKind.None;
        WaitObject = null;
    }

    /// <summary>Lets go of the owner and body, for the pool.</summary>
    internal void Release()
    {
        Owner = null!;
        _body = null;
        _nested?.Clear();
        WaitObject = null;
    }

    /// <summary>Runs a body of its own (<see cref="RoutineSteps"/>) and is kept by the runner's pool: no handle to it is given out.</summary>
    internal bool Pooled;

    /// <summary>Runs the body given (it may have ended but not yet left the runner).</summary>
    internal bool Runs(IEnumerator body) => ReferenceEquals(_body, body);

    public Component Owner { get; private set; } = null!;

    /// <summary>The iterator method's name (used by stop-by-name).</summary>
    public string Name { get; private set; } = "";

    public bool IsDone { get; private set; }
    public float Progress => IsDone ? 1 : 0;

    // What the routine waits on.
    internal WaitKind Kind;
    internal double DueTime;
    internal int WaitFrame;
    internal object? WaitObject;

    internal enum WaitKind { None, NextFrame, GameTime, RealTime, EndOfFrame, Condition, ConditionWhile, Operation, Frames }

    /// <summary>Stops the routine; it runs no further.</summary>
    public void Stop() => IsDone = true;

    /// <summary>Runs steps until the routine waits or ends.</summary>
    internal void Step(World world)
    {
        while (!IsDone)
        {
            var top = _nested is { Count: > 0 } ? _nested.Peek() : _body;
            if (top == null) { IsDone = true; return; }
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Exception(e, $"routine {Owner.GetType().Name}.{Name}");
                IsDone = true;
                return;
            }
            if (IsDone) return;
            if (!more)
            {
                if (_nested is { Count: > 0 }) _nested.Pop();
                else { IsDone = true; return; }
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                (_nested ??= new Stack<IEnumerator>()).Push(nested);
                continue;
            }
            SetWait(world, top.Current);
            return;
        }
    }

    private void SetWait(World world, object? current)
    {
        WaitFrame = world.Clock.FrameCount;
        WaitObject = null;
        switch (current)
        {
            case null:
                Kind = WaitKind.NextFrame;
                break;
            case WaitForSeconds s:
                Kind = WaitKind.GameTime;
                DueTime = world.Clock.TimeExact + s.Seconds;
                break;
            case WaitForRealSeconds r:
                Kind = WaitKind.RealTime;
                DueTime = world.Clock.RealTimeExact + r.Seconds;
                break;
            case WaitForEndOfFrame:
                Kind = WaitKind.EndOfFrame;
                break;
            case WaitUntil u:
                Kind = WaitKind.Condition;
                WaitObject = u.Condition;
                break;
            case WaitWhile w:
                Kind = WaitKind.ConditionWhile;
                WaitObject = w.Condition;
                break;
            case WaitForFrames f:
                Kind = WaitKind.Frames;
                DueTime = world.Clock.FrameCount + Math.Max(1, f.Frames);
                break;
            case IAsyncOperation op:
                Kind = WaitKind.Operation;
                WaitObject = op;
                break;
            default:
                Kind = WaitKind.NextFrame;
                break;
        }
    }

    /// <summary>Whether the wait is over at the routine pass of the current frame.</summary>
    internal bool Ready(World world)
    {
        var clock = world.Clock;
        if (clock.FrameCount <= WaitFrame && Kind != WaitKind.EndOfFrame) return false;
        switch (Kind)
        {
            case WaitKind.NextFrame: return true;
            case WaitKind.GameTime: return clock.TimeExact >= DueTime - 1E-9;
            case WaitKind.RealTime: return clock.RealTimeExact >= DueTime - 1E-9;
            case WaitKind.Frames: return clock.FrameCount >= DueTime;
            case WaitKind.Condition: return Check((Func<bool>)WaitObject!, true);
            case WaitKind.ConditionWhile: return Check((Func<bool>)WaitObject!, false);
            case WaitKind.Operation: return ((IAsyncOperation)WaitObject!).IsDone;
            default: return false;
        }
    }

    private bool Check(Func<bool> f, bool want)
    {
        try { return f() == want; }
        catch (Exception e)
        {
            Log.Exception(e, $"routine {Owner.GetType().Name}.{Name} condition");
            IsDone = true;
            return false;
        }
    }

    /// <summary>"&lt;Name&gt;d__3" → "Name" for compiler-made iterators.</summary>
    private static string NameOf(IEnumerator body) => Names.GetOrAdd(body.GetType(), static t =>
    {
        var n = t.Name;
        var open = n.IndexOf('<');
        var close = n.IndexOf('>');
        return open >= 0 && close > open ? n.Substring(open + 1, close - open - 1) : n;
    });

    public override string ToString() => $"Routine({Owner.GetType().Name}.{Name})";
}
