using Engine.Graphics;
using Engine.Maths;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The shaders quads are drawn with, and colour handed to the blender premultiplied: for quads whose corners share one
/// perspective weight and run along the screen's axes a flat map tinted by a uniform, for the others texture coordinates divided by
/// their interpolated weight.</summary>
/// <remarks>Filtering straight texels matches the software backend; premultiplied output lets one blend equation serve every target.
/// The weight rides in the vertex's z, which 2D drawing leaves free (depth is neither tested nor written), and texture coordinates
/// come multiplied by it. Mesa's software rasteriser draws a flat map whose colour comes from the texture times uniforms on its
/// 8-bit span path, several times cheaper a pixel; a per-vertex colour or a division keeps a shader off it.</remarks>
internal sealed class QuadShaders : IDisposable
{
    private const string ProjectiveVertex = """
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

    private const string ProjectiveFragment = """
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

    private const string FlatVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition.xy, -0.5, 1.0);
        }
        """;

    private const string FlatFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec4 tint;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord)TINT;
            finalColor = PREMULTIPLY;
        }
        """;

    private const string Straight = "vec4(c.rgb * c.a, c.a)", Premultiplied = "c";

    // Indexed by Slot: straight or premultiplied source, projective or flat; and a white flat quad of premultiplied colour.
    private readonly Shader[] shaders = new Shader[5];
    private readonly Color32?[] tints = new Color32?[5];
    private readonly int[] tintLocations = new int[5];
    private const int Copy = 4;

    /// <summary>Which shader draws a quad: from a source of premultiplied colour (a render target) or straight alpha (art), flat
    /// (see <see cref="IsUpright"/>) or not, and whether its colour is the source's own, premultiplied already: white, of a target
    /// or of opaque art.</summary>
    /// <remarks>Every multiply costs the span path, so a flat quad of the source's own colour is a plain copy with blending. Other
    /// art keeps its tint multiply even when white: Mesa 22.3's span path scales red by the wrong channel when the texel itself is
    /// premultiplied.</remarks>
    public static int Slot(bool premultipliedSource, bool flat, bool ownColour) =>
        flat && ownColour ? Copy : (premultipliedSource ? 1 : 0) + (flat ? 2 : 0);

    public static bool IsFlat(int slot) => slot >= 2;

    public static bool IsTinted(int slot) => slot is 2 or 3;

    /// <summary>True for a quad drawn flat: one perspective weight at every corner and its edges along the screen's axes.</summary>
    /// <remarks>Turned quads keep the float path: the 8-bit one samples steep alpha edges up to two levels apart from it, and from art
    /// of the same texels held as alpha only, which never takes it.</remarks>
    public static bool IsUpright(in QuadVertices quad)
    {
        var (bl, tl, tr, br) = (quad.BottomLeft.Position, quad.TopLeft.Position, quad.TopRight.Position, quad.BottomRight.Position);
        var along = (bl.X == tl.X && tr.X == br.X && bl.Y == br.Y && tl.Y == tr.Y) || (bl.Y == tl.Y && tr.Y == br.Y && bl.X == br.X && tl.X == tr.X);
        return along && quad.IsFlat;
    }

    /// <summary>The slot's shader, compiled on first use, when a GL context exists.</summary>
    public Shader Get(int slot)
    {
        if (shaders[slot].Id != 0) return shaders[slot];
        var (vertex, fragment) = IsFlat(slot) ? (FlatVertex, FlatFragment) : (ProjectiveVertex, ProjectiveFragment);
        var output = slot % 2 == 1 || slot == Copy ? Premultiplied : Straight;
        var source = fragment.Replace("PREMULTIPLY", output, StringComparison.Ordinal).Replace("TINT", IsTinted(slot) ? " * tint" : "", StringComparison.Ordinal);
        shaders[slot] = Raylib.LoadShaderFromMemory(vertex, source);
        tintLocations[slot] = IsTinted(slot) ? Raylib.GetShaderLocation(shaders[slot], "tint") : -1;
        tints[slot] = null;
        return shaders[slot];
    }

    /// <summary>True when the tinted slot's shader already tints by <paramref name="tint"/>.</summary>
    public bool Tints(int slot, Color32 tint) => tints[slot] == tint;

    /// <summary>Sets the tinted slot's tint; quads batched before must be drawn first, as they are drawn with the uniform of that moment.</summary>
    public void SetTint(int slot, Color32 tint)
    {
        var value = new System.Numerics.Vector4(tint.R, tint.G, tint.B, tint.A) / 255f;
        Raylib.SetShaderValue(Get(slot), tintLocations[slot], value, ShaderUniformDataType.Vec4);
        tints[slot] = tint;
    }

    public void Dispose()
    {
        for (var slot = 0; slot < shaders.Length; slot++)
        {
            if (shaders[slot].Id != 0 && shaders[slot].Id != Rlgl.GetShaderIdDefault()) Raylib.UnloadShader(shaders[slot]);
            shaders[slot] = default;
        }
    }
}
