using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Zakidavos.Engine.Json;

/// <summary>A string-keyed map that keeps members in insertion order, also across removals.</summary>
/// <remarks>
/// The members sit in one array in order. Small maps (most of a save's) find members by walking them; a map
/// grown past <see cref="IndexFrom"/> members keeps a compact open-addressed index of positions too. So a
/// parsed document costs little more than its members.
/// </remarks>
public sealed class OrderedDict : IDictionary<string, object?>, IReadOnlyDictionary<string, object?>
{
    private const int IndexFrom = 24;
    private KeyValuePair<string, object?>[] _items;
    private int _count;
    // Counts adds and removes, so a walk sees the map change under it.
    private int _version;
    // Position + 1 of each indexed member (0: empty slot), probed linearly from the key's hash.
    private int[]? _index;

    public OrderedDict() : this(0) { }

    public OrderedDict(int capacity)
    {
        _items = capacity > 0 ? new KeyValuePair<string, object?>[capacity] : [];
    }

    /// <summary>
    /// A map of these members in their order, as if each were set in turn: a repeated key keeps its first
    /// position and takes the last value.
    /// </summary>
    public OrderedDict(ReadOnlySpan<KeyValuePair<string, object?>> members)
    {
        _items = members.Length > 0 ? new KeyValuePair<string, object?>[members.Length] : [];
        if (members.Length < IndexFrom && !HasRepeats(members))
        {
            members.CopyTo(_items);
            _count = members.Length;
            return;
        }
        foreach (var m in members) this[m.Key] = m.Value;
    }

    // Whether two members share a key. A cheap mark per key (its length and end characters) finds most pairs
    // apart at once; only keys whose marks meet are compared.
    private static bool HasRepeats(ReadOnlySpan<KeyValuePair<string, object?>> members)
    {
        var marks = 0UL;
        for (var i = 0; i < members.Length; i++)
        {
            var key = members[i].Key;
            ArgumentNullException.ThrowIfNull(key);
            var mark = 1UL << (key.Length == 0 ? 0 : (key.Length * 7 + key[0] * 3 + key[^1]) & 63);
            if ((marks & mark) != 0)
                for (var j = 0; j < i; j++)
                    if (string.Equals(members[j].Key, key, StringComparison.Ordinal)) return true;
            marks |= mark;
        }
        return false;
    }

    public int Count => _count;
    public bool IsReadOnly => false;

    /// <summary>Reads a member (throws when missing) or sets one: a new key goes last, an existing key keeps its place.</summary>
    public object? this[string key]
    {
        get => IndexOf(key) is var i and >= 0 ? _items[i].Value : throw new KeyNotFoundException($"No member '{key}'.");
        set
        {
            var i = IndexOf(key);
            if (i >= 0)
            {
                _items[i] = new KeyValuePair<string, object?>(key, value);
                return;
            }
            if (_count == _items.Length) Array.Resize(ref _items, Math.Max(4, _count * 2));
            _items[_count++] = new KeyValuePair<string, object?>(key, value);
            _version++;
            if (_index != null && _count * 4 <= _index.Length * 3) Insert(_index, key, _count - 1);
            else if (_count >= IndexFrom) BuildIndex();
        }
    }

    private int IndexOf(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var index = _index;
        if (index != null)
        {
            var mask = index.Length - 1;
            for (var slot = key.GetHashCode() & mask; ; slot = (slot + 1) & mask)
            {
                var p = index[slot] - 1;
                if (p < 0) return -1;
                if (string.Equals(_items[p].Key, key, StringComparison.Ordinal)) return p;
            }
        }
        for (var i = 0; i < _count; i++)
            if (string.Equals(_items[i].Key, key, StringComparison.Ordinal)) return i;
        return -1;
    }

    private void BuildIndex()
    {
        // At most three quarters full, so a probe ends soon.
        var size = 32;
        while (size * 3 < _count * 4 + 4) size *= 2;
        var index = new int[size];
        for (var i = 0; i < _count; i++) Insert(index, _items[i].Key, i);
        _index = index;
    }

    private static void Insert(int[] index, string key, int position)
    {
        var mask = index.Length - 1;
        var slot = key.GetHashCode() & mask;
        while (index[slot] != 0) slot = (slot + 1) & mask;
        index[slot] = position + 1;
    }

    /// <summary>The member at a position in insertion order.</summary>
    public KeyValuePair<string, object?> At(int position)
    {
        if ((uint)position >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(position));
        return _items[position];
    }

    public ICollection<string> Keys
    {
        get
        {
            var keys = new List<string>(_count);
            for (var i = 0; i < _count; i++) keys.Add(_items[i].Key);
            return keys;
        }
    }

    public ICollection<object?> Values
    {
        get
        {
            var values = new List<object?>(_count);
            for (var i = 0; i < _count; i++) values.Add(_items[i].Value);
            return values;
        }
    }

    IEnumerable<string> IReadOnlyDictionary<string, object?>.Keys => Keys;
    IEnumerable<object?> IReadOnlyDictionary<string, object?>.Values => Values;

    public void Add(string key, object? value)
    {
        if (IndexOf(key) >= 0) throw new ArgumentException($"Member '{key}' already exists.", nameof(key));
        this[key] = value;
    }

    public void Add(KeyValuePair<string, object?> item) => Add(item.Key, item.Value);

    public bool ContainsKey(string key) => IndexOf(key) >= 0;

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out object? value)
    {
        var i = IndexOf(key);
        if (i >= 0)
        {
            value = _items[i].Value;
            return true;
        }
        value = null;
        return false;
    }

    /// <summary>The member's value, or null when missing.</summary>
    public object? GetValueOrDefault(string key) => IndexOf(key) is var i and >= 0 ? _items[i].Value : null;

    public bool Remove(string key)
    {
        var i = IndexOf(key);
        if (i < 0) return false;
        _count--;
        _version++;
        Array.Copy(_items, i + 1, _items, i, _count - i);
        _items[_count] = default;
        _index = null;
        if (_count >= IndexFrom) BuildIndex();
        return true;
    }

    public bool Remove(KeyValuePair<string, object?> item) =>
        IndexOf(item.Key) is var i and >= 0 && Equals(_items[i].Value, item.Value) && Remove(item.Key);

    public bool Contains(KeyValuePair<string, object?> item) =>
        IndexOf(item.Key) is var i and >= 0 && Equals(_items[i].Value, item.Value);

    public void Clear()
    {
        Array.Clear(_items, 0, _count);
        _count = 0;
        _version++;
        _index = null;
    }

    public void CopyTo(KeyValuePair<string, object?>[] array, int arrayIndex) => Array.Copy(_items, 0, array, arrayIndex, _count);

    public Enumerator GetEnumerator() => new(this);
    IEnumerator<KeyValuePair<string, object?>> IEnumerable<KeyValuePair<string, object?>>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Walks the members in order; changing the map during the walk throws, as a list's enumerator does.</summary>
    public struct Enumerator : IEnumerator<KeyValuePair<string, object?>>
    {
        private readonly OrderedDict _map;
        private readonly KeyValuePair<string, object?>[] _items;
        private readonly int _count, _version;
        private int _position;

        internal Enumerator(OrderedDict map)
        {
            _map = map;
            _items = map._items;
            _count = map._count;
            _version = map._version;
            _position = -1;
        }

        public readonly KeyValuePair<string, object?> Current => _items[_position];
        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (_map._version != _version)
                throw new InvalidOperationException("The map was changed during the walk.");
            return ++_position < _count;
        }

        public void Reset() => _position = -1;
        public readonly void Dispose() { }
    }
}
