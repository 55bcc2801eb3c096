using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The shaders quads are drawn with: texture coordinates divided by their interpolated perspective weight, and colour handed
/// to the blender premultiplied.</summary>
/// <remarks>Filtering straight texels matches the software backend; premultiplied output lets one blend equation serve every target.
/// The weight rides in the vertex's z, which 2D drawing leaves free (depth is neither tested nor written), and texture coordinates
/// come multiplied by it.</remarks>
internal sealed class QuadShaders : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec3 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vec3(vertexTexCoord, vertexPosition.z);
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition.xy, -0.5, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec3 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord.xy / fragTexCoord.z) * colDiffuse * fragColor;
            finalColor = PREMULTIPLY;
        }
        """;

    private Shader straight, premultiplied;

    /// <summary>The shader for a source of straight alpha (art), compiled on first use, when a GL context exists.</summary>
    public Shader Straight => Get(ref straight, "vec4(c.rgb * c.a, c.a)");

    /// <summary>The shader for a source that already holds premultiplied colour (a render target).</summary>
    public Shader Premultiplied => Get(ref premultiplied, "c");

    public void Dispose()
    {
        Unload(ref straight);
        Unload(ref premultiplied);
    }

    private static Shader Get(ref Shader shader, string output)
    {
        if (shader.Id == 0) shader = Raylib.LoadShaderFromMemory(Vertex, Fragment.Replace("PREMULTIPLY", output, StringComparison.Ordinal));
        return shader;
    }

    private static void Unload(ref Shader shader)
    {
        if (shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault()) Raylib.UnloadShader(shader);
        shader = default;
    }
}
