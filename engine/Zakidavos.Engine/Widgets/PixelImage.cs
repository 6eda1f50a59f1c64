namespace Zakidavos.Engine.Widgets;

/// <summary>
/// An RGBA image in managed memory (rows top first, 4 bytes per pixel) that the backend uploads as a
/// texture on first draw and again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class PixelImage
{
    public PixelImage(int width, int height, byte[]? rgba = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "Image size must be positive.");
        Width = width;
        Height = height;
        Pixels = rgba ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4) throw new ArgumentException("Pixel buffer does not match the size.", nameof(rgba));
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixels; deferred ones (<see cref="DeferPixels"/>) are made again by this first read.</summary>
    public byte[] Pixels
    {
        get
        {
            if (_refill != null) Refill();
            return _pixels;
        }
        private set => _pixels = value;
    }

    private byte[] _pixels = [];
    private Func<PixelImage, bool>? _refill;

    /// <summary>
    /// Drops the pixels of an image that nothing has drawn yet: the first read of <see cref="Pixels"/> (the
    /// backend's upload) makes them again with <paramref name="refill"/>, which fills them and says whether it
    /// could. An image kept for a screen not yet shown then holds no memory until the screen draws it.
    /// </summary>
    public void DeferPixels(Func<PixelImage, bool> refill)
    {
        if (PixelsReleased) return;
        _pixels = [];
        _refill = refill;
    }

    /// <summary>The pixels are dropped until they are next read.</summary>
    public bool PixelsDeferred => _refill != null;

    private void Refill()
    {
        var refill = _refill!;
        _refill = null;
        _pixels = new byte[Width * Height * 4];
        if (!refill(this)) Diagnostics.Log.Warning($"Image {Name} could not be made again; it is left clear");
    }

    /// <summary>
    /// Set on a finished image that nothing paints again (a built atlas): once the backend has uploaded it, the
    /// managed copy is dropped, since only the GPU's copy is drawn from.
    /// </summary>
    public bool ReleaseAfterUpload { get; set; }

    /// <summary>The managed pixels were dropped after upload; the image can no longer be read or changed.</summary>
    public bool PixelsReleased { get; private set; }

    /// <summary>Drops the managed pixels (the backend, after uploading an image marked <see cref="ReleaseAfterUpload"/>).</summary>
    public void ReleasePixels()
    {
        _refill = null;
        Pixels = [];
        PixelsReleased = true;
    }

    /// <summary>A name for logs and the backend's cache.</summary>
    public string Name { get; set; } = "";

    /// <summary>Bumped by <see cref="MarkChanged"/>; the backend re-uploads when it differs.</summary>
    public int Version { get; private set; }

    /// <summary>The backend's texture for this image, set by the backend.</summary>
    public object? BackendTexture { get; set; }

    /// <summary>The backend's uploaded version.</summary>
    public int BackendVersion { get; set; } = -1;

    public void MarkChanged() => Version++;

    /// <summary>The pixel at (x, y) from the top-left as 0xRRGGBBAA.</summary>
    public uint GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return ((uint)Pixels[i] << 24) | ((uint)Pixels[i + 1] << 16) | ((uint)Pixels[i + 2] << 8) | Pixels[i + 3];
    }

    public void SetPixel(int x, int y, uint rgba)
    {
        var i = (y * Width + x) * 4;
        Pixels[i] = (byte)(rgba >> 24);
        Pixels[i + 1] = (byte)(rgba >> 16);
        Pixels[i + 2] = (byte)(rgba >> 8);
        Pixels[i + 3] = (byte)rgba;
    }
}
