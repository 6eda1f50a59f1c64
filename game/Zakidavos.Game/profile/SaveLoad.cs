using Zakidavos.Engine.Json;
using Zakidavos.Engine.Services;

namespace Zakidavos.Game.Profile;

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
        var body = Body();
        JsonCodec.WriteUtf8(data, body);
        WriteRecord(body, output);
    }

    [ThreadStatic] private static JsonStreamWriter? _stream;

    /// <summary>
    /// <see cref="WriteSaved(object?, System.Buffers.IBufferWriter{byte})"/> of the profile's
    /// <see cref="GameProfileData.ToDict"/>, written from the profile's fields without building the dictionary.
    /// </summary>
    public static void WriteSaved(GameProfileData data, System.Buffers.IBufferWriter<byte> output)
    {
        var body = Body();
        var stream = _stream ??= new JsonStreamWriter();
        stream.Start(body);
        data.WriteSave(stream);
        WriteRecord(body, output);
    }

    private static System.Buffers.ArrayBufferWriter<byte> Body()
    {
        var body = _body ??= new System.Buffers.ArrayBufferWriter<byte>(32 * 1024);
        body.ResetWrittenCount();
        return body;
    }

    // The record around the data text in the body: its bytes are hashed with the suffix, then placed as they are.
    private static void WriteRecord(System.Buffers.ArrayBufferWriter<byte> body, System.Buffers.IBufferWriter<byte> output)
    {
        var length = body.WrittenCount;
        var suffix = saveClass;
        body.Advance(System.Text.Encoding.UTF8.GetBytes(suffix, body.GetSpan(System.Text.Encoding.UTF8.GetMaxByteCount(suffix.Length))));
        Span<byte> digest = stackalloc byte[16];
        Md5.HashData(body.WrittenSpan, digest);
        // The record's members in Save's order; the hash is hex digits, which need no escapes.
        Ascii(output, "{\"hash\":\"");
        var hex = output.GetSpan(32);
        for (var i = 0; i < digest.Length; i++)
        {
            hex[2 * i] = HexDigit(digest[i] >> 4);
            hex[2 * i + 1] = HexDigit(digest[i] & 15);
        }
        output.Advance(32);
        Ascii(output, "\",\"data\":");
        System.Buffers.BuffersExtensions.Write(output, body.WrittenSpan[..length]);
        Ascii(output, "}");
    }

    private static byte HexDigit(int v) => (byte)(v < 10 ? '0' + v : 'a' + v - 10);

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
    /// <see cref="Load(IDictionary{string, object?}?)"/> for a record read from <paramref name="text"/>, which the
    /// reader found <paramref name="canonical"/> (<c>JsonCodec.Parse(text, out canonical)</c>). Only then is the
    /// file's data text the very text that writing the data again would give, so only then is it hashed as it
    /// stands; any other record (spaces, another number form) is checked by writing its data again, so both
    /// ways always decide alike.
    /// </summary>
    public static bool Load(IDictionary<string, object?>? record, string text, bool canonical)
    {
        if (canonical && record != null && record.TryGetValue("hash", out var hash) && hash is string h && record.ContainsKey("data") &&
            WrittenDataMatches(text, h))
            return true;
        return Load(record);
    }

    /// <summary>
    /// <see cref="Load(IDictionary{string, object?}?, string, bool)"/> for a record read from the bytes a digest was
    /// begun on (<see cref="BeginDigest"/>; null when they are not laid out as the game writes them).
    /// </summary>
    public static bool Load(IDictionary<string, object?>? record, WrittenDataDigest? digest, bool canonical)
    {
        if (canonical && digest != null && record != null && record.TryGetValue("hash", out var hash) && hash is string h &&
            record.ContainsKey("data") && digest.Matches(h))
            return true;
        return Load(record);
    }

    /// <summary><see cref="Load(IDictionary{string, object?}?, string, bool)"/> for a record read from these UTF-8 bytes.</summary>
    public static bool Load(IDictionary<string, object?>? record, byte[] utf8, bool canonical) => Load(record, BeginDigest(utf8, 0), canonical);

    /// <summary>
    /// Starts hashing the data of the record in a file's bytes (from <paramref name="from"/> on) with the suffix,
    /// on a worker, so the hash is worked out while the same bytes are parsed. Null when the bytes are not a
    /// record laid out as the game writes it: such a record is checked by writing its data again.
    /// </summary>
    public static WrittenDataDigest? BeginDigest(byte[] file, int from)
    {
        ReadOnlySpan<byte> head = "{\"hash\":\""u8, middle = "\",\"data\":"u8;
        var text = file.AsSpan(from);
        if (text.EndsWith((byte)'\n')) text = text[..^1];
        const int hashLength = 32;
        var dataStart = head.Length + hashLength + middle.Length;
        if (text.Length <= dataStart || text[^1] != (byte)'}' || !text.StartsWith(head) || !text[(head.Length + hashLength)..].StartsWith(middle))
            return null;
        var digest = new WrittenDataDigest(file, from + head.Length, from + dataStart, text.Length - dataStart - 1, System.Text.Encoding.UTF8.GetBytes(saveClass));
        ThreadPool.UnsafeQueueUserWorkItem(digest, preferLocal: false);
        return digest;
    }

    /// <summary>
    /// The digest of a save file's data and suffix, worked out by whichever comes first: a worker, or the caller
    /// when it asks before a worker has begun (so it never waits on a busy pool).
    /// </summary>
    public sealed class WrittenDataDigest : IThreadPoolWorkItem
    {
        private readonly byte[] _file, _suffix;
        private readonly int _hashAt, _dataAt, _dataLength;
        private readonly ManualResetEventSlim _done = new(false);
        private int _claimed;
        private string? _hex;

        internal WrittenDataDigest(byte[] file, int hashAt, int dataAt, int dataLength, byte[] suffix)
        {
            (_file, _hashAt, _dataAt, _dataLength, _suffix) = (file, hashAt, dataAt, dataLength, suffix);
        }

        void IThreadPoolWorkItem.Execute()
        {
            if (Interlocked.Exchange(ref _claimed, 1) != 0) return;
            _hex = Compute();
            _done.Set();
        }

        /// <summary>Whether the file holds this hash and it is the digest of the file's data with the suffix.</summary>
        public bool Matches(string hash)
        {
            if (hash.Length != 32 || !System.Text.Ascii.Equals(_file.AsSpan(_hashAt, 32), hash)) return false;
            if (Interlocked.Exchange(ref _claimed, 1) == 0) _hex = Compute();
            else _done.Wait();
            return _hex == hash;
        }

        private string Compute()
        {
            var md5 = _md5 ??= new Md5.Hasher();
            md5.Append(_file.AsSpan(_dataAt, _dataLength));
            md5.Append(_suffix);
            Span<byte> digest = stackalloc byte[16];
            md5.Finish(digest);
            return Convert.ToHexStringLower(digest);
        }
    }

    [ThreadStatic] private static Md5.Hasher? _md5;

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
