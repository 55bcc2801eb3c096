/*
 * Draws a 64 by 64 texture in a hidden window, changes its texels, draws it again with the same
 * backend and reads pixels back. The first frame matters, since it lets the backend settle what is
 * visible or opaque before the change. Both tests try the block route, ApplyRegion, and the whole
 * route, Apply, and share Frame for drawing and At for reading.
 */
using Engine.Desktop;
using Engine.Graphics;
using Engine.Maths;

namespace Desktop.Tests;

/// <summary>The window draws art cut to its visible texels; paint that lands outside them later must still show.</summary>
[Collection(WindowCollection.Name)]
public class ArtCutWindowTests
{
    /// <summary>
    /// At 4 pixels a texel the art is 256 pixels high, so only texel rows 0 to 59 fit in the
    /// window; test points must stay below row 60.
    /// </summary>
    private const int W = 320, H = 240, Art = 64;
    private static readonly Color32 Sky = new(40, 60, 200, 255);
    private static readonly Color32 Patch = new(250, 200, 40, 255);
    private static readonly Color32 Paint = new(220, 30, 60, 255);

    /// <summary>
    /// The numbers are the stroke's lowest corner in texels; -1 selects the case that replaces the
    /// whole picture.
    /// </summary>
    public static TheoryData<string, int, int> Strokes => new()
    {
        { "a stroke in a corner, applied as a block", 2, 2 },
        { "a stroke on the far edge, applied as a block", 56, 40 },
        { "the patch cleared and a stroke elsewhere, applied whole", -1, -1 },
    };

    [SkippableTheory]
    [MemberData(nameof(Strokes))]
    public void Paint_outside_the_art_s_first_visible_texels_shows_on_the_next_frame(string name, int x, int y)
    {
        WindowSupport.RequireWindow();
        // Point filtering keeps texel colours unblended, so exact comparison works.
        var art = new Texture32(Art, Art) { Filter = FilterMode.Point };
        var pixels = new Color32[Art * Art];
        // Paints an 8 by 8 patch at texels 28 to 35; all the others stay transparent.
        for (var row = 28; row < 36; row++)
        for (var column = 28; column < 36; column++) pixels[row * Art + column] = Patch;
        art.SetPixels32(pixels);
        art.Apply();
        WindowSupport.InHiddenWindow(W, H, () =>
        {
            // One backend serves both frames, so whatever it keeps from the first is still there
            // for the second.
            using var backend = new RaylibBackend();
            Frame(backend, art);
            Assert.Equal(Patch, At(backend, 32, 32));
            // Both kinds of stroke lie wholly outside the patch: the whole case covers columns 4
            // to 9 and rows 50 to 55.
            var stroke = x < 0 ? new RectInt(4, 50, 6, 6) : new RectInt(x, y, 6, 6);
            if (x < 0)
            {
                // Removes the patch as well, so the texels visible at first are now empty.
                Array.Clear(pixels);
                Fill(pixels, stroke);
                art.SetPixels32(pixels);
                art.Apply();
            }
            else
            {
                // The block route takes just the stroke's 36 texels, not the full array.
                art.SetPixels32(Enumerable.Repeat(Paint, stroke.Area).ToArray(), stroke);
                art.ApplyRegion(stroke);
            }
            Frame(backend, art);
            // The art fills the screen from the bottom-left at 4 pixels a texel.
            Assert.True(At(backend, stroke.X + 3, stroke.Y + 3) == Paint, $"{name}: the stroke shows {At(backend, stroke.X + 3, stroke.Y + 3)}");
            // The middle shows the sky once the patch is cleared, and otherwise still the patch.
            Assert.Equal(x < 0 ? Sky : Patch, At(backend, 32, 32));
        });
    }

    public static TheoryData<string, bool> Erasures => new()
    {
        { "a block erased and applied as a block", false },
        { "the picture replaced with a hole in it", true },
    };

    [SkippableTheory]
    [MemberData(nameof(Erasures))]
    public void What_an_opaque_cover_hid_shows_through_a_hole_erased_in_it_on_every_later_frame(string name, bool whole)
    {
        WindowSupport.RequireWindow();
        var art = new Texture32(Art, Art) { Filter = FilterMode.Point };
        var pixels = Enumerable.Repeat(Patch, Art * Art).ToArray();
        art.SetPixels32(pixels);
        art.Apply();
        WindowSupport.InHiddenWindow(W, H, () =>
        {
            using var backend = new RaylibBackend();
            Frame(backend, art, under: true);
            // Confirms that the opaque art hides the quad under it before the hole is made.
            Assert.Equal(Patch, At(backend, 20, 20));
            // Covers texels 18 to 23, so (20, 20) lies inside and (30, 30) outside.
            var hole = new RectInt(18, 18, 6, 6);
            if (whole)
            {
                // Clears one run of six texels per row; the first starts at 18 * 64 + 18 = 1170.
                for (var row = hole.Y; row < hole.YMax; row++) Array.Clear(pixels, row * Art + hole.X, hole.Width);
                art.SetPixels32(pixels);
                art.Apply();
            }
            else
            {
                // A new array holds default colours with alpha 0, so writing it erases the block.
                art.SetPixels32(new Color32[hole.Area], hole);
                art.ApplyRegion(hole);
            }
            // The second frame has no new change before it, so it shows whether the hole lasts.
            for (var frame = 1; frame <= 2; frame++)
            {
                Frame(backend, art, under: true);
                Assert.True(At(backend, 20, 20) == Paint, $"{name}: frame {frame} after shows {At(backend, 20, 20)} through the hole");
                Assert.Equal(Patch, At(backend, 30, 30));
            }
        });
    }

    private static void Fill(Color32[] pixels, RectInt block)
    {
        // YMax and XMax are exclusive: a block at 4 of width 6 ends with column 9.
        for (var row = block.Y; row < block.YMax; row++)
        for (var column = block.X; column < block.XMax; column++) pixels[row * Art + column] = Paint;
    }

    private static void Frame(RaylibBackend backend, Texture32 art, bool under = false)
    {
        var list = new DrawList();
        list.SetTarget(new RectInt(0, 0, W, H));
        list.Clear(Sky.ToColor());
        // Drawn before the art, so it lies beneath; pixels 8 to 207 cover texels 2 to 51, the hole
        // included.
        if (under) list.Quad(QuadVertices.FromRect(8, 8, 200, 200), Paint);
        // The white tint leaves the texel colours as they are.
        list.Quad(QuadVertices.FromRect(0, 0, Art * 4, Art * 4), art, new Color32(255, 255, 255, 255));
        backend.Execute(list);
        backend.Present();
    }

    // A texel's centre on the screen: texel (x, y) covers pixels 4x .. 4x + 3.
    private static Color32 At(RaylibBackend backend, int texelX, int texelY) =>
        backend.ReadPixels(null, new RectInt(texelX * 4 + 2, texelY * 4 + 2, 1, 1))[0];
}
