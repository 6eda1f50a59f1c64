using System.Globalization;
using System.Numerics;
using Zakidavos.Engine.Diagnostics;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Rendering;

namespace Zakidavos.Engine.Content;

/// <summary>
/// Turns the data files of a bundle into assets: PNG and JPEG pictures into textures, and model files (JSON
/// meshes, <see cref="ModelExtension"/>) into templates. Both are read as data and checked before use; a file
/// that fails the checks gives no asset.
/// </summary>
public static class BundleAssetLoaders
{
    public const string ModelExtension = ".model";

    /// <summary>The "format" of a model file.</summary>
    public const string ModelFormat = "zakidavos-model/1";

    public const int MaxPictureSide = 2048;

    public const int MaxModelVertices = 65535;

    private static readonly Lock RegisterGate = new();
    private static volatile bool _registered;

    /// <summary>Teaches the resource loader both file kinds (once; a second caller waits for the first).</summary>
    public static void Register()
    {
        if (_registered) return;
        lock (RegisterGate)
        {
            if (_registered) return;
            Resources.RegisterFileLoader<Texture2D>(Picture);
            Resources.RegisterFileLoader<Template>(Model);
            _registered = true;
        }
    }

    /// <summary>A texture from PNG or JPEG bytes no larger than <see cref="MaxPictureSide"/> a side; null otherwise.</summary>
    public static Texture2D? Picture(TextAsset file)
    {
        var b = file.Bytes;
        if (!PictureCheck.LooksLikePicture(b)) return null;
        if (!PictureCheck.TryRead(b, out var width, out var height, out var reason) || width > MaxPictureSide || height > MaxPictureSide)
        {
            Log.Warning($"Picture '{file.Name}' refused: not a whole picture of at most {MaxPictureSide} pixels a side ({(reason.Length > 0 ? reason : "too large")})");
            return null;
        }
        return Texture2D.FromImage(b, file.Name);
    }

    /// <summary>
    /// A template from a model file: {"format": "zakidavos-model/1", "vertices": [x, y, z, …], "triangles": [i, …],
    /// optional "uv": [u, v, …], "colors": [r, g, b, a, …] and "color": [r, g, b, a]}. It builds a root named after
    /// the file with one child "Model" that draws the mesh. Null (logged) when the file is not such a model.
    /// </summary>
    public static Template? Model(TextAsset file)
    {
        if (file.Bytes.Length == 0 || file.Bytes[0] != (byte)'{') return null;
        try
        {
            if (JsonCodec.Parse(file.Text) is not IDictionary<string, object?> d || JsonValue.Text(d.TryGetValue("format", out var format) ? format : null) != ModelFormat) return null;
            var vertices = Floats(d, "vertices", required: true);
            if (vertices.Length == 0 || vertices.Length % 3 != 0 || vertices.Length / 3 > MaxModelVertices) throw new FormatException("vertices are not whole points");
            var count = vertices.Length / 3;
            var triangles = Ints(d, "triangles", count);
            if (triangles.Length == 0 || triangles.Length % 3 != 0) throw new FormatException("triangles are not whole");
            var uv = Floats(d, "uv", required: false);
            if (uv.Length != 0 && uv.Length != count * 2) throw new FormatException("uv does not match the vertices");
            var colors = Floats(d, "colors", required: false);
            if (colors.Length != 0 && colors.Length != count * 4) throw new FormatException("colors do not match the vertices");
            var tint = Floats(d, "color", required: false);
            if (tint.Length != 0 && tint.Length != 4) throw new FormatException("color is not four values");

            var mesh = new Mesh(file.Name)
            {
                Vertices = Enumerable.Range(0, count).Select(n => new Vector3(vertices[n * 3], vertices[n * 3 + 1], vertices[n * 3 + 2])).ToArray(),
            };
            if (uv.Length > 0) mesh.Uv = Enumerable.Range(0, count).Select(n => new Vector2(uv[n * 2], uv[n * 2 + 1])).ToArray();
            if (colors.Length > 0) mesh.Colors = Enumerable.Range(0, count).Select(n => new Color(colors[n * 4], colors[n * 4 + 1], colors[n * 4 + 2], colors[n * 4 + 3])).ToArray();
            mesh.Triangles = triangles;
            mesh.RecalculateNormals();
            mesh.RecalculateBounds();
            var material = new Material(Shader.LitName, file.Name) { Color = tint.Length == 4 ? new Color(tint[0], tint[1], tint[2], tint[3]) : Color.White };
            var name = file.Name;
            return new Template(name, () =>
            {
                var root = new SceneObject(name);
                var model = new SceneObject("Model", root.Transform);
                var renderer = model.AddComponent<MeshRenderer>();
                renderer.Mesh = mesh;
                renderer.SharedMaterial = new Material(material);
                return root;
            });
        }
        catch (Exception e) when (e is JsonParseException or FormatException or InvalidCastException or OverflowException)
        {
            Log.Warning($"Model '{file.Name}' refused: {e.Message}");
            return null;
        }
    }

    private static float[] Floats(IDictionary<string, object?> d, string key, bool required)
    {
        if (!d.TryGetValue(key, out var v) || v == null)
            return required ? throw new FormatException(key + " missing") : [];
        if (v is not IList<object?> list) throw new FormatException(key + " is not a list");
        var values = new float[list.Count];
        for (var i = 0; i < list.Count; i++)
        {
            var f = list[i] switch
            {
                long l => (double)l,
                double x => x,
                _ => throw new FormatException(key + " holds a value that is not a number"),
            };
            if (!double.IsFinite(f) || Math.Abs(f) > 1e6) throw new FormatException(key + " holds a number out of range");
            values[i] = (float)f;
        }
        return values;
    }

    private static int[] Ints(IDictionary<string, object?> d, string key, int below)
    {
        if (!d.TryGetValue(key, out var v) || v is not IList<object?> list) throw new FormatException(key + " missing");
        var values = new int[list.Count];
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not long l || l < 0 || l >= below)
                throw new FormatException(string.Create(CultureInfo.InvariantCulture, $"{key} holds an index outside 0 to {below - 1}"));
            values[i] = (int)l;
        }
        return values;
    }
}
