/*
 * Explains why an object stays alive by searching from static fields with reflection. StaticValues
 * supplies the starting objects, Children expands an object into its fields or elements, and the
 * private Find records the parent of each object it discovers, from which PathTo writes the chain.
 * FindAll repeats the search and bars starting objects already reported. The reflection caches are
 * plain static dictionaries, so searches must not run in parallel.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Zakidavos.Game.Tests.Core;

/// <summary>
/// Finds how an object is still reachable from class-wide fields, by walking every static field of every loaded
/// assembly breadth first through instance fields and array elements. Thread stacks and native handles are not
/// walked, so an object held only by a running thread or timer shows no path.
/// </summary>
internal static class ReachablePaths
{
    /// <summary>
    /// GetFields on a derived type leaves out private fields of its bases, so callers climb
    /// BaseType themselves; DeclaredOnly keeps inherited fields from turning up twice.
    /// </summary>
    private const BindingFlags Static = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly Dictionary<Type, FieldInfo[]> FieldsByType = new();

    /// <summary>The shortest chain of fields from a static field to an object matching <paramref name="target"/>; null when none.</summary>
    public static string? Find(Func<object, bool> target, int limit = 20_000_000) => Find(target, new HashSet<object>(ReferenceEqualityComparer.Instance), limit);

    /// <summary>Up to <paramref name="most"/> paths that start from different class-wide fields.</summary>
    public static List<string> FindAll(Func<object, bool> target, int most = 10)
    {
        // Grows by one starting object per path found, so the loop ends once no other start leads
        // to a match or the wanted number is reached.
        var skipped = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var paths = new List<string>();
        while (paths.Count < most && Find(target, skipped, 20_000_000) is { } path) paths.Add(path);
        return paths;
    }

    /// <summary>
    /// Skipped objects are barred only as starting points; a later path may still pass through one
    /// as a child. Two static fields holding the same object count as one start.
    /// </summary>
    private static string? Find(Func<object, bool> target, HashSet<object> skipped, int limit)
    {
        // Doubles as the visited set, which makes cycles end. Comparing by reference keeps equal
        // but distinct objects apart and runs no Equals of theirs.
        var parent = new Dictionary<object, (object? From, string Step)>(ReferenceEqualityComparer.Instance);
        var queue = new Queue<object>();
        foreach (var (field, value) in StaticValues())
        {
            if (value == null || parent.ContainsKey(value) || skipped.Contains(value)) continue;
            parent[value] = (null, field.DeclaringType!.FullName + "." + field.Name);
            queue.Enqueue(value);
        }
        // The limit counts objects discovered, not expanded. Reaching it also returns null, so
        // null means no path was found within the limit.
        while (queue.Count > 0 && parent.Count < limit)
        {
            var o = queue.Dequeue();
            // Objects leave the queue in order of distance, so the first match has a shortest
            // path.
            if (target(o))
            {
                // Climbs to the object that has no parent, the one a static field holds.
                var first = o;
                while (parent[first].From is { } up) first = up;
                skipped.Add(first);
                return PathTo(o, parent);
            }
            foreach (var (step, child) in Children(o))
            {
                if (child == null || parent.ContainsKey(child)) continue;
                parent[child] = (o, step);
                queue.Enqueue(child);
            }
        }
        return null;
    }

    private static string PathTo(object o, Dictionary<object, (object? From, string Step)> parent)
    {
        var steps = new List<string>();
        // Runs from the target back to the static field, hence the reversal. A chain reads like
        // "Some.Type.field (Holder)", then ".items (Object[])", then "[0] (Target)".
        for (object? at = o; at != null; at = parent[at].From) steps.Add(parent[at].Step + " (" + at.GetType().Name + ")");
        steps.Reverse();
        return string.Join("\n  -> ", steps);
    }

    private static IEnumerable<(FieldInfo, object?)> StaticValues()
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            Type?[] types;
            // When some types fail to load, the exception still carries the others, with null in
            // the place of the failed ones; the loop below passes over those nulls.
            try { types = assembly.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types; }
            // Closed generic bases (a singleton base over its subclass) have statics of their own.
            var all = new HashSet<Type>();
            // A static field can be read only on a type without open type parameters. Climbing
            // from a subclass reaches its closed base, and the set keeps a base shared by many
            // subclasses from being read again.
            foreach (var type in types)
                for (var t = type; t != null; t = t.BaseType)
                    if (!t.ContainsGenericParameters) all.Add(t);
            foreach (var type in all)
            {
                foreach (var field in type.GetFields(Static))
                {
                    if (field.IsLiteral || !Walkable(field.FieldType)) continue;
                    object? value;
                    // Reading a static field can run the type's initialiser, which may throw; such
                    // a field is left out and the walk goes on.
                    try { value = field.GetValue(null); }
                    catch (Exception) { continue; }
                    yield return (field, value);
                }
            }
        }
    }

    private static IEnumerable<(string, object?)> Children(object o)
    {
        var type = o.GetType();
        // Reflection objects are treated as ends, so that paths do not wander through type
        // metadata.
        if (type == typeof(string) || type.IsPrimitive || type.IsPointer || o is Type || o is MemberInfo || o is Assembly || o is Module) yield break;
        if (o is Array array)
        {
            var element = type.GetElementType()!;
            // Arrays whose elements cannot lead to an object, such as byte arrays, are left out
            // whole, as are those with several dimensions.
            if (!Walkable(element) || array.Rank != 1) yield break;
            for (var i = 0; i < array.Length; i++) yield return ("[" + i + "]", array.GetValue(i));
            yield break;
        }
        foreach (var field in FieldsOf(type))
        {
            object? value;
            try { value = field.GetValue(o); }
            catch (Exception) { continue; }
            yield return ("." + field.Name, value);
        }
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        if (FieldsByType.TryGetValue(type, out var known)) return known;
        var fields = new List<FieldInfo>();
        for (var t = type; t != null; t = t.BaseType)
            foreach (var f in t.GetFields(Instance))
                if (Walkable(f.FieldType)) fields.Add(f);
        return FieldsByType[type] = fields.ToArray();
    }

    // Fields that can lead to an object: references, and structs that may hold one.
    private static bool Walkable(Type t) =>
        !t.IsPointer && !t.IsByRefLike && !t.IsPrimitive && !t.IsEnum && t != typeof(string) && !t.IsFunctionPointer
        && (!t.IsValueType || HoldsReferences(t));

    private static readonly Dictionary<Type, bool> HoldsByType = new();
    /// <summary>
    /// The check is a generic method, so it must be closed over the runtime type by reflection for
    /// each struct: false for int or DateTime, true for a struct with a string field.
    /// </summary>
    private static readonly MethodInfo HoldsMethod = typeof(RuntimeHelpers).GetMethod(nameof(RuntimeHelpers.IsReferenceOrContainsReferences))!;

    private static bool HoldsReferences(Type t)
    {
        if (HoldsByType.TryGetValue(t, out var known)) return known;
        return HoldsByType[t] = (bool)HoldsMethod.MakeGenericMethod(t).Invoke(null, null)!;
    }
}
