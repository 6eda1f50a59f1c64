namespace Zakidavos.Engine.Raylib;

/// <summary>GLSL of the scene shader: Lambert with ambient, up to four lights, linear fog and distance fade.</summary>
internal static class SceneShaderSource
{
    public const int MaxLights = 4;

    public static string Vertex(bool instanced) => (instanced ? "#version 330\n#define INSTANCED\n" : "#version 330\n") + VertexBody;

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
        out vec3 fragPos;
        out vec2 fragUv;
        out vec3 fragNormal;
        out vec4 fragColor;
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
            fragPos = world.xyz;
            vec2 uv = vertexTexCoord * u_uvTransform.xy + u_uvTransform.zw;
            fragUv = vec2(uv.x, u_flipV > 0.5 ? 1.0 - uv.y : uv.y);
            fragColor = vertexColor;
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPos;
        in vec2 fragUv;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform vec4 u_color;
        uniform float u_lit;
        uniform float u_alphaTex;
        uniform float u_opaque;
        uniform vec3 u_ambient;
        uniform int u_lightCount;
        uniform vec4 u_lightPos[4];
        uniform vec4 u_lightColor[4];
        uniform vec3 u_camPos;
        uniform vec3 u_fogColor;
        uniform vec3 u_fog;
        uniform vec2 u_fade;
        out vec4 finalColor;
        void main()
        {
            vec4 tex = texture(texture0, fragUv);
            if (u_alphaTex > 0.5) tex.a = texture(texture1, fragUv).r;
            vec4 c = tex * u_color * fragColor;
            if (u_lit > 0.5)
            {
                vec3 n = normalize(fragNormal);
                if (!gl_FrontFacing) n = -n;
                // Sky-lit from above: tops get the full ambient, faces turned down a little less.
                vec3 light = u_ambient * (0.8 + 0.2 * n.y);
                for (int i = 0; i < u_lightCount; i++)
                {
                    vec3 l;
                    float att = 1.0;
                    if (u_lightPos[i].w < 0.5) l = -u_lightPos[i].xyz;
                    else
                    {
                        vec3 d = u_lightPos[i].xyz - fragPos;
                        float dist = length(d);
                        l = d / max(dist, 0.0001);
                        att = clamp(1.0 - dist / max(u_lightColor[i].a, 0.0001), 0.0, 1.0);
                        att *= att;
                    }
                    light += u_lightColor[i].rgb * max(dot(n, l), 0.0) * att;
                }
                c.rgb *= light;
            }
            float dist = length(fragPos - u_camPos);
            if (u_fade.y > 0.0) c.a *= clamp((u_fade.y - dist) / max(u_fade.y - u_fade.x, 0.001), 0.0, 1.0);
            if (u_fog.z > 0.5) c.rgb = mix(c.rgb, u_fogColor, clamp((dist - u_fog.x) / max(u_fog.y - u_fog.x, 0.001), 0.0, 1.0));
            if (u_opaque > 0.5) c.a = 1.0;
            else if (c.a < 0.004) discard;
            finalColor = c;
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
        out vec4 finalColor;
        void main()
        {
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
