namespace Zavrin.Engine.Rendering.Drawing;

/// <summary>
/// Shaders of the batched draws besides raylib's default. Plain: for untextured batches, the lit vertex colour
/// straight through, without the texture fetch and the coordinate interpolation that software GL pays for per
/// pixel. Cutout: for textured batches whose see-through pixels are dropped rather than blended, so that they
/// write depth and need no sorting, as impostors' pictures do.
/// </summary>
internal static class BatchShaders
{
    public const string PlainVertex = """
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

    public const string PlainFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    public const string CutoutVertex = """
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

    public const string CutoutFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            if (texel.a < 0.5)
                discard;
            finalColor = vec4(texel.rgb, 1.0) * colDiffuse * fragColor;
        }
        """;
}
