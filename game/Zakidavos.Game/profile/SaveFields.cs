using Zakidavos.Engine.Json;

namespace Zakidavos.Game.Profile;

/// <summary>Puts one saved key into the owner's dictionary under <paramref name="key"/>.</summary>
public delegate void PutField<in T>(T owner, OrderedDict d, string key);

/// <summary>Streams one saved key as the member <paramref name="key"/>, with the bytes <see cref="PutField{T}"/> gives.</summary>
public delegate void WriteField<in T>(T owner, JsonStreamWriter w, string key);

/// <summary>Reads one saved key, <paramref name="key"/> of <paramref name="d"/>, into the owner (called whether or not it is there).</summary>
public delegate void ReadField<in T>(T owner, IDictionary<string, object?> d, string key);

/// <summary>
/// One saved key of an owner: its name, how the dictionary path and the streamed writer put it, and how the reader
/// takes it back. A block stands for the keys another owner writes in this one's object, at its place in the order.
/// </summary>
public sealed class SaveField<T>
{
    private readonly PutField<T> _put;
    private readonly WriteField<T> _write;
    private readonly ReadField<T>? _read;

    public SaveField(string name, PutField<T>? put, WriteField<T>? write, ReadField<T>? read, int since = 0, bool block = false)
    {
        Name = name;
        _put = put ?? Nothing;
        _write = write ?? Nothing;
        _read = read;
        Since = since;
        IsBlock = block;
        IsWritten = put != null;
    }

    private static void Nothing(T owner, OrderedDict d, string key) { }

    private static void Nothing(T owner, JsonStreamWriter w, string key) { }

    /// <summary>The key; for a block, the owner whose keys it writes.</summary>
    public string Name { get; }

    /// <summary>The first record version that holds the key; an older record's reader skips it.</summary>
    public int Since { get; }

    public bool IsBlock { get; }

    /// <summary>False for a key only older saves hold: it is read, never written.</summary>
    public bool IsWritten { get; }

    /// <summary>False for a block whose owner reads it at a place of its own.</summary>
    public bool IsRead => _read != null;

    public void Put(T owner, OrderedDict d) => _put(owner, d, Name);

    public void Write(T owner, JsonStreamWriter w) => _write(owner, w, Name);

    public void Read(T owner, IDictionary<string, object?> d) => _read?.Invoke(owner, d, Name);
}

/// <summary>
/// An owner's saved keys in the order the save writes them: the one description the dictionary path
/// (<see cref="Put"/>), the streamed writer (<see cref="Write"/>) and the reader (<see cref="Read"/>) share,
/// so a key is named once. The scalar kinds put the boxed value and stream it without boxing.
/// </summary>
public sealed class SaveFields<T>
{
    private readonly SaveField<T>[] _fields;

    public SaveFields(params SaveField<T>[] fields) => _fields = fields;

    public IReadOnlyList<SaveField<T>> Fields => _fields;

    public void Put(T owner, OrderedDict d)
    {
        foreach (var f in _fields) f.Put(owner, d);
    }

    // Walked by index: an array's foreach makes no enumerator either, but this keeps the streamed path plain.
    public void Write(T owner, JsonStreamWriter w)
    {
        for (var i = 0; i < _fields.Length; i++) _fields[i].Write(owner, w);
    }

    /// <summary>Reads every key a record of <paramref name="version"/> holds, in the written order.</summary>
    public void Read(T owner, IDictionary<string, object?> d, int version = int.MaxValue)
    {
        foreach (var f in _fields)
            if (f.Since <= version) f.Read(owner, d);
    }

    public static SaveField<T> Int(string name, Func<T, int> get, ReadField<T> read, int since = 0) =>
        new(name, (o, d, k) => d[k] = get(o), (o, w, k) => w.Member(k, get(o)), read, since);

    public static SaveField<T> Long(string name, Func<T, long> get, ReadField<T> read, int since = 0) =>
        new(name, (o, d, k) => d[k] = get(o), (o, w, k) => w.Member(k, get(o)), read, since);

    public static SaveField<T> Bool(string name, Func<T, bool> get, ReadField<T> read, int since = 0) =>
        new(name, (o, d, k) => d[k] = get(o), (o, w, k) => w.Member(k, get(o)), read, since);

    public static SaveField<T> Float(string name, Func<T, float> get, ReadField<T> read, int since = 0) =>
        new(name, (o, d, k) => d[k] = get(o), (o, w, k) => w.Member(k, get(o)), read, since);

    public static SaveField<T> Double(string name, Func<T, double> get, ReadField<T> read, int since = 0) =>
        new(name, (o, d, k) => d[k] = get(o), (o, w, k) => w.Member(k, get(o)), read, since);

    public static SaveField<T> Text(string name, Func<T, string?> get, ReadField<T> read, int since = 0) =>
        new(name, (o, d, k) => d[k] = get(o), (o, w, k) => w.Member(k, get(o)), read, since);

    /// <summary>An enumeration, saved as the text of its value.</summary>
    public static SaveField<T> Name<TEnum>(string name, Func<T, TEnum> get, ReadField<T> read, int since = 0) where TEnum : struct, Enum =>
        new(name, (o, d, k) => d[k] = get(o).ToString(), (o, w, k) => w.MemberName(k, get(o)), read, since);

    /// <summary>A list of numbers, put as a copy; a missing list is saved as an empty one.</summary>
    public static SaveField<T> Ints(string name, Func<T, List<int>?> get, ReadField<T> read, int since = 0) =>
        new(name, (o, d, k) => d[k] = new List<int>(get(o) ?? new List<int>()), (o, w, k) =>
        {
            w.BeginArray(k);
            if (get(o) is { } list) foreach (var v in list) w.Value(v);
            w.EndArray();
        }, read, since);

    /// <summary>A key of its own shape: both writes and the read spelled out.</summary>
    public static SaveField<T> Custom(string name, PutField<T> put, WriteField<T> write, ReadField<T> read, int since = 0) =>
        new(name, put, write, read, since);

    /// <summary>A key only older saves hold: read, never written.</summary>
    public static SaveField<T> Legacy(string name, ReadField<T> read, int since = 0) => new(name, null, null, read, since);

    /// <summary>
    /// The keys another owner writes into this object, named in its file; <paramref name="owner"/> names it for
    /// messages. Without <paramref name="read"/> the owner's keys are read elsewhere, not by <see cref="SaveFields{T}.Read"/>.
    /// </summary>
    public static SaveField<T> Block(string owner, Action<T, OrderedDict> put, Action<T, JsonStreamWriter> write,
        Action<T, IDictionary<string, object?>>? read = null, int since = 0) =>
        new(owner, (o, d, _) => put(o, d), (o, w, _) => write(o, w), read == null ? null : (o, d, _) => read(o, d), since, block: true);
}
