namespace Zakidavos.Game.Core;

/// <summary>Lenient readers of parsed JSON values: a value of another kind reads as 0 or false, never an error.</summary>
public static class JSONTools
{
    /// <summary>A 64-bit integer gives its low 32 bits; a 32-bit integer its value; anything else (fractions included) 0.</summary>
    public static int ReadInt(object? obj) => obj switch
    {
        long l => unchecked((int)l),
        int i => i,
        _ => 0,
    };

    /// <summary>A 64-bit integer gives its low 32 bits; an unsigned 32-bit integer its value; anything else 0.</summary>
    public static uint ReadUInt(object? obj) => obj switch
    {
        long l => unchecked((uint)l),
        uint u => u,
        _ => 0u,
    };

    /// <summary>A 64-bit integer or a double as a double; a 32-bit integer and anything else 0.</summary>
    public static double ReadDouble(object? obj) => obj switch
    {
        long l => l,
        double d => d,
        _ => 0.0,
    };

    /// <summary>A boolean gives its value; anything else false.</summary>
    public static bool ReadBool(object? obj) => obj is bool b && b;
}
