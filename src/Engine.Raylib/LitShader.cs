using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The shader of the world: instanced, lit by the sun and a sky-tinted ambient, fogged by distance,
/// with the material's colour, texture (offset and tiling) and emission. It comes in two versions, with
/// and without the texture: most of the world is plain colour, and sparing the software renderer a texture
/// fetch for every pixel of it is worth the second program.
/// </summary>
internal sealed class LitShader : IDisposable
{
    // The light depends on the surface's normal alone (a sun and a sky), so it is worked out per vertex:
    // on the flat faces the world is made of that is exactly the per-pixel result, and the software
    // renderer is spared a normalize and the lighting for every pixel. Fog hangs on the distance, which
    // does not interpolate across a large face: it is per pixel, except in the version for small things
    // (VERTEX_FOG), whose faces are too short for the difference to show.
    private const string VertexSource = """
        #version 330
        VARIANT
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        #ifdef VERTEX_FOG
        uniform vec3 viewPos;
        uniform vec2 fogRange;
        out float fragFog;
        #else
        out vec3 fragPosition;
        #endif
        out vec2 fragTexCoord;
        out vec3 fragLight;
        out vec4 fragTint;
        void main()
        {
            // The bottom row of an affine transform is free: the instance's colour rides there.
            mat4 model = instanceTransform;
            fragTint = vec4(model[0][3], model[1][3], model[2][3], model[3][3]);
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            model[3][3] = 1.0;
            vec4 world = model * vec4(vertexPosition, 1.0);
            #ifdef VERTEX_FOG
            fragFog = clamp((distance(viewPos, world.xyz) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            #else
            fragPosition = world.xyz;
            #endif
            fragTexCoord = vertexTexCoord;
            vec3 n = normalize(mat3(model) * vertexNormal);
            float sun = max(dot(n, -sunDir), 0.0);
            fragLight = ambient * (0.8 + 0.2 * n.y) + sunColor * sun;
            gl_Position = mvp * world;
        }
        """;

    private const string FragmentSource = """
        #version 330
        VARIANT
        #ifdef VERTEX_FOG
        in float fragFog;
        #else
        in vec3 fragPosition;
        uniform vec3 viewPos;
        uniform vec2 fogRange;
        #endif
        in vec2 fragTexCoord;
        in vec3 fragLight;
        in vec4 fragTint;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        uniform vec4 texTransform;
        uniform vec3 emission;
        uniform float unlit;
        out vec4 finalColor;
        void main()
        {
            vec4 base = BASE * colDiffuse * fragTint;
            vec3 lit = mix(base.rgb * fragLight + emission, base.rgb, unlit);
            #ifdef VERTEX_FOG
            float fog = fragFog;
            #else
            float fog = clamp((distance(viewPos, fragPosition) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            #endif
            finalColor = vec4(mix(lit, fogColor, fog * (1.0 - unlit)), base.a);
        }
        """;

    private readonly bool _textured;
    private readonly bool _vertexFog;

    /// <param name="textured">Whether the shader samples the material's texture.</param>
    /// <param name="vertexFog">Fog worked out per vertex, for things whose faces are small.</param>
    public LitShader(bool textured, bool vertexFog = false)
    {
        _textured = textured;
        _vertexFog = vertexFog;
    }

    private int _sunDir, _sunColor, _ambient, _viewPos, _fogColor, _fogRange, _texTransform, _emission, _unlit;

    public Shader Shader { get; private set; }

    public unsafe void Load()
    {
        string baseColor = _textured ? "texture(texture0, fragTexCoord * texTransform.zw + texTransform.xy)" : "vec4(1.0)";
        string variant = _vertexFog ? "#define VERTEX_FOG" : "";
        Shader = Rl.LoadShaderFromMemory(VertexSource.Replace("VARIANT", variant, StringComparison.Ordinal),
            FragmentSource.Replace("VARIANT", variant, StringComparison.Ordinal).Replace("BASE", baseColor, StringComparison.Ordinal));
        Shader s = Shader;
        s.Locs[(int)ShaderLocationIndex.MatrixMvp] = Rl.GetShaderLocation(s, "mvp");
        s.Locs[(int)ShaderLocationIndex.MatrixModel] = Rl.GetShaderLocationAttrib(s, "instanceTransform");
        s.Locs[(int)ShaderLocationIndex.ColorDiffuse] = Rl.GetShaderLocation(s, "colDiffuse");
        s.Locs[(int)ShaderLocationIndex.MapAlbedo] = Rl.GetShaderLocation(s, "texture0");
        _sunDir = Rl.GetShaderLocation(s, "sunDir");
        _sunColor = Rl.GetShaderLocation(s, "sunColor");
        _ambient = Rl.GetShaderLocation(s, "ambient");
        _viewPos = Rl.GetShaderLocation(s, "viewPos");
        _fogColor = Rl.GetShaderLocation(s, "fogColor");
        _fogRange = Rl.GetShaderLocation(s, "fogRange");
        _texTransform = Rl.GetShaderLocation(s, "texTransform");
        _emission = Rl.GetShaderLocation(s, "emission");
        _unlit = Rl.GetShaderLocation(s, "unlit");
    }

    public void SetScene(Vector3 sunDirection, Vector3 sunColor, Vector3 ambient, Vector3 fogColor, Vector2 fogRange, Vector3 viewPosition)
    {
        Rl.SetShaderValue(Shader, _sunDir, sunDirection, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, _sunColor, sunColor, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, _ambient, ambient, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, _fogColor, fogColor, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, _fogRange, fogRange, ShaderUniformDataType.Vec2);
        Rl.SetShaderValue(Shader, _viewPos, viewPosition, ShaderUniformDataType.Vec3);
    }

    public void SetMaterial(Vector4 texTransform, Vector3 emission, bool unlit)
    {
        Rl.SetShaderValue(Shader, _texTransform, texTransform, ShaderUniformDataType.Vec4);
        Rl.SetShaderValue(Shader, _emission, emission, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, _unlit, unlit ? 1f : 0f, ShaderUniformDataType.Float);
    }

    public void Dispose()
    {
        if (Shader.Id != 0)
        {
            Rl.UnloadShader(Shader);
        }
    }
}
