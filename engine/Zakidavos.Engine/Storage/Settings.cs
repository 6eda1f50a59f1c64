using System.Collections.Concurrent;
using System.Text;
using Zakidavos.Engine.Diagnostics;
using Zakidavos.Engine.Json;

namespace Zakidavos.Engine.Storage;

/// <summary>
/// The game's settings: defaults the game registers, overlaid by "settings.json" in the persistent data folder,
/// overlaid by environment variables <c>ZAKIDAVOS_&lt;KEY&gt;</c> (key upper-cased, other characters as "_"),
/// overlaid by values set at run time. Values are never logged.
/// </summary>
public static class Settings
{
    /// <summary>The settings file's name in the persistent data folder.</summary>
    public const string FileName = "settings.json";

    /// <summary>Prefix of environment overrides.</summary>
    public const string EnvironmentPrefix = "ZAKIDAVOS_";

    // Registered from any world's thread and read without a lock.
    private static readonly ConcurrentDictionary<string, object?> Defaults = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, byte> Secrets = new(StringComparer.Ordinal);
    // Registered defaults are the game's, the same everywhere; run-time values and the file belong to the host
    // (see World.HostState).
    private sealed class Shared
    {
        public readonly Dictionary<string, object?> Overrides = new(StringComparer.Ordinal);
        public readonly HashSet<string> Reported = new(StringComparer.Ordinal);
        public Dictionary<string, object?>? _file;
        public int _folderVersion = -1;
    }

    private static Shared S => World.HostState<Shared>();

    /// <summary>Registers a setting with its default; a secret one is never shown in logs or listings.</summary>
    public static void Register(string key, object? defaultValue, bool secret = false)
    {
        Defaults[key] = defaultValue;
        if (secret) Secrets.TryAdd(key, 0);
        else Secrets.TryRemove(key, out _);
    }

    public static bool IsRegistered(string key) => Defaults.ContainsKey(key);

    public static bool IsSecret(string key) => Secrets.ContainsKey(key);

    /// <summary>Sets a value for this run only, over every other source; null removes it.</summary>
    public static void Set(string key, object? value)
    {
        if (value == null) S.Overrides.Remove(key);
        else S.Overrides[key] = value;
    }

    /// <summary>Drops run-time values and rereads the file on next use.</summary>
    public static void Reload()
    {
        S.Overrides.Clear();
        S.Reported.Clear();
        S._file = null;
    }

    /// <summary>The raw value from the highest source that has it, or null.</summary>
    public static object? GetValue(string key)
    {
        if (S.Overrides.TryGetValue(key, out var v)) return v;
        var env = Environment.GetEnvironmentVariable(EnvironmentNames.GetOrAdd(key, static k => EnvironmentName(k)));
        if (env != null) return env;
        if (FileValues().TryGetValue(key, out v)) return v;
        return Defaults.GetValueOrDefault(key);
    }

    /// <summary>The setting as text; empty when unset.</summary>
    public static string GetText(string key) => JsonValue.Text(GetValue(key));

    public static int GetInt(string key, int fallback = 0)
    {
        var v = GetValue(key);
        if (JsonValue.TryInt(v, out var r)) return r;
        return JsonValue.TryInt(Unreadable(key, v), out r) ? r : fallback;
    }

    public static float GetFloat(string key, float fallback = 0f)
    {
        var v = GetValue(key);
        if (JsonValue.TryFloat(v, out var r)) return r;
        return JsonValue.TryFloat(Unreadable(key, v), out r) ? r : fallback;
    }

    /// <summary>A switch: true/false in any case, or 1/0.</summary>
    public static bool GetBool(string key, bool fallback = false)
    {
        var v = GetValue(key);
        if (TryBool(v, out var r)) return r;
        return TryBool(Unreadable(key, v), out r) ? r : fallback;
    }

    /// <summary>The environment variable that overrides a key.</summary>
    // Each key's variable name, made at its first read rather than at every one (some are read during a run).
    private static readonly ConcurrentDictionary<string, string> EnvironmentNames = new(StringComparer.Ordinal);

    public static string EnvironmentName(string key)
    {
        var sb = new StringBuilder(EnvironmentPrefix.Length + key.Length);
        sb.Append(EnvironmentPrefix);
        foreach (var c in key) sb.Append(char.IsAsciiLetterOrDigit(c) ? char.ToUpperInvariant(c) : '_');
        return sb.ToString();
    }

    private static bool TryBool(object? v, out bool result)
    {
        var text = JsonValue.Text(v).Trim();
        if (text == "1") { result = true; return true; }
        if (text == "0") { result = false; return true; }
        return bool.TryParse(text, out result);
    }

    /// <summary>Logs once that a value cannot be read (never the value itself) and falls back to the default.</summary>
    private static object? Unreadable(string key, object? value)
    {
        if (value != null && S.Reported.Add(key)) Log.Warning($"Setting '{key}' has an unreadable value; its default is used");
        return Defaults.GetValueOrDefault(key);
    }

    private static Dictionary<string, object?> FileValues()
    {
        if (S._file != null && S._folderVersion == DataFolders.Version) return S._file;
        S._folderVersion = DataFolders.Version;
        S._file = new Dictionary<string, object?>(StringComparer.Ordinal);
        var path = Path.Combine(DataFolders.PersistentDataPath, FileName);
        if (!File.Exists(path)) return S._file;
        try { Flatten(JsonCodec.ParseObject(Files.ReadAllText(path)), "", S._file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            // The message of a parse error carries no file content, so secrets stay out of the log.
            Log.Error($"Cannot read settings '{path}', defaults are used: {e.GetType().Name}");
            S._file.Clear();
        }
        return S._file;
    }

    /// <summary>Nested objects give dotted keys: {"Web":{"X":1}} is "Web.X".</summary>
    private static void Flatten(OrderedDict map, string prefix, Dictionary<string, object?> into)
    {
        foreach (var kv in map)
        {
            var key = prefix.Length == 0 ? kv.Key : prefix + "." + kv.Key;
            if (kv.Value is OrderedDict inner) Flatten(inner, key, into);
            else into[key] = kv.Value;
        }
    }
}
