using System.Runtime.CompilerServices;

namespace Zakidavos.Engine;

/// <summary>
/// Class-wide state owned by the world. A class keeps what would be its mutable statics in a small holder type
/// and reads it through <see cref="State{T}"/>, so each world has its own copy and a new world starts fresh.
/// </summary>
/// <example>
/// <code>
/// private sealed class Shared { public UIManager? Instance; }
/// private static Shared S => World.State&lt;Shared&gt;();
/// public static UIManager? SharedInstance { get => S.Instance; set => S.Instance = value; }
/// </code>
/// </example>
public sealed partial class World
{
    // State read on a thread before any world is made there; the next world created on that thread adopts it.
    [ThreadStatic] private static object?[]? _threadState;
    private object?[] _state = [];

    /// <summary>
    /// The current world's instance of <typeparamref name="T"/>, made on first use. With no world on this thread,
    /// the thread's own instance, which the next world created on this thread takes over.
    /// </summary>
    // Read many times a frame (every class-wide name goes through it): inlined at the call, where T is known, the
    // hit is a thread-static read and an array load. A slot only ever holds the T it was made for.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T State<T>() where T : class, new()
    {
        var slots = _current?._state;
        var index = StateSlot<T>.Index;
        if (slots != null && (uint)index < (uint)slots.Length && slots[index] is { } found) return Unsafe.As<T>(found);
        return StateSlow<T>();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static T StateSlow<T>() where T : class, new()
    {
        var index = StateSlot<T>.Index;
        var world = ThreadWorld;
        var slots = world != null ? world._state : _threadState ?? [];
        if ((uint)index < (uint)slots.Length && slots[index] is { } found) return Unsafe.As<T>(found);
        return MakeState<T>(world, index);
    }

    private static T MakeState<T>(World? world, int index) where T : class, new()
    {
        var made = new T();
        var slots = (world != null ? world._state : _threadState) ?? [];
        if (slots.Length <= index) Array.Resize(ref slots, Math.Max(index + 1, Math.Max(16, slots.Length * 2)));
        slots[index] = made;
        if (world != null) world._state = slots;
        else _threadState = slots;
        return made;
    }

    /// <summary>
    /// This thread forgets its world and any state used before one, and stops falling back on the world another
    /// thread made current: what runs next on it starts from fresh state. Test hosts call it before each test.
    /// </summary>
    public static void ResetThread()
    {
        if (_current != null && _lastCurrent == _current) _lastCurrent = null;
        _current = null;
        _threadState = null;
        _ownsState = true;
    }

    /// <summary>
    /// The world this thread runs (and the thread itself) forgets all class-wide state: what reads it next starts
    /// from fresh state in the same world. Test hosts call it between tests that share a world.
    /// </summary>
    public static void ResetState()
    {
        var world = ThreadWorld;
        if (world != null) world._state = [];
        _threadState = null;
    }

    private void AdoptThreadState()
    {
        if (_threadState == null) return;
        _state = _threadState;
        _threadState = null;
    }

    private static class StateSlots
    {
        internal static int Count;
    }

    private static class StateSlot<T>
    {
        internal static readonly int Index = Interlocked.Increment(ref StateSlots.Count) - 1;
    }
}
