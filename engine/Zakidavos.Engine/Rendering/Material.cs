using System.Numerics;
using Zakidavos.Engine.Diagnostics;

namespace Zakidavos.Engine.Rendering;

/// <summary>
/// A shader with values: main colour ("_Color"), main texture ("_MainTex") and named float, colour and texture
/// properties. Shared between renderers unless a renderer makes its own copy.
/// </summary>
public sealed class Material
{
    private static int _nextId;
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> _textures = new(StringComparer.Ordinal);
    private Shader _shader;

    public Material(Shader shader, string name = "Material")
    {
        _shader = shader ?? throw new ArgumentNullException(nameof(shader));
        Name = name;
        Id = Interlocked.Increment(ref _nextId);
    }

    /// <summary>A material on the named shader; an unknown name falls back to the lit shader (logged).</summary>
    public Material(string shaderName, string name = "Material") : this(ResolveShader(shaderName), name) { }

    /// <summary>A copy of another material: shader, values and textures.</summary>
    public Material(Material source) : this(source._shader, source.Name)
    {
        CopyPropertiesFromMaterial(source);
    }

    public string Name { get; set; }

    /// <summary>Unique per material; the backend groups draws by it.</summary>
    public int Id { get; }

    public Shader Shader
    {
        get => _shader;
        set => _shader = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Draw order override; −1 uses the shader's queue.</summary>
    public int RenderQueueOverride { get; set; } = -1;

    public int RenderQueue => RenderQueueOverride >= 0 ? RenderQueueOverride : _shader.RenderQueue;

    public Color Color
    {
        get => GetColor("_Color");
        set => _colors["_Color"] = value;
    }

    public Texture? MainTexture
    {
        get => GetTexture("_MainTex");
        set => _textures["_MainTex"] = value;
    }

    /// <summary>Offset of the main texture's coordinates.</summary>
    public Vector2 MainTextureOffset { get; set; }

    /// <summary>Scale of the main texture's coordinates.</summary>
    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    /// <summary>Whether the shader declares the property or a value has been set on this material.</summary>
    public bool HasProperty(string name) =>
        _shader.HasFloat(name) || _shader.HasColor(name) || _shader.HasTexture(name) ||
        _floats.ContainsKey(name) || _colors.ContainsKey(name) || _textures.ContainsKey(name);

    public float GetFloat(string name)
    {
        if (_floats.TryGetValue(name, out var v)) return v;
        return _shader.TryGetDefaultFloat(name, out v) ? v : 0f;
    }

    public void SetFloat(string name, float value) => _floats[name] = value;

    public Color GetColor(string name)
    {
        if (_colors.TryGetValue(name, out var v)) return v;
        return _shader.TryGetDefaultColor(name, out v) ? v : Color.Clear;
    }

    public void SetColor(string name, Color value) => _colors[name] = value;

    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);

    public void SetTexture(string name, Texture? value) => _textures[name] = value;

    /// <summary>Takes the shader and every value of another material.</summary>
    public void CopyPropertiesFromMaterial(Material source)
    {
        _shader = source._shader;
        RenderQueueOverride = source.RenderQueueOverride;
        MainTextureOffset = source.MainTextureOffset;
        MainTextureScale = source.MainTextureScale;
        _floats.Clear();
        _colors.Clear();
        _textures.Clear();
        foreach (var kv in source._floats) _floats[kv.Key] = kv.Value;
        foreach (var kv in source._colors) _colors[kv.Key] = kv.Value;
        foreach (var kv in source._textures) _textures[kv.Key] = kv.Value;
    }

    private static Shader ResolveShader(string name)
    {
        var s = Shader.Find(name);
        if (s != null) return s;
        Log.Warning($"Shader '{name}' is not in the set; using {Shader.LitName}");
        return Shader.Lit;
    }

    public override string ToString() => $"Material({Name}, {_shader.Name})";
}
