using Zakidavos.Engine.Raylib.Capture;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;
using RlShader = Raylib_cs.Shader;

namespace Zakidavos.Engine.Raylib;

/// <summary>
/// One compiled scene shader program (a feature variant, plain or instanced), its Raylib material and uniform
/// slots. The per-draw uniforms remember what they hold, so a draw sets only what changed.
/// </summary>
internal sealed unsafe class SceneShader
{
    public RlShader Shader;
    public RlMaterial Material;
    public readonly ShaderFeatures Features;
    public readonly int Color, Ambient, LightPos, LightColor, CamPos, FogColor, Fog, Fade, Clear, ClearAt, CanvasPixel, UvTransform, FlipV;
    public readonly int Projector, ProjRange, ProjDir, ProjFlip, DepthBias;

    /// <summary>The camera whose lights, position and fog this program holds (see <see cref="SceneRenderer"/>).</summary>
    public int CameraEpoch = -1;

    private Vector4 _color, _uvTransform;
    private Vector2 _fog, _fade;
    private float _flipV, _clearAt = float.NaN;
    private bool _primed;

    public SceneShader(ShaderFeatures features, int directional, int point)
        : this(features, SceneShaderSource.Fragment(features & ~ShaderFeatures.Instanced, directional, point),
            vertex: SceneShaderSource.Vertex(features, directional, point))
    { }

    /// <param name="scene">Whether it shades scene materials (a replay may swap it for the minimal program).</param>
    /// <param name="vertex">The vertex program; the plain one of the instancing when null.</param>
    public SceneShader(ShaderFeatures features, string fragment, bool scene = true, string? vertex = null)
    {
        Features = features;
        var instanced = (features & ShaderFeatures.Instanced) != 0;
        var kind = (scene ? CapturedProgramKind.Scene : CapturedProgramKind.Other) | (instanced ? CapturedProgramKind.Instanced : 0);
        Shader = DrawStream.LoadShader(vertex ?? SceneShaderSource.Vertex(instanced), fragment, kind);
        // A program that failed to build has no location table: it stays invalid, its uniforms unset (-1).
        if (IsValid)
        {
            if (instanced)
                Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Rl.GetShaderLocationAttrib(Shader, "instanceTransform");
            Shader.Locs[(int)ShaderLocationIndex.MapMetalness] = Rl.GetShaderLocation(Shader, "texture1");
        }
        Material = Rl.LoadMaterialDefault();
        Material.Shader = Shader;
        Color = Loc("u_color");
        Ambient = Loc("u_ambient");
        LightPos = Loc("u_lightPos");
        LightColor = Loc("u_lightColor");
        CamPos = Loc("u_camPos");
        FogColor = Loc("u_fogColor");
        Fog = Loc("u_fog");
        Fade = Loc("u_fade");
        Clear = Loc("u_clear");
        ClearAt = Loc("u_clearAt");
        CanvasPixel = Loc("u_canvasPixel");
        UvTransform = Loc("u_uvTransform");
        FlipV = Loc("u_flipV");
        Projector = Loc("u_projector");
        ProjRange = Loc("u_projRange");
        ProjDir = Loc("u_projDir");
        ProjFlip = Loc("u_projFlip");
        DepthBias = Loc("u_depthBias");
    }

    /// <summary>Whether the program built; geometry is not drawn with one that did not.</summary>
    public bool IsValid => Shader.Id != 0 && Shader.Locs != null;

    private int Loc(string name) => IsValid ? Rl.GetShaderLocation(Shader, name) : -1;

    /// <summary>Sets the per-draw uniforms that differ from what the program already holds.</summary>
    public void SetDraw(Vector4 color, Vector4 uvTransform, float flipV, Vector2 fog, Vector2 fade)
    {
        if (!_primed || color != _color) Set(Color, _color = color);
        if (!_primed || uvTransform != _uvTransform) Set(UvTransform, _uvTransform = uvTransform);
        if (!_primed || flipV != _flipV) Set(FlipV, _flipV = flipV);
        if (!_primed || fog != _fog) Set(Fog, _fog = fog);
        if (!_primed || fade != _fade) Set(Fade, _fade = fade);
        _primed = true;
    }

    /// <summary>The distance a whole-clearing draw is tested at (-1: each fragment's own); only programs that clear use it.</summary>
    public void SetClearAt(float distance)
    {
        if (ClearAt < 0 || distance == _clearAt) return;
        Set(ClearAt, _clearAt = distance);
    }

    public void Set(int loc, float v)
    {
        if (loc >= 0) DrawStream.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Float);
    }

    public void Set(int loc, Vector2 v)
    {
        if (loc >= 0) DrawStream.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Vec2);
    }

    public void Set(int loc, Vector3 v)
    {
        if (loc >= 0) DrawStream.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Vec3);
    }

    public void Set(int loc, Vector4 v)
    {
        if (loc >= 0) DrawStream.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Vec4);
    }

    public void Set(int loc, int v)
    {
        if (loc >= 0) DrawStream.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Int);
    }

    public void Set(int loc, Matrix4x4 raylibMatrix)
    {
        if (loc >= 0) DrawStream.SetShaderValueMatrix(Shader, loc, raylibMatrix);
    }

    public void SetArray(int loc, Vector4[] values, int count)
    {
        if (loc < 0 || count == 0) return;
        fixed (Vector4* p = values) DrawStream.SetShaderValue(Shader, loc, p, ShaderUniformDataType.Vec4, count);
    }

    /// <summary>Points the material's two texture slots at GPU textures.</summary>
    public void SetTextures(Raylib_cs.Texture2D main, Raylib_cs.Texture2D second)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = main;
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
        Material.Maps[(int)MaterialMapIndex.Metalness].Texture = second;
    }

    public void Unload()
    {
        if (Shader.Id != 0) DrawStream.UnloadShader(Shader);
        Shader = default;
    }
}
