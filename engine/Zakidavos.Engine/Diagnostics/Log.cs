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
        public Action<string, string, LogLevel>[] Exceptions = [];
    }
    [ThreadStatic] private static char[]? _line;

    /// <summary>Receives text, stack trace and level of every line.</summary>
    public static event Action<string, string, LogLevel>? Hook
    {
        add => Add(ref World.HostState<Hooks>().All, value);
        remove => Remove(ref World.HostState<Hooks>().All, value);
    }

    /// <summary>Receives text and stack trace of exception lines only, so other lines need no text made for it.</summary>
    public static event Action<string, string, LogLevel>? ExceptionHook
    {
        add => Add(ref World.HostState<Hooks>().Exceptions, value);
        remove => Remove(ref World.HostState<Hooks>().Exceptions, value);
    }

    private static void Add(ref Action<string, string, LogLevel>[] list, Action<string, string, LogLevel>? value)
    {
        if (value == null) return;
        lock (World.HostState<Hooks>()) list = [.. list, value];
    }

    private static void Remove(ref Action<string, string, LogLevel>[] list, Action<string, string, LogLevel>? value)
    {
        if (value == null) return;
        lock (World.HostState<Hooks>())
        {
            var all = list;
            var i = Array.LastIndexOf(all, value);
            if (i < 0) return;
            var rest = new Action<string, string, LogLevel>[all.Length - 1];
            Array.Copy(all, 0, rest, 0, i);
            Array.Copy(all, i + 1, rest, i, rest.Length - i);
            list = rest;
        }
    }

    /// <summary>Lowest level written to the sink; hooks see everything.</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>Where lines are written; stderr by default, replaceable by tests.</summary>
    public static TextWriter Sink { get; set; } = Console.Error;

    public static void Info(string message) => Write(message, "", LogLevel.Info);

    /// <summary>
    /// An information line led by a time in seconds with two decimals ("12.34 text"); made in the line buffer, so
    /// it costs no string unless a hook of every line listens.
    /// </summary>
    public static void Info(double seconds, string text)
    {
        Span<char> time = stackalloc char[32];
        if (!seconds.TryFormat(time, out var written, "0.00", System.Globalization.CultureInfo.InvariantCulture)) written = 0;
        time = time[..written];
        if (LogLevel.Info >= MinimumLevel) WriteLine("[info] ", time, text);
        var hooks = World.HostState<Hooks>().All;
        if (hooks.Length == 0) return;
        var message = string.Concat(time, " ", text);
        foreach (var hook in hooks)
        {
            try { hook(message, "", LogLevel.Info); }
            catch (Exception) { /* a failing log hook must not recurse into the log */ }
        }
    }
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
            var prefix = level switch
            {
                LogLevel.Info => "[info] ",
                LogLevel.Warning => "[warn] ",
                LogLevel.Error => "[error] ",
                _ => "[exception] ",
            };
            WriteLine(prefix, default, message);
            if (stack.Length > 0 && level == LogLevel.Exception)
            {
                try { Sink.WriteLine(stack); }
                catch (ObjectDisposedException) { }
            }
        }
        var hooks = World.HostState<Hooks>();
        Call(hooks.All, message, stack, level);
        if (level == LogLevel.Exception) Call(hooks.Exceptions, message, stack, level);
    }

    private static void Call(Action<string, string, LogLevel>[] hooks, string message, string stack, LogLevel level)
    {
        foreach (var hook in hooks)
        {
            try { hook(message, stack, level); }
            catch (Exception) { /* a failing log hook must not recurse into the log */ }
        }
    }

    /// <summary>
    /// One write of the whole line (prefix, then the time and a space when there is one, then the text), from a
    /// reused buffer rather than a joined string.
    /// </summary>
    private static void WriteLine(string prefix, ReadOnlySpan<char> time, string message)
    {
        try
        {
            var length = prefix.Length + (time.IsEmpty ? 0 : time.Length + 1) + message.Length;
            var line = _line is { } buffer && buffer.Length >= length ? buffer : _line = new char[Math.Max(256, length * 2)];
            prefix.CopyTo(line);
            var at = prefix.Length;
            if (!time.IsEmpty)
            {
                time.CopyTo(line.AsSpan(at));
                at += time.Length;
                line[at++] = ' ';
            }
            message.CopyTo(line.AsSpan(at));
            Sink.WriteLine(line.AsSpan(0, length));
        }
        catch (ObjectDisposedException) { }
    }
}
