using System.Diagnostics;
using Zakidavos.Engine;
using Zakidavos.Engine.Diagnostics;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;

namespace Zakidavos.Bench;

/// <summary>
/// Splits a frame's time by subsystem: each hook call goes to its component type's subsystem, and the time of
/// an engine step outside its hook calls to the step's own. Walking the hook lists counts as other.
/// </summary>
internal sealed class SubsystemProfiler : IFrameProfiler
{
    public static readonly int Count = Enum.GetValues<Subsystem>().Length;

    // Per component type: its subsystem and, while counting time, its hook ticks by engine step.
    private sealed class TypeInfo
    {
        public Subsystem Subsystem;
        public readonly long[] TicksByStep = new long[StepCount];
    }

    private static readonly int StepCount = Enum.GetValues<FrameStep>().Length;
    private readonly Dictionary<Type, TypeInfo> _byType = new();
    private readonly long[] _stepTicks = new long[StepCount];
    private readonly long[] _frame = new long[Count];
    private long _stepStart, _hookStart, _hooksInStep;
    private long _stepBytesStart, _hookBytesStart, _hookBytesInStep;
    // The profiler's own allocations (its books growing, a type seen the first time), left out of the sources'.
    private long _own, _ownAtStepStart, _ownAtHookStart;

    /// <summary>Bytes the profiler itself allocated so far while counting bytes.</summary>
    public long OwnBytes => _own;
    private Subsystem _step = Subsystem.Other;
    private FrameStep _stepName = FrameStep.Starts;

    /// <summary>While set, bytes allocated are added up by component type and by engine step.</summary>
    public bool CountingBytes;

    /// <summary>Bytes by source: a component type's hook, or an engine step outside its hooks.</summary>
    public readonly Dictionary<(Type? Type, FrameStep Step), long> BytesBySource = new();

    /// <summary>Milliseconds of each subsystem in the frame that just ended.</summary>
    public readonly double[] LastFrameMs = new double[Count];

    public void EnterStep(FrameStep step)
    {
        var now = Stopwatch.GetTimestamp();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        if (step == FrameStep.Starts)
        {
            Array.Clear(_frame);
            FrameSources.Clear();
            SlowestHook = SlowestStep = default;
            _slowestHookTicks = 0;
        }
        else
        {
            var own = now - _stepStart - _hooksInStep;
            if (CountingTime) _stepTicks[(int)_stepName] += own;
            var ownMs = own * 1000.0 / Stopwatch.Frequency;
            if (ownMs > SlowestStep.Ms) SlowestStep = (null, _stepName, ownMs);
            _frame[(int)_step] += own;
            if (CountingBytes) AddBytes((null, _stepName), bytes - _stepBytesStart - _hookBytesInStep - (_own - _ownAtStepStart));
        }
        _hooksInStep = 0;
        _hookBytesInStep = 0;
        _stepStart = now;
        _ownAtStepStart = _own;
        _stepBytesStart = GC.GetAllocatedBytesForCurrentThread();
        _step = StepSubsystem(step);
        _stepName = step;
        if (step != FrameStep.Done) return;
        for (var i = 0; i < Count; i++) LastFrameMs[i] = _frame[i] * 1000.0 / Stopwatch.Frequency;
    }

    /// <summary>While set, hook time is added up by component type and engine step into <see cref="TicksBySource"/>.</summary>
    public bool CountingTime;

    /// <summary>Stopwatch ticks counted by source: a component type's hook, or an engine step outside its hooks.</summary>
    public IEnumerable<((Type? Type, FrameStep Step) Source, long Ticks)> TicksBySource()
    {
        for (var i = 0; i < StepCount; i++)
            if (_stepTicks[i] > 0) yield return ((null, (FrameStep)i), _stepTicks[i]);
        foreach (var (type, info) in _byType)
            for (var i = 0; i < StepCount; i++)
                if (info.TicksByStep[i] > 0) yield return ((type, (FrameStep)i), info.TicksByStep[i]);
    }

    /// <summary>The frame's slowest hook call and slowest engine step (outside hooks), for reports of slow frames.</summary>
    public (Type? Type, FrameStep Step, double Ms) SlowestHook, SlowestStep;
    private long _slowestHookTicks;
    private Type? _lastType;
    private TypeInfo? _lastInfo;

    // The instrument's own cost per hook call slows the session it times: the allocation counter is read only
    // while bytes are counted, and the type of the last hook (runs of one type are common: coins) is looked up once.
    public void BeginHook(Component component)
    {
        if (CountingBytes)
        {
            _ownAtHookStart = _own;
            _hookBytesStart = GC.GetAllocatedBytesForCurrentThread();
        }
        _inHook = true;
        _nestedInHook = 0;
        _hookStart = Stopwatch.GetTimestamp();
    }

    private long _nestedStart, _nestedInHook;
    private bool _inHook;

    public void BeginNested(Component component) => _nestedStart = Stopwatch.GetTimestamp();

    public void EndNested(Component component)
    {
        var took = Stopwatch.GetTimestamp() - _nestedStart;
        var before = CountingBytes ? GC.GetAllocatedBytesForCurrentThread() : 0;
        // Outside a hook (a routine), the step's own time leaves it out the same way as a hook's.
        if (_inHook) _nestedInHook += took;
        else _hooksInStep += took;
        var info = Of(component.GetType());
        _frame[(int)info.Subsystem] += took;
        if (CountingTime) info.TicksByStep[(int)_stepName] += took;
        if (CountingBytes) _own += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public void EndHook(Component component)
    {
        // Work done for another component inside this hook was counted as that component's.
        var nested = _nestedInHook;
        _nestedInHook = 0;
        _inHook = false;
        var took = Stopwatch.GetTimestamp() - _hookStart - nested;
        var after = CountingBytes ? GC.GetAllocatedBytesForCurrentThread() : 0;
        var bytes = CountingBytes ? after - _hookBytesStart - (_own - _ownAtHookStart) : 0;
        _hooksInStep += took + nested;
        _hookBytesInStep += bytes;
        var type = component.GetType();
        if (!ReferenceEquals(type, _lastType))
        {
            _lastType = type;
            _lastInfo = Of(type);
        }
        var info = _lastInfo!;
        _frame[(int)info.Subsystem] += took;
        if (CountingTime) info.TicksByStep[(int)_stepName] += took;
        if (took > _slowestHookTicks)
        {
            _slowestHookTicks = took;
            SlowestHook = (component.GetType(), _stepName, took * 1000.0 / Stopwatch.Frequency);
        }
        if (!CountingBytes) return;
        if (bytes > 0) AddBytes((component.GetType(), _stepName), bytes);
        _own += GC.GetAllocatedBytesForCurrentThread() - after;
    }

    /// <summary>Sources that allocated in the frame under way, while <see cref="CountingBytes"/> is set.</summary>
    public readonly List<((Type? Type, FrameStep Step) Source, long Bytes)> FrameSources = new(64);

    private void AddBytes((Type?, FrameStep) source, long bytes)
    {
        if (bytes <= 0) return;
        FrameSources.Add((source, bytes));
    }

    /// <summary>Adds the frame's sources to <see cref="BytesBySource"/>: called for frames that turned out steady.</summary>
    public void CommitFrame()
    {
        foreach (var (source, bytes) in FrameSources)
            BytesBySource[source] = BytesBySource.GetValueOrDefault(source) + bytes;
    }

    public static string SourceName((Type? Type, FrameStep Step) source) =>
        source.Type == null ? "step " + StepName(source.Step) : source.Type.Name + "." + StepName(source.Step);

    private static string StepName(FrameStep step) => step switch
    {
        FrameStep.FixedHooks => "OnFixedStep",
        FrameStep.FrameHooks => "OnFrame",
        FrameStep.AfterFrameHooks => "OnAfterFrame",
        _ => step.ToString(),
    };

    private static Subsystem StepSubsystem(FrameStep step) => step switch
    {
        FrameStep.Physics => Subsystem.Physics,
        FrameStep.WidgetInput or FrameStep.WidgetAnimation or FrameStep.WidgetLayout => Subsystem.Widgets,
        FrameStep.Animation => Subsystem.Animation,
        _ => Subsystem.Other,
    };

    private TypeInfo Of(Type type)
    {
        if (_byType.TryGetValue(type, out var info)) return info;
        info = new TypeInfo { Subsystem = Classify(type) };
        _byType[type] = info;
        return info;
    }

    private static Subsystem Classify(Type t)
    {
        if (typeof(BonusItem).IsAssignableFrom(t) || typeof(BonusManager).IsAssignableFrom(t) || typeof(LetterController).IsAssignableFrom(t))
            return Subsystem.Pickups;
        if (typeof(Enemy).IsAssignableFrom(t)) return Subsystem.Monkeys;
        if (typeof(TrackPiece).IsAssignableFrom(t) || typeof(TrackBuilder).IsAssignableFrom(t) || typeof(DynamicElement).IsAssignableFrom(t)
            || t.Name.StartsWith("Track", StringComparison.Ordinal))
            return Subsystem.Track;
        if (typeof(GamePlayer).IsAssignableFrom(t) || typeof(GameController).IsAssignableFrom(t) || typeof(GameInput).IsAssignableFrom(t)
            || typeof(GameCamera).IsAssignableFrom(t))
            return Subsystem.Runner;
        if (t.Namespace == typeof(Label).Namespace || t.Name.StartsWith("UI", StringComparison.Ordinal)) return Subsystem.Widgets;
        return Subsystem.Other;
    }
}
