/*
 * Holds four float channels as a plain value, with arithmetic that works on each channel, alpha
 * included, and does not clamp, so sums may pass 1 and differences may fall below 0. Lerp limits
 * only its blend factor and hands over to LerpUnclamped. Limiting to 0..1 happens in ToByte,
 * through which ToRgba32 sends each channel before packing.
 */
using System.Numerics;

namespace Zakidavos.Engine;

/// <summary>An RGBA colour of floats; stored unclamped, clamped to 0..1 only when turned into bytes.</summary>
public struct Color : IEquatable<Color>
{
    public float R, G, B, A;

    /// <summary>
    /// The default alpha of 1 applies only when this constructor runs; default(Color) has all
    /// channels at 0 and so equals Clear.
    /// </summary>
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
    public static Color Gray => new(0.5f, 0.5f, 0.5f, 1);
    public static Color Red => new(1, 0, 0, 1);
    public static Color Green => new(0, 1, 0, 1);
    public static Color Blue => new(0, 0, 1, 1);
    public static Color Yellow => new(1, 0.92f, 0.016f, 1);

    /// <summary>A colour from 0..255 channels.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Same colour with another alpha.</summary>
    public readonly Color WithAlpha(float a) => new(R, G, B, a);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    public static Color operator *(Color a, float s) => new(a.R * s, a.G * s, a.B * s, a.A * s);
    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
    public static bool operator ==(Color a, Color b) => a.Equals(b);
    public static bool operator !=(Color a, Color b) => !a.Equals(b);

    /// <summary>Linear blend with t clamped to 0..1.</summary>
    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    /// <summary>
    /// Factors outside 0..1 extrapolate: a channel going from 0.2 to 0.6 gives 0.8 at t = 1.5.
    /// </summary>
    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>Packs the clamped channels as 0xRRGGBBAA.</summary>
    public readonly uint ToRgba32() =>
        ((uint)ToByte(R) << 24) | ((uint)ToByte(G) << 16) | ((uint)ToByte(B) << 8) | ToByte(A);

    /// <summary>
    /// The cast truncates, so adding 0.5 first rounds to the nearest byte: 0.5 becomes 127.5 + 0.5
    /// = 128, and 1 becomes 255.5, cut to 255.
    /// </summary>
    public static byte ToByte(float v) => (byte)(Mathf.Clamp01(v) * 255f + 0.5f);

    public readonly Vector4 ToVector4() => new(R, G, B, A);

    public readonly bool Equals(Color o) => R == o.R && G == o.G && B == o.B && A == o.A;
    public override readonly bool Equals(object? obj) => obj is Color c && Equals(c);
    public override readonly int GetHashCode() => HashCode.Combine(R, G, B, A);

    public override readonly string ToString() =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"RGBA({R:0.###}, {G:0.###}, {B:0.###}, {A:0.###})");
}
