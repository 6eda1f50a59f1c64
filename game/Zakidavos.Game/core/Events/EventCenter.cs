/*
 * Keeps one multicast delegate per event name and calls it when that name is broadcast. The typed
 * AddListener and RemoveListener overloads all pass through Add and Remove, which check the
 * signature before they change the table, and the Broadcast overloads go through Lookup, which
 * checks it again before the call. The first listener fixes the signature of a name until the last
 * one is removed; after that the name may be used with another signature. Mismatches throw
 * EventCenterException, while a broadcast to a name without listeners does nothing.
 */
using System.Text;

namespace Zakidavos.Game.Core;

/// <summary>Hub of named events with zero to five typed arguments; each name holds listeners of one signature.</summary>
public sealed class EventCenter : Singleton<EventCenter>
{
    /// <summary>
    /// A name stays in the table only while it has listeners. A null value exists just between
    /// OnListenerAdding and the Combine that follows it in Add.
    /// </summary>
    private readonly Dictionary<string, Delegate?> m_EventTable = new();

    public void AddListener(string eventType, CallBack callBack) => Add(eventType, callBack);
    public void AddListener<T>(string eventType, CallBack<T> callBack) => Add(eventType, callBack);
    public void AddListener<T, X>(string eventType, CallBack<T, X> callBack) => Add(eventType, callBack);
    public void AddListener<T, X, Y>(string eventType, CallBack<T, X, Y> callBack) => Add(eventType, callBack);
    public void AddListener<T, X, Y, Z>(string eventType, CallBack<T, X, Y, Z> callBack) => Add(eventType, callBack);
    public void AddListener<T, X, Y, Z, W>(string eventType, CallBack<T, X, Y, Z, W> callBack) => Add(eventType, callBack);

    public void RemoveListener(string eventType, CallBack callBack) => Remove(eventType, callBack);
    public void RemoveListener<T>(string eventType, CallBack<T> callBack) => Remove(eventType, callBack);
    public void RemoveListener<T, X>(string eventType, CallBack<T, X> callBack) => Remove(eventType, callBack);
    public void RemoveListener<T, X, Y>(string eventType, CallBack<T, X, Y> callBack) => Remove(eventType, callBack);
    public void RemoveListener<T, X, Y, Z>(string eventType, CallBack<T, X, Y, Z> callBack) => Remove(eventType, callBack);
    public void RemoveListener<T, X, Y, Z, W>(string eventType, CallBack<T, X, Y, Z, W> callBack) => Remove(eventType, callBack);

    /// <summary>
    /// Listeners run synchronously in the order they were added, and an exception from one stops
    /// those after it and reaches the broadcaster.
    /// </summary>
    public void Broadcast(string eventType)
    {
        if (Lookup<CallBack>(eventType, out var d)) d!();
    }

    /// <summary>
    /// T comes from the static type of the argument unless it is written out: broadcasting the
    /// literal 1 looks for CallBack&lt;Int32&gt;, so a name whose listeners take Int64 throws.
    /// </summary>
    public void Broadcast<T>(string eventType, T arg)
    {
        if (Lookup<CallBack<T>>(eventType, out var d)) d!(arg);
    }

    public void Broadcast<T, X>(string eventType, T arg1, X arg2)
    {
        if (Lookup<CallBack<T, X>>(eventType, out var d)) d!(arg1, arg2);
    }

    public void Broadcast<T, X, Y>(string eventType, T arg1, X arg2, Y arg3)
    {
        if (Lookup<CallBack<T, X, Y>>(eventType, out var d)) d!(arg1, arg2, arg3);
    }

    public void Broadcast<T, X, Y, Z>(string eventType, T arg1, X arg2, Y arg3, Z arg4)
    {
        if (Lookup<CallBack<T, X, Y, Z>>(eventType, out var d)) d!(arg1, arg2, arg3, arg4);
    }

    public void Broadcast<T, X, Y, Z, W>(string eventType, T arg1, X arg2, Y arg3, Z arg4, W arg5)
    {
        if (Lookup<CallBack<T, X, Y, Z, W>>(eventType, out var d)) d!(arg1, arg2, arg3, arg4, arg5);
    }

    /// <summary>Whether any listener is registered under the name.</summary>
    public bool HasListeners(string eventType) => m_EventTable.TryGetValue(eventType, out var d) && d != null;

    private void Add(string eventType, Delegate callBack)
    {
        // Must run first: it creates the entry for a new name, without which the indexer read on
        // the next line would throw KeyNotFoundException.
        OnListenerAdding(eventType, callBack);
        // Combine with null returns the new callback itself. Adding the same callback twice keeps
        // both entries, so it is called twice per broadcast.
        m_EventTable[eventType] = Delegate.Combine(m_EventTable[eventType], callBack);
    }

    private void Remove(string eventType, Delegate callBack)
    {
        OnListenerRemoving(eventType, callBack);
        // Takes out the last matching entry only. A callback of the right type that was not added
        // leaves the list unchanged, and removing the final one yields null, which
        // OnListenerRemoved then clears away.
        m_EventTable[eventType] = Delegate.Remove(m_EventTable[eventType], callBack);
        OnListenerRemoved(eventType);
    }

    // A delegate value is immutable, so invoking the looked-up value calls the list as it stood
    // when the broadcast began, whatever the listeners change meanwhile.
    private bool Lookup<TDelegate>(string eventType, out TDelegate? callBack) where TDelegate : Delegate
    {
        callBack = null;
        if (!m_EventTable.TryGetValue(eventType, out var d)) return false;
        // The type test honours the contravariant parameters of CallBack, so a CallBack<object>
        // listener also answers a broadcast with a string argument. OnListenerAdding is stricter
        // and compares exact types.
        if (d is TDelegate typed)
        {
            callBack = typed;
            return true;
        }
        throw new EventCenterException(string.Format("广播事件错误:事件{0}对应的委托具有不同类型", eventType));
    }

    private void OnListenerAdding(string eventType, Delegate callBack)
    {
        if (!m_EventTable.TryGetValue(eventType, out var d))
        {
            m_EventTable.Add(eventType, null);
            return;
        }
        if (d != null && d.GetType() != callBack.GetType())
            throw new EventCenterException(string.Format("尝试为事件{0}添加不同类型的委托，当前事件对应的的委托是{1}，要添加的委托类型是{2}",
                eventType, TypeName(d.GetType()), TypeName(callBack.GetType())));
    }

    private void OnListenerRemoving(string eventType, Delegate callBack)
    {
        // Removing is not repeatable: once the last listener is gone the name is gone too, and a
        // second removal throws here.
        if (!m_EventTable.TryGetValue(eventType, out var d))
            throw new EventCenterException(string.Format("移除监听错误:没有事件码{0}", eventType));
        if (d == null)
            throw new EventCenterException(string.Format("移除监听错误:事件{0}没有对应的委托", eventType));
        if (d.GetType() != callBack.GetType())
            throw new EventCenterException(string.Format("移除监听错误:尝试为事件{0}移除不同类型的委托，当前委托类型为{1},要移除的委托的类型为{2}",
                eventType, TypeName(d.GetType()), TypeName(callBack.GetType())));
    }

    private void OnListenerRemoved(string eventType)
    {
        // Dropping the empty entry makes later broadcasts quiet and frees the name for a new
        // signature.
        if (m_EventTable[eventType] == null) m_EventTable.Remove(eventType);
    }

    /// <summary>"CallBack&lt;Int32, Boolean&gt;" rather than the runtime's mangled generic name.</summary>
    internal static string TypeName(Type t)
    {
        if (!t.IsGenericType) return t.Name;
        var sb = new StringBuilder();
        var name = t.Name;
        // The runtime name carries the parameter count after a backtick, as in CallBack`2, and the
        // part before it is kept. Arguments are named recursively, so a list of ints inside a
        // CallBack reads CallBack<List<Int32>>.
        var tick = name.IndexOf('`');
        sb.Append(tick < 0 ? name : name[..tick]).Append('<');
        var args = t.GetGenericArguments();
        for (var i = 0; i < args.Length; i++)
        {
            if (i > 0) sb.Append(", ");
            sb.Append(TypeName(args[i]));
        }
        return sb.Append('>').ToString();
    }
}
