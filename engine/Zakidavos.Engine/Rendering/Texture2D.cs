using StbImageSharp;
using Zakidavos.Engine.Diagnostics;

namespace Zakidavos.Engine.Rendering;

/// <summary>An image held in memory as 8-bit RGBA rows, bottom row first; the backend uploads it on change.</summary>
public sealed class Texture2D : Texture
{
    private Color32[] _pixels;
    private int _width, _height;

    /// <summary>A texture of the given size, transparent black.</summary>
    public Texture2D(int width, int height, TextureFormat format = TextureFormat.RGBA32, bool mipmaps = false)
    {
        if (width < 0 || height < 0) throw new ArgumentOutOfRangeException(nameof(width));
        _width = width;
        _height = height;
        Format = format;
        HasMipmaps = mipmaps;
        _pixels = new Color32[width * height];
    }

    public override int Width => _width;
    public override int Height => _height;
    public TextureFormat Format { get; private set; }
    public bool HasMipmaps { get; }

    /// <summary>The pixel array itself (row by row from the bottom); call <see cref="Apply"/> after changing it.</summary>
    public Color32[] Pixels => _pixels;

    /// <summary>A texture from PNG or JPEG bytes, or null when they do not decode (logged).</summary>
    public static Texture2D? FromImage(byte[] bytes, string name = "")
    {
        var t = new Texture2D(0, 0) { Name = name };
        return t.LoadImage(bytes) ? t : null;
    }

    /// <summary>
    /// Decodes PNG or JPEG bytes into this texture, taking the image's size and four channels; false, the texture
    /// unchanged, when they do not decode. Bytes that are not a whole, well-formed picture (<see cref="PictureCheck"/>)
    /// never reach the decoder.
    /// </summary>
    public bool LoadImage(byte[] bytes)
    {
        if (!PictureCheck.TryRead(bytes, out _, out _, out var reason))
        {
            Log.Warning($"Texture {Name}: image bytes refused ({reason})");
            return false;
        }
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e)
        {
            Log.Warning($"Texture {Name}: image bytes do not decode ({e.Message})");
            return false;
        }
        _width = image.Width;
        _height = image.Height;
        Format = TextureFormat.RGBA32;
        _pixels = new Color32[_width * _height];
        var data = image.Data;
        // Decoded rows run top to bottom; ours run bottom to top.
        for (var y = 0; y < _height; y++)
        {
            var src = (_height - 1 - y) * _width * 4;
            var dst = y * _width;
            for (var x = 0; x < _width; x++, src += 4)
                _pixels[dst + x] = new Color32(data[src], data[src + 1], data[src + 2], data[src + 3]);
        }
        Version++;
        return true;
    }

    /// <summary>Changes the size, clearing the pixels.</summary>
    public void Reinitialize(int width, int height)
    {
        _width = width;
        _height = height;
        _pixels = new Color32[width * height];
        Version++;
    }

    public Color GetPixel(int x, int y)
    {
        x = Math.Clamp(x, 0, _width - 1);
        y = Math.Clamp(y, 0, _height - 1);
        return _pixels[y * _width + x].ToColor();
    }

    /// <summary>Bilinear sample at normalised coordinates, clamped.</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        if (_width == 0 || _height == 0) return Color.Clear;
        var fx = Mathf.Clamp01(u) * (_width - 1);
        var fy = Mathf.Clamp01(v) * (_height - 1);
        int x0 = (int)fx, y0 = (int)fy;
        int x1 = Math.Min(x0 + 1, _width - 1), y1 = Math.Min(y0 + 1, _height - 1);
        float tx = fx - x0, ty = fy - y0;
        var bottom = Color.Lerp(GetPixel(x0, y0), GetPixel(x1, y0), tx);
        var top = Color.Lerp(GetPixel(x0, y1), GetPixel(x1, y1), tx);
        return Color.Lerp(bottom, top, ty);
    }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)_width || (uint)y >= (uint)_height) return;
        _pixels[y * _width + x] = Color32.FromColor(c);
    }

    public Color32[] GetPixels32() => (Color32[])_pixels.Clone();

    public void SetPixels32(Color32[] pixels)
    {
        if (pixels.Length != _pixels.Length) throw new ArgumentException("Pixel count does not match the texture size.");
        pixels.CopyTo(_pixels, 0);
    }

    /// <summary>Fills the whole texture with one colour.</summary>
    public void Fill(Color c) => Array.Fill(_pixels, Color32.FromColor(c));

    /// <summary>Publishes pixel changes to the backend.</summary>
    public void Apply() => Version++;

    /// <summary>
    /// Copies a rectangle of the active render target (or the screen) into this texture at (destX, destY).
    /// Pixels in bottom-left coordinates; the rectangle is clamped to the source. Headless, the source is black.
    /// </summary>
    public void ReadPixels(RectInt source, int destX, int destY)
    {
        var backend = Graphics.Backend;
        var target = RenderTexture.Active;
        var srcW = target?.Width ?? Graphics.ScreenWidth;
        var srcH = target?.Height ?? Graphics.ScreenHeight;
        var r = source.ClampTo(srcW, srcH);
        if (r.Width <= 0 || r.Height <= 0) return;
        var buffer = new Color32[r.Width * r.Height];
        backend?.ReadPixels(target, r, buffer);
        for (var y = 0; y < r.Height; y++)
        {
            var ty = destY + y;
            if ((uint)ty >= (uint)_height) continue;
            for (var x = 0; x < r.Width; x++)
            {
                var tx = destX + x;
                if ((uint)tx >= (uint)_width) continue;
                _pixels[ty * _width + tx] = buffer[y * r.Width + x];
            }
        }
    }

    /// <summary>The pixels as a PNG file; a texture made without alpha (RGB24) is written opaque.</summary>
    public byte[] EncodeToPNG()
    {
        if (Format != TextureFormat.RGB24) return PngEncoder.Encode(_pixels, _width, _height);
        var opaque = new Color32[_pixels.Length];
        for (var i = 0; i < opaque.Length; i++) opaque[i] = _pixels[i] with { A = 255 };
        return PngEncoder.Encode(opaque, _width, _height);
    }

    public override string ToString() => $"Texture2D({Name}, {_width}x{_height})";
}
