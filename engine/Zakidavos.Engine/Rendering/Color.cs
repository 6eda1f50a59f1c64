/*
 * Holds four float channels and does blending, arithmetic and conversion on them. The operators
 * work on alpha just as on the colour channels and leave results unclamped, so sums may pass 1 and
 * differences may go below 0. Range is enforced late, when ToColor32 passes each channel through
 * ToByte.
 */
using System.Numerics;

namespace Zakidavos.Engine.Rendering;

/// <summary>An RGBA colour of floats; channels are stored unclamped and clamped only when drawn.</summary>
public struct Color : IEquatable<Color>
{
    public float R, G, B, A;

    public Color(float r, float g, float b, float a = 1f)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    public static Color White => new(1, 1, 1, 1);
    public static Color Black => new(0, 0, 0, 1);
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Grey => new(0.5f, 0.5f, 0.5f, 1);
    public static Color Red => new(1, 0, 0, 1);
    public static Color Green => new(0, 1, 0, 1);
    public static Color Blue => new(0, 0, 1, 1);
    /// <summary>
    /// Green is 235/255 and blue 4/255, slightly warmer than pure (1, 1, 0).
    /// </summary>
    public static Color Yellow => new(1, 0.92156863f, 0.015686275f, 1);

    /// <summary>From 8-bit channels.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Linear blend, t clamped to [0, 1].</summary>
    public static Color Lerp(Color a, Color b, float t)
    {
        // Clamping keeps the blend between its ends: t = 1.5 returns b's channels, up to float
        // rounding, instead of overshooting.
        t = Mathf.Clamp01(t);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>The same colour with another alpha.</summary>
    public readonly Color WithAlpha(float a) => new(R, G, B, a);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    /// <summary>
    /// Alpha scales too: White * 0.5f is half transparent. Follow with WithAlpha to dim a colour
    /// but keep its opacity.
    /// </summary>
    public static Color operator *(Color a, float s) => new(a.R * s, a.G * s, a.B * s, a.A * s);
    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
    public static bool operator ==(Color a, Color b) => a.Equals(b);
    public static bool operator !=(Color a, Color b) => !a.Equals(b);

    /// <summary>
    /// Channels map in order, R to X through A to W, with no clamping either way.
    /// </summary>
    public static implicit operator Vector4(Color c) => new(c.R, c.G, c.B, c.A);
    public static implicit operator Color(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>Channel i: 0 red … 3 alpha.</summary>
    public float this[int i]
    {
        readonly get => i switch { 0 => R, 1 => G, 2 => B, 3 => A, _ => throw new IndexOutOfRangeException() };
        set
        {
            // An index outside 0 to 3 throws before any channel is written.
            switch (i)
            {
                case 0: R = value; break;
                case 1: G = value; break;
                case 2: B = value; break;
                case 3: A = value; break;
                default: throw new IndexOutOfRangeException();
            }
        }
    }

    /// <summary>Clamped and rounded to 8-bit channels.</summary>
    public readonly Color32 ToColor32() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// Clamping comes first because 1.2 would scale to 306, which does not fit a byte. Rounding
    /// rather than truncating lets byte values survive the trip through FromBytes and back; 0.5
    /// becomes 127.5, then 128.
    /// </summary>
    private static byte ToByte(float v) => (byte)MathF.Round(Mathf.Clamp01(v) * 255f);

    /// <summary>
    /// Exact comparison with no tolerance, also behind == and !=, so colours reached by different
    /// arithmetic may differ. A NaN channel makes a colour unequal even to itself.
    /// </summary>
    public readonly bool Equals(Color o) => R == o.R && G == o.G && B == o.B && A == o.A;
    public override readonly bool Equals(object? obj) => obj is Color c && Equals(c);
    public override readonly int GetHashCode() => HashCode.Combine(R, G, B, A);
    public override readonly string ToString() =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"RGBA({R:0.###}, {G:0.###}, {B:0.###}, {A:0.###})");
}
