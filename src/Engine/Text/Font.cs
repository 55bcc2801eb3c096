using Engine.Core;
using Engine.Device;

namespace Engine.Text;

/// <summary>A font family from the read-only data folder: regular, bold, italic and bold-italic faces with their glyph atlases.</summary>
public sealed class Font : EngineObject
{
    public const string DefaultPath = "Fonts/DejaVuSans";

    private static readonly (FontStyle Style, string[] Suffixes)[] FaceFiles =
    [
        (FontStyle.Bold, ["-Bold"]),
        (FontStyle.Italic, ["-Oblique", "-Italic"]),
        (FontStyle.BoldItalic, ["-BoldOblique", "-BoldItalic"]),
    ];

    private readonly FontFace[] faces = new FontFace[4];

    private Font(string path, FontFace regular, Func<FontStyle, FontFace?> find)
    {
        Path = path;
        Name = FileLabel(path);
        faces[(int)FontStyle.Normal] = regular;
        var bold = faces[(int)FontStyle.Bold] = find(FontStyle.Bold) ?? regular.WithSynthesis(bold: true, italic: false);
        faces[(int)FontStyle.Italic] = find(FontStyle.Italic) ?? regular.WithSynthesis(bold: false, italic: true);
        faces[(int)FontStyle.BoldItalic] = find(FontStyle.BoldItalic) ?? bold.WithSynthesis(bold: false, italic: true);
    }

    /// <summary>The content-relative path it was loaded from, without extension.</summary>
    public string Path { get; }

    /// <summary>DejaVu Sans, shipped in the read-only data folder.</summary>
    public static Font Default => Load(DefaultPath);

    /// <summary>Loads "<paramref name="contentRelativePath"/>.ttf" and its "-Bold", "-Oblique" (or "-Italic") and "-BoldOblique" siblings; a missing sibling is synthesised from the regular face.</summary>
    public static Font Load(string contentRelativePath)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(contentRelativePath);
        var path = contentRelativePath.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) ? contentRelativePath[..^4] : contentRelativePath;
        var host = EngineHost.CurrentOrNull;
        var library = host?.State<FontLibrary>();
        if (library is not null && library.Fonts.TryGetValue(path, out var cached)) return cached;

        var regularFile = DataFolders.Resolve(DataFolders.ReadOnly, path + ".ttf");
        var regular = TypefaceFiles.Find(regularFile)
            ?? throw new FileNotFoundException($"Font \"{path}\" has no regular face at {regularFile}.", regularFile);
        FontFace? Find(FontStyle style)
        {
            foreach (var suffix in FaceFiles.First(f => f.Style == style).Suffixes)
                if (TypefaceFiles.Find(DataFolders.Resolve(DataFolders.ReadOnly, path + suffix + ".ttf")) is { } face)
                    return new FontFace(face, FileLabel(path + suffix));
            return null;
        }
        var font = new Font(path, new FontFace(regular, FileLabel(path)), Find);
        library?.Fonts.Add(path, font);
        library?.Watch(host!);
        return font;
    }

    internal FontFace Face(FontStyle style) => faces[(int)style];

    private static string FileLabel(string path) => path[(path.LastIndexOf('/') + 1)..];

    internal FontFace Face(bool bold, bool italic) => Face(bold ? italic ? FontStyle.BoldItalic : FontStyle.Bold : italic ? FontStyle.Italic : FontStyle.Normal);

    internal void ForgetAtlasesUnusedSince(int load)
    {
        foreach (var face in faces.Distinct()) face.ForgetAtlasesUnusedSince(load);
    }

    /// <summary>The glyph atlas pages the font keeps now, for tools that show or free them.</summary>
    public IEnumerable<Graphics.Texture32> AtlasPages => faces.SelectMany(f => f.AtlasPages);
}
