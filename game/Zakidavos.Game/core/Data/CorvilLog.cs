using System.Globalization;
using System.Text;

namespace Zakidavos.Game.Core;

/// <summary>Log lines stamped with the game time.</summary>
public static class CorvilLog
{
    // Scratch, one per thread: worlds may log from several threads at once.
    [ThreadStatic] private static StringBuilder? Builder;

    /// <summary>"[time] " and the format, filled only when parameters are given (so braces pass unchanged).</summary>
    public static void LOG(string format, params object?[] paramList) => Log.Info(Stamp(Builder ??= new StringBuilder(), format, paramList));

    /// <summary>Always fills the format: a lone brace raises a format error.</summary>
    public static void WARN(string format, params object?[] paramList) =>
        Log.Warning(string.Format(CultureInfo.InvariantCulture, "[{0}] {1}", TimeText(), string.Format(CultureInfo.InvariantCulture, format, paramList)));

    public static void ERROR(string format, params object?[] paramList) =>
        Log.Error(string.Format(CultureInfo.InvariantCulture, "[{0}] {1}", TimeText(), string.Format(CultureInfo.InvariantCulture, format, paramList)));

    public static void ASSERT(bool condition) { }

    public static void ASSERT(bool condition, string assertString) { }

    public static void ASSERT(bool condition, string assertString, bool pauseOnFail) => Assert(condition, assertString, pauseOnFail);

    internal static string TimeText() =>
        (World.HasCurrent ? World.Current.Clock.Time : 0f).ToString(CultureInfo.InvariantCulture);

    internal static string Stamp(StringBuilder builder, string format, object?[] paramList)
    {
        builder.Clear();
        builder.Append('[').Append(TimeText()).Append("] ");
        if (paramList.Length == 0) builder.Append(format);
        else builder.AppendFormat(CultureInfo.InvariantCulture, format, paramList);
        return builder.ToString();
    }

    internal static void Assert(bool condition, string assertString, bool pauseOnFail)
    {
        if (condition) return;
        Log.Info("[" + TimeText() + "] assert failed: " + assertString);
        if (pauseOnFail) Log.Break();
    }
}
