using Raylib_cs;

namespace Engine.Desktop;

/// <summary>A shader that samples straight-alpha textures as they are and hands the blender premultiplied colour.</summary>
/// <remarks>Filtering straight texels matches the software backend; premultiplied output lets one blend equation serve every target.</remarks>
internal sealed class PremultiplyShader : IDisposable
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
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            finalColor = vec4(c.rgb * c.a, c.a);
        }
        """;

    private Shader shader;

    /// <summary>The shader, compiled on first use, when a GL context exists.</summary>
    public Shader Get()
    {
        if (shader.Id == 0) shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        return shader;
    }

    public void Dispose()
    {
        if (shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault()) Raylib.UnloadShader(shader);
        shader = default;
    }
}
