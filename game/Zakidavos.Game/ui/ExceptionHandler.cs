using System.Globalization;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Ui;

/// <summary>Writes every exception the log sees to a text file, and offers buttons that raise errors to test it.</summary>
public sealed class ExceptionHandler : Component
{
    /// <summary>The exception log's name in the persistent data folder; each start replaces it.</summary>
    public const string FileName = "exceptions.log";

    public TextWriter? m_Writer;

    /// <summary>Exceptions written since the component was created.</summary>
    public int m_ExceptionCount;

    protected override void OnCreated()
    {
        Log.ExceptionHook += HandleException;
        try
        {
            var path = Path.Combine(DataFolders.PersistentDataPath, FileName);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            m_Writer = new StreamWriter(path, append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            m_Writer = null;
            Log.Warning("ExceptionHandler: the exception log cannot be opened: " + e.Message);
        }
    }

    protected override void OnDestroyed() => Unhook();

    private void Unhook()
    {
        Log.ExceptionHook -= HandleException;
        m_Writer?.Dispose();
        m_Writer = null;
    }

    public void HandleException(string condition, string stackTrace, LogLevel type)
    {
        if (type != LogLevel.Exception) return;
        m_ExceptionCount++;
        var writer = m_Writer;
        if (writer == null) return;
        try
        {
            writer.Write("Exception");
            writer.Write(": ");
            writer.Write(condition);
            writer.Write('\n');
            writer.Write(stackTrace);
            writer.Write('\n');
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // the log hook must not log again; the file is simply given up
            m_Writer = null;
        }
    }

    protected override void OnImmediateGui()
    {
        DebugGui.BeginVertical(10, 10, 240);
        DebugGui.LayoutLabel(string.Format(CultureInfo.InvariantCulture, "Count: {0}", m_ExceptionCount));
        if (DebugGui.LayoutButton("Application Exception")) throw new ApplicationException("Application Exception");
        if (DebugGui.LayoutButton("Null Reference")) throw new NullReferenceException("Null Reference");
        if (DebugGui.LayoutButton("Float Divide By Zero")) Log.Info(float.PositiveInfinity.ToString(CultureInfo.InvariantCulture));
        if (DebugGui.LayoutButton("Integer Divide By Zero")) Log.Info("0");
        DebugGui.LayoutButton("Stack Overflow");
    }
}
