using System.Text;
using Zakidavos.Engine.Diagnostics;

namespace Zakidavos.Engine.Storage;

/// <summary>
/// Replaces files so that a failure at any point leaves the previous content intact: the new bytes go to a
/// temporary file in the same folder, are flushed to disk, the old file is copied to ".bak", and the temporary
/// file is renamed over the target.
/// </summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding Utf8NoBom = new(false);

    /// <summary>Suffix of the previous good copy.</summary>
    public const string BackupSuffix = ".bak";

    /// <summary>Suffix of the file being written.</summary>
    public const string TemporarySuffix = ".tmp";

    /// <summary>Wraps the temporary file's stream; tests use it to fail a write part-way.</summary>
    public static Func<Stream, Stream>? StreamWrapper { get; set; }

    /// <summary>Writes bytes atomically; false (and one log line) when the write failed and the old file stands.</summary>
    public static bool Write(string path, ReadOnlySpan<byte> data) => Write(path, data, out _);

    /// <summary>Writes bytes atomically, giving the failure when there was one.</summary>
    public static bool Write(string path, ReadOnlySpan<byte> data, out Exception? error)
    {
        error = null;
        string full;
        try { full = Path.GetFullPath(path); }
        catch (Exception e)
        {
            error = e;
            Log.Error($"Cannot write '{path}': {e.Message}");
            return false;
        }
        var temporary = full + TemporarySuffix;
        try
        {
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var wrapper = StreamWrapper;
                var stream = wrapper == null ? file : wrapper(file);
                stream.Write(data);
                stream.Flush();
                file.Flush(true);
                if (!ReferenceEquals(stream, file)) stream.Dispose();
            }
            KeepBackup(full);
            File.Move(temporary, full, true);
            return true;
        }
        catch (Exception e)
        {
            error = e;
            try { File.Delete(temporary); }
            catch (Exception cleanup) { Log.Warning($"Cannot remove '{temporary}': {cleanup.Message}"); }
            Log.Error($"Writing '{full}' failed, the previous file is kept: {e.GetType().Name}: {e.Message}");
            return false;
        }
    }

    /// <summary>Writes UTF-8 text (no byte-order mark) atomically.</summary>
    public static bool WriteText(string path, string text) => Write(path, Utf8NoBom.GetBytes(text));

    /// <summary>Writes one line of text with a line end atomically.</summary>
    public static bool WriteLine(string path, string line) => WriteText(path, line + "\n");

    private static void KeepBackup(string full)
    {
        if (!File.Exists(full)) return;
        try { File.Copy(full, full + BackupSuffix, true); }
        catch (Exception e)
        {
            // The save itself can still go ahead; only the spare copy is missing.
            Log.Warning($"Cannot keep a backup of '{full}': {e.Message}");
        }
    }
}
