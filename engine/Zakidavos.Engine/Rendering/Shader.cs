namespace Zakidavos.Engine.Rendering;

/// <summary>
/// One of the game's fixed shaders, found by name. It says how the backend draws a material: lit or not,
/// blending, culling, depth writes, distance fade, and which named properties exist with their defaults.
/// </summary>
public sealed class Shader
{
    /// <summary>Lambert-lit, opaque, fogged; the default for scene geometry.</summary>
    public const string LitName = "Zakidavos2/Lit";
    public const string LitTransparentName = "Zakidavos2/Lit Transparent";
    /// <summary>
    /// Lit for figures (the runner, its companions, the chasers): the sun keeps its bearing to the camera rather
    /// than to the world, and wraps half way round, so the side the camera sees never falls to ambient alone.
    /// </summary>
    public const string LitFigureName = "Zakidavos2/Lit Figure";
    public const string LitFigureTransparentName = "Zakidavos2/Lit Figure Transparent";
    public const string UnlitName = "Zakidavos2/Unlit Colored";
    public const string UnlitCullOffName = "Zakidavos2/Unlit Colored CullOff";
    public const string UnlitTransparentName = "Zakidavos2/Unlit Transparent";
    /// <summary>See-through track geometry that fades out between "_FadeOutDistNear" and "_FadeOutDistFar".</summary>
    public const string TrackFadeName = "Zakidavos2/Track Fade";
    /// <summary>Sky dome: unlit, in the background queue (drawn after the opaque geometry, under it by the depth test), brightness by "_AMultiplier".</summary>
    public const string SkyName = "Zakidavos2/Sky";
    public const string ParticleAdditiveName = "Zakidavos2/Particle Additive";
    public const string ParticleAlphaName = "Zakidavos2/Particle Alpha";
    /// <summary>Sprite atlas with an optional separate alpha texture ("_AlphaTex").</summary>
    public const string AtlasName = "Zakidavos2/Atlas";
    /// <summary>One flat colour, no texture or light (silhouettes).</summary>
    public const string FlatColorName = "Zakidavos2/Flat Color";
    /// <summary>A dark decal from "_ShadowTex", multiplied onto the ground.</summary>
    public const string ShadowDecalName = "Zakidavos2/Shadow Decal";

    private static readonly Dictionary<string, Shader> ByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly HashSet<string> _textures = new(StringComparer.Ordinal) { "_MainTex" };

    static Shader()
    {
        Add(new Shader(LitName, 2000) { IsLit = true }.Fade());
        Add(new Shader(LitTransparentName, 3000) { IsLit = true, Blend = BlendMode.Alpha, WritesDepth = false }.Fade());
        Add(new Shader(LitFigureName, 2000) { IsLit = true, LitAsFigure = true }.Fade());
        Add(new Shader(LitFigureTransparentName, 3000) { IsLit = true, LitAsFigure = true, Blend = BlendMode.Alpha, WritesDepth = false }.Fade());
        Add(new Shader(UnlitName, 2000));
        Add(new Shader(UnlitCullOffName, 2000) { CullBack = false });
        Add(new Shader(UnlitTransparentName, 3000) { Blend = BlendMode.Alpha, WritesDepth = false, CullBack = false });
        Add(new Shader(TrackFadeName, 3000) { IsLit = true, Blend = BlendMode.Alpha, WritesDepth = false }.Fade());
        Add(new Shader(SkyName, 1000) { WritesDepth = false, UsesFog = false, CullBack = false });
        Add(new Shader(ParticleAdditiveName, 3100) { Blend = BlendMode.Additive, WritesDepth = false, CullBack = false }.Tint());
        Add(new Shader(ParticleAlphaName, 3100) { Blend = BlendMode.Alpha, WritesDepth = false, CullBack = false }.Tint());
        Add(new Shader(AtlasName, 3000) { Blend = BlendMode.Alpha, WritesDepth = false, CullBack = false, UsesFog = false }.Texture("_AlphaTex"));
        Add(new Shader(FlatColorName, 2000) { UsesTexture = false });
        Add(new Shader(ShadowDecalName, 2500) { Blend = BlendMode.Multiply, WritesDepth = false, UsesFog = false }.Texture("_ShadowTex"));
    }

    private Shader(string name, int queue)
    {
        Name = name;
        RenderQueue = queue;
        _floats["_AMultiplier"] = 1f;
        _colors["_Color"] = Color.White;
    }

    public string Name { get; }

    /// <summary>Draw order: lower first; 3000 and up are see-through and drawn back to front.</summary>
    public int RenderQueue { get; }

    public bool IsLit { get; private init; }

    /// <summary>Lit with the sun turned with the camera and wrapped round (see <see cref="LitFigureName"/>).</summary>
    public bool LitAsFigure { get; private init; }
    public BlendMode Blend { get; private init; } = BlendMode.Opaque;
    public bool CullBack { get; private init; } = true;
    public bool WritesDepth { get; private init; } = true;
    public bool UsesFog { get; private init; } = true;
    public bool UsesTexture { get; private init; } = true;
    public bool IsTransparent => Blend != BlendMode.Opaque;

    /// <summary>Every shader of the set, in a fixed order.</summary>
    public static IEnumerable<Shader> All => ByName.Values;

    /// <summary>The shader of that name, or null.</summary>
    public static Shader? Find(string name) => ByName.GetValueOrDefault(name);

    /// <summary>The default lit shader.</summary>
    public static Shader Lit => ByName[LitName];

    /// <summary>Prepares every shader ahead of use; the backend compiles lazily, so this does nothing.</summary>
    public static void WarmupAllShaders() { }

    public bool HasFloat(string name) => _floats.ContainsKey(name);
    public bool HasColor(string name) => _colors.ContainsKey(name);
    public bool HasTexture(string name) => _textures.Contains(name);

    internal bool TryGetDefaultFloat(string name, out float v) => _floats.TryGetValue(name, out v);
    internal bool TryGetDefaultColor(string name, out Color v) => _colors.TryGetValue(name, out v);

    private static void Add(Shader s) => ByName[s.Name] = s;

    private Shader Fade()
    {
        _floats["_FadeOutDistNear"] = 0f;
        _floats["_FadeOutDistFar"] = 0f;
        return this;
    }

    private Shader Tint()
    {
        _colors["_TintColor"] = new Color(0.5f, 0.5f, 0.5f, 0.5f);
        return this;
    }

    private Shader Texture(string name)
    {
        _textures.Add(name);
        return this;
    }

    public override string ToString() => Name;
}
