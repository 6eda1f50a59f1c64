namespace Zakidavos.Engine.Json;

/// <summary>Raised for text that is not one well-formed JSON value.</summary>
public sealed class JsonParseException : FormatException
{
    public JsonParseException(string message, long bytePosition, Exception? inner = null)
        : base(bytePosition >= 0 ? $"{message} (at byte {bytePosition})" : message, inner)
    {
        BytePosition = bytePosition;
    }

    /// <summary>Offset into the UTF-8 text where reading stopped, or −1.</summary>
    public long BytePosition { get; }
}
