using System.Collections.Concurrent;
using System.Reflection;
using Zakidavos.Engine.Diagnostics;

namespace Zakidavos.Engine;

/// <summary>
/// Finds and calls methods by name on components; look-ups are cached per type and name. A method found is called
/// through a delegate made with the look-up, so once a type and name have been looked up (see <see cref="Prepare"/>)
/// their calls allocate nothing.
/// </summary>
public static class Messages
{
    private const BindingFlags Any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>A method found by name, its parameter type (null for none) and the delegate that calls it.</summary>
    private sealed class Target(MethodInfo method, Type? parameter, Func<object, object?, bool, object?> call)
    {
        public readonly MethodInfo Method = method;
        public readonly Type? Parameter = parameter;
        public readonly Func<object, object?, bool, object?> Call = call;
    }

    private static readonly ConcurrentDictionary<(Type, string), Target?> Cache = new();

    /// <summary>The instance method of that name taking no or one parameter, walking base types; null when none.</summary>
    public static MethodInfo? Find(Type type, string name) => Resolve(type, name)?.Method;

    /// <summary>Looks the name up on every component of the object now, so that the first message later costs no look-up.</summary>
    public static void Prepare(SceneObject obj, string name)
    {
        var comps = obj.ComponentList;
        for (var i = 0; i < comps.Count; i++) Resolve(comps[i].GetType(), name);
    }

    private static Target? Resolve(Type type, string name) => Cache.GetOrAdd((type, name), static key =>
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
            if (best != null) return MakeTarget(best);
        }
        return null;
    });

    private static Target MakeTarget(MethodInfo m)
    {
        var ps = m.GetParameters();
        var parameter = ps.Length == 0 ? null : ps[0].ParameterType;
        return new Target(m, parameter, MakeCall(m, parameter));
    }

    /// <summary>
    /// A delegate calling the method on a target with the argument (ignored without a parameter) that returns the
    /// method's result when asked. Methods a typed delegate cannot bind (by-reference parameters or results, methods
    /// of structs) are called by reflection.
    /// </summary>
    private static Func<object, object?, bool, object?> MakeCall(MethodInfo m, Type? parameter)
    {
        var owner = m.DeclaringType;
        var result = m.ReturnType == typeof(void) ? null : m.ReturnType;
        var bindable = owner is { IsValueType: false, ContainsGenericParameters: false }
            && parameter is not { IsByRef: true } && parameter is not { IsPointer: true } && parameter is not { IsByRefLike: true }
            && result is not { IsByRef: true } && result is not { IsPointer: true } && result is not { IsByRefLike: true };
        if (!bindable) return Reflected(m, parameter != null);
        Type[] types;
        string maker;
        if (parameter == null)
        {
            types = result == null ? [owner!] : [owner!, result];
            maker = result == null ? nameof(Call0) : nameof(Call0Result);
        }
        else
        {
            types = result == null ? [owner!, parameter] : [owner!, parameter, result];
            maker = result == null ? nameof(Call1) : nameof(Call1Result);
        }
        var make = typeof(Messages).GetMethod(maker, BindingFlags.Static | BindingFlags.NonPublic)!.MakeGenericMethod(types);
        return (Func<object, object?, bool, object?>)make.Invoke(null, [m])!;
    }

    private static Func<object, object?, bool, object?> Call0<TOwner>(MethodInfo m) where TOwner : class
    {
        var f = m.CreateDelegate<Action<TOwner>>();
        return (o, _, _) =>
        {
            f((TOwner)o);
            return null;
        };
    }

    private static Func<object, object?, bool, object?> Call0Result<TOwner, TResult>(MethodInfo m) where TOwner : class
    {
        var f = m.CreateDelegate<Func<TOwner, TResult>>();
        return (o, _, keep) =>
        {
            var r = f((TOwner)o);
            return keep ? r : null;
        };
    }

    private static Func<object, object?, bool, object?> Call1<TOwner, TArg>(MethodInfo m) where TOwner : class
    {
        var f = m.CreateDelegate<Action<TOwner, TArg>>();
        return (o, a, _) =>
        {
            f((TOwner)o, a is null ? default! : (TArg)a);
            return null;
        };
    }

    private static Func<object, object?, bool, object?> Call1Result<TOwner, TArg, TResult>(MethodInfo m) where TOwner : class
    {
        var f = m.CreateDelegate<Func<TOwner, TArg, TResult>>();
        return (o, a, keep) =>
        {
            var r = f((TOwner)o, a is null ? default! : (TArg)a);
            return keep ? r : null;
        };
    }

    private static Func<object, object?, bool, object?> Reflected(MethodInfo m, bool hasParameter)
    {
        var parameter = hasParameter ? m.GetParameters()[0].ParameterType : null;
        return (o, a, _) =>
        {
            if (a == null && parameter is { IsValueType: true }) a = Activator.CreateInstance(parameter);
            try { return m.Invoke(o, parameter != null ? [a] : null); }
            catch (TargetInvocationException e) when (e.InnerException != null)
            {
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerException);
                throw;
            }
        };
    }

    /// <summary>Calls the method with the argument when it takes one; returns false when there is none.</summary>
    public static bool Invoke(object target, string name, object? argument, out object? result) => Invoke(target, name, argument, true, out result);

    /// <summary>As <see cref="Invoke(object, string, object?, out object?)"/>; the result is kept only when asked for.</summary>
    internal static bool Invoke(object target, string name, object? argument, bool keepResult, out object? result)
    {
        result = null;
        var found = Resolve(target.GetType(), name);
        if (found == null) return false;
        var a = argument;
        var pt = found.Parameter;
        if (pt != null && a != null && !pt.IsInstanceOfType(a))
        {
            try { a = Convert.ChangeType(a, pt, System.Globalization.CultureInfo.InvariantCulture); }
            // A value that does not convert arrives as the parameter type's default (null stands for it).
            catch (Exception) { a = null; }
        }
        try { result = found.Call(target, a, keepResult); }
        catch (Exception e)
        {
            Log.Exception(e, $"{target.GetType().Name}.{name}");
        }
        return true;
    }

    /// <summary>Sends the method name to every component of the object, in component order.</summary>
    public static int Send(SceneObject obj, string name, object? argument, bool requireReceiver)
    {
        var comps = obj.ComponentList;
        var sent = 0;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsRemoved) continue;
            if (Invoke(c, name, argument, false, out _)) sent++;
            if (i >= comps.Count) break;
        }
        if (sent == 0 && requireReceiver) Log.Error($"SendMessage {name} has no receiver on {obj.Name}");
        return sent;
    }
}
