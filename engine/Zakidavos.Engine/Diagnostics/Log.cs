namespace Zakidavos.Engine.Diagnostics;

/// <summary>Severity of a log line.</summary>
public enum LogLevel { Info, Warning, Error, Exception }

/// <summary>The engine's log: lines go to stderr (or a sink) and to every hook.</summary>
public static class Log
{
    /// <summary>Receives text, stack trace and level of every line.</summary>
    public static event Action<string, string, LogLevel>? Hook;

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
                Sink.WriteLine(level switch
                {
                    LogLevel.Info => "[info] ",
                    LogLevel.Warning => "[warn] ",
                    LogLevel.Error => "[error] ",
                    _ => "[exception] ",
                } + message);
                if (stack.Length > 0 && level == LogLevel.Exception) Sink.WriteLine(stack);
            }
            catch (ObjectDisposedException) { }
        }
        var hook = Hook;
        if (hook == null) return;
        foreach (var d in hook.GetInvocationList())
        {
            try { ((Action<string, string, LogLevel>)d)(message, stack, level); }
            catch (Exception) { /* a failing log hook must not recurse into the log */ }
        }
    }
}
