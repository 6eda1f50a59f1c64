using Zakidavos.Engine.Raylib.Capture;
using Rl = Raylib_cs.Raylib;

namespace Zakidavos.Engine.Raylib;

/// <summary>
/// The 2D shader for widgets whose alpha comes from a separate texture (its red channel), bound as a
/// second sampler beside the batch's main texture.
/// </summary>
internal sealed class WidgetAlphaShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D alphaTex;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord);
            c.a = texture(alphaTex, fragTexCoord).r;
            finalColor = c * fragColor * colDiffuse;
        }
        """;

    private Raylib_cs.Shader _shader;
    private int _alphaLoc = -1;
    private bool _loaded;

    /// <summary>The shader, compiled on first use; its id is 0 when compiling failed.</summary>
    public Raylib_cs.Shader Shader
    {
        get
        {
            if (!_loaded)
            {
                _loaded = true;
                _shader = DrawStream.LoadShader(Vertex, Fragment, CapturedProgramKind.Other);
                _alphaLoc = Rl.GetShaderLocation(_shader, "alphaTex");
                if (_shader.Id == Raylib_cs.Rlgl.GetShaderIdDefault() || _alphaLoc < 0)
                {
                    Diagnostics.Log.Warning("Widget alpha shader did not compile; separate alpha textures are ignored");
                    _shader = default;
                }
            }
            return _shader;
        }
    }

    public bool IsValid => Shader.Id != 0;

    /// <summary>Binds the alpha texture for the batch being filled (again after every batch flush).</summary>
    public void BindAlpha(uint textureId) =>
        DrawStream.SetShaderValueTexture(_shader, _alphaLoc, new Raylib_cs.Texture2D { Id = textureId });

    public void Dispose()
    {
        if (_shader.Id != 0) DrawStream.UnloadShader(_shader);
        _shader = default;
    }
}
