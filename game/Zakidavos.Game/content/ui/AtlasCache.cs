using System.IO.Compression;
using Zakidavos.Engine.Services;
using System.Text;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Content;

/// <summary>
/// Painted atlas pixels kept in the data folder, so a start-up loads them instead of painting them again.
/// A file's name carries a key of everything the painting depends on: the recipe version, the palette, the
/// atlas's name and size, and its sprite list with each cell's size and border. A new or changed recipe
/// therefore misses and repaints, a damaged file is painted over, and a new build of unchanged recipes
/// finds what the last one kept.
/// </summary>
internal static class AtlasCache
{
    private const int FormatVersion = 1;

    /// <summary>
    /// The version of the drawings: raise it with any change to how a sprite or picture is drawn (a recipe,
    /// a shape, the painter, the stroke font), since the key sees the recipes' inputs but not their code.
    /// </summary>
    public const int RecipeVersion = 7;

    private static readonly byte[] Magic = "ZKAT"u8.ToArray();
    private static string? _stamp;

    /// <summary>The recipe version and every palette value, which all drawings share.</summary>
    internal static string RecipeStamp => LazyInitializer.EnsureInitialized(ref _stamp, Stamp);

    private static string Stamp()
    {
        var text = new StringBuilder().Append("recipes ").Append(RecipeVersion).Append('\n');
        var fields = typeof(UiPalette).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static);
        Array.Sort(fields, static (a, b) => string.CompareOrdinal(a.Name, b.Name));
        foreach (var f in fields)
        {
            text.Append(f.Name).Append('=');
            switch (f.GetValue(null))
            {
                case Color c: Append(text, c); break;
                case Color[] set: foreach (var c in set) Append(text, c); break;
                case float v: text.Append(v.ToString("R", System.Globalization.CultureInfo.InvariantCulture)); break;
                case var other: text.Append(other); break;
            }
            text.Append('\n');
        }
        return text.ToString();
    }

    private static void Append(StringBuilder text, Color c) =>
        text.Append(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{c.R:R},{c.G:R},{c.B:R},{c.A:R};"));

    public static string Folder => Path.Combine(DataFolders.PersistentDataPath, "Cache", "Atlases");

    /// <summary>The key of an atlas: a hex digest of what its pixels are painted from.</summary>
    public static string Key(string atlasName, IReadOnlyList<string> names, IReadOnlyList<SpriteRecipe> recipes, int width, int height) =>
        Key(RecipeStamp, atlasName, names, recipes, width, height);

    /// <summary>The key under a given recipe stamp (the version and palette).</summary>
    internal static string Key(string stamp, string atlasName, IReadOnlyList<string> names, IReadOnlyList<SpriteRecipe> recipes, int width, int height)
    {
        var text = new StringBuilder();
        text.Append(FormatVersion).Append('\n').Append(stamp).Append('\n')
            .Append(atlasName).Append('\n').Append(width).Append('x').Append(height).Append('\n');
        for (var i = 0; i < names.Count; i++)
            text.Append(names[i]).Append(' ').Append(recipes[i].Width).Append(' ').Append(recipes[i].Height).Append(' ').Append(recipes[i].Border).Append('\n');
        return Convert.ToHexStringLower(Sha256.HashData(Encoding.UTF8.GetBytes(text.ToString())).AsSpan(0, 12));
    }

    private static string PathOf(string atlasName, string key) => Path.Combine(Folder, FileStem(atlasName) + "-" + key + ".zkat");

    private static string FileStem(string atlasName)
    {
        var sb = new StringBuilder(atlasName.Length);
        foreach (var ch in atlasName) sb.Append(char.IsAsciiLetterOrDigit(ch) || ch == '_' ? ch : '_');
        return sb.ToString();
    }

    /// <summary>
    /// A painted picture (not an atlas) through the same cache: loaded when kept under its name, size and the
    /// recipe stamp, else painted and kept.
    /// </summary>
    public static PixelImage Picture(string name, int width, int height, Func<PixelImage> paint)
    {
        var key = Key(name, [], [], width, height);
        var image = new PixelImage(width, height) { Name = name };
        if (TryLoad(name, key, image))
        {
            image.MarkChanged();
            return image;
        }
        var painted = paint();
        Store(name, key, painted);
        return painted;
    }

    /// <summary>Fills the image from the cache; false when there is no sound cached copy under this key.</summary>
    public static bool TryLoad(string atlasName, string key, PixelImage image)
    {
        var path = PathOf(atlasName, key);
        if (!File.Exists(path)) return false;
        try
        {
            using var file = File.OpenRead(path);
            Span<byte> header = stackalloc byte[16];
            file.ReadExactly(header);
            if (!header[..4].SequenceEqual(Magic) || BitConverter.ToInt32(header[4..]) != FormatVersion ||
                BitConverter.ToInt32(header[8..]) != image.Width || BitConverter.ToInt32(header[12..]) != image.Height)
                return false;
            using var z = new ZLibStream(file, CompressionMode.Decompress);
            z.ReadExactly(image.Pixels);
            // Nothing may follow the pixels.
            if (z.ReadByte() != -1) return false;
            return true;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or EndOfStreamException)
        {
            Log.Warning($"Atlas cache {Path.GetFileName(path)} unreadable ({e.Message}); painting it again");
            return false;
        }
    }

    /// <summary>Keeps the painted pixels under the key, and drops this atlas's copies under older keys.</summary>
    public static void Store(string atlasName, string key, PixelImage image)
    {
        var path = PathOf(atlasName, key);
        // Only unique on disk (two processes painting the same atlas); nothing in a run depends on it.
#pragma warning disable RS0030
        var temp = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
#pragma warning restore RS0030
        try
        {
            Directory.CreateDirectory(Folder);
            using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write))
            {
                Span<byte> header = stackalloc byte[16];
                Magic.CopyTo(header);
                BitConverter.TryWriteBytes(header[4..], FormatVersion);
                BitConverter.TryWriteBytes(header[8..], image.Width);
                BitConverter.TryWriteBytes(header[12..], image.Height);
                file.Write(header);
                using (var z = new ZLibStream(file, CompressionLevel.Fastest, leaveOpen: true)) z.Write(image.Pixels);
            }
            File.Move(temp, path, overwrite: true);
            foreach (var old in Directory.EnumerateFiles(Folder, FileStem(atlasName) + "-*.zkat"))
                if (!string.Equals(old, path, StringComparison.Ordinal)) File.Delete(old);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not keep atlas {atlasName} in the cache ({e.Message})");
            try { File.Delete(temp); } catch (IOException) { }
        }
    }
}
