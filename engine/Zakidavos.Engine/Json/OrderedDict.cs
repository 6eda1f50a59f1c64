using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Zakidavos.Engine.Json;

/// <summary>A string-keyed map that keeps members in insertion order, also across removals.</summary>
/// <remarks>
/// Small maps (most of a save's) find members by walking them; a map grown past <see cref="IndexFrom"/> members
/// keeps a hash index too. So a parsed document costs little more than its members.
/// </remarks>
public sealed class OrderedDict : IDictionary<string, object?>, IReadOnlyDictionary<string, object?>
{
    private const int IndexFrom = 24;
    private readonly List<KeyValuePair<string, object?>> _items;
    private Dictionary<string, int>? _index;

    public OrderedDict() : this(0) { }

    public OrderedDict(int capacity)
    {
        _items = new List<KeyValuePair<string, object?>>(capacity);
    }

    public int Count => _items.Count;
    public bool IsReadOnly => false;

    /// <summary>Reads a member (throws when missing) or sets one: a new key goes last, an existing key keeps its place.</summary>
    public object? this[string key]
    {
        get => IndexOf(key) is var i and >= 0 ? _items[i].Value : throw new KeyNotFoundException($"No member '{key}'.");
        set
        {
            var i = IndexOf(key);
            if (i >= 0) _items[i] = new KeyValuePair<string, object?>(key, value);
            else
            {
                _items.Add(new KeyValuePair<string, object?>(key, value));
                if (_index != null) _index.Add(key, _items.Count - 1);
                else if (_items.Count >= IndexFrom) BuildIndex();
            }
        }
    }

    private int IndexOf(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_index != null) return _index.TryGetValue(key, out var i) ? i : -1;
        for (var i = 0; i < _items.Count; i++)
            if (string.Equals(_items[i].Key, key, StringComparison.Ordinal)) return i;
        return -1;
    }

    private void BuildIndex()
    {
        _index = new Dictionary<string, int>(_items.Count, StringComparer.Ordinal);
        for (var i = 0; i < _items.Count; i++) _index[_items[i].Key] = i;
    }

    /// <summary>The member at a position in insertion order.</summary>
    public KeyValuePair<string, object?> At(int position) => _items[position];

    public ICollection<string> Keys
    {
        get
        {
            var keys = new List<string>(_items.Count);
            foreach (var kv in _items) keys.Add(kv.Key);
            return keys;
        }
    }

    public ICollection<object?> Values
    {
        get
        {
            var values = new List<object?>(_items.Count);
            foreach (var kv in _items) values.Add(kv.Value);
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
        _items.RemoveAt(i);
        if (_index != null)
        {
            _index.Remove(key);
            for (var j = i; j < _items.Count; j++) _index[_items[j].Key] = j;
        }
        return true;
    }

    public bool Remove(KeyValuePair<string, object?> item) =>
        IndexOf(item.Key) is var i and >= 0 && Equals(_items[i].Value, item.Value) && Remove(item.Key);

    public bool Contains(KeyValuePair<string, object?> item) =>
        IndexOf(item.Key) is var i and >= 0 && Equals(_items[i].Value, item.Value);

    public void Clear()
    {
        _items.Clear();
        _index = null;
    }

    public void CopyTo(KeyValuePair<string, object?>[] array, int arrayIndex) => _items.CopyTo(array, arrayIndex);

    public List<KeyValuePair<string, object?>>.Enumerator GetEnumerator() => _items.GetEnumerator();
    IEnumerator<KeyValuePair<string, object?>> IEnumerable<KeyValuePair<string, object?>>.GetEnumerator() => _items.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => _items.GetEnumerator();
}
