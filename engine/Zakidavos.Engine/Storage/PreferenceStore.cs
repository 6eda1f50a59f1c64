/*
 * Keeps preferences in memory and touches the disk only at first use and on Save. Reads and
 * changes go through EnsureLoaded, which fills the shared dictionary and key list from the main
 * file or, failing that, its backup. Changes mark the store dirty; Save then splits the entries
 * into one JSON section per kind and hands the text to the current world's background writer, or
 * writes it directly when there is none. A change that is never followed by Save is lost with the
 * process.
 */
using Zakidavos.Engine.Diagnostics;
using Zakidavos.Engine.Json;

namespace Zakidavos.Engine.Storage;

/// <summary>
/// Int, float and text values by key, kept in a JSON file written atomically on save. A value read with
/// another type than it was stored with gives the caller's default.
/// </summary>
public sealed class PreferenceStore
{
    private enum Kind { Int, Float, Text }

    /// <summary>
    /// Only the field matching Kind carries the value; the others hold zero or null, so check Kind
    /// before reading one.
    /// </summary>
    private readonly struct Entry
    {
        public Entry(Kind kind, int i, float f, string? s)
        {
            Kind = kind;
            Int = i;
            Float = f;
            Text = s;
        }

        public readonly Kind Kind;
        public readonly int Int;
        public readonly float Float;
        public readonly string? Text;
    }

    private readonly Dictionary<string, Entry> _values = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds each key of _values exactly once, in the order first added. Save looks up every listed
    /// key in _values, so the two must change together.
    /// </summary>
    private readonly List<string> _order = new();
    private bool _loaded;
    /// <summary>
    /// Also set from the file writer's worker thread when a queued write fails.
    /// </summary>
    private bool _dirty;

    public PreferenceStore(string filePath) => FilePath = filePath;

    /// <summary>The JSON file behind the store.</summary>
    public string FilePath { get; }

    public int Count
    {
        get
        {
            EnsureLoaded();
            return _values.Count;
        }
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        EnsureLoaded();
        return _values.TryGetValue(key, out var e) && e.Kind == Kind.Int ? e.Int : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        EnsureLoaded();
        return _values.TryGetValue(key, out var e) && e.Kind == Kind.Float ? e.Float : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        EnsureLoaded();
        // Text is never null for this kind: SetString turns null into an empty string and Read
        // accepts only strings.
        return _values.TryGetValue(key, out var e) && e.Kind == Kind.Text ? e.Text! : defaultValue;
    }

    public void SetInt(string key, int value) => Put(key, new Entry(Kind.Int, value, 0, null));
    public void SetFloat(string key, float value) => Put(key, new Entry(Kind.Float, 0, value, null));
    public void SetString(string key, string value) => Put(key, new Entry(Kind.Text, 0, 0, value ?? ""));

    public bool HasKey(string key)
    {
        EnsureLoaded();
        return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        EnsureLoaded();
        if (!_values.Remove(key)) return;
        _order.Remove(key);
        _dirty = true;
    }

    public void DeleteAll()
    {
        EnsureLoaded();
        if (_values.Count == 0) return;
        _values.Clear();
        _order.Clear();
        _dirty = true;
    }

    /// <summary>Writes the file now when anything changed; false when the write failed (logged).</summary>
    public bool Save()
    {
        EnsureLoaded();
        if (!_dirty) return true;
        var ints = new OrderedDict();
        var floats = new OrderedDict();
        var texts = new OrderedDict();
        // Each section keeps the order in which its keys were first added, so unchanged keys stay
        // in place between saves.
        foreach (var key in _order)
        {
            var e = _values[key];
            switch (e.Kind)
            {
                case Kind.Int: ints[key] = e.Int; break;
                case Kind.Float: floats[key] = e.Float; break;
                default: texts[key] = e.Text; break;
            }
        }
        var root = new OrderedDict { ["int"] = ints, ["float"] = floats, ["text"] = texts };
        string text;
        try { text = JsonCodec.Write(root); }
        catch (JsonWriteException e)
        {
            Log.Error($"Preferences not saved, the previous file is kept: {e.Message}");
            return false;
        }
        var writer = World.HasCurrent ? World.Current.FileWriter : null;
        if (writer != null)
        {
            // Off the frame, and after every write queued before it: a preference that records a grant never
            // reaches the disk before the profile save holding the grant. A failed write is tried again next time.
            _dirty = false;
            // The result returned below means queued, not written. The flag is cleared before
            // queueing so that a quick failure on the worker cannot have its mark overwritten.
            writer.Write(FilePath, System.Text.Encoding.UTF8.GetBytes(text), (ok, _) =>
            {
                if (!ok) Volatile.Write(ref _dirty, true);
            });
            return true;
        }
        // Here the outcome is known at once, so the flag stays set on failure and the next Save
        // tries again.
        if (!AtomicFile.WriteText(FilePath, text)) return false;
        _dirty = false;
        return true;
    }

    private void Put(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureLoaded();
        // An existing key keeps its place even when its kind changes; setting an equal value still
        // marks the store dirty.
        if (!_values.ContainsKey(key)) _order.Add(key);
        _values[key] = entry;
        _dirty = true;
    }

    private void EnsureLoaded()
    {
        if (_loaded) return;
        // Set before reading, so a failed load is not repeated on every access; the store then
        // starts empty.
        _loaded = true;
        if (TryLoad(FilePath)) return;
        // A missing main file with a backup beside it is treated like a damaged one, so the next save
        // does not replace the only good copy with defaults.
        if (TryLoad(FilePath + AtomicFile.BackupSuffix))
            Log.Warning($"Preferences '{FilePath}' were {(File.Exists(FilePath) ? "unreadable" : "missing")}; the backup copy was used");
    }

    private bool TryLoad(string path)
    {
        if (!File.Exists(path)) return false;
        try
        {
            var root = JsonCodec.ParseObject(Files.ReadAllText(path));
            _values.Clear();
            _order.Clear();
            // A missing section arrives as null and is skipped. Sections share one key space, so a
            // key found under both "int" and "text" ends up as text, the last one read.
            Read(root.GetValueOrDefault("int"), Kind.Int);
            Read(root.GetValueOrDefault("float"), Kind.Float);
            Read(root.GetValueOrDefault("text"), Kind.Text);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            Log.Error($"Cannot read preferences '{path}': {e.Message}");
            // Drops anything read before the failure, so the backup loads into an empty store.
            _values.Clear();
            _order.Clear();
            return false;
        }
    }

    private void Read(object? section, Kind kind)
    {
        if (section is not OrderedDict map) return;
        foreach (var kv in map)
        {
            Entry entry;
            switch (kind)
            {
                // Whole numbers are matched as long and must fit an int: 2147483647 is kept,
                // 2147483648 falls through to the warning.
                case Kind.Int when kv.Value is long l && l >= int.MinValue && l <= int.MaxValue:
                    entry = new Entry(Kind.Int, (int)l, 0, null);
                    break;
                // Accepts long as well, so a float stored as 2 without a fraction still loads as
                // 2.0.
                case Kind.Float when kv.Value is long or double:
                    entry = new Entry(Kind.Float, 0, (float)Convert.ToDouble(kv.Value, System.Globalization.CultureInfo.InvariantCulture), null);
                    break;
                case Kind.Text when kv.Value is string s:
                    entry = new Entry(Kind.Text, 0, 0, s);
                    break;
                default:
                    Log.Warning($"Preference '{kv.Key}' has an unreadable value and is dropped");
                    continue;
            }
            if (!_values.ContainsKey(kv.Key)) _order.Add(kv.Key);
            _values[kv.Key] = entry;
        }
    }
}
