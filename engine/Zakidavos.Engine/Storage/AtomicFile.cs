using System.Text;
using Zakidavos.Engine.Diagnostics;

namespace Zakidavos.Engine.Storage;

/// <summary>
/// Replaces files so that a kill or failure at any instant leaves one complete good copy on disk: the new bytes go
/// to a temporary file in the same folder and are flushed to disk; the old file is copied to a second temporary
/// file, flushed and renamed over ".bak"; then the first temporary file is renamed over the target. Each rename
/// is atomic, so the target and ".bak" are always either their old or their new content, never a part of it.
/// </summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding Utf8NoBom = new(false);

    /// <summary>Suffix of the previous good copy.</summary>
    public const string BackupSuffix = ".bak";

    /// <summary>Suffix of the file being written.</summary>
    public const string TemporarySuffix = ".tmp";

    /// <summary>The steps of a write, in order, as given to <see cref="StepObserver"/>.</summary>
    public const string StepTemporaryWritten = "temporary written", StepBackupWritten = "backup written",
        StepBackupReplaced = "backup replaced", StepTargetReplaced = "target replaced";

    /// <summary>Wraps the stream of each temporary file; tests use it to fail a write part-way.</summary>
    public static Func<Stream, Stream>? StreamWrapper { get; set; }

    /// <summary>Called after each step that changes the disk, with the step and the target's full path; tests
    /// use it to look at the folder as a kill at that instant would leave it.</summary>
    public static Action<string, string>? StepObserver { get; set; }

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
            WriteFlushed(temporary, data);
            StepObserver?.Invoke(StepTemporaryWritten, full);
            KeepBackup(full);
            File.Move(temporary, full, true);
            StepObserver?.Invoke(StepTargetReplaced, full);
            return true;
        }
        catch (Exception e)
        {
            error = e;
            TryDelete(temporary);
            Log.Error($"Writing '{full}' failed, the previous file is kept: {e.GetType().Name}: {e.Message}");
            return false;
        }
    }

    /// <summary>Writes UTF-8 text (no byte-order mark) atomically.</summary>
    public static bool WriteText(string path, string text) => Write(path, Utf8NoBom.GetBytes(text));

    /// <summary>Writes UTF-8 text atomically, giving the failure when there was one.</summary>
    public static bool WriteText(string path, string text, out Exception? error) => Write(path, Utf8NoBom.GetBytes(text), out error);

    /// <summary>Writes one line of text with a line end atomically.</summary>
    public static bool WriteLine(string path, string line) => WriteText(path, line + "\n");

    private static void WriteFlushed(string path, ReadOnlySpan<byte> data)
    {
        // Unbuffered: the bytes go out in one write, and the stream keeps no buffer of its own.
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var wrapper = StreamWrapper;
        var stream = wrapper == null ? file : wrapper(file);
        stream.Write(data);
        stream.Flush();
        file.Flush(true);
        if (!ReferenceEquals(stream, file)) stream.Dispose();
    }

    /// <summary>Copies a file's bytes into a new flushed file through a pooled buffer.</summary>
    private static void CopyFlushed(string from, string path)
    {
        using var source = new FileStream(from, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var wrapper = StreamWrapper;
        var stream = wrapper == null ? file : wrapper(file);
        var buffer = System.Buffers.ArrayPool<byte>.Shared.Rent(64 * 1024);
        try
        {
            int n;
            while ((n = source.Read(buffer, 0, buffer.Length)) > 0) stream.Write(buffer, 0, n);
        }
        finally
        {
            System.Buffers.ArrayPool<byte>.Shared.Return(buffer);
        }
        stream.Flush();
        file.Flush(true);
        if (!ReferenceEquals(stream, file)) stream.Dispose();
    }

    /// <summary>
    /// Puts a copy of the current file in place of ".bak" by way of its own temporary file, so a kill during the
    /// copy leaves the previous ".bak" whole. A directory or a missing file in the target's place leaves ".bak" alone.
    /// </summary>
    private static void KeepBackup(string full)
    {
        if (!File.Exists(full)) return;
        var backup = full + BackupSuffix;
        var temporary = backup + TemporarySuffix;
        try
        {
            CopyFlushed(full, temporary);
            StepObserver?.Invoke(StepBackupWritten, full);
            File.Move(temporary, backup, true);
            StepObserver?.Invoke(StepBackupReplaced, full);
        }
        catch (Exception e)
        {
            // The save itself can still go ahead: the old ".bak" is still whole, and the target stays until the rename.
            TryDelete(temporary);
            Log.Warning($"Cannot keep a backup of '{full}': {e.Message}");
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception cleanup) { Log.Warning($"Cannot remove '{path}': {cleanup.Message}"); }
    }
}
