using Zakidavos.Engine.Json;
using Zakidavos.Engine.Services;

namespace Zakidavos.Game;

/// <summary>
/// Wraps saved data in a {"hash", "data"} record and checks such a record, so that edited or damaged files are
/// told from the game's own. The hash detects changes; it hides nothing.
/// </summary>
public static class SaveLoad
{
    /// <summary>Setting that holds the 18-letter suffix; the saves and the shipped tables share it.</summary>
    public const string SuffixSetting = "Save.IntegritySuffix";

    private const string DefaultSuffix = "YAPZLXUXDZWYCTTBRW";

    static SaveLoad()
    {
        if (!Zakidavos.Engine.Storage.Settings.IsRegistered(SuffixSetting))
            Zakidavos.Engine.Storage.Settings.Register(SuffixSetting, DefaultSuffix, secret: true);
    }

    /// <summary>The integrity suffix appended to the data text before hashing.</summary>
    public static string saveClass => Zakidavos.Engine.Storage.Settings.GetText(SuffixSetting);

    public static OrderedDict Save(object? data) => new()
    {
        ["hash"] = HashOf(data),
        ["data"] = data,
    };

    [ThreadStatic] private static System.Buffers.ArrayBufferWriter<byte>? _body;

    /// <summary>
    /// Writes the text of <c>JsonCodec.Write(Save(data))</c> as UTF-8 bytes, serialising the data once: its
    /// bytes are hashed with the suffix and then placed in the record as they are.
    /// </summary>
    public static void WriteSaved(object? data, System.Buffers.IBufferWriter<byte> output)
    {
        var body = _body ??= new System.Buffers.ArrayBufferWriter<byte>(32 * 1024);
        body.ResetWrittenCount();
        JsonCodec.WriteUtf8(data, body);
        var length = body.WrittenCount;
        var suffix = saveClass;
        body.Advance(System.Text.Encoding.UTF8.GetBytes(suffix, body.GetSpan(System.Text.Encoding.UTF8.GetMaxByteCount(suffix.Length))));
        var hash = Md5.Hex(body.WrittenSpan).PadLeft(32, '0');
        // The record's members in Save's order; the hash is hex digits, which need no escapes.
        Ascii(output, "{\"hash\":\"");
        Ascii(output, hash);
        Ascii(output, "\",\"data\":");
        System.Buffers.BuffersExtensions.Write(output, body.WrittenSpan[..length]);
        Ascii(output, "}");
    }

    private static void Ascii(System.Buffers.IBufferWriter<byte> output, string text)
    {
        var span = output.GetSpan(text.Length);
        for (var i = 0; i < text.Length; i++) span[i] = (byte)text[i];
        output.Advance(text.Length);
    }

    public static bool Load(IDictionary<string, object?>? record)
    {
        if (record == null) return false;
        if (!record.TryGetValue("hash", out var hash) || hash == null) return false;
        if (!record.TryGetValue("data", out var data)) return false;
        return hash is string text && text == HashOf(data);
    }

    /// <summary>
    /// <see cref="Load(IDictionary{string, object?}?)"/> for a record read from <paramref name="text"/>. A file the game
    /// wrote holds the data in exactly the text that was hashed, so that text is hashed as it is; any other
    /// record (spaces, another member order) is checked by writing its data again, as before.
    /// </summary>
    public static bool Load(IDictionary<string, object?>? record, string text)
    {
        if (record != null && record.TryGetValue("hash", out var hash) && hash is string h && record.ContainsKey("data") &&
            WrittenDataMatches(text, h))
            return true;
        return Load(record);
    }

    /// <summary>
    /// <see cref="Load(IDictionary{string, object?}?, string)"/> for a record read from these UTF-8 bytes: the data's
    /// bytes and the suffix are hashed in one pass, with no copy of the text.
    /// </summary>
    public static bool Load(IDictionary<string, object?>? record, ReadOnlySpan<byte> utf8)
    {
        if (record != null && record.TryGetValue("hash", out var hash) && hash is string h && record.ContainsKey("data") &&
            WrittenDataMatches(utf8, h))
            return true;
        return Load(record);
    }

    [ThreadStatic] private static System.Security.Cryptography.IncrementalHash? _md5;

    private static bool WrittenDataMatches(ReadOnlySpan<byte> text, string hash)
    {
        ReadOnlySpan<byte> head = "{\"hash\":\""u8, middle = "\",\"data\":"u8;
        if (text.EndsWith((byte)'\n')) text = text[..^1];
        var dataStart = head.Length + hash.Length + middle.Length;
        if (hash.Length != 32 || text.Length <= dataStart || text[^1] != (byte)'}' || !text.StartsWith(head) ||
            !System.Text.Ascii.Equals(text.Slice(head.Length, hash.Length), hash) || !text[(head.Length + hash.Length)..].StartsWith(middle))
            return false;
        var md5 = _md5 ??= System.Security.Cryptography.IncrementalHash.CreateHash(System.Security.Cryptography.HashAlgorithmName.MD5);
        md5.AppendData(text[dataStart..^1]);
        var suffix = saveClass;
        Span<byte> suffixBytes = stackalloc byte[256];
        if (System.Text.Encoding.UTF8.GetMaxByteCount(suffix.Length) <= suffixBytes.Length)
            md5.AppendData(suffixBytes[..System.Text.Encoding.UTF8.GetBytes(suffix, suffixBytes)]);
        else md5.AppendData(System.Text.Encoding.UTF8.GetBytes(suffix));
        Span<byte> digest = stackalloc byte[16];
        md5.GetHashAndReset(digest);
        // The digest's hex digits, lower case as the save writes them.
        Span<char> hex = stackalloc char[32];
        Convert.TryToHexStringLower(digest, hex, out _);
        return hex.SequenceEqual(hash);
    }

    private static bool WrittenDataMatches(string text, string hash)
    {
        const string head = "{\"hash\":\"", middle = "\",\"data\":";
        var t = text.AsSpan();
        if (t.EndsWith('\n')) t = t[..^1];
        var dataStart = head.Length + hash.Length + middle.Length;
        if (hash.Length != 32 || t.Length <= dataStart || t[^1] != '}' || !t.StartsWith(head) ||
            !t[head.Length..].StartsWith(hash) || !t[(head.Length + hash.Length)..].StartsWith(middle))
            return false;
        var data = t[dataStart..^1];
        var suffix = saveClass;
        var bytes = System.Buffers.ArrayPool<byte>.Shared.Rent(System.Text.Encoding.UTF8.GetMaxByteCount(data.Length + suffix.Length));
        try
        {
            var n = System.Text.Encoding.UTF8.GetBytes(data, bytes);
            n += System.Text.Encoding.UTF8.GetBytes(suffix, bytes.AsSpan(n));
            return Md5.Hex(bytes.AsSpan(0, n)).PadLeft(32, '0') == hash;
        }
        finally
        {
            System.Buffers.ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    /// <summary><see cref="checkState"/> of the data's text and the suffix, computed from the text's bytes.</summary>
    private static string HashOf(object? data) => Md5.HexOfJson(data, saveClass).PadLeft(32, '0');

    /// <summary>MD5 of the UTF-8 text as 32 lower-case hex digits.</summary>
    public static string checkState(string text) => Md5.Hex(text).PadLeft(32, '0');
}
