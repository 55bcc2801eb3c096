/*
 * Checks how font families load from a host's content folder and how long their glyph atlases
 * live. The constructor makes a temporary content folder and a host that reads from it. Each test
 * first calls Ship to copy in just the faces it needs, so a missing face is a file that is really
 * absent.
 */
using Engine.Core;
using Engine.Graphics;
using Engine.Input;
using Engine.Text;
using Xunit;

namespace Engine.Tests.Text;

public sealed class FontTests : IDisposable
{
    private readonly string content = Directory.CreateTempSubdirectory("fonts-").FullName;
    private readonly EngineHost host;

    public FontTests()
    {
        Directory.CreateDirectory(Path.Combine(content, "Fonts"));
        host = new EngineHost(new HostOptions(new ManualClock(), null, new NullInputSource(), null, ContentRoot: content));
    }

    public void Dispose()
    {
        // The host goes first, since its fonts come from the folder deleted next.
        host.Dispose();
        Directory.Delete(content, recursive: true);
    }

    /// <summary>
    /// File.Copy does not overwrite, so shipping the same face twice in one test throws.
    /// </summary>
    private void Ship(string file) =>
        File.Copy(Path.Combine(AppContext.BaseDirectory, "content", "Fonts", file), Path.Combine(content, "Fonts", file));

    [Fact]
    public void A_family_loads_from_the_hosts_content_folder_once()
    {
        Ship("DejaVuSans.ttf");
        Ship("DejaVuSans-Bold.ttf");

        var font = Font.Load("Fonts/DejaVuSans");
        Assert.Same(font, Font.Default);
        // Case and the .ttf ending do not matter to the lookup; the font keeps the path without
        // the ending.
        Assert.Same(font, Font.Load("fonts/dejavusans.ttf"));
        Assert.Equal("Fonts/DejaVuSans", font.Path);
        Assert.Equal("DejaVuSans", font.Name);

        var style = TextFixture.Style with { Font = font };
        // Quads are indexed by source character, tags included, so the B after "<b>" is number 3.
        var page = TextEngine.Layout("<b>B</b>", style, TextFixture.Unbounded, 1).Quads[3].Page!;
        Assert.Equal("DejaVuSans-Bold 20px glyphs 1", page.Name);
        Assert.Contains(page, font.AtlasPages);
    }

    // The atlases a host keeps are those of the scene on screen and of the one before it.
    [Theory]
    [InlineData(false, 1, false)]
    [InlineData(false, 2, true)]
    [InlineData(true, 2, false)]
    [InlineData(true, 3, false)]
    public void A_glyph_atlas_no_scene_lays_out_from_is_forgotten_two_loads_later(bool eachScene, int loads, bool forgotten)
    {
        Ship("DejaVuSans.ttf");
        Engine.Scenes.Scenes.Register("Room", () => { });
        var style = TextFixture.Style with { Font = Font.Load("Fonts/DejaVuSans") };
        Texture32 Page() => TextEngine.Layout("A", style, TextFixture.Unbounded, 1).Quads[0].Page!;
        var first = Page();

        for (var i = 0; i < loads; i++)
        {
            Engine.Scenes.Scenes.Load("Room");
            host.RunFrame();
            // The last load gets no layout. With eachScene and 2 loads the page was last used one
            // scene back and is kept; without it, two scenes back, and is forgotten.
            if (eachScene && i < loads - 1) Page();
        }

        Assert.Equal(!forgotten, style.Font.AtlasPages.Contains(first));
        Assert.Equal(!forgotten, ReferenceEquals(first, Page()));
    }

    [Fact]
    public void Missing_faces_are_synthesised_and_text_still_sets()
    {
        Ship("DejaVuSans.ttf");
        var style = TextFixture.Style with { Font = Font.Load("Fonts/DejaVuSans") };

        var layout = TextEngine.Layout("<b>B</b><i>I</i>", style, TextFixture.Unbounded, 1);
        Assert.False(layout.Quads[3].IsEmpty);
        Assert.False(layout.Quads[11].IsEmpty);
    }

    [Fact]
    public void A_family_without_its_regular_face_is_a_clear_error()
    {
        Ship("DejaVuSans-Bold.ttf");
        var e = Assert.Throws<FileNotFoundException>(() => Font.Load("Fonts/DejaVuSans"));
        Assert.Contains("Fonts/DejaVuSans", e.Message);
        // A path that climbs out with ".." is refused as a bad argument, not reported as a missing
        // file.
        Assert.Throws<ArgumentException>(() => Font.Load("../Fonts/DejaVuSans"));
    }
}
