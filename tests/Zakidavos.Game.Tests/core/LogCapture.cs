/*
 * Silences the log output and collects its lines through Log.Hook until disposed. The sink and
 * hook are process-wide, so captures that overlap must be disposed in reverse order, or a wrong
 * sink is put back.
 */
using Zakidavos.Engine.Diagnostics;

namespace Zakidavos.Game.Tests.Core;

/// <summary>Collects the log lines written while it lives.</summary>
internal sealed class LogCapture : IDisposable
{
    public readonly List<(string Text, LogLevel Level)> Lines = new();
    private readonly TextWriter _oldSink;

    public LogCapture()
    {
        _oldSink = Log.Sink;
        Log.Sink = TextWriter.Null;
        Log.Hook += OnLine;
    }

    private void OnLine(string text, string stack, LogLevel level) => Lines.Add((text, level));

    public bool Has(string text) => Lines.Exists(l => l.Text == text);

    public int Count(string text) => Lines.FindAll(l => l.Text == text).Count;

    public void Dispose()
    {
        Log.Hook -= OnLine;
        Log.Sink = _oldSink;
    }
}
