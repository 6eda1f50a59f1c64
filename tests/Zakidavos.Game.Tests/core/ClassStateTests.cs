/*
 * Walks the static fields of the game assembly by reflection, changes them one at a time, runs
 * ClassState.ResetAll and checks that the change is gone. StateFields chooses the fields, TryDirty
 * makes the change with items from Sample, and a field that cannot be changed is passed over.
 * Leaking fields are gathered by name, so one run reports them together. The fields are live
 * class-wide state, which is why the reset also runs before and after the test.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Zakidavos.Game.Tests.Core;

/// <summary>Every class-wide field of the game is put back by the one reset, or kept across tests on purpose.</summary>
public class ClassStateTests : IDisposable
{
    public void Dispose() => ClassState.ResetAll();

    [Fact]
    public void Every_static_that_holds_state_is_put_back_by_the_reset()
    {
        // The values read below as "before" must be those the reset itself leaves, not leftovers
        // of an earlier test.
        ClassState.ResetAll();
        var leaks = new List<string>();
        foreach (var field in StateFields())
        {
            var name = field.DeclaringType!.Name + "." + Shown(field);
            var before = field.GetValue(null);
            // Counted before the change, because TryDirty adds to this same collection object and
            // the reference alone would show no difference.
            var countBefore = (before as ICollection)?.Count;
            if (!TryDirty(field, before, out var dirty)) continue;
            try { ClassState.ResetAll(); }
            catch (Exception e)
            {
                leaks.Add($"{name}: the reset failed with a changed value ({e.GetType().Name}: {e.Message})");
                // A value that makes the reset throw would make it throw for the fields after it
                // too, so the old value goes back by hand.
                if (!field.IsInitOnly) field.SetValue(null, before);
                continue;
            }
            var after = field.GetValue(null);
            // A read-only collection is judged by its count, a value by equality (an int changed
            // from 0 to 7 must be 0 again), and another reference only by no longer being the
            // changed one, since a reset may make a new object.
            var restored = field.IsInitOnly
                ? (after as ICollection)?.Count == countBefore
                : field.FieldType.IsValueType || field.FieldType == typeof(string) ? Equals(after, before) : !ReferenceEquals(after, dirty);
            if (!restored) leaks.Add(name);
        }
        Assert.True(leaks.Count == 0,
            "Class-wide fields that keep a value from one test to the next; reset them in ClassState.ResetAll, or name them in "
            + "ClassState.KeptAcrossTests with the reason:\n" + string.Join("\n", leaks));
    }

    /// <summary>Writable statics and static read-only collections of the game, less those kept on purpose.</summary>
    private static IEnumerable<FieldInfo> StateFields()
    {
        foreach (var type in typeof(ClassState).Assembly.GetTypes())
        {
            // Statics of an open generic type cannot be read without type arguments, and
            // compiler-made classes hold cached lambdas rather than game state.
            if (type.ContainsGenericParameters || type.IsDefined(typeof(CompilerGeneratedAttribute))) continue;
            if (IsKept(type.Name)) continue;
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral || IsKept(type.Name + "." + Shown(field))) continue;
                // A read-only field can still carry state when its object can be changed in place.
                if (field.IsInitOnly && !IsMutableCollection(field.FieldType)) continue;
                // Class-wide texts are names the game binds by (event keys, save keys), set once and never changed.
                if (field.FieldType == typeof(string)) continue;
                yield return field;
            }
        }
    }

    private static bool IsKept(string name) => ClassState.KeptAcrossTests.ContainsKey(name);

    // An auto-property's field is shown by the property's name, an event's by the event's.
    private static string Shown(FieldInfo field) =>
        field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;

    private static bool IsMutableCollection(Type t) =>
        t.IsGenericType && t.GetGenericTypeDefinition() is var d
        && (d == typeof(List<>) || d == typeof(Dictionary<,>) || d == typeof(HashSet<>) || d == typeof(Queue<>));

    /// <summary>Gives the field a value that a fresh start would not have.</summary>
    private static bool TryDirty(FieldInfo field, object? value, out object? dirty)
    {
        var t = field.FieldType;
        dirty = null;
        // The reference cannot be replaced here, so an item is added to the existing collection
        // and dirty is that same object.
        if (field.IsInitOnly)
        {
            if (value == null) return false;
            var args = t.GetGenericArguments();
            // Queue has Enqueue where the others have Add; the generic arguments double as
            // parameter types, two of them for a Dictionary.
            var adder = t.GetMethod("Add", args) ?? t.GetMethod("Enqueue", args);
            if (adder == null) return false;
            var items = args.Select(Sample).ToArray();
            if (items.Any(i => i == null)) return false;
            // A sample key already present (an enum's first member) leaves the collection unchanged: not tested.
            try { adder.Invoke(value, items); }
            catch (TargetInvocationException) { return false; }
            dirty = value;
            return true;
        }
        // Numbers move by 7, so an int 3 becomes 10. A reference that is set becomes null, and one
        // that is null gets a sample object; other structs give null and are skipped below.
        dirty = t == typeof(bool) ? !(bool)value!
            : t == typeof(int) ? (int)value! + 7
            : t == typeof(long) ? (long)value! + 7
            : t == typeof(float) ? (float)value! + 7
            : t == typeof(double) ? (double)value! + 7
            : t == typeof(string) ? value + "~"
            : t.IsEnum ? Enum.ToObject(t, Convert.ToInt64(value) + 7)
            : t.IsValueType ? null
            : value != null ? null
            : Sample(t);
        // Null counts as a change only for a reference that held something.
        if (dirty == null && (t.IsValueType || value == null)) return false;
        field.SetValue(null, dirty);
        return true;
    }

    private static object? Sample(Type t)
    {
        if (t == typeof(string)) return "~dirty";
        if (t.IsValueType) return t == typeof(int) ? 987654 : Activator.CreateInstance(t);
        if (t.IsAbstract || t.IsInterface || t.IsArray || typeof(Delegate).IsAssignableFrom(t) || t.ContainsGenericParameters) return null;
        // No constructor runs, so making the sample has no side effects.
        return RuntimeHelpers.GetUninitializedObject(t);
    }
}
