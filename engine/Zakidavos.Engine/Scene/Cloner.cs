/*
 * Copies a scene object with its children and components in four passes that share one map from
 * original to copy. Clone first builds the object tree, then makes shallow copies of the
 * components, then points their fields at the copies, and only then attaches them. A field may
 * refer to any object or component in the tree, so the map has to be filled before the first field
 * is changed. References that lead out of the tree stay as they were.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Zakidavos.Engine;

/// <summary>Field-by-field copy of an object tree; references into the tree point at the copies.</summary>
internal static class Cloner
{
    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    public static SceneObject Clone(World world, SceneObject original)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(world, original, null, map);
        var pairs = new List<(Component From, Component To)>();
        CopyComponents(original, copy, map, pairs);
        foreach (var (_, to) in pairs) Remap(to, map);
        // A separate loop, so no component is attached while another copy still refers to the
        // originals.
        foreach (var (from, to) in pairs)
        {
            to.Enabled = from.Enabled;
            ((SceneObject)map[from.Object]).AddComponentClone(to);
        }
        return copy;
    }

    private static SceneObject CopyTree(World world, SceneObject o, Transform? parent, Dictionary<object, object> map)
    {
        var c = new SceneObject(o.Name, world) { Tag = o.Tag, Layer = o.Layer, TemplateName = o.TemplateName };
        if (parent != null) c.Transform.SetParent(parent, false);
        c.Transform.SetLocalPositionAndRotation(o.Transform.LocalPosition, o.Transform.LocalRotation);
        c.Transform.LocalScale = o.Transform.LocalScale;
        if (!o.ActiveSelf) c.SetActive(false);
        map[o] = c;
        map[o.Transform] = c.Transform;
        foreach (var child in o.Transform.Children) CopyTree(world, child.Object, c.Transform, map);
        return c;
    }

    private static void CopyComponents(SceneObject from, SceneObject to, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        foreach (var comp in from.Components)
        {
            if (comp.IsRemoved) continue;
            var clone = (Component)MemberwiseCloneMethod.Invoke(comp, null)!;
            // The shallow copy carries the original's hook slots; left in place, HookList.Add
            // would take the clone as already listed and skip it.
            clone.ResetForClone();
            map[comp] = clone;
            pairs.Add((comp, clone));
        }
        // Children are paired by index, which relies on CopyTree having parented the copies in the
        // same order.
        for (var i = 0; i < from.Transform.ChildCount; i++)
            CopyComponents(from.Transform.GetChild(i).Object, to.Transform.GetChild(i).Object, map, pairs);
    }

    private static void Remap(Component c, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(c.GetType()))
        {
            var v = f.GetValue(c);
            if (v == null) continue;
            if (map.TryGetValue(v, out var mapped)) f.SetValue(c, mapped);
            else if (v is Array arr && NeedsCopy(arr.GetType().GetElementType()!))
            {
                // The shallow copy still shares this array with the original, so entries are
                // swapped in a new one: [A, X, null] with only A in the tree becomes [copy of A,
                // X, null].
                var a2 = (Array)arr.Clone();
                for (var i = 0; i < a2.Length; i++)
                {
                    var e = a2.GetValue(i);
                    if (e != null && map.TryGetValue(e, out var m)) a2.SetValue(m, i);
                }
                f.SetValue(c, a2);
            }
            else if (v is IList list && v.GetType().IsGenericType && v.GetType().GetGenericTypeDefinition() == typeof(List<>)
                     && NeedsCopy(v.GetType().GetGenericArguments()[0]))
            {
                var l2 = (IList)Activator.CreateInstance(v.GetType())!;
                foreach (var e in list) l2.Add(e != null && map.TryGetValue(e, out var m) ? m : e);
                f.SetValue(c, l2);
            }
        }
    }

    /// <summary>
    /// Collections of other element types, such as a list of int, stay shared between original and
    /// clone.
    /// </summary>
    private static bool NeedsCopy(Type element) =>
        typeof(Component).IsAssignableFrom(element) || element == typeof(SceneObject) || element == typeof(Transform) || element == typeof(object);

    private static FieldInfo[] FieldsOf(Type t) => Fields.GetOrAdd(t, static type =>
    {
        var list = new List<FieldInfo>();
        // Reflection on a derived type leaves out the private fields of its bases, so each level
        // is read in turn. The climb stops before Component, whose per-instance state
        // ResetForClone clears.
        for (var x = type; x != null && x != typeof(Component); x = x.BaseType)
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.FieldType.IsValueType || f.FieldType.IsGenericType) list.Add(f);
        return list.ToArray();
    });
}
