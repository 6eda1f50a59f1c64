/*
 * Checks what the log writes to its sink and which hooks hear a line. Capture swaps in a string
 * sink and two recording hooks, runs the given writes and hands back three records to compare. The
 * sink and hooks are static, so each test restores what it changed in a finally block. The second
 * test measures allocation instead and writes to a null sink.
 */
using Zakidavos.Engine.Diagnostics;

namespace Zakidavos.Engine.Tests.Scene;

// The log's sink is the process's.
[Collection(ProcessWideHooks.Name)]
public class LogTests
{
    private static (string Sink, List<string> Every, List<string> Exceptions) Capture(Action write)
    {
        var sink = new StringWriter();
        var every = new List<string>();
        var exceptions = new List<string>();
        void OnEvery(string text, string stack, LogLevel level) => every.Add($"{level}:{text}");
        void OnException(string text, string stack, LogLevel level) => exceptions.Add($"{level}:{text}");
        var old = Log.Sink;
        Log.Sink = sink;
        Log.Hook += OnEvery;
        Log.ExceptionHook += OnException;
        try { write(); }
        finally
        {
            Log.Sink = old;
            Log.Hook -= OnEvery;
            Log.ExceptionHook -= OnException;
        }
        // Line endings are normalised so that the expected text can use \n on any platform.
        return (sink.ToString().ReplaceLineEndings("\n"), every, exceptions);
    }

    [Fact]
    public void TimedLinesLeadWithTheSecondsAndExceptionHooksHearOnlyExceptions()
    {
        var (sink, every, exceptions) = Capture(() =>
        {
            Log.Info(12.345f, "sprint started");
            Log.Info(0, "ride");
            Log.Warning("low");
            Log.Exception(new InvalidOperationException("bad"), "Drawing");
        });
        // 12.345f is stored slightly above 12.345, so two decimals give 12.35. Only the start is
        // compared, which leaves room for text after the exception's first line.
        Assert.StartsWith("[info] 12.35 sprint started\n[info] 0.00 ride\n[warn] low\n[exception] Drawing: InvalidOperationException: bad\n", sink);
        Assert.Equal(["Info:12.35 sprint started", "Info:0.00 ride", "Warning:low", "Exception:Drawing: InvalidOperationException: bad"], every);
        Assert.Equal(["Exception:Drawing: InvalidOperationException: bad"], exceptions);
    }

    [Fact]
    public void ATimedLineMakesNoStringWithoutAHookOfEveryLine()
    {
        var old = Log.Sink;
        Log.Sink = TextWriter.Null;
        // An exception hook alone must not make timed info lines build a string.
        void OnException(string text, string stack, LogLevel level) { }
        Log.ExceptionHook += OnException;
        try
        {
            // One line goes out before the measurement, so that first-call costs are not counted.
            Log.Info(1.5, "warm");
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 100; i++) Log.Info(i * 0.25, "sprint ended");
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        finally
        {
            Log.Sink = old;
            Log.ExceptionHook -= OnException;
        }
    }
}
