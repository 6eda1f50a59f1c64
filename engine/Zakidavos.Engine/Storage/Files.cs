using System.Text;

namespace Zakidavos.Engine.Storage;

/// <summary>File and folder helpers; every write goes through <see cref="AtomicFile"/>.</summary>
public static class Files
{
    private static readonly UTF8Encoding Utf8NoBom = new(false);

    public static bool Exists(string path) => File.Exists(path);

    /// <summary>The file's text as UTF-8, a leading byte-order mark dropped. Throws on I/O errors.</summary>
    /// <remarks>
    /// Read whole into a pooled buffer and decoded once: the framework's reader goes through a stream reader and a
    /// growing builder, allocating four times the text. A UTF-16 or UTF-32 byte-order mark is honoured as it would be.
    /// </remarks>
    public static string ReadAllText(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        var buffer = System.Buffers.ArrayPool<byte>.Shared.Rent((int)Math.Clamp(file.Length + 1, 1, Array.MaxLength));
        try
        {
            var n = 0;
            while (true)
            {
                if (n == buffer.Length)
                {
                    var bigger = System.Buffers.ArrayPool<byte>.Shared.Rent(buffer.Length * 2);
                    buffer.AsSpan(0, n).CopyTo(bigger);
                    System.Buffers.ArrayPool<byte>.Shared.Return(buffer);
                    buffer = bigger;
                }
                var read = file.Read(buffer, n, buffer.Length - n);
                if (read == 0) break;
                n += read;
            }
            return DecodeText(buffer.AsSpan(0, n));
        }
        finally
        {
            System.Buffers.ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>The text <see cref="ReadAllText"/> gives for a file of these bytes.</summary>
    public static string DecodeText(ReadOnlySpan<byte> bytes)
    {
        if (IsUtf8Text(bytes, out var text)) return Encoding.UTF8.GetString(text);
        using var reader = new StreamReader(new MemoryStream(bytes.ToArray()), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Whether a file of these bytes reads as UTF-8 (no UTF-16 or UTF-32 byte-order mark), and its text's bytes
    /// after a UTF-8 byte-order mark.
    /// </summary>
    public static bool IsUtf8Text(ReadOnlySpan<byte> bytes, out ReadOnlySpan<byte> text)
    {
        text = bytes;
        if (bytes.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
        {
            text = bytes[3..];
            return true;
        }
        return !(bytes.StartsWith((ReadOnlySpan<byte>)[0xFE, 0xFF]) || bytes.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xFE]) ||
                 bytes.StartsWith((ReadOnlySpan<byte>)[0x00, 0x00, 0xFE, 0xFF]));
    }

    public static byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    /// <summary>Creates or replaces a file with UTF-8 text; false when it failed (logged, old file kept).</summary>
    public static bool WriteAllText(string path, string text) => AtomicFile.WriteText(path, text);

    public static bool WriteAllBytes(string path, ReadOnlySpan<byte> data) => AtomicFile.Write(path, data);

    /// <summary>Replaces a file with one line and a line end.</summary>
    public static bool WriteLine(string path, string line) => AtomicFile.WriteLine(path, line);

    public static bool DirectoryExists(string path) => Directory.Exists(path);

    public static void CreateDirectory(string path) => Directory.CreateDirectory(path);

    /// <summary>Deletes a folder with everything in it; nothing happens when it is missing.</summary>
    public static void DeleteDirectory(string path)
    {
        if (Directory.Exists(path)) Directory.Delete(path, true);
    }

    /// <summary>Joins parts with the platform separator.</summary>
    public static string Combine(params string[] parts) => Path.Combine(parts);

    /// <summary>A UTF-8 text writer that reaches the file after every write (for logs that must survive a crash).</summary>
    public static StreamWriter OpenFlushingWriter(string path, bool append = true)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var stream = new FileStream(path, append ? FileMode.Append : FileMode.Create, FileAccess.Write, FileShare.Read);
        return new StreamWriter(stream, Utf8NoBom) { AutoFlush = true };
    }
}
