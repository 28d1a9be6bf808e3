using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Raylib's own shader without the texture: its shapes sample a white texel and multiply by it, which the
/// software renderer pays for at every pixel of every panel, bar and button. This one gives the vertex
/// colour as it stands, the same result.
/// </summary>
internal sealed class FlatShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    public Shader Shader { get; private set; }

    public void Load() => Shader = Rl.LoadShaderFromMemory(VertexSource, FragmentSource);

    public void Dispose()
    {
        if (Shader.Id != 0)
        {
            Rl.UnloadShader(Shader);
        }
    }
}
