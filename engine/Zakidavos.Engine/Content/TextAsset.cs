using System.Text;

namespace Zakidavos.Engine.Content;

/// <summary>A file or generated blob read as text (UTF-8, byte-order mark dropped) or as raw bytes.</summary>
public sealed class TextAsset
{
    private string? _text;

    public TextAsset(string name, byte[] bytes)
    {
        Name = name;
        Bytes = bytes;
    }

    public TextAsset(string name, string text)
    {
        Name = name;
        _text = text;
        Bytes = Encoding.UTF8.GetBytes(text);
    }

    /// <summary>The asset's name: its file name without extension.</summary>
    public string Name { get; }

    public byte[] Bytes { get; }

    // Assets are shared by every world: the first decode wins, so every reader gets the one string.
    public string Text => _text ?? DecodeOnce();

    private string DecodeOnce()
    {
        Interlocked.CompareExchange(ref _text, Decode(Bytes), null);
        return _text;
    }

    /// <summary>UTF-8 text of bytes with a leading byte-order mark dropped.</summary>
    public static string Decode(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF) bytes = bytes[3..];
        return Encoding.UTF8.GetString(bytes);
    }

    public override string ToString() => Name;
}
