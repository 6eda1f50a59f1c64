/*
 * Works out which subsystem depends on which by reflection and by decoding the IL of method
 * bodies, so a use inside a method counts as much as one in a signature. Of visits the types of
 * the assembly and passes each type reference to its local Add. Add breaks the reference into
 * parts with Named, maps each part to a subsystem and records those that cross a boundary.
 * BodyUses supplies the references found in IL. Nested types are counted under their outermost
 * type.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Zakidavos.Game.Tests.Core;

/// <summary>
/// Which game subsystem (namespace) uses which, read from the compiled game: base types and interfaces, the types
/// of fields, properties, events, parameters, results and locals, and every type, method and field the method bodies name.
/// </summary>
internal static class SubsystemUses
{
    public const string Prefix = "Zakidavos.Game.";

    /// <summary>
    /// DeclaredOnly keeps inherited members from being charged to the derived type's subsystem as
    /// well.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Maps an opcode's value to its operand kind, which tells the decoder how many bytes to skip.
    /// Two-byte opcodes have negative keys, as their values exceed the positive range of a short.
    /// </summary>
    private static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value, o => o.OperandType);

    /// <summary>For each use of one subsystem by another, the pairs of types (user, used) that make it.</summary>
    public static Dictionary<(string From, string To), SortedSet<string>> Of(Assembly game)
    {
        var uses = new Dictionary<(string, string), SortedSet<string>>();
        foreach (var type in game.GetTypes())
        {
            var from = SubsystemOf(type);
            if (from == null) continue;
            var user = Outermost(type).Name;
            void Add(Type? used)
            {
                foreach (var t in Named(used))
                {
                    // Drops types of other assemblies and uses within one subsystem. For a field
                    // of type List<X>, the list definition is dropped here and X is still recorded
                    // if it lies in another subsystem.
                    if (t.Assembly != game || SubsystemOf(t) is not { } to || to == from) continue;
                    // The ordinal sorted set removes repeated pairs and keeps the order of failure
                    // messages stable.
                    if (!uses.TryGetValue((from, to), out var pairs)) uses[(from, to)] = pairs = new(StringComparer.Ordinal);
                    pairs.Add(user + " -> " + Outermost(t).Name);
                }
            }
            Add(type.BaseType);
            foreach (var i in type.GetInterfaces()) Add(i);
            foreach (var f in type.GetFields(Declared)) Add(f.FieldType);
            foreach (var p in type.GetProperties(Declared)) Add(p.PropertyType);
            foreach (var e in type.GetEvents(Declared)) Add(e.EventHandlerType);
            // GetMethods leaves constructors out, so they are added; with these flags that
            // includes static ones, where static field initialisers run.
            foreach (var m in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            {
                if (m is MethodInfo mi) Add(mi.ReturnType);
                foreach (var p in m.GetParameters()) Add(p.ParameterType);
                foreach (var used in BodyUses(m)) Add(used);
            }
        }
        return uses;
    }

    /// <summary>The subsystem a type belongs to: the segment after Zakidavos.Game., or null outside the game.</summary>
    public static string? SubsystemOf(Type type)
    {
        var ns = Outermost(type).Namespace;
        // The prefix ends in a dot, so a type directly in Zakidavos.Game has no subsystem and
        // gives null. A namespace such as Zakidavos.Game.Run.Input gives Run.
        if (ns == null || !ns.StartsWith(Prefix, StringComparison.Ordinal)) return null;
        var rest = ns[Prefix.Length..];
        var dot = rest.IndexOf('.');
        return dot < 0 ? rest : rest[..dot];
    }

    private static Type Outermost(Type t)
    {
        while (t.DeclaringType != null) t = t.DeclaringType;
        return t;
    }

    /// <summary>A type and those it is made of: element types and generic arguments.</summary>
    private static IEnumerable<Type> Named(Type? t)
    {
        // A generic parameter names no concrete type, so it yields nothing.
        if (t == null || t.IsGenericParameter) yield break;
        // Arrays, by-ref types and pointers are unwrapped to their element, recursively.
        if (t.HasElementType)
        {
            foreach (var e in Named(t.GetElementType())) yield return e;
            yield break;
        }
        if (t.IsGenericType && !t.IsGenericTypeDefinition)
        {
            // Dictionary<string, X[]> yields the open Dictionary, string and X.
            yield return t.GetGenericTypeDefinition();
            foreach (var a in t.GetGenericArguments())
                foreach (var e in Named(a)) yield return e;
            yield break;
        }
        yield return t;
    }

    /// <summary>The types whose members or selves the body of a method names.</summary>
    private static IEnumerable<Type?> BodyUses(MethodBase method)
    {
        var body = method.GetMethodBody();
        // Abstract and extern methods have no IL body.
        if (body == null) yield break;
        foreach (var local in body.LocalVariables) yield return local.LocalType;
        var il = body.GetILAsByteArray()!;
        // Tokens inside generic code may refer to type parameters, and ResolveMember needs these
        // arguments to resolve them.
        var typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var at = 0;
        while (at < il.Length)
        {
            short code = il[at++];
            // 0xFE introduces a two-byte opcode. With a second byte of 0x01 the cast gives -511,
            // the same signed value the table uses as key.
            if (code == 0xFE) code = (short)(0xFE00 | il[at++]);
            var operand = Operands[code];
            switch (operand)
            {
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineType or OperandType.InlineTok:
                    // These operands are four-byte metadata tokens, resolved in the method's own
                    // module.
                    var member = method.Module.ResolveMember(BitConverter.ToInt32(il, at), typeArgs, methodArgs);
                    switch (member)
                    {
                        case Type t:
                            yield return t;
                            break;
                        // Type arguments of a generic call are not part of its declaring type, so
                        // in AddComponent<X>() X would be missed without yielding them here.
                        case MethodInfo { IsGenericMethod: true } g:
                            yield return g.DeclaringType;
                            foreach (var a in g.GetGenericArguments()) yield return a;
                            break;
                        default:
                            yield return member?.DeclaringType;
                            break;
                    }
                    at += 4;
                    break;
                case OperandType.InlineSwitch:
                    // A switch operand is a four-byte count followed by that many four-byte
                    // targets: three targets take 4 + 4 * 3 = 16 bytes.
                    at += 4 + 4 * BitConverter.ToInt32(il, at);
                    break;
                default:
                    at += Size(operand);
                    break;
            }
        }
    }

    /// <summary>
    /// Gives the operand length in bytes; a wrong length would make the decoder read operand bytes
    /// as opcodes from there on. The default covers four-byte operands such as long branch targets,
    /// 32-bit constants and string tokens.
    /// </summary>
    private static int Size(OperandType operand) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        _ => 4,
    };
}
