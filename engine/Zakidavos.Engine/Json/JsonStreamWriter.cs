using System.Buffers;

namespace Zakidavos.Engine.Json;

/// <summary>
/// Writes the stable JSON text that <see cref="JsonCodec.WriteUtf8"/> gives for a tree, member by member, without
/// building the tree: callers open objects and arrays, name members and write values straight from their own
/// fields. One writer is reused for many texts; it keeps no buffer of its own and allocates nothing.
/// A member named twice is written twice (a tree would keep one), so each name is for the caller to give once.
/// Throws <see cref="JsonWriteException"/> for NaN or an infinity, without the member's path.
/// </summary>
public sealed class JsonStreamWriter
{
    private const int MaxDepth = 64;
    private IBufferWriter<byte> _output = null!;
    // Bit n: the container at depth n already holds a member or item, so the next one is preceded by a comma.
    private ulong _filled;
    private int _depth;
    private bool _afterKey;

    /// <summary>Starts a new text in the output.</summary>
    public void Start(IBufferWriter<byte> output)
    {
        _output = output;
        _filled = 0;
        _depth = 0;
        _afterKey = false;
    }

    public void BeginObject()
    {
        Separate();
        Byte((byte)'{');
        Push();
    }

    public void BeginObject(string key)
    {
        Key(key);
        BeginObject();
    }

    public void EndObject()
    {
        Pop();
        Byte((byte)'}');
    }

    public void BeginArray()
    {
        Separate();
        Byte((byte)'[');
        Push();
    }

    public void BeginArray(string key)
    {
        Key(key);
        BeginArray();
    }

    public void EndArray()
    {
        Pop();
        Byte((byte)']');
    }

    /// <summary>Names the next value of the current object.</summary>
    public void Key(ReadOnlySpan<char> key)
    {
        Separate();
        JsonCodec.WriteString(key, _output);
        Byte((byte)':');
        _afterKey = true;
    }

    public void Value(int value)
    {
        Separate();
        JsonCodec.Format(_output, value);
    }

    public void Value(long value)
    {
        Separate();
        JsonCodec.Format(_output, value);
    }

    public void Value(uint value)
    {
        Separate();
        JsonCodec.Format(_output, value);
    }

    public void Value(bool value)
    {
        Separate();
        Ascii(value ? "true" : "false");
    }

    public void Value(float value)
    {
        Separate();
        JsonCodec.WriteFloat(value, _output);
    }

    public void Value(double value)
    {
        Separate();
        JsonCodec.WriteDouble(value, _output);
    }

    public void Value(string? value)
    {
        Separate();
        if (value == null) Ascii("null");
        else JsonCodec.WriteString(value, _output);
    }

    /// <summary>A text value given as characters.</summary>
    public void Text(ReadOnlySpan<char> value)
    {
        Separate();
        JsonCodec.WriteString(value, _output);
    }

    /// <summary>A number's invariant decimal text as a text value ("-12"), as its <c>ToString</c> would give.</summary>
    public void DecimalText(long value)
    {
        Span<char> text = stackalloc char[20];
        value.TryFormat(text, out var n, default, System.Globalization.CultureInfo.InvariantCulture);
        Text(text[..n]);
    }

    /// <summary>Names the next value with a number's invariant decimal text.</summary>
    public void DecimalKey(long value)
    {
        Span<char> text = stackalloc char[20];
        value.TryFormat(text, out var n, default, System.Globalization.CultureInfo.InvariantCulture);
        Key(text[..n]);
    }

    /// <summary>An enumeration's value as the text of its <c>ToString()</c>, looked up rather than made each time.</summary>
    public void Name<TEnum>(TEnum value) where TEnum : struct, Enum
    {
        Separate();
        JsonCodec.WriteString(NameOf(value), _output);
    }

    /// <summary>Names the next value of the current object with an enumeration's value, as <see cref="Name{TEnum}"/> writes it.</summary>
    public void KeyName<TEnum>(TEnum value) where TEnum : struct, Enum => Key(NameOf(value));

    /// <summary>Names the next value with a prefix and an enumeration's value ("Ride_" and a name: "Ride_Boat").</summary>
    public void KeyName<TEnum>(string prefix, TEnum value) where TEnum : struct, Enum
    {
        var name = NameOf(value);
        var length = prefix.Length + name.Length;
        if (length > 256)
        {
            Key(prefix + name);
            return;
        }
        Span<char> key = stackalloc char[length];
        prefix.CopyTo(key);
        name.CopyTo(key[prefix.Length..]);
        Key(key);
    }

    private static string NameOf<TEnum>(TEnum value) where TEnum : struct, Enum
    {
        var names = EnumNames<TEnum>.ByValue;
        return names.TryGetValue(value, out var text) ? text : names.GetOrAdd(value, static v => v.ToString());
    }

    // Each value's text, made at its first use: the same for every world and thread.
    private static class EnumNames<TEnum> where TEnum : struct, Enum
    {
        public static readonly System.Collections.Concurrent.ConcurrentDictionary<TEnum, string> ByValue = new();
    }

    /// <summary>Any value as <see cref="JsonCodec.WriteUtf8"/> writes it (a tree kept as read, a boxed number...).</summary>
    public void Value(object? value)
    {
        Separate();
        JsonCodec.WriteUtf8(value, _output);
    }

    /// <summary>A list of numbers as an array, each written without boxing.</summary>
    public void Value(List<int>? list)
    {
        if (list == null)
        {
            Value((object?)null);
            return;
        }
        BeginArray();
        foreach (var v in list) Value(v);
        EndArray();
    }

    /// <summary>A list of texts as an array.</summary>
    public void Value(List<string>? list)
    {
        if (list == null)
        {
            Value((object?)null);
            return;
        }
        BeginArray();
        foreach (var v in list) Value(v);
        EndArray();
    }

    /// <summary>Every member of a map, in order, into the current object (as if the map's members were set there).</summary>
    public void Members(OrderedDict map)
    {
        for (var i = 0; i < map.Count; i++)
        {
            var kv = map.At(i);
            Key(kv.Key);
            Value(kv.Value);
        }
    }

    public void Member(string key, int value)
    {
        Key(key);
        Value(value);
    }

    public void Member(string key, long value)
    {
        Key(key);
        Value(value);
    }

    public void Member(string key, uint value)
    {
        Key(key);
        Value(value);
    }

    public void Member(string key, bool value)
    {
        Key(key);
        Value(value);
    }

    public void Member(string key, float value)
    {
        Key(key);
        Value(value);
    }

    public void Member(string key, double value)
    {
        Key(key);
        Value(value);
    }

    public void Member(string key, string? value)
    {
        Key(key);
        Value(value);
    }

    public void MemberName<TEnum>(string key, TEnum value) where TEnum : struct, Enum
    {
        Key(key);
        Name(value);
    }

    public void Member(string key, object? value)
    {
        Key(key);
        Value(value);
    }

    public void Member(string key, List<int>? value)
    {
        Key(key);
        Value(value);
    }

    public void Member(string key, List<string>? value)
    {
        Key(key);
        Value(value);
    }

    private void Separate()
    {
        if (_afterKey)
        {
            _afterKey = false;
            return;
        }
        if (_depth == 0) return;
        var bit = 1UL << (_depth - 1);
        if ((_filled & bit) != 0) Byte((byte)',');
        else _filled |= bit;
    }

    private void Push()
    {
        if (_depth == MaxDepth) throw new InvalidOperationException("JSON nested too deep to write.");
        _depth++;
        _filled &= ~(1UL << (_depth - 1));
    }

    private void Pop()
    {
        if (_depth == 0 || _afterKey) throw new InvalidOperationException("A JSON container closed that was not open, or a member without a value.");
        _depth--;
    }

    private void Byte(byte b)
    {
        _output.GetSpan(1)[0] = b;
        _output.Advance(1);
    }

    private void Ascii(string text)
    {
        var span = _output.GetSpan(text.Length);
        for (var i = 0; i < text.Length; i++) span[i] = (byte)text[i];
        _output.Advance(text.Length);
    }
}
