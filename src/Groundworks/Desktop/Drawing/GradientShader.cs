using Raylib_cs;

namespace Groundworks.Desktop.Drawing;

/// <summary>
/// Colour from the corners alone, for flat 2D fills such as the sky's gradient: raylib's own 2D
/// shader looks up a white texture at every pixel, which a software renderer pays for.
/// </summary>
internal sealed class GradientShader : IDisposable
{
    const string VertexSource = """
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

    const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    public GradientShader() => Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);

    public Shader Shader { get; }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
