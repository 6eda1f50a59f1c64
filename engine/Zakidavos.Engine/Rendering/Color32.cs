namespace Zakidavos.Engine.Rendering;

/// <summary>An RGBA colour of 8-bit channels, the pixel format of textures.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A)
{
    /// <summary>A float colour, clamped and rounded to bytes.</summary>
    public static Color32 FromColor(Color c) => new(Color.ToByte(c.R), Color.ToByte(c.G), Color.ToByte(c.B), Color.ToByte(c.A));

    public Color ToColor() => Color.FromBytes(R, G, B, A);
}
