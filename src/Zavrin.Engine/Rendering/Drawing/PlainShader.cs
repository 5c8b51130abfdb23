namespace Zavrin.Engine.Rendering.Drawing;

/// <summary>
/// Shaders for untextured batches: the lit vertex colour straight through, without the texture fetch and the
/// coordinate interpolation of the default shader, which software GL pays for per pixel.
/// </summary>
internal static class PlainShader
{
    public const string Vertex = """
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

    public const string Fragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;
}
