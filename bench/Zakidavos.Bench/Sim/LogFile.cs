using System.Text;

namespace Zakidavos.Bench;

/// <summary>
/// The simulator's log file: each line encoded into a reused buffer and written through one buffered stream, so
/// a line logged during a run allocates nothing (a stream writer makes its byte buffer at the first line that
/// fills it, which fell in a steady frame; the window's console writes through at once).
/// </summary>
internal sealed class LogFile(string path) : TextWriter
{
    private readonly FileStream _file = new(path, FileMode.Create, FileAccess.Write, FileShare.Read, 64 * 1024);
    private byte[] _bytes = new byte[4096];

    public override Encoding Encoding => Encoding.UTF8;

    public override void Write(char value) => Write([value]);

    public override void Write(string? value) => Write(value.AsSpan());

    public override void Write(char[] buffer, int index, int count) => Write(buffer.AsSpan(index, count));

    public override void Write(ReadOnlySpan<char> text)
    {
        var most = Encoding.UTF8.GetMaxByteCount(text.Length);
        if (_bytes.Length < most) _bytes = new byte[most * 2];
        _file.Write(_bytes, 0, Encoding.UTF8.GetBytes(text, _bytes));
    }

    public override void WriteLine(ReadOnlySpan<char> text)
    {
        Write(text);
        Write('\n');
    }

    public override void WriteLine(string? value) => WriteLine(value.AsSpan());

    public override void WriteLine() => Write('\n');

    public override void Flush() => _file.Flush();

    protected override void Dispose(bool disposing)
    {
        if (disposing) _file.Dispose();
        base.Dispose(disposing);
    }
}
