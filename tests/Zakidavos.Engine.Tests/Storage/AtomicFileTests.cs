/*
 * Checks that AtomicFile replaces a file as a whole, keeps the previous copy beside it as .bak and
 * clears its temporary files. The tests break the write in different ways: a failing stream,
 * snapshots taken between steps, a directory in the target's place, a stale temporary file and a
 * folder without write permission. After each, the target or backup must hold a complete version.
 * The last test covers the flushing writer from Files. StreamWrapper is static, so Dispose clears
 * it before removing the folder.
 */
using Zakidavos.Engine.Diagnostics;
using Zakidavos.Engine.Storage;

namespace Zakidavos.Engine.Tests.Storage;

[Collection(ProcessWideHooks.Name)]
public class AtomicFileTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose()
    {
        AtomicFile.StreamWrapper = null;
        _dir.Dispose();
    }

    [Fact]
    public void ReplacesAndKeepsPreviousCopy()
    {
        var path = _dir.File("save.txt");
        Assert.True(AtomicFile.WriteLine(path, "first"));
        // The first write has nothing to replace, so no backup appears until the second.
        Assert.False(File.Exists(path + ".bak"));
        Assert.True(AtomicFile.WriteLine(path, "second"));
        Assert.Equal("second\n", File.ReadAllText(path));
        Assert.Equal("first\n", File.ReadAllText(path + ".bak"));
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void FailureHalfWayLeavesOldFileByteIdenticalAndIsLogged()
    {
        var path = _dir.File("save.txt");
        AtomicFile.WriteText(path, "old content that must survive");
        var before = File.ReadAllBytes(path);
        var errors = new List<string>();
        // Hears lines of every level and keeps the errors, so that the failure can be counted as
        // logged exactly once.
        Action<string, string, LogLevel> hook = (m, _, l) => { if (l == LogLevel.Error) errors.Add(m); };
        Log.Hook += hook;
        try
        {
            // Set only after the old content is written, so that just the second write meets the
            // failing stream.
            AtomicFile.StreamWrapper = s => new FailingStream(s, 5);
            Assert.False(AtomicFile.Write(path, new byte[100], out var error));
            Assert.IsType<IOException>(error);
        }
        finally { Log.Hook -= hook; }
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.False(File.Exists(path + ".tmp"));
        Assert.Single(errors);
        Assert.Contains("save.txt", errors[0]);
    }

    [Fact]
    public void AKillAtAnyInstantLeavesTheTargetAndTheBackupWhole()
    {
        var path = _dir.File("save.txt");
        AtomicFile.WriteText(path, "first version");
        // Two writes put a version in both the target and the backup, so the third has something
        // to endanger in each place.
        AtomicFile.WriteText(path, "second version");
        using (var kills = new KillSnapshots(_dir.Path))
        {
            Assert.True(AtomicFile.WriteText(path, "third version, longer than the others"));
            Assert.Contains(kills.Taken, k => k.Moment == AtomicFile.StepBackupWritten);
            Assert.Equal(6, kills.Taken.Count); // half-way through both temporary files, and the four steps
            foreach (var (moment, files) in kills.Taken)
            {
                // At each moment a file may hold the old or the new version, but nothing in
                // between.
                Assert.Contains(Text(files, "save.txt"), new[] { "second version", "third version, longer than the others" });
                Assert.Contains(Text(files, "save.txt.bak"), new[] { "first version", "second version" });
            }
        }
        Assert.Equal("second version", File.ReadAllText(path + ".bak"));
        Assert.False(File.Exists(path + ".bak.tmp"));
    }

    /// <summary>
    /// A missing file gives a text that matches no expected version, so a gap in which the target
    /// or backup does not exist also fails.
    /// </summary>
    private static string Text(Dictionary<string, byte[]> files, string name) =>
        files.TryGetValue(name, out var bytes) ? System.Text.Encoding.UTF8.GetString(bytes) : "(missing)";

    [Fact]
    public void ADirectoryInTheTargetsPlaceFailsAndLeavesTheBackupAlone()
    {
        var path = _dir.File("save.txt");
        // The backup is written by hand, so any attempt to refresh it before the failure would
        // show.
        File.WriteAllText(path + ".bak", "good");
        Directory.CreateDirectory(path);
        Assert.False(AtomicFile.WriteText(path, "new", out var error));
        Assert.NotNull(error);
        Assert.Equal("good", File.ReadAllText(path + ".bak"));
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void StaleTemporaryFileIsOverwritten()
    {
        var path = _dir.File("save.txt");
        // Longer than the new content on purpose: if the old file were not truncated, its tail
        // would end up in the save.
        File.WriteAllText(path + ".tmp", "half a save from a crash, longer than the new one");
        Assert.True(AtomicFile.WriteText(path, "new"));
        Assert.Equal("new", File.ReadAllText(path));
    }

    [Fact]
    public void ReadOnlyFolderFailsAndKeepsFile()
    {
        if (OperatingSystem.IsWindows() || Environment.UserName == "root") return; // root writes anywhere
        var path = _dir.File("save.txt");
        AtomicFile.WriteText(path, "kept");
        // Without write permission on the folder no temporary file can be created in it, although
        // the existing file stays readable.
        File.SetUnixFileMode(_dir.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try { Assert.False(AtomicFile.WriteText(path, "lost")); }
        finally { File.SetUnixFileMode(_dir.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute); }
        Assert.Equal("kept", File.ReadAllText(path));
    }

    [Fact]
    public void FlushingWriterReachesTheFileAtOnce()
    {
        // The logs folder does not exist yet, so opening the writer has to create it.
        var path = _dir.File("logs/exceptions.txt");
        using var writer = Files.OpenFlushingWriter(path);
        writer.Write("line one");
        // The writer is still open, so the reader must share write access or the open could be
        // refused.
        using var reader = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        // Eight characters make eight bytes: the text arrived before any dispose, and no byte
        // order mark came before it.
        Assert.Equal(8, reader.Length);
    }
}
