using System.Collections.Concurrent;
using System.Reflection;
using Zakidavos.Engine.Diagnostics;

namespace Zakidavos.Engine;

/// <summary>Finds and calls methods by name on components; look-ups are cached per type and name.</summary>
public static class Messages
{
    private const BindingFlags Any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Cache = new();
    // The parameter type of each method found (null for none): asking the method for its parameters copies an array.
    private static readonly ConcurrentDictionary<MethodInfo, Type?> ParameterTypes = new();
    private static readonly object?[] NoArgs = Array.Empty<object?>();
    [ThreadStatic] private static object?[]?[]? _argArraysStore;
    [ThreadStatic] private static int _depth;


    /// <summary>The instance method of that name taking no or one parameter, walking base types; null when none.</summary>
    public static MethodInfo? Find(Type type, string name) => Cache.GetOrAdd((type, name), static key =>
    {
        for (var t = key.Item1; t != null && t != typeof(object); t = t.BaseType)
        {
            MethodInfo? best = null;
            // Asked by name, the runtime makes infos for that name's overloads only, not for every method of the type.
            foreach (var member in t.GetMember(key.Item2, MemberTypes.Method, Any | BindingFlags.DeclaredOnly))
            {
                var m = (MethodInfo)member;
                if (m.IsGenericMethodDefinition) continue;
                var n = m.GetParameters().Length;
                if (n > 1) continue;
                if (best == null || n < best.GetParameters().Length) best = m;
            }
            if (best != null) return best;
        }
        return null;
    });

    /// <summary>Calls the method with the argument when it takes one; returns false when there is none.</summary>
    public static bool Invoke(object target, string name, object? argument, out object? result)
    {
        result = null;
        var m = Find(target.GetType(), name);
        if (m == null) return false;
        var pt = ParameterTypes.GetOrAdd(m, static method =>
        {
            var ps = method.GetParameters();
            return ps.Length == 0 ? null : ps[0].ParameterType;
        });
        object?[] args;
        if (pt == null) args = NoArgs;
        else
        {
            var a = argument;
            if (a != null && !pt.IsInstanceOfType(a))
            {
                try { a = Convert.ChangeType(a, pt, System.Globalization.CultureInfo.InvariantCulture); }
                catch (Exception) { a = pt.IsValueType ? Activator.CreateInstance(pt) : null; }
            }
            else if (a == null && pt.IsValueType) a = Activator.CreateInstance(pt);
            // One argument array per nesting depth: a handler may send messages of its own.
            var pool = _argArraysStore ??= new object?[]?[8];
            if (_depth >= pool.Length) Array.Resize(ref _argArraysStore, pool.Length * 2);
            args = _argArraysStore![_depth] ??= new object?[1];
            args[0] = a;
        }
        _depth++;
        try { result = m.Invoke(target, args); }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            Log.Exception(e.InnerException, $"{target.GetType().Name}.{name}");
        }
        finally
        {
            _depth--;
            if (args.Length == 1) args[0] = null;
        }
        return true;
    }

    /// <summary>Sends the method name to every component of the object, in component order.</summary>
    public static int Send(SceneObject obj, string name, object? argument, bool requireReceiver)
    {
        var comps = obj.Components;
        var sent = 0;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsRemoved) continue;
            if (Invoke(c, name, argument, out _)) sent++;
            if (i >= comps.Count) break;
        }
        if (sent == 0 && requireReceiver) Log.Error($"SendMessage {name} has no receiver on {obj.Name}");
        return sent;
    }
}
