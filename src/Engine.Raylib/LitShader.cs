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
    // The light depends on the surface's normal alone (a sun and a sky), so it is worked out per vertex,
    // together with the colour and the glow: on the flat faces the world is made of that is exactly the
    // per-pixel result. The software renderer's cost per pixel grows with every value it interpolates, so
    // a vertex hands on little: the lit colour, the texture coordinate if there is a texture, and what the
    // fog needs. Fog hangs on the distance, which does not interpolate across a large face: the offset
    // from the eye does, and the distance is taken from it per pixel, except in the version for small
    // things (VERTEX_FOG), whose faces are too short for the difference to show; there the plain version
    // fogs the colour itself per vertex and hands on nothing else.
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
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform float unlit;
        uniform vec3 viewPos;
        #ifdef VERTEX_FOG
        uniform vec2 fogRange;
        uniform vec3 fogColor;
        #else
        out vec3 fragView;
        #endif
        #ifdef TEXTURED
        uniform vec4 texTransform;
        out vec2 fragTexCoord;
        #ifdef VERTEX_FOG
        out float fragFog;
        #endif
        #endif
        out vec4 fragColor;
        void main()
        {
            // The bottom row of an affine transform is free: the instance's colour rides there.
            mat4 model = instanceTransform;
            vec4 tint = vec4(model[0][3], model[1][3], model[2][3], model[3][3]);
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            model[3][3] = 1.0;
            vec4 world = model * vec4(vertexPosition, 1.0);
            vec3 n = normalize(mat3(model) * vertexNormal);
            float sun = max(dot(n, -sunDir), 0.0);
            vec3 light = ambient * (0.8 + 0.2 * n.y) + sunColor * sun;
            vec4 base = colDiffuse * tint;
            vec3 lit = mix(base.rgb * light, base.rgb, unlit);
            #ifndef TEXTURED
            lit += emission * (1.0 - unlit);
            #endif
            #ifdef VERTEX_FOG
            float fog = clamp((distance(viewPos, world.xyz) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0) * (1.0 - unlit);
            #ifdef TEXTURED
            fragFog = fog;
            fragColor = vec4(lit, base.a);
            #else
            fragColor = vec4(mix(lit, fogColor, fog), base.a);
            #endif
            #else
            fragView = world.xyz - viewPos;
            fragColor = vec4(lit, base.a);
            #endif
            #ifdef TEXTURED
            fragTexCoord = vertexTexCoord * texTransform.zw + texTransform.xy;
            #endif
            gl_Position = mvp * world;
        }
        """;

    private const string FragmentSource = """
        #version 330
        VARIANT
        in vec4 fragColor;
        #ifndef VERTEX_FOG
        in vec3 fragView;
        uniform vec2 fogRange;
        #endif
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec3 emission;
        #ifdef VERTEX_FOG
        in float fragFog;
        #endif
        #endif
        uniform vec3 fogColor;
        uniform float unlit;
        out vec4 finalColor;
        void main()
        {
            #if defined(VERTEX_FOG) && !defined(TEXTURED)
            finalColor = fragColor;
            #else
            vec4 color = fragColor;
            #ifdef TEXTURED
            vec4 texel = texture(texture0, fragTexCoord);
            color = vec4(texel.rgb * color.rgb + emission * (1.0 - unlit), texel.a * color.a);
            #endif
            #ifdef VERTEX_FOG
            float fog = fragFog;
            #else
            float fog = clamp((length(fragView) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0) * (1.0 - unlit);
            #endif
            finalColor = vec4(mix(color.rgb, fogColor, fog), color.a);
            #endif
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
        string variant = (_textured ? "#define TEXTURED\n" : "") + (_vertexFog ? "#define VERTEX_FOG\n" : "");
        Shader = Rl.LoadShaderFromMemory(VertexSource.Replace("VARIANT", variant, StringComparison.Ordinal),
            FragmentSource.Replace("VARIANT", variant, StringComparison.Ordinal));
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
