using Zakidavos.Engine.Raylib.Capture;
using Zakidavos.Engine.Widgets;
using RlTexture = Raylib_cs.Texture2D;

namespace Zakidavos.Engine.Raylib;

/// <summary>Uploads the managed images widgets draw from (atlases, texture widgets) and re-uploads them when they change.</summary>
public sealed class WidgetTextureCache : IDisposable
{
    private readonly List<PixelImage> _uploaded = new();

    /// <summary>The GPU texture of an image, uploading it first when needed.</summary>
    public unsafe RlTexture Get(PixelImage image)
    {
        if (image.BackendTexture is RlTexture tex && image.BackendVersion == image.Version) return tex;
        if (image.PixelsReleased)
        {
            // Marked finished, then changed: the change has nothing to upload from, so the last upload stays.
            if (image.BackendTexture is RlTexture kept)
            {
                Diagnostics.Log.Warning($"Image {image.Name} changed after its pixels were released; keeping the uploaded copy");
                image.BackendVersion = image.Version;
                return kept;
            }
            return default;
        }
        fixed (byte* p = image.Pixels)
        {
            if (image.BackendTexture is RlTexture old && old.Width == image.Width && old.Height == image.Height)
            {
                DrawStream.UpdateTexture(old, p);
                tex = old;
            }
            else
            {
                var img = new Raylib_cs.Image
                {
                    Data = p,
                    Width = image.Width,
                    Height = image.Height,
                    Mipmaps = 1,
                    Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
                };
                tex = DrawStream.LoadTexture(img);
                DrawStream.SetTextureFilter(tex, Raylib_cs.TextureFilter.Bilinear);
                DrawStream.SetTextureWrap(tex, Raylib_cs.TextureWrap.Clamp);
                if (image.BackendTexture == null) _uploaded.Add(image);
            }
        }
        image.BackendTexture = tex;
        image.BackendVersion = image.Version;
        if (image.ReleaseAfterUpload && tex.Id != 0) image.ReleasePixels();
        return tex;
    }

    /// <summary>Frees every uploaded texture (the window is closing).</summary>
    public void Dispose()
    {
        foreach (var image in _uploaded)
        {
            if (image.BackendTexture is RlTexture t) DrawStream.UnloadTexture(t);
            image.BackendTexture = null;
            image.BackendVersion = -1;
        }
        _uploaded.Clear();
    }
}
