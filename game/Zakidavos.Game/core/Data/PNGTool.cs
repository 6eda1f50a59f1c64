using Zakidavos.Engine.Content;
using Zakidavos.Engine.Rendering;

namespace Zakidavos.Game.Core;

/// <summary>Loads an image (PNG or JPEG) from the raw bytes of a shipped resource into a texture.</summary>
public static class PNGTool
{
    /// <summary>
    /// Decodes the resource at <paramref name="pngPath"/> into the texture, creating an empty one first when
    /// there is none; false for an empty path. A path that names no resource is an error.
    /// </summary>
    public static bool LoadFromBytes(ref Texture2D? destination, string? pngPath)
    {
        if (string.IsNullOrEmpty(pngPath)) return false;
        destination ??= new Texture2D(0, 0, TextureFormat.RGBA32, false);
        var asset = Resources.Load<TextAsset>(pngPath) ?? throw new FileNotFoundException("No image resource at " + pngPath);
        destination.LoadImage(asset.Bytes);
        Resources.Unload(asset);
        return true;
    }
}
