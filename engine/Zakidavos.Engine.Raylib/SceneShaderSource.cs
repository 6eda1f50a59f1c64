namespace Zakidavos.Engine.Raylib;

/// <summary>
/// GLSL of the scene shaders: Lambert with ambient, up to four lights, linear fog and distance fade. Ambient
/// and directional light and the distance to the camera are worked out per vertex; point lights per fragment.
/// </summary>
internal static class SceneShaderSource
{
    public const int MaxLights = 4;

    public static string Vertex(bool instanced) => (instanced ? "#version 330\n#define INSTANCED\n" : "#version 330\n") + VertexBody;

    /// <summary>
    /// The vertex program of a feature variant: what does not change across a triangle's face is worked out
    /// here, once per vertex, rather than for every pixel the face covers (see <see cref="Fragment"/>).
    /// </summary>
    public static string Vertex(ShaderFeatures features, int directional, int point) =>
        Defines(features, directional, point) + VertexBody;

    private static string Defines(ShaderFeatures features, int directional, int point)
    {
        var sb = new System.Text.StringBuilder("#version 330\n");
        if ((features & ShaderFeatures.Instanced) != 0) sb.Append("#define INSTANCED\n");
        if ((features & ShaderFeatures.Lit) != 0)
            sb.Append("#define LIT\n#define DIR_LIGHTS ").Append(directional).Append("\n#define POINT_LIGHTS ").Append(point).Append('\n');
        if ((features & ShaderFeatures.Textured) != 0) sb.Append("#define TEXTURED\n");
        if ((features & ShaderFeatures.Fog) != 0) sb.Append("#define FOG\n");
        if ((features & ShaderFeatures.Fade) != 0) sb.Append("#define FADE\n");
        if ((features & ShaderFeatures.AlphaTexture) != 0) sb.Append("#define ALPHA_TEX\n");
        if ((features & ShaderFeatures.Opaque) != 0) sb.Append("#define OPAQUE\n");
        if ((features & ShaderFeatures.NearClear) != 0) sb.Append("#define NEAR_CLEAR\n");
        if ((features & ShaderFeatures.Figure) != 0) sb.Append("#define FIGURE\n");
        if ((features & ShaderFeatures.FrontOnly) != 0) sb.Append("#define FRONT_ONLY\n");
        if ((features & ShaderFeatures.FlatColor) != 0) sb.Append("#define FLAT_COLOR\n");
        return sb.ToString();
    }

    /// <summary>
    /// The vertex program of the projector pass: the scene's, with each position moved a little toward the eye, so
    /// a receiver drawn again over itself wins the depth test everywhere instead of in specks. The receivers were
    /// drawn by other programs (instanced ones among them) whose rounding differs in the last bits.
    /// </summary>
    public static string ProjectorVertex() => "#version 330\n#define DEPTH_BIAS\n#define NEAR_CLEAR\n" + VertexBody;

    /// <summary>Depth the projector pass is pulled forward by, in normalised device depth (times w).</summary>
    public const float ProjectorDepthBias = 4e-5f;

    private const string VertexBody = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #endif
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 u_uvTransform;
        uniform float u_flipV;
        #ifdef DEPTH_BIAS
        uniform float u_depthBias;
        #endif
        out vec3 fragPos;
        out vec2 fragUv;
        out vec3 fragNormal;
        #ifdef FLAT_COLOR
        flat out vec4 fragColor;
        #else
        out vec4 fragColor;
        #endif
        #ifdef LIT
        uniform vec3 u_ambient;
        #if DIR_LIGHTS > 0
        uniform vec4 u_lightPos[DIR_LIGHTS + POINT_LIGHTS];
        uniform vec4 u_lightColor[DIR_LIGHTS + POINT_LIGHTS];
        #endif
        // The ambient and directional light of the face's front and of its back (the fragment picks one).
        out vec3 fragLightFront;
        #ifndef FRONT_ONLY
        out vec3 fragLightBack;
        #endif
        #endif
        #if defined(FOG) || defined(FADE) || defined(NEAR_CLEAR)
        uniform vec3 u_camPos;
        out float fragDist;
        #endif
        void main()
        {
        #ifdef INSTANCED
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragNormal = mat3(instanceTransform) * vertexNormal;
            gl_Position = mvp * world;
        #else
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragNormal = mat3(matNormal) * vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
        #ifdef DEPTH_BIAS
            gl_Position.z -= u_depthBias * gl_Position.w;
        #endif
            fragPos = world.xyz;
            vec2 uv = vertexTexCoord * u_uvTransform.xy + u_uvTransform.zw;
            fragUv = vec2(uv.x, u_flipV > 0.5 ? 1.0 - uv.y : uv.y);
            fragColor = vertexColor;
        #ifdef LIT
            vec3 n = normalize(fragNormal);
            // Sky-lit from above: tops get the full ambient, faces turned down a little less.
            vec3 front = u_ambient * (0.8 + 0.2 * n.y);
            vec3 back = u_ambient * (0.8 - 0.2 * n.y);
        #if DIR_LIGHTS > 0
            for (int i = 0; i < DIR_LIGHTS; i++)
            {
                float d = dot(n, -u_lightPos[i].xyz);
        #ifdef FIGURE
                // Wrapped half way round: faces turned from the sun keep a share of it, so a figure keeps its form
                // where the camera sees its shaded side.
                front += u_lightColor[i].rgb * (0.5 + 0.5 * d);
                back += u_lightColor[i].rgb * (0.5 - 0.5 * d);
        #else
                front += u_lightColor[i].rgb * max(d, 0.0);
                back += u_lightColor[i].rgb * max(-d, 0.0);
        #endif
            }
        #endif
            fragLightFront = front;
        #ifndef FRONT_ONLY
            fragLightBack = back;
        #endif
        #endif
        #if defined(FOG) || defined(FADE) || defined(NEAR_CLEAR)
            fragDist = length(fragPos - u_camPos);
        #endif
        }
        """;

    /// <summary>
    /// The fragment program for one feature set. Each feature is compiled in or out rather than switched by a
    /// uniform, so the software rasteriser runs only the arithmetic a draw needs; the arithmetic a feature
    /// keeps is the same in every variant, so a draw's pixels do not depend on which variant drew it.
    /// </summary>
    /// <param name="directional">Directional lights of a lit variant (they come first in the light arrays).</param>
    /// <param name="point">Point lights of a lit variant, after the directional ones.</param>
    public static string Fragment(ShaderFeatures features, int directional, int point) =>
        Defines(features & ~ShaderFeatures.Instanced, directional, point) + FragmentBody;

    private const string FragmentBody = """
        in vec3 fragPos;
        in vec2 fragUv;
        in vec3 fragNormal;
        #ifdef FLAT_COLOR
        flat in vec4 fragColor;
        #else
        in vec4 fragColor;
        #endif
        #ifdef TEXTURED
        uniform sampler2D texture0;
        #endif
        uniform vec4 u_color;
        #ifdef ALPHA_TEX
        uniform sampler2D texture1;
        #endif
        #if defined(LIT) && POINT_LIGHTS > 0
        uniform vec4 u_lightPos[DIR_LIGHTS + POINT_LIGHTS];
        uniform vec4 u_lightColor[DIR_LIGHTS + POINT_LIGHTS];
        #endif
        #ifdef LIT
        in vec3 fragLightFront;
        #ifndef FRONT_ONLY
        in vec3 fragLightBack;
        #endif
        #endif
        #if defined(FOG) || defined(FADE) || defined(NEAR_CLEAR)
        in float fragDist;
        #endif
        #ifdef NEAR_CLEAR
        // x: where the band starts (nothing drawn nearer), y: the clear radius (all drawn beyond).
        uniform vec2 u_clear;
        // A figure's nearest distance, so it thins out whole; below zero each fragment uses its own.
        uniform float u_clearAt;
        // Where the canvas lies in the window: its first column and row (from the bottom) and, when drawn into a
        // target top row first, the target's height (0 otherwise). The pattern counts the canvas's own pixels, from
        // its bottom-left, wherever it is drawn.
        uniform vec3 u_canvasPixel;
        const float bayer[16] = float[16](0.0, 8.0, 2.0, 10.0, 12.0, 4.0, 14.0, 6.0, 3.0, 11.0, 1.0, 9.0, 15.0, 7.0, 13.0, 5.0);
        #endif
        #ifdef FOG
        uniform vec3 u_fogColor;
        uniform vec2 u_fog;
        #endif
        #ifdef FADE
        uniform vec2 u_fade;
        #endif
        out vec4 finalColor;
        void main()
        {
        #ifdef TEXTURED
            vec4 tex = texture(texture0, fragUv);
        #else
            vec4 tex = vec4(1.0);
        #endif
        #ifdef ALPHA_TEX
            tex.a = texture(texture1, fragUv).r;
        #endif
            vec4 c = tex * u_color * fragColor;
        #ifdef LIT
        #ifdef FRONT_ONLY
            vec3 light = fragLightFront;
        #else
            vec3 light = gl_FrontFacing ? fragLightFront : fragLightBack;
        #endif
        #if POINT_LIGHTS > 0
            // A point light's fall-off is not linear across a face: it is lit per fragment.
            vec3 n = normalize(fragNormal);
        #ifndef FRONT_ONLY
            if (!gl_FrontFacing) n = -n;
        #endif
            for (int i = DIR_LIGHTS; i < DIR_LIGHTS + POINT_LIGHTS; i++)
            {
                vec3 d = u_lightPos[i].xyz - fragPos;
                float dist = length(d);
                vec3 l = d / max(dist, 0.0001);
                float att = clamp(1.0 - dist / max(u_lightColor[i].a, 0.0001), 0.0, 1.0);
                att *= att;
                light += u_lightColor[i].rgb * max(dot(n, l), 0.0) * att;
            }
        #endif
            c.rgb *= light;
        #endif
        #if defined(FOG) || defined(FADE) || defined(NEAR_CLEAR)
            float dist = fragDist;
        #endif
        #ifdef NEAR_CLEAR
            ivec2 cell = ivec2(gl_FragCoord.x - u_canvasPixel.x, (u_canvasPixel.z > 0.0 ? u_canvasPixel.z - gl_FragCoord.y : gl_FragCoord.y) - u_canvasPixel.y) & 3;
            float keep = ((u_clearAt >= 0.0 ? u_clearAt : dist) - u_clear.x) / max(u_clear.y - u_clear.x, 0.001);
            if (keep < (bayer[cell.y * 4 + cell.x] + 0.5) / 16.0) discard;
        #endif
        #ifdef FADE
            c.a *= clamp((u_fade.y - dist) / max(u_fade.y - u_fade.x, 0.001), 0.0, 1.0);
        #endif
        #ifdef FOG
            c.rgb = mix(c.rgb, u_fogColor, clamp((dist - u_fog.x) / max(u_fog.y - u_fog.x, 0.001), 0.0, 1.0));
        #endif
        #ifdef OPAQUE
            c.a = 1.0;
        #else
            if (c.a < 0.004) discard;
        #endif
            finalColor = c;
        }
        """;

    /// <summary>
    /// The minimal fragment program for a scene vertex program: its vertex colour must be handed over with the
    /// same interpolation (flat or not), or the two do not link.
    /// </summary>
    public static string MinimalFragmentFor(string vertexSource) =>
        vertexSource.Contains("#define FLAT_COLOR\n", StringComparison.Ordinal) ? MinimalFlatFragment : MinimalFragment;

    private const string MinimalFlatFragment = """
        #version 330
        flat in vec4 fragColor;
        uniform vec4 u_color;
        out vec4 finalColor;
        void main()
        {
            finalColor = u_color * fragColor;
        }
        """;

    /// <summary>The least a draw can cost (for measuring): the vertex colour times the material colour.</summary>
    public const string MinimalFragment = """
        #version 330
        in vec4 fragColor;
        uniform vec4 u_color;
        out vec4 finalColor;
        void main()
        {
            finalColor = u_color * fragColor;
        }
        """;

    /// <summary>Projected texture (the runner's shadow): draws again over receivers, inside the projector's box.</summary>
    public const string ProjectorFragment = """
        #version 330
        in vec3 fragPos;
        in vec2 fragUv;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 u_color;
        uniform mat4 u_projector;
        uniform vec3 u_projRange;
        uniform vec3 u_projDir;
        uniform float u_projFlip;
        // The camera's clear sphere as the receivers' own programs apply it (u_clear.y 0: off), so the
        // projection falls only where the receiver itself was drawn.
        in float fragDist;
        uniform vec2 u_clear;
        uniform float u_clearAt;
        uniform vec3 u_canvasPixel;
        const float bayer[16] = float[16](0.0, 8.0, 2.0, 10.0, 12.0, 4.0, 14.0, 6.0, 3.0, 11.0, 1.0, 9.0, 15.0, 7.0, 13.0, 5.0);
        out vec4 finalColor;
        void main()
        {
            if (u_clear.y > 0.0)
            {
                ivec2 cell = ivec2(gl_FragCoord.x - u_canvasPixel.x, (u_canvasPixel.z > 0.0 ? u_canvasPixel.z - gl_FragCoord.y : gl_FragCoord.y) - u_canvasPixel.y) & 3;
                float keep = ((u_clearAt >= 0.0 ? u_clearAt : fragDist) - u_clear.x) / max(u_clear.y - u_clear.x, 0.001);
                if (keep < (bayer[cell.y * 4 + cell.x] + 0.5) / 16.0) discard;
            }
            vec4 p = u_projector * vec4(fragPos, 1.0);
            if (p.z < u_projRange.x || p.z > u_projRange.y) discard;
            vec2 uv = p.xy / (2.0 * u_projRange.z) + 0.5;
            if (uv.x < 0.0 || uv.x > 1.0 || uv.y < 0.0 || uv.y > 1.0) discard;
            if (dot(normalize(fragNormal), u_projDir) > -0.05) discard;
            vec4 c = texture(texture0, vec2(uv.x, u_projFlip > 0.5 ? 1.0 - uv.y : uv.y)) * u_color;
            if (c.a < 0.004) discard;
            finalColor = c;
        }
        """;
}
