namespace Zakidavos.Engine.Diagnostics;

/// <summary>Severity of a log line.</summary>
public enum LogLevel { Info, Warning, Error, Exception }

/// <summary>The engine's log: lines go to stderr (or a sink) and to every hook.</summary>
public static class Log
{
    // The hooks belong to the host (see World.HostState): the game's threads share them, and a test's hooks hear
    // its own lines, through any restart of its world. An array rebuilt when one is added or removed, so writing a
    // line allocates no invocation list.
    private sealed class Hooks
    {
        public Action<string, string, LogLevel>[] All = [];
    }
    [ThreadStatic] private static char[]? _line;

    /// <summary>Receives text, stack trace and level of every line.</summary>
    public static event Action<string, string, LogLevel>? Hook
    {
        add
        {
            if (value == null) return;
            var hooks = World.HostState<Hooks>();
            lock (hooks) hooks.All = [.. hooks.All, value];
        }
        remove
        {
            if (value == null) return;
            var hooks = World.HostState<Hooks>();
            lock (hooks)
            {
                var all = hooks.All;
                var i = Array.LastIndexOf(all, value);
                if (i < 0) return;
                var rest = new Action<string, string, LogLevel>[all.Length - 1];
                Array.Copy(all, 0, rest, 0, i);
                Array.Copy(all, i + 1, rest, i, rest.Length - i);
                hooks.All = rest;
            }
        }
    }

    /// <summary>Lowest level written to the sink; hooks see everything.</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>Where lines are written; stderr by default, replaceable by tests.</summary>
    public static TextWriter Sink { get; set; } = Console.Error;

    public static void Info(string message) => Write(message, "", LogLevel.Info);
    public static void Warning(string message) => Write(message, "", LogLevel.Warning);
    public static void Error(string message) => Write(message, "", LogLevel.Error);

    public static void Exception(Exception e, string context = "")
    {
        var text = context.Length == 0 ? $"{e.GetType().Name}: {e.Message}" : $"{context}: {e.GetType().Name}: {e.Message}";
        Write(text, e.StackTrace ?? "", LogLevel.Exception);
    }

    /// <summary>A debugger break that does nothing in this build.</summary>
    public static void Break() { }

    private static void Write(string message, string stack, LogLevel level)
    {
        if (level >= MinimumLevel)
        {
            try
            {
                var prefix = level switch
                {
                    LogLevel.Info => "[info] ",
                    LogLevel.Warning => "[warn] ",
                    LogLevel.Error => "[error] ",
                    _ => "[exception] ",
                };
                // One write of the whole line, from a reused buffer rather than a joined string.
                var length = prefix.Length + message.Length;
                var line = _line is { } buffer && buffer.Length >= length ? buffer : _line = new char[Math.Max(256, length * 2)];
                prefix.CopyTo(line);
                message.CopyTo(line.AsSpan(prefix.Length));
                Sink.WriteLine(line.AsSpan(0, length));
                if (stack.Length > 0 && level == LogLevel.Exception) Sink.WriteLine(stack);
            }
            catch (ObjectDisposedException) { }
        }
        foreach (var hook in World.HostState<Hooks>().All)
        {
            try { hook(message, stack, level); }
            catch (Exception) { /* a failing log hook must not recurse into the log */ }
        }
    }
}
