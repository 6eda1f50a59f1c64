using System.Globalization;
using System.Text;

namespace Zakidavos.Game.Core;

/// <summary>The game's own copy of the time-stamped log lines; its ERROR formats the line and drops it.</summary>
public static class BK
{
    // Scratch, one per thread: worlds may log from several threads at once.
    [ThreadStatic] private static StringBuilder? Builder;

    public static void LOG(string format, params object?[] paramList) => Log.Info(CorvilLog.Stamp(Builder ??= new StringBuilder(), format, paramList));

    public static void WARN(string format, params object?[] paramList) =>
        Log.Warning(string.Format(CultureInfo.InvariantCulture, "[{0}] {1}", CorvilLog.TimeText(), string.Format(CultureInfo.InvariantCulture, format, paramList)));

    public static void ERROR(string format, params object?[] paramList) =>
        _ = string.Format(CultureInfo.InvariantCulture, "[{0}] {1}", CorvilLog.TimeText(), string.Format(CultureInfo.InvariantCulture, format, paramList));

    public static void ASSERT(bool condition) { }

    public static void ASSERT(bool condition, string assertString) { }

    public static void ASSERT(bool condition, string assertString, bool pauseOnFail) => CorvilLog.Assert(condition, assertString, pauseOnFail);

    /// <summary>An information line with the text unchanged.</summary>
    public static void LOG_Device(string log_Str) => Log.Info(log_Str);
}
