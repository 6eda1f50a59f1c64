using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Zakidavos.Engine.Json;

/// <summary>A string-keyed map that keeps members in insertion order, also across removals.</summary>
public sealed class OrderedDict : IDictionary<string, object?>, IReadOnlyDictionary<string, object?>
{
    private readonly List<KeyValuePair<string, object?>> _items;
    private readonly Dictionary<string, int> _index;

    public OrderedDict() : this(0) { }

    public OrderedDict(int capacity)
    {
        _items = new List<KeyValuePair<string, object?>>(capacity);
        _index = new Dictionary<string, int>(capacity, StringComparer.Ordinal);
    }

    public int Count => _items.Count;
    public bool IsReadOnly => false;

    /// <summary>Reads a member (throws when missing) or sets one: a new key goes last, an existing key keeps its place.</summary>
    public object? this[string key]
    {
        get => _index.TryGetValue(key, out var i) ? _items[i].Value : throw new KeyNotFoundException($"No member '{key}'.");
        set
        {
            if (_index.TryGetValue(key, out var i)) _items[i] = new KeyValuePair<string, object?>(key, value);
            else
            {
                _index.Add(key, _items.Count);
                _items.Add(new KeyValuePair<string, object?>(key, value));
            }
        }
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
        if (_index.ContainsKey(key)) throw new ArgumentException($"Member '{key}' already exists.", nameof(key));
        this[key] = value;
    }

    public void Add(KeyValuePair<string, object?> item) => Add(item.Key, item.Value);

    public bool ContainsKey(string key) => _index.ContainsKey(key);

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out object? value)
    {
        if (_index.TryGetValue(key, out var i))
        {
            value = _items[i].Value;
            return true;
        }
        value = null;
        return false;
    }

    /// <summary>The member's value, or null when missing.</summary>
    public object? GetValueOrDefault(string key) => _index.TryGetValue(key, out var i) ? _items[i].Value : null;

    public bool Remove(string key)
    {
        if (!_index.TryGetValue(key, out var i)) return false;
        _items.RemoveAt(i);
        _index.Remove(key);
        for (var j = i; j < _items.Count; j++) _index[_items[j].Key] = j;
        return true;
    }

    public bool Remove(KeyValuePair<string, object?> item) =>
        _index.TryGetValue(item.Key, out var i) && Equals(_items[i].Value, item.Value) && Remove(item.Key);

    public bool Contains(KeyValuePair<string, object?> item) =>
        _index.TryGetValue(item.Key, out var i) && Equals(_items[i].Value, item.Value);

    public void Clear()
    {
        _items.Clear();
        _index.Clear();
    }

    public void CopyTo(KeyValuePair<string, object?>[] array, int arrayIndex) => _items.CopyTo(array, arrayIndex);

    public List<KeyValuePair<string, object?>>.Enumerator GetEnumerator() => _items.GetEnumerator();
    IEnumerator<KeyValuePair<string, object?>> IEnumerable<KeyValuePair<string, object?>>.GetEnumerator() => _items.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => _items.GetEnumerator();
}
