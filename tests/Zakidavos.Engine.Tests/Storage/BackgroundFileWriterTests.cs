/*
 * Runs the background writer against real files in a temporary folder and checks what is on disk,
 * what the callbacks were told and in which order. A completion callback that blocks on an event
 * holds the writer's worker, so a test can build a known queue behind it without relying on
 * timing. The usual path is to queue, wait until the callback has started, queue more, set the
 * release event, then call WaitForAll before asserting. The last test needs no writer: it checks
 * that an action posted to a World from another thread waits for StepFrame.
 */
using Zakidavos.Engine.Storage;

namespace Zakidavos.Engine.Tests.Storage;

/// <summary>
/// xUnit creates a new instance for each test, so each one gets its own folder and file names can
/// repeat between tests.
/// </summary>
public class BackgroundFileWriterTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void WritesQueuedBehindABusyWriteCoalesceToTheNewestAndEveryCallerHearsTheOutcome()
    {
        var writer = new BackgroundFileWriter();
        var path = _dir.File("save.txt");
        var other = _dir.File("other.txt");
        using var firstDone = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var outcomes = new List<string>();
        // The first write's callback holds the worker, so the next writes queue up behind it.
        writer.Write(path, "one"u8.ToArray(), (ok, _) =>
        {
            lock (outcomes) outcomes.Add("one " + ok);
            firstDone.Set();
            release.Wait();
        });
        // Waiting here puts "one" on disk and out of the queue before "two" is queued. Without it
        // "two" could replace "one" and the backup checked below would hold something else.
        Assert.True(firstDone.Wait(TimeSpan.FromSeconds(10)));
        writer.Write(path, "two"u8.ToArray(), (ok, _) => { lock (outcomes) outcomes.Add("two " + ok); });
        writer.Write(other, "else"u8.ToArray());
        writer.Write(path, "three"u8.ToArray(), (ok, _) => { lock (outcomes) outcomes.Add("three " + ok); });
        // Four writes were requested, two of them for a path that is already waiting, and the
        // count must be 3. The first callback is still blocked, so the number cannot change while
        // it is read.
        Assert.Equal(3, writer.Outstanding);
        // The release has to come before WaitForAll, which would otherwise wait for a worker that
        // is itself waiting for this event.
        release.Set();
        writer.WaitForAll();

        Assert.Equal("three", File.ReadAllText(path));
        Assert.Equal("one", File.ReadAllText(path + ".bak")); // "two" was replaced before it was written
        Assert.Equal("else", File.ReadAllText(other));
        // "two" reports True although its bytes never reached the disk: a replaced write shares
        // the outcome of the one that replaced it.
        Assert.Equal(["one True", "two True", "three True"], outcomes);
        Assert.Equal(0, writer.Outstanding);
    }

    [Fact]
    public void TheCallersBufferIsFreeAtOnceAndEachWriteOfAFileGetsItsOwnBytes()
    {
        var writer = new BackgroundFileWriter();
        var path = _dir.File("save.txt");
        using var started = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var buffer = "a longer first text"u8.ToArray();
        writer.Write(path, buffer, (_, _) =>
        {
            started.Set();
            release.Wait();
        });
        // Overwrites the buffer as soon as Write has returned. If the writer kept a reference
        // instead of a copy, the file could hold x's.
        buffer.AsSpan().Fill((byte)'x');
        Assert.True(started.Wait(TimeSpan.FromSeconds(10)));
        // Queued while the first write's record is still in use: a record of its own, shorter than the first.
        "short"u8.CopyTo(buffer);
        // Passes 5 bytes of a 19-byte buffer. A record that kept the first write's length or bytes
        // would leave a tail after "short".
        writer.Write(path, buffer.AsSpan(0, 5));
        buffer.AsSpan().Fill((byte)'y');
        // The first text is readable while its callback is still blocked, so the callback runs
        // after the file is in place.
        Assert.Equal("a longer first text", File.ReadAllText(path));
        release.Set();
        writer.WaitForAll();
        Assert.Equal("short", File.ReadAllText(path));
        writer.Write(path, "third"u8);
        writer.WaitForAll();
        Assert.Equal("third", File.ReadAllText(path));
        Assert.Equal("short", File.ReadAllText(path + ".bak"));
    }

    [Fact]
    public void AFailedWriteReportsItsErrorAndKeepsThePreviousFile()
    {
        var writer = new BackgroundFileWriter();
        var path = _dir.File("save.txt");
        File.WriteAllText(path, "kept");
        Directory.CreateDirectory(path + ".tmp"); // the temporary file cannot be created
        Exception? reported = null;
        // Starts as true so that a callback that never runs fails the assertion below.
        var result = true;
        writer.Write(path, "lost"u8.ToArray(), (ok, e) => { result = ok; reported = e; });
        writer.WaitForAll();
        Assert.False(result);
        Assert.NotNull(reported);
        Assert.Equal("kept", File.ReadAllText(path));
    }

    [Fact]
    public void PreferencesSavedAfterAQueuedWriteReachTheDiskAfterIt()
    {
        var world = new World { FileWriter = new BackgroundFileWriter() };
        var profile = _dir.File("profile.sav");
        var prefsPath = _dir.File("prefs.json");
        var order = new List<string>();
        using var release = new ManualResetEventSlim();
        // A write ahead holds the worker, so the profile's save is still queued when the preferences are saved.
        world.FileWriter.Write(_dir.File("ahead"), [1], (_, _) => release.Wait());
        world.FileWriter.Write(profile, "granted"u8.ToArray(), (_, _) =>
        {
            lock (order) order.Add("profile " + File.Exists(prefsPath));
        });
        var prefs = new PreferenceStore(prefsPath);
        prefs.SetInt("GiftGiven", 1);
        // Save has to return while the worker is still held, since the release comes after it.
        // True here means the write was accepted, not that it is on disk.
        Assert.True(prefs.Save());
        release.Set();
        world.FileWriter.WaitForAll();
        Assert.Equal(["profile False"], order); // the profile was on disk before the mark was written
        Assert.Equal(1, new PreferenceStore(prefsPath).GetInt("GiftGiven"));
    }

    [Fact]
    public void ActionsPostedFromAnotherThreadRunAtTheNextFrame()
    {
        var world = new World();
        var ran = 0;
        var t = new Thread(() => world.Post(() => ran = Environment.CurrentManagedThreadId));
        t.Start();
        t.Join();
        // Join guarantees that the action has been posted, so 0 shows it is waiting rather than
        // late. StepFrame then runs it on the calling thread, whose id is never 0.
        Assert.Equal(0, ran);
        world.StepFrame();
        Assert.Equal(Environment.CurrentManagedThreadId, ran);
    }
}
