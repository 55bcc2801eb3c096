namespace Engine.Text;

/// <summary>Per-host cache of loaded fonts, so each face and size keeps one set of glyph atlases.</summary>
internal sealed class FontLibrary
{
    public Dictionary<string, Font> Fonts { get; } = new(StringComparer.OrdinalIgnoreCase);
}
